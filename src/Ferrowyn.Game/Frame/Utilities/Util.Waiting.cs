namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>
    /// After seconds of real time (0 or less: at once), on an owner. Null when its object is not active.
    /// </summary>
    public static Routine? CallDelayedTime(Component owner, float t, Async.DelegateDelayedCall? d) =>
        StartIfActive(owner, CallTimeDelayedDelegate(owner, t, d));

    /// <summary>
    /// At the end of a frame, counting this one as 1, on an owner. Null when its object is not active.
    /// </summary>
    public static Routine? CallDelayedTick(Component owner, int tick, Async.DelegateDelayedCall? d) =>
        StartIfActive(owner, CallTickDelegate(owner, tick, d));

    /// <summary>After at least one physics step, on an owner. Null when its object is not active.</summary>
    public static Routine? CallDelayedFixedTick(Component owner, int tick, Async.DelegateDelayedCall? d) =>
        StartIfActive(owner, CallFixedTickDelegate(owner, tick, d));

    public static IEnumerator<Wait> CallTimeDelayedDelegate(Component owner, float t, Async.DelegateDelayedCall? d) =>
        CallAfter(Wait.RealSeconds(t), t > 0f ? 1 : 0, d);

    public static IEnumerator<Wait> CallTickDelegate(Component owner, int tick, Async.DelegateDelayedCall? d) =>
        CallAfter(Wait.EndOfFrame, int.Max(tick, 1), d);

    public static IEnumerator<Wait> CallFixedTickDelegate(Component owner, int tick, Async.DelegateDelayedCall? d) =>
        CallAfter(Wait.PhysicsStep, int.Max(tick, 1), d);

    /// <summary>Lets an operation run on unattended; a failure is logged.</summary>
    public static void Forget(Task operation) => Continue(operation, null);

    /// <summary>
    /// Calls back when an operation has succeeded. A failure is logged, a cancellation passes silently.
    /// </summary>
    public static async void Continue(Task operation, Action? callback)
    {
        await operation.ConfigureAwait(
            ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);

        if (operation.IsCompletedSuccessfully)
            callback?.Invoke();
        else if (operation.Exception is { } failure)
            LogInnermost(failure);
    }

    /// <inheritdoc cref="Continue(Task, Action)"/>
    public static void Continue<T>(Task<T> operation, Action<T>? callback) =>
        Continue(operation, () => callback?.Invoke(operation.Result));

    /// <summary>Asks at once, and then on every pass of the main loop.</summary>
    public static async Task YieldUntil(Func<bool>? func, CancellationToken cancellation = default)
    {
        while (func is not null && !func())
        {
            cancellation.ThrowIfCancellationRequested();
            await Task.Yield();
        }
    }

    /// <summary>Cancelling ends the wait early, and still as a success.</summary>
    public static async Task YieldForEndOfFrame(CancellationToken cancellation = default)
    {
        var hasEnded = false;
        var routine = App.Instance.StartRoutine(CallAfter(Wait.EndOfFrame, 1, () => hasEnded = true));
        await YieldUntil(() => hasEnded || cancellation.IsCancellationRequested, CancellationToken.None);
        routine.Stop();
    }

    private static Routine? StartIfActive(Component owner, IEnumerator<Wait> steps) =>
        owner.Object.IsActiveInScene ? owner.StartRoutine(steps) : null;

    private static IEnumerator<Wait> CallAfter(Wait wait, int times, Async.DelegateDelayedCall? d)
    {
        for (var waited = 0; waited < times; waited++)
            yield return wait;

        d?.Invoke();
    }

    private static void LogInnermost(Exception failure)
    {
        while (failure is AggregateException { InnerException: { } inner })
            failure = inner;

        Logger.Error($"{failure.Message}\n{failure.StackTrace}");
    }
}
