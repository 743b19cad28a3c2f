namespace Ferrowyn.Engine.Timing;

/// <summary>The clock that slows and stops with the time scale, in seconds.</summary>
public static class GameTime
{
    /// <summary>The length of every physics step.</summary>
    public const float PhysicsStep = (float)Clock.PhysicsStepSeconds;

    /// <summary>The time of this frame; inside a physics step, the step's own time.</summary>
    public static float Now => (float)PerRun<Clock>.Value.Now;

    /// <summary>The time of the physics step that is running, or else of the last one.</summary>
    public static float PhysicsNow => (float)PerRun<Clock>.Value.PhysicsNow;

    /// <summary>The length of this frame; inside a physics step, the step's length.</summary>
    public static float Delta => (float)PerRun<Clock>.Value.Delta;

    /// <summary>How many frames have begun.</summary>
    public static int FrameCount => PerRun<Clock>.Value.FrameCount;

    /// <summary>Game seconds per real second, from the next frame on. At 0 no physics step runs.</summary>
    public static float Scale
    {
        get => PerRun<Clock>.Value.Scale;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            PerRun<Clock>.Value.Scale = value;
        }
    }
}
