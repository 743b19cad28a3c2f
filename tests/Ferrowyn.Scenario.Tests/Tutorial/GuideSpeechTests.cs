/*
 * Drives the guide's speech bubble with simulated clicks and keys, and checks its paging, its
 * locks, the room it leaves on screen and the hints it gives. Some tests hand the bubble a speech
 * of their own through Guide.Set, with a counter or Hide as the answer; others provoke the game's
 * own speeches. Simulated time matters throughout: a fresh page ignores clicks, so a click meant
 * to count follows a wait of PageSeconds. Where a speech should be gone, the tests also check that
 * no dialog is still counted as visible.
 */
namespace Ferrowyn.Scenario.Tests.Tutorial;

/// <summary>The guide's speech bubble, in the tutorial and in the hints that the base and the hangar give once.</summary>
public sealed class GuideSpeechTests
{
    private const string Bubble = "DialogTutorial/Bubble";
    private const string Speech = "DialogTutorial/TextSpeech";

    /// <summary>The time in which a new page ignores presses, and a little more.</summary>
    private const double PageSeconds = 0.55;

    private static DialogTutorial Guide => UI.Instance.dialogTutorial;

    [Fact]
    public void A_press_turns_a_page_that_has_stood_for_half_a_second_and_the_back_key_turns_it_at_once()
    {
        using var game = GameDriver.AtBase();
        var answers = 0;
        Guide.Set(["Tutorial skip", "Tutorial skip question"], () => answers++);
        // Clicked with no wait after Set, so the press falls inside the delay and the first page
        // stays.
        game.Click(Bubble);
        Assert.Equal(L.Get("Tutorial skip"), game.TextOf(Speech));

        game.RunSeconds(PageSeconds);
        game.Click(Bubble);
        // The first click turned the page and began a new delay, which swallows this one;
        // otherwise the last page would answer and the count would be 1.
        game.Click(Bubble);
        Assert.Equal((L.Get("Tutorial skip question"), 0), (game.TextOf(Speech), answers));

        // The last page answers at every press, until the one who asked hides the bubble.
        game.RunSeconds(PageSeconds);
        game.Click(Bubble);
        // The delay runs from the page's appearance, not from the last press, so both clicks
        // answer and the count goes from 0 to 2.
        game.Click(Bubble);
        Assert.Equal(2, answers);

        // A new speech starts over, and the back key turns its pages inside the delay and with the button off.
        Guide.Set(["Tutorial skip", "Tutorial skip question"], () => answers += 10);
        game.Press(Key.Escape);
        Assert.Equal(L.Get("Tutorial skip question"), game.TextOf(Speech));
        game.RunSeconds(PageSeconds);
        Guide.SetEnable(false);
        // The page has stood long enough, so only the disabled button can stop this click. The
        // count stays at 2 until the back key adds 10.
        game.Click(Bubble);
        Assert.Equal((2, false), (answers, game.IsShown("DialogTutorial/Next")));
        game.Press(Key.Escape);
        Assert.Equal((12, true), (answers, Guide.Object.Active));

        // A text of its own stands in for the page, which keeps its answer.
        Guide.SetEnable(true);
        Guide.SetText("12 / 12");
        Assert.Equal(("12 / 12", true), (game.TextOf(Speech), game.IsShown("DialogTutorial/Next")));
        // Neither SetEnable nor SetText starts a new delay, so this click answers at once: 12 + 10
        // = 22.
        game.Click(Bubble);
        Assert.Equal(22, answers);
    }

    [Fact]
    public void Only_the_full_lock_stops_a_button_that_acts_on_a_press()
    {
        using var game = GameDriver.AtBase();
        var answers = 0;
        Guide.Set(["Tutorial skip"], () => answers++);
        game.RunSeconds(PageSeconds);

        // This lighter lock still lets the bubble's press through, taking the count to 1; the full
        // lock below stops the second click, so it stays at 1.
        TutorialPhase.SetOnlyButtonInteractive(Guide.Object, false);
        game.Click(Bubble);
        TutorialPhase.SetButtonInteractive(Guide.Object, false);
        game.Click(Bubble);
        Assert.Equal(1, answers);

        TutorialPhase.SetButtonInteractive(Guide.Object, true);
        game.Click(Bubble);
        Assert.Equal(2, answers);
    }

    [Fact]
    public void The_guide_speaks_above_the_dock_and_leaves_its_buttons_and_the_skip_button_free()
    {
        using var server = new TestServer(tutorial: true);
        using var game = GameDriver.AtBase(shared: server);
        // Hide is the answer, so a press on this single page closes the speech.
        Guide.Set(["Tutorial:Building:Laboratory"], Guide.Hide);
        game.RunSeconds(1);
        game.Screenshot("tutorial-speech");

        var dock = UI.Instance.fortressScreen.Panel.Part("ButtonMatch").Require<UiRect>().WorldBounds;
        foreach (var drawn in new[] { "Guide", "Bubble", "Tail" })
        {
            var bounds = game.Find("DialogTutorial/" + drawn).Require<UiRect>().WorldBounds;
            // Heights grow upwards, so a part clears the dock when its bottom edge is at or above
            // the dock's top edge.
            Assert.True(bounds.Bottom >= dock.Top, $"{drawn} at {bounds} reaches down over the dock at {dock}");
        }

        // The hit test finds what would receive a press at that point, so a bubble part lying over
        // the button would fail here. IsWithin also accepts something inside the button.
        foreach (var free in new[] { "ButtonMatch", "ButtonHangar" })
            Assert.True(Canvas.HitTest(game.PointOn(game.Find(free)))!.IsWithin(game.Find(free)));

        // The skip question closes nothing of the speech, which still waits for its answer.
        game.Click("LayoutTutorial/ButtonSkip");
        game.RunSeconds(0.5);
        game.Click("DialogQuestion/ButtonCancel");
        // Cancelling the question must leave the speech able to take this press. The count of 0
        // then shows that both dialogs have closed.
        game.Click(Bubble);
        game.RunSeconds(0.5);
        Assert.Equal(0, Dialog.GetVisibleCount());
    }

    [Theory]
    [InlineData("Theater", -3f)]
    [InlineData("GoldMine", -9f)]
    [InlineData("SupplyDepot", -21f)]
    public void A_tap_on_a_buildings_information_has_the_guide_tell_what_it_is_for(string building, float x)
    {
        using var game = GameDriver.AtBase();
        game.RunSeconds(3);
        // The x of each case brings its building into view, so that its information button can be
        // clicked.
        game.PanTo(x);

        game.Click(building + "Information");
        Assert.Equal(L.Get("Tutorial:Building:" + building), game.TextOf(Speech));

        game.RunSeconds(PageSeconds);
        game.Click(Bubble);
        game.RunSeconds(0.5);
        Assert.Equal((false, 0), (Guide.Object.Active, Dialog.GetVisibleCount()));
    }

    [Fact]
    public void The_hangar_tells_of_the_blueprint_tabs_once_and_points_at_the_first_whose_panel_says_the_rest()
    {
        using var game = GameDriver.AtBase();
        var told = UI.Instance.tutorialBlueprintMarket;
        // Clearing the stored flag makes the hint due again. The hangar sets it as the hint
        // appears, before any answer.
        told.Value = false;
        game.Click("ButtonHangar");
        game.WaitForHangar();
        Assert.Equal((L.Get("Tutorial:BlueprintMarket1"), true), (game.TextOf(Speech), told.Value));
        game.Screenshot("hangar-blueprint-hint");

        game.RunSeconds(PageSeconds);
        game.Click(Bubble);
        game.RunSeconds(0.5);
        var firstTab = UI.Instance.dialogBlueprintMarket!.tabMarket.list[0].button;
        Assert.Equal((0, true), (Dialog.GetVisibleCount(), TutorialManager.Instance.IsFocusVisible()));
        // Compares the finger's tip, not its centre, with the tab's position.
        Near.Equal(firstTab.Position.XY, game.FingerTip);
        game.Screenshot("hangar-blueprint-finger");

        // The tab takes the finger away, and a moment later the guide tells what the panel holds.
        game.Click(firstTab);
        Assert.False(TutorialManager.Instance.IsFocusVisible());
        game.RunSeconds(1.2);
        Assert.Equal(L.Get("Tutorial:BlueprintMarket2"), game.TextOf(Speech));
        game.RunSeconds(PageSeconds);
        game.Click(Bubble);
        game.RunSeconds(0.5);
        Assert.Equal(0, Dialog.GetVisibleCount());

        // Leaving the hangar takes a finger away with it, and the next visit says nothing.
        game.Click("DialogBlueprintMarket/ButtonClose");
        game.RunSeconds(0.5);
        // The earlier finger is already gone, so one is put up by hand to give the exit something
        // to clear.
        TutorialManager.Instance.ShowFocus(game.Find("ButtonInventory"));
        game.Click("ButtonExit");
        game.WaitForBase();
        Assert.False(TutorialManager.Instance.IsFocusVisible());
        game.Click("ButtonHangar");
        game.WaitForHangar();
        Assert.False(Guide.Object.Active);
    }

    [Fact]
    public void A_hint_goes_for_good_when_the_inventory_is_opened_beneath_it()
    {
        using var game = GameDriver.AtBase();
        UI.Instance.tutorialBlueprintMarket.Value = false;
        game.Click("ButtonHangar");
        game.WaitForHangar();
        Assert.Equal(L.Get("Tutorial:BlueprintMarket1"), game.TextOf(Speech));

        // The crate lies in the dock, which the speech leaves free.
        game.Click("ButtonInventory");
        game.RunSeconds(0.5);
        Assert.False(Guide.Object.Active);
        game.Screenshot("hangar-hint-under-inventory");
        game.Click("DialogInventory/ButtonClose");
        game.RunSeconds(0.5);
        // The finger that would follow an answered hint must not appear either, since opening the
        // inventory drops the whole hint.
        Assert.False(Guide.Object.Active || TutorialManager.Instance.IsFocusVisible());
        Assert.Equal(0, Dialog.GetVisibleCount());
    }

    [Fact]
    public void The_hangar_leaves_undo_and_redo_as_they_are_while_the_tutorial_shows()
    {
        using var game = GameDriver.InHangar();
        var undo = game.Find("ButtonUndo").Require<Button>();
        UI.Instance.designScreen.RefreshMenu();
        // The state that the undo history alone gives, taken as the baseline while the tutorial
        // layout is not forced on.
        var byHistory = undo.Interactable;

        UI.Instance.layoutTutorial.Active = true;
        // Set to the opposite of what the history gives, so a refresh that still touched the
        // button would show. If the baseline is false, the button must stay true here and return
        // to false once the layout is hidden.
        undo.Interactable = !byHistory;
        UI.Instance.designScreen.RefreshMenu();
        Assert.Equal(!byHistory, undo.Interactable);

        UI.Instance.layoutTutorial.Active = false;
        UI.Instance.designScreen.RefreshMenu();
        Assert.Equal(byHistory, undo.Interactable);
    }
}
