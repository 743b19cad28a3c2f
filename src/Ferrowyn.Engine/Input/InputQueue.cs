namespace Ferrowyn.Engine.Input;

/// <summary>
/// Takes the host's input events, with positions on the logical screen, and deals them out to frames in order.
/// A click or key press shorter than a frame is stretched over two, so the game sees both of its ends.
/// </summary>
public sealed class InputQueue
{
    private readonly Queue<Event> events = new();
    private readonly InputState state = PerRun<InputState>.Value;

    private enum Kind
    {
        Touch,
        Wheel,
        KeyDown,
        KeyUp,
        Stroke,
        Composition,
        FocusLost,
    }

    /// <summary>True when every event has reached a frame.</summary>
    public bool IsEmpty => events.Count == 0;

    /// <summary>A finger, or the mouse under <c>Touch.MouseId</c>, which also moves while hovering.</summary>
    public void Touch(int id, TouchPhase phase, Vector2 position) =>
        events.Enqueue(new Event(Kind.Touch, new Touch(id, phase, position)));

    public void Wheel(Vector2 notches) => events.Enqueue(new Event(Kind.Wheel, Notches: notches));

    public void KeyDown(Key key) => events.Enqueue(new Event(Kind.KeyDown, Stroke: new KeyStroke(key)));

    public void KeyUp(Key key) => events.Enqueue(new Event(Kind.KeyUp, Stroke: new KeyStroke(key)));

    /// <summary>
    /// What a press or repeat means for editing text. The host sends it besides the key's going down.
    /// </summary>
    public void Stroke(Key key, KeyModifiers modifiers, bool isRepeat = false) =>
        events.Enqueue(new Event(Kind.Stroke, Stroke: new KeyStroke(key, modifiers, IsRepeat: isRepeat)));

    public void Text(string text) =>
        events.Enqueue(new Event(Kind.Stroke, Stroke: new KeyStroke(Key.None, Text: text)));

    public void Composition(string text) =>
        events.Enqueue(new Event(Kind.Composition, Stroke: new KeyStroke(Key.None, Text: text)));

    /// <summary>Releases the keys and cancels the touches, whose real ends the window will never hear of.</summary>
    public void FocusLost() => events.Enqueue(new Event(Kind.FocusLost));

    internal void BeginFrame()
    {
        state.BeginFrame();
        while (events.TryPeek(out var next) && TryApply(next))
            events.Dequeue();
    }

    private bool TryApply(in Event next)
    {
        switch (next.Kind)
        {
            case Kind.Touch:
                return state.TryApplyTouch(next.Touch.Id, next.Touch.Phase, next.Touch.Position);
            case Kind.KeyDown or Kind.KeyUp:
                return state.TryApplyKey(next.Stroke.Key, next.Kind == Kind.KeyDown);
            case Kind.FocusLost:
                return state.TryReleaseAll();
            case Kind.Wheel:
                state.Wheel += next.Notches;
                break;
            case Kind.Stroke:
                state.Strokes.Add(next.Stroke);
                if (next.Stroke.Text is not null)
                    state.Composition = "";

                break;
            case Kind.Composition:
                state.Composition = next.Stroke.Text ?? "";
                break;
        }

        return true;
    }

    private readonly record struct Event(
        Kind Kind, Touch Touch = default, Vector2 Notches = default, KeyStroke Stroke = default);
}
