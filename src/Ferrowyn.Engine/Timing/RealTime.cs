namespace Ferrowyn.Engine.Timing;

/// <summary>The clocks that no time scale touches.</summary>
public static class RealTime
{
    /// <summary>Seconds from the start of the run to the start of this frame.</summary>
    public static float Now => (float)PerRun<Clock>.Value.RealNow;

    /// <summary>Seconds between the start of the last frame and of this one.</summary>
    public static float Delta => (float)PerRun<Clock>.Value.RealDelta;

    /// <summary>The device's calendar clock. Use it in place of the system's, so that tests can move it.</summary>
    public static DateTimeOffset Device => GameLoop.Current.Host.DeviceTime;
}
