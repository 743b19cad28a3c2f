/*
 * Holds what the player is doing in the current frame, as one instance per run that `Keyboard`,
 * `Mouse` and `Touches` read. `InputQueue` calls `BeginFrame` first, then applies its queued
 * events in order. A false return leaves that event and those behind it queued for the next frame,
 * so a refusal must change nothing.
 */
namespace Ferrowyn.Engine.Input;

/// <summary>
/// The input of the current frame. A touch or a key changes state at most once in a frame: the operations that
/// return false could not be applied yet, and belong to the next.
/// </summary>
internal sealed class InputState
{
    public List<Touch> Touches { get; } = [];

    public Vector2 MousePosition { get; set; }

    public Vector2 Wheel { get; set; }

    public HashSet<Key> KeysHeld { get; } = [];

    public HashSet<Key> KeysPressed { get; } = [];

    public HashSet<Key> KeysReleased { get; } = [];

    public List<KeyStroke> Strokes { get; } = [];

    public string Composition { get; set; } = "";

    public void BeginFrame()
    {
        // Removal comes before the reset below, which would turn ended touches into stationary
        // ones that never leave. Held keys and the composition carry over.
        Touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, Delta = default };

        Wheel = default;
        KeysPressed.Clear();
        KeysReleased.Clear();
        Strokes.Clear();
    }

    public Touch? FindTouch(int id) => IndexOfTouch(id) is var index and >= 0 ? Touches[index] : null;

    public bool TryApplyTouch(int id, TouchPhase phase, Vector2 position)
    {
        var index = IndexOfTouch(id);
        if (index >= 0)
        {
            var touch = Touches[index];
            // A release that arrives in the frame of its press waits, so the press shows for one
            // frame.
            if (touch.Phase == TouchPhase.Began || touch.IsOver)
                return false;

            // Moves within a frame add up: from x 10 to 14 to 20 gives a delta of 4, then 4 + 20 -
            // 14 = 10.
            if (phase != TouchPhase.Began)
                Touches[index] = new Touch(id, phase, position, touch.Delta + position - touch.Position);
        }
        else if (phase == TouchPhase.Began)
        {
            Touches.Add(new Touch(id, phase, position));
        }

        if (id == Touch.MouseId)
            MousePosition = position;

        return true;
    }

    public bool TryApplyKey(Key key, bool isDown)
    {
        // A repeated down or up is used up without effect, rather than holding back the queue.
        if (KeysHeld.Contains(key) == isDown)
            return true;

        if (KeysPressed.Contains(key) || KeysReleased.Contains(key))
            return false;

        if (isDown)
        {
            KeysHeld.Add(key);
            KeysPressed.Add(key);
        }
        else
        {
            KeysHeld.Remove(key);
            KeysReleased.Add(key);
        }

        return true;
    }

    public bool TryReleaseAll()
    {
        if (KeysPressed.Count > 0 || Touches.Exists(static touch => touch.Phase == TouchPhase.Began))
            return false;

        KeysReleased.UnionWith(KeysHeld);
        KeysHeld.Clear();
        Composition = "";
        for (var i = 0; i < Touches.Count; i++)
        {
            // A touch that has already ended keeps its phase, so its release is not turned into a
            // cancellation.
            if (!Touches[i].IsOver)
                Touches[i] = Touches[i] with { Phase = TouchPhase.Cancelled };
        }

        return true;
    }

    private int IndexOfTouch(int id)
    {
        for (var i = 0; i < Touches.Count; i++)
        {
            if (Touches[i].Id == id)
                return i;
        }

        return -1;
    }
}
