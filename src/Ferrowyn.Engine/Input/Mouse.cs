namespace Ferrowyn.Engine.Input;

/// <summary>The mouse in this frame. Its button is the touch with <see cref="Touch.MouseId"/>.</summary>
public static class Mouse
{
    /// <summary>On the logical screen, also while it only hovers.</summary>
    public static Vector2 Position => State.MousePosition;

    /// <summary>Notches turned in this frame: y away from the player, x to the right.</summary>
    public static Vector2 Wheel => State.Wheel;

    public static bool IsDown => State.FindTouch(Touch.MouseId) is { IsOver: false };

    public static bool WentDown => State.FindTouch(Touch.MouseId) is { Phase: TouchPhase.Began };

    public static bool WentUp => State.FindTouch(Touch.MouseId) is { IsOver: true };

    private static InputState State => PerRun<InputState>.Value;
}
