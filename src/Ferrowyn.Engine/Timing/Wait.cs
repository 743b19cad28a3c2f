namespace Ferrowyn.Engine.Timing;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    /// <summary>After this frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { Phase = FramePhase.EndOfFrame };

    /// <summary>After the next physics step and its contact events.</summary>
    public static Wait PhysicsStep => new() { Phase = FramePhase.PhysicsStep };

    internal FramePhase Phase { get; private init; }

    internal float Duration { get; private init; }

    internal bool IsRealTime { get; private init; }

    internal IEnumerator<Wait>? Nested { get; private init; }

    internal Routine? Other { get; private init; }

    /// <summary>Seconds of game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Seconds of real time, and at least until the next frame.</summary>
    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsRealTime = true };

    /// <summary>Runs other steps as part of this routine, starting at once; stopping it stops them too.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Nested = steps };

    /// <summary>Until a routine that runs on its own has ended or been stopped.</summary>
    public static Wait For(Routine routine) => new() { Other = routine };

    /// <summary>Until a task has completed, however it ends. It is looked at once a frame.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);

    /// <summary>Until a condition holds. It is asked at once, and then once a frame.</summary>
    public static Wait Until(Func<bool> condition) => For(Poll(condition));

    private static IEnumerator<Wait> Poll(Func<bool> condition)
    {
        while (!condition())
            yield return NextFrame;
    }
}
