/*
 * Plays the base screen from sign-up onwards: arrival, labels, buttons, one-time questions,
 * reloads, failed loads and the camera. A test starts at the title, usually goes through Arrive,
 * and then either relaunches with an edited player or uses ComeFrom to leave and re-enter the
 * base, which loads the player again. Client state is read through the UI, App and BlockManager
 * singletons, while player edits and forged replies go in through the game's server. Time passes
 * only as the driver runs frames, so waits are stated in frames or game seconds.
 */
using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.Scenario.Tests.Base;

public sealed class BaseScreenTests : IDisposable
{
    /// <summary>
    /// A non-zero result makes the client treat the reply as a failure; WaitForErrorPopup expects
    /// the same message text in the error.
    /// </summary>
    private const string Refusal = """{"result":1,"message":"not today"}""";

    private readonly GameDriver game = GameDriver.AtTitle();

    private static UI Ui => UI.Instance;

    private static User Mine => App.Instance.mine;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_player_arrives_behind_the_curtain_and_the_camera_eases_out_over_the_base()
    {
        game.SignUp("Saffron");
        Assert.Equal("Move to Base", game.TextOf("DialogWaiting/TextMessage"));
        // The layout is already the base here, but its panel stays hidden behind the waiting
        // dialog until the load is done.
        Assert.False(game.IsShown("LayoutFortress"));

        game.WaitForBase();
        // The camera starts near a half-height of 5.5 and ends at 7.5, so this must be read before
        // more time runs; the narrow range allows for the first frames of easing.
        Assert.InRange(Camera.Main.HalfHeight, 5.5f, 5.6f);
        game.Screenshot("base-arriving");
        game.RunSeconds(3);
        game.Screenshot("base");

        Assert.Equal(7.5f, Camera.Main.HalfHeight, 0.001f);
        Assert.Equal(4, BlockManager.Instance.GetBlocks(block => block.info.IsBuilding()).Count);
        Assert.NotEmpty(BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar1));
        AssertTexts(
            ("TextUserName", "Saffron"), ("TextRating", "100"), ("TextXPLevel", "1"), ("TextXP", "0 / 60"),
            ("TextGold", "500"), ("TextGem", "50"), ("ButtonMatch/TextCost", "10"), ("ButtonHangar/Text", "Hangar 1"));
        // A first arrival gets its player without this request; a return to the base does use it,
        // which is why the failure test for returns forges that path.
        Assert.DoesNotContain("/user/my", game.Server.Requested);
        Assert.Equal(0, Dialog.GetVisibleCount());
    }

    [Fact]
    public void A_veteran_sees_their_league_their_news_and_the_shops_offer()
    {
        Arrive();
        var now = Util.ServerTime.GetUnixTime();
        BattleLogItem Battle(int type) => new("b", type, 1, 0, 0, now, 0, new("u", "Cordovan", 0, 0));
        game.RelaunchWith(status =>
        {
            (status.Gold, status.Gem, status.Rating, status.Xp) = (12_345_678, 3800, 3200, 30_000);
            // Three entries of different types go in, yet the badge is expected to read 2: one of
            // them does not count as news.
            status.BattleLog.AddRange([Battle(type: 0), Battle(type: -1), Battle(type: 1)]);
        });
        Ui.features["new-cashitem"] = true;
        Ui.fortressScreen.Ticker.RefreshShopLimit();
        Ui.fortressScreen.UpdateMailCount(12);
        game.RunSeconds(3);
        game.Screenshot("base-veteran");

        // The XP label shows progress within the level, not the total: 30,000 XP reads as 1,400 of
        // 5,700, so this level began at 28,600.
        AssertTexts(
            ("TextGold", "12,345,678"), ("TextRating", "3,200"), ("TextXP", "1,400 / 5,700"), ("TextCost", "120"),
            ("TextLogCount", "2"), ("TextMailCount", "12"), ("ShopLimit/TextTime", "New!"));
        Assert.Equal("icon_fieldGrade_master1", game.Find("ImageRating").Require<Picture>().Sprite?.Name);
        Assert.False(game.IsShown("ImageClanCount"));

        game.Click("ButtonLog");
        // Recounting after the log was opened must not bring the badge back, as the entries now
        // count as seen.
        Ui.fortressScreen.UpdateBattleLogCount();
        Assert.False(game.IsShown("ImageLogCount"));
    }

    [Fact]
    public void Every_button_can_be_reached_and_none_strands_the_player()
    {
        Arrive();
        game.MouseDown(game.PointOn(game.Find("ButtonMail")));
        game.RunSeconds(0.3);
        Assert.Equal("Mailbox", game.TextOf("TouchTooltip"));
        game.Screenshot("base-tooltip");

        // Letting go is a tap as well, which opens the mailbox.
        game.MouseUp();
        game.WaitForReplies();
        Assert.True(Ui.dialogMailbox.Object.Active);
        Dialog.HideAll();

        SceneObject[] panels = [Ui.fortressScreen.Panel, Ui.headUp.layoutUserInfo, Ui.headUp.layoutResources];
        foreach (var button in panels.SelectMany(panel => panel.GetAllInSubtree<Button>()))
        {
            // The hangar and match buttons lead to screens of their own.
            if (button.Object == Ui.fortressScreen.buttonHangar || button.Object == Ui.fortressScreen.buttonMatch)
                continue;

            game.Click(button.Object);
            game.WaitForReplies();
            // Whatever the button opened is closed before the next click, since a dialog left open
            // would cover the remaining buttons.
            Dialog.HideAll();
            Assert.True(Ui.IsLayoutFortress(), button.Object.Name);
        }

        // The walk pressed the buttons without confirming anything, so the starting 500 gold must
        // be untouched.
        Assert.Equal(500, Mine.Get(Resource.Type.Gold));
    }

    [Fact]
    public void The_review_question_is_asked_once_and_an_unhappy_player_may_say_why()
    {
        Arrive();
        // The level comes from the game's variables, so the test follows a change of that setting.
        var xp = GameDriver.XPOfLevel(Variables.Instance.To<int>("LevelOfReviewSuggestion"));
        game.RelaunchWith(status => status.Xp = xp);
        Assert.Equal("Do you like this game?", game.TextOf("DialogQuestion/TextMessage"));
        // Cancel is the unhappy answer: it leads to a text input, whose submission is sent to the
        // server as an opinion.
        game.Click("DialogQuestion/ButtonCancel");
        game.Submit("More wheels, please");
        Assert.Contains("/user/opinion", game.Server.Requested);

        game.Relaunch();
        game.WaitForBase();
        Assert.Equal(0, Dialog.GetVisibleCount());
    }

    [Fact]
    public void Reminders_are_asked_for_two_seconds_of_real_time_after_the_base_opens_even_with_the_interface_hidden()
    {
        Arrive();
        // The edit is made on the server only; the client learns of level 2 when ComeFrom makes it
        // reload the player.
        game.Server.Host.EditPlayer(Mine.GetUID(), player => player.Status.Xp = GameDriver.XPOfLevel(2));
        var hasOpened = false;
        Ui.fortressScreen.doOnEnterFortress = () => hasOpened = true;
        ComeFrom(UI.Layout.Design);
        game.RunUntil(() => hasOpened);

        // Neither stopped time nor a hidden interface holds the question back.
        GameTime.Scale = 0f;
        App.ToggleUI();
        // Two seconds are counted in frames, less one: the flag must still be down on the last
        // frame before the limit and up on the next, which pins the delay exactly.
        game.RunFrames((2 * GameLoop.FramesPerSecond) - 1);
        Assert.False(App.Instance.notificationRequested.Value);
        game.RunFrames();
        Assert.True(App.Instance.notificationRequested.Value);
    }

    [Fact]
    public void A_return_reloads_the_player_but_a_forced_entry_from_the_base_itself_keeps_the_scene()
    {
        Arrive();
        // Fortress is already the current layout, so allowReEnter is needed to force the entry;
        // unlike a return from another layout it must show no waiting dialog.
        Ui.layout.SetState(UI.Layout.Fortress, allowReEnter: true);
        game.RunFrames(2);
        Assert.True(Ui.dialogWaiting.IsHide && game.IsShown("LayoutFortress"));
        var blockCount = BlockManager.Instance.GetCount();

        var reopened = 0;
        Ui.fortressScreen.doOnEnterFortress = () => reopened++;
        game.Server.Host.EditPlayer(Mine.GetUID(), player => player.Status.Rating = 250);
        ComeFrom(UI.Layout.Design);
        game.WaitForBase();

        Assert.Equal("250", game.TextOf("TextRating"));
        // An equal block count shows that the reload did not build the base twice. The callback
        // ran once and was cleared, so a later entry will not run it again.
        Assert.Equal(
            (blockCount, 1, null), (BlockManager.Instance.GetCount(), reopened, Ui.fortressScreen.doOnEnterFortress));
    }

    [Theory]
    [InlineData(UI.Layout.Login)]
    [InlineData(UI.Layout.Ready)]
    [InlineData(UI.Layout.Result)]
    public void A_failed_load_restarts_the_game_where_it_cannot_go_back(UI.Layout previous)
    {
        game.Server.ForgeReply("/state", _ => Refusal);
        game.SignUp();
        // Sign-up already comes from the login layout, so only the other cases need a detour
        // before the load fails.
        if (previous != UI.Layout.Login)
            ComeFrom(previous);

        WaitForErrorPopup();
        game.RunSeconds(1);
        // Until the popup is answered the layout is still Fortress, with neither the curtain nor
        // the base panel showing.
        Assert.True(Ui.IsLayoutFortress() && Ui.dialogWaiting.IsHide && !game.IsShown("LayoutFortress"));

        game.Click("DialogMessage/ButtonOK");
        Assert.Equal(UI.Layout.Login, Ui.layout.GetCurrent());
        // The forged refusal served one request only, so the restarted game loads normally and
        // reaches the base.
        game.WaitForBase();
    }

    [Fact]
    public void A_failed_load_goes_back_only_once()
    {
        Arrive();
        game.Server.ForgeReply("/user/my", _ => Refusal);
        ComeFrom(UI.Layout.Play);
        WaitForErrorPopup();
        // The first failure returns to the layout the player came from, here Play, already before
        // the popup is answered.
        Assert.Equal(UI.Layout.Play, Ui.layout.GetCurrent());
        game.Click("DialogMessage/ButtonOK");

        // The refusal has to be forged again for the second load. This time going back is no
        // longer allowed, and OK ends at the login screen.
        game.Server.ForgeReply("/user/my", _ => Refusal);
        Ui.layout.SetState(UI.Layout.Fortress);
        WaitForErrorPopup();
        game.Click("DialogMessage/ButtonOK");
        Assert.Equal(UI.Layout.Login, Ui.layout.GetCurrent());
    }

    [Fact]
    public void A_restart_during_the_load_does_not_open_the_base_over_the_login_screen()
    {
        game.SignUp();
        // The restart has to fall while a request is in flight, so that the abandoned load still
        // has something to finish.
        game.RunUntil(() => Api.Instance.rest.GetRequestCount() > 0);
        App.RestartApp();
        game.RunUntil(Ui.IsLayoutFortress);

        // The new run has only just entered the layout and is still loading; a visible panel would
        // have been opened by the old load.
        Assert.False(game.IsShown("LayoutFortress"));
    }

    [Fact]
    public void A_camera_move_adds_up_however_long_its_last_frame_is_and_a_reset_ends_it()
    {
        Arrive();
        // The arrival move is still running when Arrive returns, heading for a half-height of 7.5.
        // Resting at 6.5 below shows that the reset ended it.
        Ui.ResetCamera(initx: -10f, deltax: 20f, zoom: 1f, duration: 0.1f);
        // One frame of 0.25 s outlasts the whole 0.1 s move. At an even pace an uncapped step
        // would travel 50 instead of 20 and end at x 40 rather than 10.
        game.RunFrame(0.25);
        game.RunSeconds(3);

        Near.Equal(new Vector2(10f, 5f), Camera.Main.Object.Position.XY);
        Assert.Equal(6.5f, Camera.Main.HalfHeight, 0.001f);
    }

    /// <summary>
    /// Entering from a different layout is what starts a load, so the detour must come first; the
    /// load is only begun here, and callers wait for its outcome.
    /// </summary>
    private static void ComeFrom(UI.Layout previous)
    {
        Ui.layout.SetState(previous);
        Ui.layout.SetState(UI.Layout.Fortress);
    }

    private void Arrive()
    {
        game.SignUp();
        game.WaitForBase();
    }

    /// <summary>
    /// The error is declared as expected once the popup shows, and the popup then gets 0.3 s before
    /// a test clicks its button.
    /// </summary>
    private void WaitForErrorPopup()
    {
        game.RunUntil(() => game.IsShown("DialogMessage"));
        game.ExpectError("not today");
        game.RunSeconds(0.3);
    }

    /// <summary>
    /// Compares the labels as one sequence, so a failure shows the whole set and not just the first
    /// wrong label.
    /// </summary>
    private void AssertTexts(params (string Path, string Text)[] expected) =>
        Assert.Equal(expected, expected.Select(label => (label.Path, game.TextOf(label.Path))));
}
