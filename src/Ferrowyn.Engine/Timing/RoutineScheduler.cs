/*
 * Keeps the started routines in one list and runs each up to its next wait: at once on Start,
 * later when Resume finds it due in the given phase. Stopped ones stay listed until the end of a
 * pass.
 */
namespace Ferrowyn.Engine.Timing;

/// <summary>Resumes the running routines, in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];
    private readonly Clock clock = PerRun<Clock>.Value;
    private long pass;

    public void Start(Routine routine)
    {
        routines.Add(routine);
        Advance(routine);
    }

    public void StopAllOf(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
                routine.Stop();
        }
    }

    public void Resume(FramePhase phase)
    {
        pass++;

        // By index, because a routine may start others.
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].LastPass != pass && routines[i].IsDue(phase, clock))
                Advance(routines[i]);
        }

        routines.RemoveAll(static routine => !routine.IsRunning);
    }

    private void Advance(Routine routine)
    {
        // Without this stamp, a routine started during a pass that waits for the same phase would
        // run again when the loop reaches it.
        routine.LastPass = pass;
        routine.Advance(clock);
        if (routine.IsRunning)
            return;

        // Routines awaiting the ended one go on in the same pass, and the recursion carries this
        // along a chain.
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsRunning && routines[i].Awaited == routine)
                Advance(routines[i]);
        }
    }
}
