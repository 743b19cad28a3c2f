/*
 * Checks when scene objects are created, enabled, started, run and destroyed, and what the lookups
 * see. Probes write their callbacks into one trace, the tests drive frames through the GameDriver,
 * and AssertTrace compares the trace in exact order and then empties it. Such an assertion
 * therefore covers just what happened since the trace was last emptied. xUnit builds a new
 * instance for a test, so driver and trace start fresh.
 */
namespace Ferrowyn.Engine.Tests.Scene;

public sealed class LifeCycleTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly List<string> trace = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_copy_wakes_at_once_and_is_created_and_started_only_once_however_often_it_is_reused()
    {
        var template = new Template(
            "Crate", () => Probed("root").With(Probed("child"), Probed("hidden", active: false)));
        Assert.False(template.Prototype.IsInScene);
        AssertTrace();

        var crate = template.Instantiate();
        Assert.Equal("Crate(Clone)", crate.Name);
        // The hidden child is inactive, so it is not even created yet.
        AssertTrace("root create", "root enable", "child create", "child enable");

        crate.Active = false;
        game.RunFrames(2);
        AssertTrace("root disable", "child disable");

        crate.FindChild("child")!.Active = false;
        crate.Active = true;
        game.RunFrames(2);
        // The root starts only now because it was off during the first two frames. The child was
        // switched off by itself, so it stays silent when the root returns. A step falls in frame
        // 4 but not in frame 3, hence one step between two frame callbacks.
        AssertTrace("root enable", "root start", "root frame", "root step", "root frame");

        crate.Active = false;
        crate.Active = true;
        crate.FindChild("hidden")!.Active = true;
        AssertTrace("root disable", "root enable", "hidden create", "hidden enable");
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_or_for_its_delay()
    {
        var soon = Probed("soon").With(Probed("never woken", active: false)).EnterScene();
        var later = SceneObject.Create("later");
        soon.Destroy();
        later.Destroy(afterSeconds: 0.5f);
        Assert.True(soon.Exists());
        trace.Clear();

        game.RunFrames();
        // The doomed object still gets its whole first frame before it goes. Its child was never
        // created, so it leaves no destroy line.
        AssertTrace("soon start", "soon step", "soon frame", "soon disable", "soon destroy");
        Assert.False(soon.Exists());
        Assert.Null(SceneObject.FindInScene("soon"));

        // Frames last 1/60 s: after 1 + 28 frames the clock is at 0.483 s, short of the delay, and
        // the 30th frame reaches 0.5 s.
        game.RunFrames(28);
        Assert.True(later.Exists());
        game.RunFrames();
        Assert.False(later.Exists());
    }

    [Fact]
    public void A_step_may_destroy_add_and_fail_without_disturbing_the_others()
    {
        var first = Probed("first").EnterScene();
        var second = Probed("second").EnterScene();
        Probed("third").EnterScene();
        // Changes the set of objects in the middle of its own round: it removes itself, switches
        // off one whose turn is still to come, adds one and then throws.
        first.Require<Probe>().At("frame", () =>
        {
            first.DestroyNow();
            second.Active = false;
            Probed("new").EnterScene();
            throw new InvalidOperationException("jammed");
        });

        game.RunFrames(2);

        game.ExpectError("jammed");
        // Frame 1 gives "first" and "third", frame 2 "third" and "new": the second object loses
        // its turn at once, while the new one waits for the next frame.
        Assert.Equal(
            ["first frame", "third frame", "third frame", "new frame"],
            trace.Where(line => line.Contains("frame")));
    }

    [Fact]
    public void Destruction_takes_the_children_that_are_there_when_their_turn_comes()
    {
        var (pool, adopted) = (SceneObject.Create("pool"), SceneObject.Create("adopted"));
        var (first, rescued) = (Probed("first"), Probed("rescued"));
        var root = SceneObject.Create("root").With(first, rescued);
        // Runs while the root is already being destroyed, so the inner DestroyNow is a nested call
        // on the same object.
        first.Require<Probe>().At("destroy", () =>
        {
            pool.With(rescued);
            root.With(adopted).DestroyNow();
        });

        root.DestroyNow();

        Assert.True(rescued.IsActiveInScene);
        Assert.False(adopted.Exists());
    }

    [Fact]
    public void A_subscriber_that_fails_neither_ends_the_frame_nor_hides_a_line_from_the_others()
    {
        var heard = new List<string>();
        Log.Written += (_, _, _) => throw new InvalidOperationException("deaf");
        Log.Written += (text, _, _) => heard.Add(text);
        var gun = Probed("gun").EnterScene();
        gun.Require<Probe>().At("frame", () => throw new InvalidOperationException("jammed"));

        game.RunFrames();

        // One "deaf" line, not an endless row of them: a subscriber that fails on the report of
        // its own failure sets off no further report.
        Assert.Equal(["InvalidOperationException: jammed", "InvalidOperationException: deaf"], heard);
        Assert.Equal(2, game.ExpectError("InvalidOperationException"));
    }

    [Fact]
    public void Lookups_differ_in_what_they_see()
    {
        var deep = new SceneObject("X");
        var root = SceneObject.Create("root").With(
            new SceneObject("A") { Active = false }.With(Probed("C").With(deep)),
            new SceneObject("B").With(Probed("X")));

        // The search goes depth first and enters inactive branches, so the X below A wins although
        // the X below B lies nearer to the root.
        Assert.Same(deep, root.FindDescendant("X"));
        Assert.Same(deep, root.FindChild("A/C/X"));
        Assert.Equal("root/B/X", SceneObject.FindInScene("X")?.Path);

        root.Active = false;
        Assert.Null(SceneObject.FindInScene("X"));
        // The inactive root does not hide its subtree here; only the branch below the inactive A
        // is left out. The X that is found is the one below B, as the deep X has no probe.
        Assert.Single(root.GetAllInSubtree<Probe>());
        Assert.Equal(["C", "X"], root.GetAllInSubtree<Probe>(includeInactive: true).Select(probe => probe.Object.Name));
    }

    private SceneObject Probed(string name, bool active = true) =>
        new SceneObject(name) { Active = active }.With(new Probe(name, trace));

    private void AssertTrace(params string[] expected)
    {
        Assert.Equal(expected, trace);
        trace.Clear();
    }
}
