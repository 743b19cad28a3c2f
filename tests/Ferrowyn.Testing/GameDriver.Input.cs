namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    private Vector2 mouse;

    public void MoveMouse(Vector2 screenPoint) => SendMouse(TouchPhase.Moved, screenPoint);

    public void MouseDown(Vector2 screenPoint) => SendMouse(TouchPhase.Began, screenPoint);

    public void MouseUp() => SendMouse(TouchPhase.Ended, mouse);

    public void ClickAt(Vector2 screenPoint)
    {
        MouseDown(screenPoint);
        MouseUp();
    }

    /// <summary>Moves the mouse in a straight line, a little every frame.</summary>
    public void GlideMouse(Vector2 to, int frames = 10)
    {
        var from = mouse;
        for (var frame = 1; frame <= frames; frame++)
            MoveMouse(Vector2.Lerp(from, to, frame / (float)frames));
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        MouseDown(from);
        GlideMouse(to, frames);
        MouseUp();
    }

    /// <summary>Turns the wheel where the mouse is; positive notches are away from the player.</summary>
    public void TurnWheel(float notches)
    {
        Loop.Input.Wheel(new Vector2(0f, notches));
        DeliverInput();
    }

    /// <summary>Moves the mouse to a point without pressing it, and turns the wheel there.</summary>
    public void TurnWheel(Vector2 screenPoint, float notches)
    {
        MoveMouse(screenPoint);
        TurnWheel(notches);
    }

    /// <summary>Puts down, moves or lifts fingers of a touch screen in one frame; the mouse is the finger 0.</summary>
    public void Fingers(TouchPhase phase, params (int Id, Vector2 ScreenPoint)[] fingers)
    {
        foreach (var (id, screenPoint) in fingers)
            Loop.Input.Touch(id, phase, screenPoint);

        DeliverInput();
    }

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Loop.Input.KeyDown(key);
        Loop.Input.Stroke(key, modifiers);
        DeliverInput();
    }

    /// <summary>The stroke that a key still held sends again, as the system repeats it.</summary>
    public void RepeatKey(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        Loop.Input.Stroke(key, modifiers, isRepeat: true);
        DeliverInput();
    }

    public void KeyUp(Key key)
    {
        Loop.Input.KeyUp(key);
        DeliverInput();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        KeyDown(key, modifiers);
        KeyUp(key);
    }

    public void Type(string text)
    {
        if (Host.TextEntryCaret is null)
            throw Failure($"Nothing is waiting for the text \"{text}\".");

        Loop.Input.Text(text);
        DeliverInput();
    }

    private void SendMouse(TouchPhase phase, Vector2 screenPoint)
    {
        mouse = screenPoint;
        Loop.Input.Touch(Touch.MouseId, phase, screenPoint);
        DeliverInput();
    }

    private void DeliverInput()
    {
        while (!Loop.Input.IsEmpty)
            RunFrames();
    }
}
