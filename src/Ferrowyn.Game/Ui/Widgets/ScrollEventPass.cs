namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>
/// Passes the drags of its object on to the scroll view around it. Only an object that takes drags itself needs this;
/// on a plain button it would keep the click that scrolling should cancel.
/// </summary>
public sealed class ScrollEventPass : Component, IDragTarget
{
    private ScrollView? scrollRect;

    void IDragTarget.OnDragBegin(PointerEvent pointer)
    {
        // Afresh for each drag, because a pooled row moves from list to list.
        scrollRect = Object.Parent?.GetInAncestors<ScrollView>();
        scrollRect?.OnDragBegin(pointer);
    }

    void IDragTarget.OnDrag(PointerEvent pointer) => scrollRect?.OnDrag(pointer);

    void IDragTarget.OnDragEnd(PointerEvent pointer) => scrollRect?.OnDragEnd(pointer);
}
