namespace Ferrowyn.Desktop.Input;

/// <summary>
/// Makes touches of the mouse and the fingers. A finger takes the lowest free id, so a lone one stands in for the
/// mouse, which is ignored meanwhile. A press on the black bars is no touch, but a touch may be dragged anywhere.
/// </summary>
internal sealed class TouchMapper(InputQueue queue)
{
    private readonly Dictionary<(SDL_TouchID Device, SDL_FingerID Finger), int> fingers = [];
    private bool isMouseDown;

    public void Mouse(TouchPhase phase, Vector2 position)
    {
        if (fingers.ContainsValue(Touch.MouseId) || IsPressOnBars(phase, position))
            return;

        if (phase != TouchPhase.Moved)
            isMouseDown = phase == TouchPhase.Began;

        queue.Touch(Touch.MouseId, phase, position);
    }

    public void Finger((SDL_TouchID, SDL_FingerID) finger, TouchPhase phase, Vector2 position)
    {
        if (phase == TouchPhase.Began && !IsPressOnBars(phase, position))
            fingers.TryAdd(finger, LowestFreeId());

        if (!fingers.TryGetValue(finger, out var id))
            return;

        if (phase is TouchPhase.Ended or TouchPhase.Cancelled)
            fingers.Remove(finger);

        queue.Touch(id, phase, position);
    }

    public void ForgetAll()
    {
        fingers.Clear();
        isMouseDown = false;
    }

    private static bool IsPressOnBars(TouchPhase phase, Vector2 position) =>
        phase == TouchPhase.Began && position != Vector2.Clamp(position, Vector2.Zero, Screen.Size);

    private int LowestFreeId()
    {
        var id = isMouseDown ? Touch.MouseId + 1 : Touch.MouseId;
        while (fingers.ContainsValue(id))
            id++;

        return id;
    }
}
