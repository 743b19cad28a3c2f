namespace Ferrowyn.Engine.Interface.Pointers;

/// <summary>Takes the drags that start on its object or below it, and keeps them wherever the pointer goes.</summary>
public interface IDragTarget
{
    /// <summary>True to drag from the first pixel, without the slack that lets a shaky click stay a click.</summary>
    bool DragsAtOnce => false;

    void OnDragBegin(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}
