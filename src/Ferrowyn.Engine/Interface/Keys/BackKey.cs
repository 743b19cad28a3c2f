namespace Ferrowyn.Engine.Interface.Keys;

/// <summary>Escape, as the game's way back. Controls see it first, before the frame steps, and may use it up.</summary>
public static class BackKey
{
    /// <summary>True when it went down in this frame and nothing has consumed it.</summary>
    public static bool WentDown =>
        Keyboard.WentDown(Key.Escape) && PerRun<State>.Value.ConsumedFrame != GameTime.FrameCount;

    public static void Consume() => PerRun<State>.Value.ConsumedFrame = GameTime.FrameCount;

    private sealed class State
    {
        public int ConsumedFrame { get; set; } = -1;
    }
}
