/*
 * Exercises the shared helpers for buttons, texts, fades and pointer input on small panels built
 * for each test. Listeners made by Note write a word to one list, so a test can compare what was
 * called, how often and in which order. Timed behaviour is checked by running the game just short
 * of a deadline or just past it.
 */
namespace Ferrowyn.Game.Tests.Ui;

public sealed class ControlHelperTests : WidgetBench
{
    private readonly List<string> heard = [];

    [Fact]
    public void A_listener_replaces_the_last_one_but_not_the_templates_own()
    {
        // The fixed listener belongs to the template and runs before the one that is set. Setting
        // null removes only the latter, so the last call gives "sound" alone.
        var panel = Show(Plate("Panel").With(Plate("OK").With(new Button { FixedListener = Note("sound") })));
        Util.UI.SetButtonListener(panel, "OK", Note("first"));
        Util.UI.SetButtonListener(panel, "OK", Note("second"));
        Game.Click("OK");
        Util.UI.SetButtonListener(panel, "OK", null);
        Util.UI.InvokeButtonListener(Game.Find("OK"));

        Assert.Equal(["sound", "second", "sound"], heard);
    }

    [Fact]
    public void A_quiet_call_excuses_a_missing_child_but_not_a_wrong_one()
    {
        var panel = Show(Plate("Panel").With(Plate("Icon")));
        Util.UI.SetText(panel, "Absent", "text", verbose: false);
        Util.UI.SetButtonListener(panel, "Icon", null, verbose: false);
        Util.UI.SetText(panel, "Icon", "text", verbose: false);
        Util.UI.SetButtonListener(panel, "Lost", null);

        // The quiet text on Icon brings the first complaint, as the child exists but holds no
        // text. The loud call for Lost brings the other two.
        Assert.All(["Icon is not UI Text", "Not found. Lost", "Panel does not have Lost"], complaint =>
            Assert.Equal(1, Game.ExpectError(complaint)));
    }

    [Fact]
    public void Dimming_twice_dims_once_and_is_undone_exactly()
    {
        var label = new Label { Color = Color.White.WithAlpha(0.8f) };
        // The label's object is inactive, and must be dimmed all the same.
        var button = Plate("OK").With(new Button()).With(new SceneObject("Text") { Active = false }.With(label));

        Util.UI.DeactivateButtonWithTransparencyColor(button);
        Util.UI.DeactivateButtonWithTransparencyColor(button);
        // Half of 0.8. Dimming from the current colour each time would have given 0.2.
        Assert.Equal((false, 0.4f), (button.Require<Button>().Interactable, label.Color.A));

        Util.UI.ActivateButtonWithRestoringColor(button);
        Util.UI.ActivateButtonWithRestoringColor(button);
        Assert.Equal((true, 0.8f), (button.Require<Button>().Interactable, label.Color.A));
    }

    [Fact]
    public void A_fade_out_hides_in_real_time_unless_a_fade_in_follows()
    {
        var panel = Show(Plate("Panel"));
        Util.UI.Fade(panel, 0f, 0.3f);
        Game.RunSeconds(0.2);
        Util.UI.Fade(panel, 1f, 0.3f);
        // Long enough for the first fade to have ended, so it would have hidden the panel had the
        // second not replaced it.
        Game.RunSeconds(0.5);
        Assert.Equal((true, 1f), (panel.Active, panel.Require<Picture>().Color.A));

        // A fade that used scaled time would stand still here.
        GameTime.Scale = 0f;
        Util.UI.Fade(panel, 0f, 0.3f);
        Game.RunSeconds(0.35);
        Assert.False(panel.Active);
    }

    [Fact]
    public void A_held_press_repeats_after_two_intervals_and_ends_when_its_object_is_hidden()
    {
        var plate = Show(Plate("Plus"));
        Util.UI.SetPressListener(plate, Note("down"), Note("up"), repeatSeconds: 0.2f);

        Game.MouseDown(Screen.Bounds.Center);
        // With an interval of 0.2 seconds the first repeat comes at 0.4, so only the press itself
        // is heard by now.
        Game.RunSeconds(0.3);
        Assert.Equal(["down"], heard);

        // At 0.7 seconds the repeats of 0.4 and 0.6 have been heard. Hiding the plate ends the
        // press for good: showing it again under the held button starts no repeats, and releasing
        // the button adds no second "up".
        Game.RunSeconds(0.4);
        plate.Active = false;
        plate.Active = true;
        Game.RunSeconds(0.5);
        Game.MouseUp();
        Assert.Equal(["down", "down", "down", "up"], heard);
    }

    [Fact]
    public void A_point_listener_hears_a_press_and_a_held_pointer_sliding_on_but_no_hovering()
    {
        Util.UI.SetPointListener(Show(Plate("Key")), Note("point"), enter: true);
        Game.GlideMouse(Screen.Bounds.Center);
        Assert.Empty(heard);

        // The button goes down outside the key and the pointer slides onto it.
        Game.Drag(Vector2.One, Screen.Bounds.Center);
        Assert.Single(heard);

        Game.MoveMouse(Vector2.One);
        // Arriving and pressing together count once, which makes two calls in all.
        Game.ClickAt(Screen.Bounds.Center);
        Assert.Equal(2, heard.Count);
    }

    private Action Note(string word) => () => heard.Add(word);
}
