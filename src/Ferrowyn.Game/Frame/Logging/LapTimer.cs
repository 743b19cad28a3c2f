using System.Diagnostics;

namespace Ferrowyn.Game.Frame.Logging;

/// <summary>A stopwatch that logs its laps.</summary>
public sealed class LapTimer
{
    private readonly Stopwatch stopWatch = new();
    private string prefix = "";
    private TimeSpan total;

    /// <param name="prefix">Opens every line. With an empty one nothing is logged.</param>
    public void Start(string prefix)
    {
        this.prefix = prefix;
        total = TimeSpan.Zero;
        stopWatch.Restart();
    }

    /// <returns>The total of all laps.</returns>
    public TimeSpan Stop(string msg)
    {
        stopWatch.Stop();
        total += stopWatch.Elapsed;
        if (!string.IsNullOrEmpty(prefix))
            Log.Plain($"{prefix}: {msg} {stopWatch.Elapsed} (Total: {total})");

        return total;
    }

    /// <inheritdoc cref="Stop"/>
    public TimeSpan Laptime(string msg)
    {
        Stop(msg);
        stopWatch.Restart();
        return total;
    }
}
