/*
 * Checks what lies over the rest of the interface: the waiting curtain, the match search, toasts,
 * the press blocker, the blocking notice and the skip button. Each test starts at the title screen
 * and opens the overlays directly through the UI instance. It then runs an exact number of frames
 * or seconds, so the expected values depend on the overlays' own timings.
 */
namespace Ferrowyn.Scenario.Tests.Ui;

public sealed class OverlayTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtTitle();

    private static UI Ui => UI.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_curtain_runs_its_action_once_it_has_faded_in_and_blocks_the_back_key_until_it_has_gone()
    {
        var runs = 0;
        // Any curtain still up is ended first, so that the frames counted below belong to the new
        // one.
        Ui.dialogWaiting.End();
        Ui.dialogWaiting.Begin("Move to Hangar", () => runs++);
        // The action may run neither early nor late: not within 21 frames, but by the 23rd.
        game.RunFrames(21);
        Assert.Equal(0, runs);
        game.RunFrames(2);
        Assert.Equal(1, runs);
        game.Screenshot("overlay-waiting");

        Ui.dialogMessage.Show("Info", "Saved.");
        game.Press(Key.Escape);
        Assert.True(game.IsShown("DialogMessage"));

        Ui.dialogWaiting.End();
        game.RunFrames(5);
        Assert.True(Ui.dialogWaiting.IsHide);
        game.Press(Key.Escape);
        Assert.False(game.IsShown("DialogMessage"));
        // Nothing at all under the centre gives null, which counts as not blocked.
        Assert.False(Canvas.HitTest(Screen.Bounds.Center)?.IsWithin(Ui.dialogWaiting.Object) ?? false);

        // Ended after 10 frames, before the fade is complete, the curtain must drop its action for
        // good, so the count is still 1 a second later.
        Ui.dialogWaiting.Begin("Called off", () => runs++);
        game.RunFrames(10);
        Ui.dialogWaiting.End();
        game.RunSeconds(1);
        Assert.Equal(1, runs);

        // Show needs no End: it fades in, runs the action and goes away by itself, all within the
        // second.
        Ui.dialogWaiting.Show("There and back", () => runs++);
        game.RunSeconds(1);
        Assert.Equal((2, true), (runs, Ui.dialogWaiting.IsHide));
    }

    [Fact]
    public void The_search_for_a_match_counts_down_and_can_be_cancelled()
    {
        var search = Ui.dialogFindMatch;
        search.onCancel = search.End;
        search.Begin("Searching for an opponent", null);
        search.Object.Part<Label>("TextTips").Text = L.Get(L.RandomTipID());
        // The rest is rounded up: after 0.5 seconds 1.3 are left and "2" is shown. After 2.0
        // seconds the time is over, and the text is empty instead of "0".
        search.SetCountdown(1.8f);
        game.RunSeconds(0.5);
        game.Screenshot("overlay-find-match");
        Assert.NotEmpty(game.TextOf("DialogFindMatch/TextTips"));
        Assert.Equal("2", game.TextOf("DialogFindMatch/TextCountdown"));
        game.RunSeconds(1.5);
        Assert.Equal("", game.TextOf("DialogFindMatch/TextCountdown"));

        game.Click("DialogFindMatch/ButtonCancel");
        game.RunFrames(5);
        Assert.True(search.IsHide);
    }

    [Fact]
    public void A_toast_replaces_the_last_stays_above_dialogs_and_passes()
    {
        var toast = game.Find("Toast");
        var shown = toast.Require<FadeGroup>();
        Assert.Equal(0f, shown.Alpha);

        Toast.Instance.Add("Saved");
        UI.UpdateConnectionStatus(on: false);
        game.RunSeconds(2);
        game.Screenshot("overlay-toast");

        Toast.Instance.Error(string.Concat(Enumerable.Repeat("There is no room for that block. ", 4)));
        Ui.dialogQuestion.Show("Info", "Sell this block?");
        UI.UpdateConnectionStatus(on: true);
        // Two seconds after it appeared the error is still fully opaque, and one second later it
        // has gone, so its life ends between the two. The time counts from the second toast and
        // not from the first.
        game.RunSeconds(2);
        game.Screenshot("overlay-toast-error");
        Assert.Equal(1f, shown.Alpha);
        // The last child is drawn on top. The question was opened after the toast, so this fails
        // if a new dialog can cover it.
        Assert.Same(toast, Ui.RootPanel.Children[^1]);
        Assert.True(game.Find("Toast/Panel").Require<UiRect>().Width < Screen.Width);
        Assert.False(game.IsShown("ConnectionWarning"));

        game.RunSeconds(1);
        Assert.Equal(0f, shown.Alpha);
    }

    [Fact]
    public void The_blocker_swallows_presses_and_the_back_key_and_shows_its_spinner_late()
    {
        Ui.dialogQuestion.Show("Info", "Sell this block?");
        UI.ShowBlocker(true);
        var spinner = game.Find("UIBlocker/ImageSpinner").Require<Picture>();
        game.RunFrames(4);
        Assert.Equal(0f, spinner.Color.A);

        game.Press(Key.Escape);
        // This point lies outside the question, where a press would close it if the blocker let it
        // through.
        game.ClickAt(new Vector2(30f, 360f));
        game.RunSeconds(1);
        game.Screenshot("overlay-blocker");
        // The spinner was still transparent after 4 frames, so a short wait shows none; after a
        // further second it is fully visible.
        Assert.Equal(1f, spinner.Color.A);
        Assert.True(game.IsShown("DialogQuestion"));

        UI.ShowBlocker(false);
        game.Click("DialogQuestion/ButtonOK");
    }

    [Fact]
    public void A_blocking_notice_times_out_while_the_game_is_paused_and_a_skip_runs_once()
    {
        // With the scale at zero game time stands still, so the timeout of 2 seconds must run on
        // real time: the notice is still there after 1 second and gone after 2.1.
        GameTime.Scale = 0f;
        Ui.dialogBlock.Show("Waiting for the store", timeout: 2f);
        game.Press(Key.Escape);
        game.RunSeconds(1);
        game.Screenshot("overlay-block");
        Assert.True(game.IsShown("DialogBlock"));
        game.RunSeconds(1.1);
        Assert.False(game.IsShown("DialogBlock"));

        var skips = 0;
        Ui.blockerSkippable.Show(() => skips++, block: false);
        game.RunFrames();
        game.Screenshot("overlay-skip");
        // Without blocking, a press in the middle of the screen must reach what lies beneath; only
        // the button belongs to the skip.
        Assert.NotSame(Ui.blockerSkippable.Object, Canvas.HitTest(Screen.Bounds.Center));
        game.Click("ButtonSkip");
        // Closing all dialogs after the click must not run the skip a second time.
        Dialog.HideAll();
        Assert.Equal(1, skips);
    }
}
