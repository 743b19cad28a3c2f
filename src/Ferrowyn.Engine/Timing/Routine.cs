namespace Ferrowyn.Engine.Timing;

/// <summary>
/// A procedure that is spread over frames. It belongs to one component and is the handle that stops it.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> callers = new();
    private IEnumerator<Wait> steps;
    private Wait wait;
    private double dueTime;
    private int waitingSinceFrame;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        Owner = owner;
        this.steps = steps;
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    internal Routine? Awaited => wait.Other;

    /// <summary>The scheduler's pass in which the routine last ran, so that no pass runs it twice.</summary>
    internal long LastPass { get; set; }

    /// <summary>Ends the routine for good. Called from inside, it lets the routine run on to its next wait.</summary>
    public void Stop() => IsRunning = false;

    internal bool IsDue(FramePhase phase, Clock clock)
    {
        if (!IsRunning || wait.Phase != phase)
            return false;

        if (phase != FramePhase.Frame)
            return true;

        if (wait.Other is { } other)
            return !other.IsRunning;

        return clock.FrameCount > waitingSinceFrame && TimeOn(clock) + Clock.SlackSeconds >= dueTime;
    }

    /// <summary>Runs up to the next wait, or to the end.</summary>
    internal void Advance(Clock clock)
    {
        wait = default;
        try
        {
            while (IsRunning && !RunToYield())
            {
            }
        }
        catch (Exception failure)
        {
            Stop();
            Log.Exception(failure);
        }

        waitingSinceFrame = clock.FrameCount;
        dueTime = TimeOn(clock) + wait.Duration;
    }

    /// <returns>Whether the routine now has something to wait for.</returns>
    private bool RunToYield()
    {
        if (!steps.MoveNext())
        {
            if (callers.TryPop(out var caller))
                steps = caller;
            else
                Stop();

            return false;
        }

        var yielded = steps.Current;
        if (yielded.Nested is { } nested)
        {
            callers.Push(steps);
            steps = nested;
            return false;
        }

        if (yielded.Other is { IsRunning: false })
            return false;

        wait = yielded;
        return true;
    }

    private double TimeOn(Clock clock) => wait.IsRealTime ? clock.RealNow : clock.Now;
}
