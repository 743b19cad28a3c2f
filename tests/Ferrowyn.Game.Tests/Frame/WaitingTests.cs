/*
 * Checks the ways of waiting: delayed calls, callback chains, parallel callbacks, tasks continued
 * on the game loop, and an interval timer. The tests let callbacks write to a shared trace, in
 * most cases with the frame number, and run a fixed number of frames, so both the order and the
 * frame of each call are compared. The driver runs 60 frames a second.
 */
namespace Ferrowyn.Game.Tests.Frame;

public sealed class WaitingTests : IDisposable
{
    private readonly GameDriver game = Bare.Game();
    private readonly List<string> trace = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_kind_of_delayed_call_comes_in_its_own_frame()
    {
        var owner = App.Instance;
        game.RunFrames();
        // The outer call comes in frame 2, so the calls inside it are requested while a frame is
        // running, and the expected numbers count from there. Calls of the same frame must also
        // keep their order.
        owner.CallDelayed(0f, () =>
        {
            owner.CallDelayed(0f, Mark("app 0 s"));
            Util.CallDelayedTime(owner, 0f, Mark("owned 0 s").Invoke);
            Util.CallDelayedTick(owner, 2, Mark("owned tick 2").Invoke);
            Util.CallDelayedFixedTick(owner, 0, Mark("owned step 0").Invoke);
            Util.Async.CallDelayedTime(0f, Mark("global 0 s").Invoke);
            Util.Async.CallDelayedTick(1, Mark("global tick 1").Invoke);
            Util.Async.CallDelayedFixedTick(0, Mark("global step 0").Invoke);
            // A call stopped at once must leave no trace.
            Util.Async.StopDelayed(Util.Async.CallDelayedTime(0f, Mark("stopped").Invoke));
        });

        game.RunFrames(5);

        Assert.Equal(
            [
                "owned 0 s: 2", "global step 0: 2", "global 0 s: 2", "app 0 s: 3", "owned tick 2: 3",
                "global tick 1: 3", "owned step 0: 4",
            ],
            trace);
    }

    [Fact]
    public void A_series_stops_at_its_first_error()
    {
        Async.Callback? held = null;
        Async.Series([next => next(null), next => held = next, _ => trace.Add("third")], error => trace.Add(error!));
        // The first step went on at once, but the second holds its callback, so nothing has
        // finished. An error passed to that callback then skips the third step and goes straight
        // to the end.
        Assert.Empty(trace);

        held!("broke");
        // Repeating zero times reports an error instead of finishing silently.
        Async.Repeat(next => next(null), 0, error => trace.Add(error!));

        Assert.Equal(["broke", "tasks is empty"], trace);
    }

    [Fact]
    public void Parallel_work_reports_once_with_its_errors_joined()
    {
        var parallel = new CallbackParallel();
        Callback[] answers = [parallel.GetCallback(), parallel.GetCallback(), parallel.GetCallback()];
        parallel.Wait(error => trace.Add(error!));
        // The answers come in reverse, and the result BA shows that errors are joined in the order
        // of arrival, with nothing for the null.
        answers[2]("B");
        answers[1](null);
        game.RunFrames(3);
        Assert.Empty(trace);

        answers[0]("A");
        game.RunFrames(3);

        Assert.Equal(["BA"], trace);
    }

    [Fact]
    public void An_operation_calls_back_on_success_and_logs_its_innermost_failure()
    {
        game.Loop.Run(() =>
        {
            Util.Continue(Util.Async.YieldFrame(2), Mark("waited").Invoke);
            // The token is cancelled from the start, so this wait ends without success and its
            // callback must not run.
            Util.Continue(Util.YieldUntil(() => false, new CancellationToken(true)), Mark("cancelled").Invoke);
            Util.Continue(
                Task.FromException(new AggregateException(new IOException("cable cut"))), Mark("failed").Invoke);
        });

        game.RunFrames(3);

        // The prefix is followed directly by the inner exception's message, without that of the
        // wrapper.
        game.ExpectError("qz7: cable cut\n");
        Assert.Equal(["waited: 2"], trace);
    }

    [Theory]
    [InlineData(true, new[] { 31, 61 })]
    [InlineData(false, new[] { 1, 31, 61 })]
    public void An_interval_timer_starts_or_fires_at_its_first_check(bool checkFirstTime, int[] firings)
    {
        // 30 frames make 0.5 s, just over the interval, while 29 make only about 0.483 s, so
        // firings are 30 checks apart. With true the first check only starts the timer; with false
        // it fires as well.
        var timer = new ElapsedCheck(0.49f, checkFirstTime);

        // The frames run as the sequence is enumerated, one for each number.
        Assert.Equal(firings, Enumerable.Range(1, 70).Where(_ =>
        {
            game.RunFrames();
            return timer.Check();
        }));
    }

    /// <summary>
    /// The frame number is read when the call comes, not when the mark is made.
    /// </summary>
    private App.DelegateDelayedCall Mark(string name) => () => trace.Add($"{name}: {GameTime.FrameCount}");
}
