/*
 * Checks when routines start, wait, nest and end, and how work from other threads returns to the
 * main thread. After builds a routine that waits once and then writes its name with the frame
 * number, so a trace line tells both the order and the frame of a wake-up. Frames last 1/60 s
 * unless a test passes its own length. Game time follows the time scale, real time does not.
 */
using Ferrowyn.Engine.Tests.Scene;

namespace Ferrowyn.Engine.Tests.Timing;

public sealed class RoutineTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly List<string> trace = [];
    /// <summary>
    /// The owner's probe writes into a list of its own, to keep its callbacks out of the trace. The
    /// driver is declared first because initialisers run in this order and Create needs its scene.
    /// </summary>
    private readonly Component owner = SceneObject.Create("owner").Add(new Probe("owner", []));

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_routine_runs_up_to_its_first_wait_inside_the_call_that_starts_it()
    {
        var waiting = owner.StartRoutine(FirstShot());
        var finished = owner.StartRoutine(Enumerable.Empty<Wait>().GetEnumerator());

        Assert.Equal(["shot 0"], trace);
        // The empty routine has already ended inside StartRoutine, while the other stands at its
        // first wait.
        Assert.Equal((true, false), (waiting.IsRunning, finished.IsRunning));
        game.RunFrames();
        Assert.Equal(["shot 0", "reloaded 1"], trace);

        IEnumerator<Wait> FirstShot()
        {
            trace.Add($"shot {GameTime.FrameCount}");
            yield return Wait.NextFrame;
            trace.Add($"reloaded {GameTime.FrameCount}");
        }
    }

    [Fact]
    public void Waits_end_in_the_order_of_the_frame()
    {
        SceneObject.Create("probe").Add(new Probe("probe", trace));
        trace.Clear();
        // Started in the reverse of the order in which they must end, so starting order cannot
        // produce the expected trace.
        owner.StartRoutine(After(Wait.EndOfFrame, "end"));
        owner.StartRoutine(After(Wait.Seconds(0f), "zero"));
        owner.StartRoutine(After(Wait.PhysicsStep, "physics"));

        game.RunFrames();

        Assert.Equal(["probe start", "probe step", "physics 1", "probe frame", "zero 1", "end 1"], trace);
    }

    /// <summary>
    /// Two seconds are 120 frames, with 30 steps to a game second and one more at time 0. At scale
    /// 0.5 one game second passes: 30 + 1 = 31 steps, and the game wait ends in frame 120. At scale
    /// 4 eight pass: 240 + 1 steps, ending in frame 15. At scale 0 not even the step at time 0
    /// runs.
    /// </summary>
    [Theory]
    [InlineData(0f, 0, "real 60")]
    [InlineData(0.5f, 31, "real 60,game 120")]
    [InlineData(4f, 241, "game 15,real 60")]
    public void The_time_scale_paces_game_waits_and_physics_but_not_real_waits(float scale, int steps, string ended)
    {
        var callbacks = new List<string>();
        SceneObject.Create("probe").Add(new Probe("probe", callbacks));
        GameTime.Scale = scale;
        owner.StartRoutine(After(Wait.Seconds(1f), "game"));
        owner.StartRoutine(After(Wait.RealSeconds(1f), "real"));

        game.RunSeconds(2);

        Assert.Equal(ended.Split(','), trace);
        Assert.Equal(steps, callbacks.Count(line => line == "probe step"));
    }

    [Fact]
    public void A_stall_passes_in_real_time_but_hardly_in_game_time()
    {
        game.RunFrame(realSeconds: 5);

        // A single frame adds at most 0.1 s to game time, however long it really took.
        Assert.Equal((5f, 0.1f), (RealTime.Now, GameTime.Now));
    }

    [Fact]
    public void Nested_and_awaited_routines_hand_back_without_losing_a_frame()
    {
        owner.StartRoutine(Outer());
        game.RunFrames(3);

        // The outer routine goes on in the very frame in which its inner one ends. If each return
        // cost a frame, "done" would come in frame 4.
        Assert.Equal(["begun", "nested 1", "awaited 2", "done 2"], trace);

        IEnumerator<Wait> Outer()
        {
            trace.Add("begun");
            yield return Wait.For(After(Wait.NextFrame, "nested"));
            yield return Wait.For(owner.StartRoutine(After(Wait.NextFrame, "awaited")));
            trace.Add($"done {GameTime.FrameCount}");
        }
    }

    [Fact]
    public void Routines_end_for_good_when_stopped_deactivated_or_failed()
    {
        var other = SceneObject.Create("other").Add(new Probe("other", []));
        other.StartRoutine(After(Wait.NextFrame, "deactivated"));
        // Switching the object off ends its routine, and switching it on again does not revive it.
        other.Object.Active = false;
        other.Object.Active = true;
        other.StartRoutine(After(Wait.NextFrame, "by handle")).Stop();
        other.StartRoutine(Failing());
        owner.StartRoutine(Restarting());
        owner.StartRoutine(After(Wait.NextFrame, "swept away"));

        game.RunFrames(3);

        game.ExpectError("snapped");
        Assert.Equal(["runs on to its wait", "successor 2"], trace);

        IEnumerator<Wait> Restarting()
        {
            yield return Wait.NextFrame;
            // This stops the running routine as well, but its code carries on to the next yield
            // and is then not resumed. The successor is started after the sweep and so survives
            // it.
            owner.StopAllRoutines();
            owner.StartRoutine(After(Wait.NextFrame, "successor"));
            trace.Add("runs on to its wait");
            yield return Wait.For(After(Wait.NextFrame, "never"));
        }

        static IEnumerator<Wait> Failing()
        {
            yield return Wait.NextFrame;
            throw new InvalidOperationException("snapped");
        }
    }

    [Fact]
    public void Background_work_comes_back_on_the_main_thread_in_the_next_frame()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        game.Loop.Run(async () =>
        {
            var answer = await BackgroundWork.Run(() => Task.FromResult(42));
            trace.Add($"{answer} {Environment.CurrentManagedThreadId == mainThread} {GameTime.FrameCount}");
        });

        game.RunFrames(3);

        Assert.Equal(["42 True 1"], trace);
    }

    [Fact]
    public void What_other_threads_hand_over_runs_at_the_next_frame_and_never_in_a_later_run()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        // The delegate belongs to the run in which it was fetched; what it is given after a
        // relaunch is dropped.
        var toMainThread = BackgroundWork.ToMainThread();
        HandOver(() => trace.Add($"{Environment.CurrentManagedThreadId == mainThread} {GameTime.FrameCount}"));
        game.RunFrames(2);
        Assert.Equal(["True 1"], trace);

        // A service may still answer once its game has ended.
        game.Relaunch();
        HandOver(() => trace.Add("late"));
        game.RunFrames(2);
        Assert.Equal(["True 1"], trace);

        // Waits for the handing over only, not for the action, so the action is already queued
        // when the next frame runs.
        void HandOver(Action action) => Task.Run(() => toMainThread(action)).Wait();
    }

    private IEnumerator<Wait> After(Wait wait, string name)
    {
        yield return wait;
        trace.Add($"{name} {GameTime.FrameCount}");
    }
}
