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

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may ask.</summary>
    public static void ToMainThread(Action action) =>
        PerRun<MainThread>.Value.Post(static action => ((Action)action!).Invoke(), action);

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
