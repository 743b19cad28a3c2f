/*
 * Keeps one Pointer for the mouse throughout and one for each finger while it touches, since
 * presses, drags and hovers span frames. Each frame it feeds them the touches, and the wheel goes
 * last because it needs the mouse's new hit.
 */
namespace Ferrowyn.Engine.Interface.Pointers;

/// <summary>Turns the touches and the mouse of a frame into events for the objects that they are on.</summary>
internal sealed class PointerRouter
{
    private readonly Pointer mouse = new(Touch.MouseId);
    private readonly Dictionary<int, Pointer> fingers = [];

    /// <summary>What a pointer is over in this frame.</summary>
    public SceneObject? HitOf(int id) => (id == Touch.MouseId ? mouse : fingers.GetValueOrDefault(id))?.Hit;

    public void Deliver()
    {
        var isMouseATouch = false;
        foreach (var touch in Touches.All)
        {
            if (touch.Id == Touch.MouseId)
            {
                isMouseATouch = true;
                mouse.Follow(touch);
            }
            else
            {
                FollowFinger(touch);
            }
        }

        // Hovering marks the pointer as not down, so it is left out while the mouse is among the
        // touches.
        if (!isMouseATouch)
            mouse.Hover(Mouse.Position);

        if (Mouse.Wheel != Vector2.Zero && Targets.Nearest<IWheelTarget>(mouse.Hit) is { } wheeled)
            Targets.Send(wheeled, Mouse.Wheel, static (IWheelTarget target, Vector2 turn) => target.OnWheel(turn));
    }

    private void FollowFinger(Touch touch)
    {
        if (!fingers.TryGetValue(touch.Id, out var finger))
            fingers[touch.Id] = finger = new Pointer(touch.Id);

        finger.Follow(touch);
        if (touch.IsOver)
        {
            // Objects under the finger hear of its exit here, before the pointer that remembers
            // them is dropped.
            finger.Leave();
            fingers.Remove(touch.Id);
        }
    }
}
