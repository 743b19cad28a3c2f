namespace Ferrowyn.Engine.Interface.Text;

public sealed partial class TextField : IPressTarget, IDragTarget
{
    private const float DoubleClickSeconds = 0.4f;
    private const float DoubleClickPixels = 6f;

    private (float Time, Vector2 Position) lastPress = (float.NegativeInfinity, default);

    // Where the pointer that is drawing out a selection is now; null when none is.
    private Vector2? dragPoint;

    bool IDragTarget.DragsAtOnce => true;

    void IPressTarget.OnPress(PointerEvent pointer)
    {
        if (composition.Length > 0)
            return;

        var index = View.IndexAt(pointer.Position);
        var isDouble = RealTime.Now - lastPress.Time <= DoubleClickSeconds
            && Vector2.Distance(pointer.Position, lastPress.Position) <= DoubleClickPixels;
        lastPress = (RealTime.Now, pointer.Position);
        dragPoint = isDouble ? null : pointer.Position;

        if (isDouble)
            edited.SelectWordAt(index);
        else
            edited.MoveCaret(index, HasFocus && (Keyboard.IsDown(Key.LeftShift) || Keyboard.IsDown(Key.RightShift)));

        Focus();
    }

    void IPressTarget.OnRelease(PointerEvent pointer)
    {
        FollowDrag();
        dragPoint = null;
    }

    void IDragTarget.OnDrag(PointerEvent pointer)
    {
        if (dragPoint is not null)
            dragPoint = pointer.Position;
    }

    /// <summary>Runs every frame, so that the text scrolls on under a pointer that rests beyond the edge.</summary>
    private void FollowDrag()
    {
        if (dragPoint is not { } point || point == lastPress.Position || composition.Length > 0)
            return;

        edited.MoveCaret(View.IndexAt(point), selects: true);
        NoteChange();
    }
}
