/*
 * Plays MotionClips on small scenes and compares poses and states after a set game time. Most
 * tests build a box through Box, whose Animator moves the child called lid; the lid's own pose, x
 * = 10 and scale 2, differs from a neutral one, so the results show how a clip combines with it.
 * Time passes only through the GameDriver's RunSeconds and RunFrames, so the expected numbers
 * follow from the clip's keys.
 */
using Ferrowyn.Engine.Tests.Scene;

namespace Ferrowyn.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private static readonly MotionClip Stand = new("stand");

    /// <summary>
    /// One second long and linear, so values can be worked out in the head: at time t, x is 4t, the
    /// angle 40t and the scale 1 + 2t.
    /// </summary>
    private static readonly MotionClip Open = new MotionClip("open").On("lid")
        .X((0, 0), (1, 4, Ease.Linear))
        .Angle((0, 0), (1, 40, Ease.Linear))
        .Scale((0, 1), (1, 3, Ease.Linear));

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_state_plays_from_its_start_or_an_offset_on_top_of_each_objects_own_pose()
    {
        var (early, late, mirrored) = (Box(Stand, Open), Box(Stand, Open), Box(Stand, Open));
        early.Play("open", 0.5f);
        late.Play("open", -1f);
        mirrored.IsMirrored = true;
        mirrored.Play("open");
        // An unknown state is ignored, and "open" goes on playing.
        mirrored.Play("unknown");
        Assert.Equal(("open", true, false), (mirrored.CurrentState, early.HasState("open"), early.HasState("unknown")));

        game.RunSeconds(0.25);
        // At 0.75 s x is 10 + 3 and the angle 30, but the scale is multiplied: 2 * 2.5 = 5.
        Near.Equal(new Vector3(13f, 30f, 5f), LidPose(early));
        // The offset of -1 leaves this one at -0.75 s, where the first keys hold.
        Near.Equal(new Vector3(10f, 0f, 2f), LidPose(late));
        // Mirroring turns x and angle round: 10 - 1 = 9 and -10, read as 350. The scale, 2 * 1.5,
        // is not affected.
        Near.Equal(new Vector3(9f, 350f, 3f), LidPose(mirrored));

        early.Play("open");
        // A position set from outside during play becomes the lid's own pose, so the clip ends at
        // -10 - 4 = -14.
        Lid(mirrored).LocalPosition = new Vector3(-10f, 0f, 0f);
        game.RunSeconds(1.25);
        // The clip has ended and its last values hold, yet the normalised time runs on past 1.
        Assert.Equal(1.25f, early.NormalizedTime, 0.001f);
        Near.Equal(new Vector3(14f, 40f, 6f), LidPose(early));
        Near.Equal(new Vector3(12f, 20f, 4f), LidPose(late));
        Near.Equal(new Vector3(-14f, 320f, 6f), LidPose(mirrored));
    }

    [Fact]
    public void Reactivation_brings_back_the_default_state_and_everything_as_built()
    {
        var glint = new Sprite("glint", new Texture("glint", 1, 1, _ => { }));
        var box = Box(Stand, new MotionClip("open")
            .On("lid").Y((0, 1)).Alpha((0, 0.5f)).Color((0, Color.Black)).Sprite((0, null), (0.1f, glint))
            .On("glow").Active((0, true)));
        var (view, glow) = (Lid(box).Require<SpriteView>(), box.Object.FindChild("glow")!);
        var shine = glow.Add<SpriteView>();
        box.Play("open");
        box.SetFlag("left", true);
        game.RunSeconds(0.5);
        Assert.Equal((Color.Black.WithAlpha(0.5f), glint, true), (view.Color, view.Sprite, shine.IsActiveAndEnabled));

        // No frame runs between the two switches and the checks, so they alone must reset state,
        // flags and objects.
        box.Object.Active = false;
        box.Object.Active = true;

        Assert.Equal(("stand", false), (box.CurrentState, box.GetFlag("left")));
        Assert.Equal((0f, Color.White, null), (Lid(box).LocalPosition.Y, view.Color, view.Sprite));
        Assert.Equal((false, false), (glow.Active, shine.IsActiveAndEnabled));
    }

    [Fact]
    public void A_state_chosen_while_hidden_plays_once_shown_and_waits_while_switched_off()
    {
        var box = Box(Stand, Open);
        box.Object.Active = false;
        // Unlike a state that was playing before, one chosen while hidden survives activation. It
        // starts at the showing: the hidden second does not count.
        box.Play("open");
        game.RunSeconds(1);
        box.Object.Active = true;
        game.RunSeconds(0.25);

        box.Enabled = false;
        game.RunSeconds(1);
        // Switching the animator off puts the lid back to its own pose, but the clip keeps its
        // time of 0.25 s.
        Assert.Equal(10f, LidPose(box).X);

        box.Enabled = true;
        GameTime.Scale = 0f;
        game.RunSeconds(1);
        // With game time stopped the clip stays at 0.25 s, which gives 10 + 1 again.
        Assert.Equal(11f, LidPose(box).X, 0.001f);

        // Real time runs on at scale 0, so another 0.25 s brings the clip to 0.5 s and x to 12.
        box.UsesRealTime = true;
        game.RunSeconds(0.25);
        Assert.Equal(12f, LidPose(box).X, 0.001f);
    }

    [Fact]
    public void Flags_and_endings_lead_from_state_to_state()
    {
        // Where several While conditions hold, the clip listed first wins: die before retreat,
        // retreat before walk. "!forward" asks for the flag to be off.
        var soldier = Box(
            new MotionClip("idle").When("wave", "wave"),
            new MotionClip("wave").Lasting(0.5f).Then("idle"),
            new MotionClip("die").While("death").On("lid").X((0, 6)),
            new MotionClip("retreat").While("move", "!forward"),
            new MotionClip("walk").While("move"));

        (string Flag, bool Value, string State)[] script =
        [
            ("unknown", true, "idle"), ("wave", true, "wave"), ("wave", false, "wave"), ("wave", false, "idle"),
            ("move", true, "retreat"), ("forward", true, "walk"), ("death", true, "die"), ("move", false, "die"),
            ("death", false, "idle"),
        ];
        // Steps last 0.2 s. The wave of 0.5 s is thus still playing after two, although its flag
        // is off by then, and has gone to idle after three.
        foreach (var (flag, value, state) in script)
        {
            soldier.SetFlag(flag, value);
            game.RunSeconds(0.2);
            Assert.Equal((value, state), (soldier.GetFlag(flag), soldier.CurrentState));
        }

        soldier.SetFlag("death", true);
        game.RunSeconds(0.05);
        // The die clip puts x at 16; after 0.05 s the lid is halfway there from 10, because the
        // change of state blends in.
        Assert.Equal(13f, LidPose(soldier).X, 0.001f);
    }

    [Fact]
    public void Cues_come_once_a_round_and_may_hide_their_own_object()
    {
        var heard = new List<string>();
        var box = Box(
            new MotionClip("tick").Looping().Cue(0.5f, _ => heard.Add("end")).Cue(0f, _ => heard.Add("start")),
            new MotionClip("leave")
                .Cue(0.1f, _ => heard.Add("skipped"))
                .Cue(0.5f, self => self.Active = false)
                .Cue(0.5f, _ => heard.Add("too late"))
                .On("lid").X((0, 5)));
        // A round lasts 0.5 s, up to the last cue. In 1.25 s it starts at 0, 0.5 and 1, and ends
        // at 0.5 and 1.
        game.RunSeconds(1.25);
        // Starts past the cue at 0.1, which is not made up for. The second cue hides the object,
        // and the one after it no longer comes.
        box.Play("leave", 0.25f);
        game.RunSeconds(1);

        // Sorted, since the test checks how often cues come and not how they interleave.
        Assert.Equal(["end", "end", "start", "start", "start"], heard.Order(StringComparer.Ordinal));
        Assert.Equal((false, 10f), (box.Object.Active, LidPose(box).X));
    }

    [Fact]
    public void What_a_clip_or_a_completion_shows_is_never_seen_at_rest_first()
    {
        var grow = new MotionClip("grow").Scale((0f, 0f), (1f, 1f));
        var shownByClip = new SceneObject("part") { Active = false }.With(new Animator(grow));
        var show = new MotionClip("show").On("part").Active((0f, true));
        SceneObject.Create("whole").With(shownByClip).With(new Animator(show));

        var (animator, starter) = (new Animator(new MotionClip("rest"), grow), new Probe("popup", []));
        // Plays "grow" only when the popup starts, so the default "rest" could show full size
        // first if the start came too late.
        starter.At("start", () => animator.Play("grow"));
        var shownByTween = new SceneObject("popup") { Active = false }.With(animator, starter).EnterScene();
        // A tween of no length completes within the frames run below, and shows the popup from its
        // completion.
        SceneObject.Create("fader").ScaleTo(Vector3.One, 0f).Then(() => shownByTween.Active = true);

        game.RunFrames();

        // A scale of 1 here would mean that the object had appeared at rest before its clip took
        // hold.
        Assert.All([shownByClip, shownByTween], shown => Assert.InRange(shown.LocalScale.X, 0f, 0.1f));
    }

    [Fact]
    public void Interface_tracks_change_the_rectangle_and_a_missing_part_is_reported_once()
    {
        var (rect, picture, group) = (new UiRect { AnchoredPosition = new(5f, 0f) }, new Picture(), new FadeGroup());
        var clip = new MotionClip("in").X((0, 20)).Width((0, 300)).Height((0, 40)).Fill((0, 0.25f)).Alpha((0, 0.5f));
        SceneObject.Create("toast").With(rect, picture, group, new Animator(clip.On("typo").X((0, 1))));
        game.RunFrames(3);

        // X is added to the anchored 5, whereas width and height replace the size.
        Assert.Equal((25f, new Vector2(300f, 40f)), (rect.AnchoredPosition.X, rect.Size));
        // With a FadeGroup present the alpha goes to the group, and the picture's own colour stays
        // opaque.
        Assert.Equal((0.25f, 0.5f, 1f), (picture.Fill, group.Alpha, picture.Color.A));
        // The missing part is looked for over three frames but logged once.
        Assert.Equal(1, game.ExpectError("typo"));
    }

    /// <summary>
    /// The first state given is the default. The children are attached before the box enters the
    /// scene, so the clips find them from the start.
    /// </summary>
    private static Animator Box(params MotionClip[] states) => new SceneObject("box")
        .With(new Animator(states))
        .With(
            new SceneObject("lid") { LocalPosition = new(10f, 0f, 0f), LocalScale = new(2f) }.With(new SpriteView()),
            new SceneObject("glow") { Active = false })
        .EnterScene()
        .Require<Animator>();

    private static SceneObject Lid(Animator box) => box.Object.FindChild("lid")!;

    /// <summary>The lid's x, angle and scale.</summary>
    private static Vector3 LidPose(Animator box) =>
        new(Lid(box).LocalPosition.X, Lid(box).LocalAngle, Lid(box).LocalScale.Y);
}
