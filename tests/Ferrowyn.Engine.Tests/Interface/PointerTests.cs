/*
 * Checks how presses, drags and touches find their objects and what buttons, sliders and toggles
 * make of them. Handlers and listeners write to a shared log, whose exact order is then compared.
 * Recorder logs what reaches an object, and Closer hides its object as soon as it is pressed.
 * Input goes through the driver, or straight to the game's input for several fingers or a lost
 * focus.
 */
using static Ferrowyn.Engine.Tests.Interface.Parts;

namespace Ferrowyn.Engine.Tests.Interface;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Center = Screen.Bounds.Center;

    private readonly GameDriver game = new();
    private readonly List<string> log = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_press_reaches_every_handler_of_the_nearest_object_and_stays_with_it()
    {
        // The caption on top is what gets hit, but Button and Recorder on its parent both get the
        // press, and the Closer further up gets none.
        var button = PushButton("Button", log).With(new Recorder(log));
        Show(Box("Backdrop", 1280f, 720f).With(new Closer()).With(button));

        game.Click("Button");
        Assert.Equal(["enter", "press Text", "release", "Button"], log);

        log.Clear();
        // Moving 300 leaves the button, which reaches 100 from its centre, yet the release still
        // goes to it and no click follows. No second enter is logged because the pointer was
        // already there.
        game.Drag(Center, Center + new Vector2(300f, 0f), frames: 1);
        Assert.Equal(["press Text", "exit", "release"], log);
        Assert.True(game.IsShown("Backdrop"));
    }

    [Fact]
    public void No_click_comes_of_a_locked_button_a_closing_backdrop_a_refilled_row_or_a_cancelled_touch()
    {
        var top = PushButton("Top", log);
        Show(PushButton("Beneath", log), top, Box("Backdrop", 1280f, 720f).With(new Closer()));

        // The press hides the backdrop, so the release comes with the buttons uncovered; neither
        // may take it as a click.
        game.ClickAt(Center);
        Assert.False(game.IsShown("Backdrop"));

        game.MouseDown(Center);
        // Hiding and showing the button while it is held must drop the press, so the release makes
        // no click.
        top.Active = false;
        top.Active = true;
        game.MouseUp();

        game.MouseDown(Center);
        game.Loop.Input.FocusLost();
        game.RunFrames(2);

        top.Require<Button>().Interactable = false;
        game.Click("Top");
        Assert.Empty(log);
    }

    [Fact]
    public void A_button_that_its_own_press_hides_does_not_come_back_pressed()
    {
        var button = new Button();
        Show(Box("Button", 100f, 50f).With(new Closer(), button));

        game.ClickAt(Center);
        button.Object.Active = true;
        game.RunFrames();

        // The pointer still rests on the button after the release, so it looks hovered.
        Assert.Same(button.Looks.Hovered, button.Look);
    }

    [Fact]
    public void Listeners_run_in_order_over_a_copy_and_the_fixed_one_survives_clearing()
    {
        var button = new Button { FixedListener = () => log.Add("sound") };
        button.Clicked += () =>
        {
            button.ClearListeners();
            button.Clicked += () => log.Add("new");
            button.Object.Active = false;
            throw new InvalidOperationException("broken listener");
        };
        button.Clicked += () => log.Add("second");
        Show(Box("Button", 100f, 50f).With(button));

        game.Click("Button");
        button.Click();

        // The first click runs the old listeners to the end in spite of the clearing and the
        // exception; the second, on a now inactive object, runs the fixed one and the new one.
        Assert.Equal(["sound", "second", "sound", "new"], log);
        game.ExpectError("broken listener");
    }

    [Fact]
    public void One_finger_holds_a_slider_while_another_taps_a_toggle()
    {
        var knob = Box("Knob", 20f, 40f);
        var mark = Box("Mark", 20f, 20f);
        var slider = new Slider { Range = (0f, 200f), IsInWholeNumbers = true, Knob = knob.Require<UiRect>() };
        var toggle = new Toggle { Mark = mark };
        slider.Changed += value => log.Add($"slider {(int)value}");
        toggle.Changed += isOn => log.Add($"toggle {isOn}");
        Show(
            Box("Slider", 200f, 20f).With(slider).With(knob),
            Box("Toggle", 50f, 50f, x: 300f).With(toggle).With(mark));

        // The slider's width of 200 maps onto 0 to 200, so its centre is 100 and one step right is
        // 101; 500 is held at 200.
        Finger(1, TouchPhase.Began, 0f);
        Finger(2, TouchPhase.Began, 300f);
        Finger(1, TouchPhase.Moved, 1f);
        Finger(2, TouchPhase.Ended, 300f);
        Finger(1, TouchPhase.Moved, 500f);
        Finger(1, TouchPhase.Ended, 500f);
        Assert.True(mark.Active);
        Assert.Equal(100f, knob.LocalPosition.X);

        (slider.Value, toggle.IsOn) = (999f, true);
        (slider.Value, toggle.IsOn) = (7f, false);
        // Assigning 999, held at 200, and true changes nothing, so neither is logged.
        Assert.Equal(["slider 100", "slider 101", "toggle True", "slider 200", "slider 7", "toggle False"], log);

        void Finger(int id, TouchPhase phase, float x)
        {
            game.Loop.Input.Touch(id, phase, Center + new Vector2(x, 0f));
            game.RunFrames();
        }
    }

    [Theory]
    [InlineData("Nowhere", "There is no")]
    [InlineData("Closed/Hidden", "because Canvas/Closed is inactive")]
    [InlineData("Far", "off the screen")]
    [InlineData("List/Row9", "clipped away by Canvas/List")]
    [InlineData("Covered", "covered by Canvas/Cover")]
    public void The_driver_says_why_it_cannot_click(string path, string reason)
    {
        // Closed/Hidden leaves out the level Inner, which a path may do. Row9 starts 450 down a
        // view of 200, and Cover comes later than the button and is larger.
        Show(
            new SceneObject("Closed") { Active = false }.With(Node("Inner").With(PushButton("Hidden", log))),
            PushButton("Far", log, x: 900f),
            List(Enumerable.Range(0, 10).Select(i => PushButton($"Row{i}", log))),
            PushButton("Covered", log, x: 400f),
            Box("Cover", 300f, 100f, x: 400f));

        Assert.Contains(reason, Assert.Throws<DriverException>(() => game.Click(path)).Message);
    }

    private sealed class Recorder(List<string> log) : Component, IPressTarget, IHoverTarget
    {
        public void OnPress(PointerEvent pointer) => log.Add($"press {pointer.Hit?.Name}");

        public void OnRelease(PointerEvent pointer) => log.Add("release");

        public void OnPointerEnter(PointerEvent pointer) => log.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => log.Add("exit");
    }

    private sealed class Closer : Component, IPressTarget
    {
        public void OnPress(PointerEvent pointer) => Object.Active = false;
    }
}
