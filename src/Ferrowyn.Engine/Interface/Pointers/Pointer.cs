/*
 * Follows one pointer from frame to frame and tells the objects it affects. Each frame first
 * updates the current event and the hover list, then handles the press or drag, and last the
 * release. The press fixes which objects get the press and the drag, and they stay fixed until the
 * release, whatever the pointer is over by then.
 */
namespace Ferrowyn.Engine.Interface.Pointers;

/// <summary>The mouse or one finger: what it is over, and which objects have its press and its drag.</summary>
internal sealed class Pointer(int id)
{
    private const float DragSlackPixels = 10f;

    private readonly List<SceneObject> entered = [];
    private PointerEvent current = new() { PointerId = id };
    private SceneObject? pressed;
    private SceneObject? dragged;
    private bool isDragging;

    public SceneObject? Hit => current.Hit;

    public void Hover(Vector2 position) => MoveTo(position, Vector2.Zero, isDown: false);

    public void Follow(Touch touch)
    {
        // Set before the move, so that hover events of this frame already carry the new press
        // position.
        if (touch.Phase == TouchPhase.Began)
            current = current with { PressPosition = touch.Position };

        MoveTo(touch.Position, touch.Delta, isDown: !touch.IsOver);
        if (touch.Phase == TouchPhase.Began)
            Press();
        else if (touch.Delta != Vector2.Zero)
            Drag();

        // Comes after the drag, so the last movement still reaches the target. A touch that is
        // over in a phase other than Ended releases without a click.
        if (touch.IsOver)
            Release(mayClick: touch.Phase == TouchPhase.Ended);
    }

    /// <summary>The finger is gone, so it is over nothing.</summary>
    public void Leave()
    {
        current = current with { Hit = null };
        UpdateEntered();
    }

    private static SceneObject? NearestPressable(SceneObject? node) =>
        node is null || Targets.On<IPressTarget>(node) is not null || Targets.On<IClickTarget>(node) is not null
            ? node
            : NearestPressable(node.Parent);

    private void MoveTo(Vector2 position, Vector2 delta, bool isDown)
    {
        current = current with { Position = position, Delta = delta, Hit = Canvas.HitTest(position), IsDown = isDown };
        UpdateEntered();
    }

    private void UpdateEntered()
    {
        // Runs backwards because leaving removes entries from the list.
        for (var i = entered.Count - 1; i >= 0; i--)
        {
            var node = entered[i];
            if (Hit is not null && Hit.IsWithin(node))
                continue;

            entered.RemoveAt(i);
            Send<IHoverTarget>(node, static (target, pointer) => target.OnPointerExit(pointer));
        }

        for (var node = Hit; (node = Targets.Nearest<IHoverTarget>(node)) is not null; node = node.Parent)
        {
            if (entered.Contains(node))
                continue;

            entered.Add(node);
            Send<IHoverTarget>(node, static (target, pointer) => target.OnPointerEnter(pointer));
        }
    }

    private void Press()
    {
        // Focus is dropped before the press is sent, so a target may take it in OnPress and keep
        // it.
        KeyboardFocus.NotePress(Hit);
        pressed = NearestPressable(Hit);
        dragged = Targets.Nearest<IDragTarget>(Hit);
        Send<IPressTarget>(pressed, static (target, pointer) => target.OnPress(pointer));
    }

    private void Drag()
    {
        if (dragged is null || Targets.On<IDragTarget>(dragged) is not { } first)
            return;

        if (!isDragging)
        {
            // Pressed at (100, 100), a pointer at (106, 107) has moved about 9.2 and may still
            // click; at (106, 108) it has moved 10 and drags.
            if (!first.DragsAtOnce && Vector2.Distance(current.Position, current.PressPosition) < DragSlackPixels)
                return;

            isDragging = true;

            // An object that both clicks and drags decides for itself; any other loses its press to the drag.
            if (pressed != dragged)
                EndPress();

            Send<IDragTarget>(dragged, static (target, pointer) => target.OnDragBegin(pointer));
        }

        Send<IDragTarget>(dragged, static (target, pointer) => target.OnDrag(pointer));
    }

    private void Release(bool mayClick)
    {
        // Worked out before EndPress clears the pressed object. Comparing nearest pressable
        // objects lets a press on one child of a button and a release on another count as a click.
        var clicked = mayClick && NearestPressable(Hit) == pressed ? pressed : null;
        EndPress();
        Send<IClickTarget>(clicked, static (target, pointer) => target.OnClick(pointer));
        if (isDragging)
            Send<IDragTarget>(dragged, static (target, pointer) => target.OnDragEnd(pointer));

        dragged = null;
        isDragging = false;
    }

    /// <summary>
    /// Clearing the object means a press taken over by a drag is not released a second time when
    /// the pointer comes up.
    /// </summary>
    private void EndPress()
    {
        Send<IPressTarget>(pressed, static (target, pointer) => target.OnRelease(pointer));
        pressed = null;
    }

    private void Send<T>(SceneObject? node, Action<T, PointerEvent> deliver)
        where T : class => Targets.Send(node, current, deliver);
}
