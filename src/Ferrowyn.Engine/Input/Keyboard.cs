using System.Runtime.InteropServices;

namespace Ferrowyn.Engine.Input;

/// <summary>The keyboard in this frame. Losing the focus releases every key.</summary>
public static class Keyboard
{
    /// <summary>What was typed in this frame, in order, for editing text.</summary>
    public static ReadOnlySpan<KeyStroke> Strokes => CollectionsMarshal.AsSpan(State.Strokes);

    /// <summary>The text that an input method is still composing; empty when there is none.</summary>
    public static string Composition => State.Composition;

    private static InputState State => PerRun<InputState>.Value;

    public static bool IsDown(Key key) => State.KeysHeld.Contains(key);

    public static bool WentDown(Key key) => State.KeysPressed.Contains(key);

    public static bool WentUp(Key key) => State.KeysReleased.Contains(key);

    /// <summary>For the end of text entry, after which an input method says no more of its composition.</summary>
    internal static void DropComposition() => State.Composition = "";
}
