namespace Ferrowyn.Engine.Timing;

/// <summary>
/// Runs slow work, such as a request, off the main thread. The windowless host holds its clock while any is in
/// flight, so that there the result always arrives on the next frame.
/// </summary>
public static class BackgroundWork
{
    /// <summary>The task completes on the main thread, and never in the frame that started the work.</summary>
    public static Task<T> Run<T>(Func<Task<T>> work)
    {
        var mainThread = PerRun<MainThread>.Value;
        var result = new TaskCompletionSource<T>();
        var inFlight = PerRun<State>.Value.InFlight;

        inFlight.RemoveAll(static task => task.IsCompleted);
        inFlight.Add(Task.Run(work).ContinueWith(
            done => mainThread.Post(_ => result.SetFromTask(done), null), TaskScheduler.Default));
        return result.Task;
    }

    /// <summary>
    /// A way for any thread to hand actions to the main thread, which runs them at the start of its next frame. Ask
    /// for it on the main thread: it belongs to the run that is current then, and what is handed over after that
    /// run has ended is dropped, never run in a later one.
    /// </summary>
    public static Action<Action> ToMainThread()
    {
        var mainThread = PerRun<MainThread>.Value;
        return action => mainThread.Post(static action => ((Action)action!).Invoke(), action);
    }

    /// <summary>
    /// Blocks until all work has finished, and tells whether it did in time. For hosts, between frames.
    /// </summary>
    public static bool WaitForAll(TimeSpan timeout)
    {
        var inFlight = PerRun<State>.Value.InFlight;
        if (inFlight.Count > 0 && !Task.WhenAll(inFlight).Wait(timeout))
            return false;

        inFlight.Clear();
        return true;
    }

    private sealed class State
    {
        public List<Task> InFlight { get; } = [];
    }
}
