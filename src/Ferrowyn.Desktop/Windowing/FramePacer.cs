namespace Ferrowyn.Desktop.Windowing;

/// <summary>Holds the game to its frame rate by sleeping, and tells how long each frame counts.</summary>
/// <param name="now">A steady clock, in seconds.</param>
/// <param name="sleep">Sleeps for at least the given seconds.</param>
internal sealed class FramePacer(Func<double> now, Action<double> sleep)
{
    public const double FrameSeconds = 1.0 / GameLoop.FramesPerSecond;

    /// <summary>A frame that starts no later than this counts as on time, and the next ones make up for it.</summary>
    private const double ForgivenSeconds = FrameSeconds / 4;

    /// <summary>The share by which the rate may bend to stay in step with a monitor, such as one at 59.94 Hz.</summary>
    private const double LargestBend = 0.005;

    private double period = FrameSeconds;
    private double due = now();

    /// <param name="refreshRate">In hertz; 0 when unknown.</param>
    public void FollowMonitor(double refreshRate)
    {
        var wholeRefreshes = Math.Round(refreshRate * FrameSeconds) / refreshRate;
        period = Math.Abs(wholeRefreshes / FrameSeconds - 1) <= LargestBend ? wholeRefreshes : FrameSeconds;
    }

    /// <summary>Waits until the next frame is due. While the game keeps up, the result is always the same.</summary>
    /// <returns>The real seconds that the frame stands for.</returns>
    public double WaitForFrame()
    {
        if (due - now() is > 0 and var early)
            sleep(early);

        var late = now() - due;
        var lost = late > ForgivenSeconds ? late : 0;
        due += period + lost;
        return FrameSeconds + lost;
    }
}
