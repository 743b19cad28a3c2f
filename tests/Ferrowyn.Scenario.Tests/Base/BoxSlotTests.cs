/*
 * Plays the base's three box slots through a driven game and its test server, and checks the slot
 * widgets, the player's own document and the server's status against one another. Several tests
 * share one path: WinTwoBoxesWithGems relaunches with a known first box, StartUnlockingTheFirstBox
 * sets its timer going, and OpenTheRunningBoxsMenu needs that timer to be running. States tells
 * what the widgets show, while AssertLikeServer compares the documents behind them. xUnit makes a
 * new instance for each test, so each starts with a game of its own.
 */
using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Battles;
using State = Ferrowyn.Game.Players.User.BoxSlot.State;

namespace Ferrowyn.Scenario.Tests.Base;

public sealed class BoxSlotTests : IDisposable
{
    /// <summary>
    /// A result other than zero with a message of its own, which lets the test tell the server's
    /// words from the text that the player gets to see.
    /// </summary>
    private const string Refusal = """{"result":1,"message":"not today"}""";

    private readonly GameDriver game = GameDriver.AtBase();

    private static UI Ui => UI.Instance;

    /// <summary>
    /// Looked up at each use, like the properties around it, so that a test holds on to no screen
    /// or document from before a relaunch.
    /// </summary>
    private static BoxSlots BoxSlots => Ui.fortressScreen.BoxSlots;

    private static User Mine => App.Instance.mine;

    private static User.BoxSlot Slots => Mine.document.status.boxSlot;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tapped_box_starts_unlocking_and_the_next_box_waits_its_turn()
    {
        WinTwoBoxesWithGems();
        // A won box lies locked until it is tapped; the third slot shows that two wins fill two
        // slots only.
        Assert.Equal([State.LOCK, State.LOCK, State.EMPTY], States());
        AssertLikeServer();
        game.Screenshot("box-slots-locked");

        StartUnlockingTheFirstBox();
        Assert.Equal([State.PROGRESS, State.LOCK, State.EMPTY], States());
        Assert.True(game.IsShown("BoxSlot0/progress"));
        Assert.False(game.IsShown("BoxSlot1/speechBalloon"));
        AssertLikeServer();
        game.Screenshot("box-slots-unlocking");
    }

    [Fact]
    public void A_boxs_tooltip_lists_what_its_grade_and_league_may_hold_and_a_tap_elsewhere_closes_it()
    {
        WinTwoBoxesWithGems();
        StartUnlockingTheFirstBox();

        // The grade is read from the document, so the expected title follows the box in the slot.
        // The name goes on after the grade, hence the check of its start only.
        var unlocking = Slots.GetBoxItem(0)!;
        game.Click("BoxSlot0/icon/info");
        game.RunSeconds(0.3);
        Assert.True(game.IsShown("DialogBoxInfoTooltip/Tooltip"));
        Assert.StartsWith(L.Get("Box Grade." + unlocking.grade), game.TextOf("DialogBoxInfoTooltip/bg/Name"));
        // The amount is told as a range of two whole numbers, in the form "10 - 20".
        Assert.Matches(@"^\d+ - \d+$", game.TextOf("DialogBoxInfoTooltip/bg/BoxInfoTooltipItem/Entry0/Text"));
        game.Screenshot("box-slot-contents");
        game.ClickAt(new Vector2(640f, 360f));
        game.RunSeconds(0.3);
        Assert.False(game.IsShown("DialogBoxInfoTooltip/Tooltip"));
    }

    [Fact]
    public void A_tap_on_another_box_while_one_unlocks_opens_the_running_ones_menu_rather_than_a_second_unlock()
    {
        WinTwoBoxesWithGems();
        StartUnlockingTheFirstBox();

        // Starting the first box has already sent this request, so the count is taken just before
        // the tap and must be the same after it.
        var starts = game.Server.Requested.Count(path => path == "/command/start-box-slot-unlock");
        OpenTheRunningBoxsMenu();
        Assert.Equal(starts, game.Server.Requested.Count(path => path == "/command/start-box-slot-unlock"));
        // The price falls with the time left, so it is worked out only now that the menu is open.
        var cost = Resource.GemTable.TimeToGem(Slots.GetRemained(0));
        Assert.Equal(
            (L.Get("Complete Now"), $"{cost}"),
            (game.TextOf("ButtonGem/Text"), game.TextOf("ButtonGem/Count")));
        var icon = BoxSlots.dicBoxSlot[0].Object.Part("icon");
        // The second box was tapped, yet the menu must stand over the first: their horizontal
        // positions may differ by one unit at most.
        Assert.InRange(game.Find("DialogBoxSlotMenuTooltip/Tooltip").Position.X - icon.Position.X, -1f, 1f);
        game.Screenshot("box-slot-menu");
    }

    [Fact]
    public void An_advert_takes_its_time_off_an_unlocking_boxs_timer_on_both_sides()
    {
        WinTwoBoxesWithGems();
        StartUnlockingTheFirstBox();
        OpenTheRunningBoxsMenu();

        // The seconds spent at the advert count down as well, so the drop may exceed the skip but
        // not fall short of it. With a skip of 1800 and five seconds gone by, it would be 1805;
        // the upper bound is therefore left open.
        var left = Slots.GetRemained(0);
        game.Click("ButtonAd");
        WatchAdvert();
        Assert.InRange(left - Slots.GetRemained(0), Variables.Instance.To<int>("BoxADSkipTime"), int.MaxValue);
        AssertLikeServer();
    }

    [Fact]
    public void A_box_finished_for_gems_is_opened_tap_by_tap_with_one_secret_box_and_leaves_its_slot_empty()
    {
        WinTwoBoxesWithGems();
        StartUnlockingTheFirstBox();
        OpenTheRunningBoxsMenu();

        // The menu's gem button takes the gems, and the server finishes the box; the secret box is sure to be offered.
        Variables.Instance.Get("BonusBoxChanceMin")!.Value = Variables.Instance.Get("BonusBoxChanceMax")!.Value = 1f;
        game.RunSeconds(1.2);
        game.Click("ButtonGem");
        game.WaitForReplies();
        // The slot is free as soon as the server has answered, while the things from the box are
        // still waiting to be revealed.
        Assert.Equal([State.EMPTY, State.LOCK, State.EMPTY], States());
        Assert.Null(Slots.GetBoxItem(0));

        // Each thing in the box is taken by a tap. The secret box offered at the end is watched for, and revealed in
        // turn, with no further offer.
        game.RunSeconds(0.5);
        game.Screenshot("box-opening");
        // The limit of 24 rounds keeps a dialog that will not close from holding the test for
        // ever; the check after the loop then fails. A round that meets the secret box spends
        // itself on the advert and goes on without the ordinary tap. With the chance at 1, a
        // second offer would show up in this count.
        var secrets = 0;
        for (var taps = 0; taps < 24 && Ui.dialogBox.Object.Active; taps++)
        {
            if (game.IsShown("secretBox"))
            {
                secrets++;
                game.Screenshot("box-secret-offer");
                game.Click("secretBox/btnWatchAd");
                WatchAdvert();
                game.Screenshot("box-secret-opening");
                continue;
            }

            game.Click("rewardBox/ButtonClose");
            game.RunSeconds(0.4);
        }

        Assert.Equal(1, secrets);
        Assert.False(Ui.dialogBox.Object.Active);
        Assert.Contains("/command/get-bonusbox", game.Server.Requested);
        game.RunSeconds(1.2);
        AssertLikeServer();
        game.Screenshot("box-slots-opened");
    }

    /// <summary>
    /// Two won boxes, with enough gems for the longest unlock whatever grades were won; the first box takes two hours,
    /// longer than an advert skips.
    /// </summary>
    private void WinTwoBoxesWithGems()
    {
        // Two reported wins fill the slots by the ordinary way through the server. The first slot
        // is then overwritten, so its unlock time no longer depends on the box won, while the
        // second keeps whatever it got.
        WinMatch();
        WinMatch();
        game.RelaunchWith(status =>
        {
            status.Gem = 1000;
            status.BoxSlot["boxslot_0"] = new(0, "Box.3.1", 1, 3);
        });
    }

    private void StartUnlockingTheFirstBox()
    {
        // The start is a request to the server, so its reply must be in before the widget can show
        // a running timer.
        game.Click(BoxSlots.dicBoxSlot[0].Object.Part("icon"));
        game.WaitForReplies();
        game.RunSeconds(1.2);
    }

    private void OpenTheRunningBoxsMenu()
    {
        // It is the second box that is tapped here: while the first one unlocks, that tap opens
        // the menu of the first. Without a running timer it would ask to unlock the second box
        // instead.
        game.Click(BoxSlots.dicBoxSlot[1].Object.Part("icon"));
        game.WaitForReplies();
        game.RunSeconds(1.2);
    }

    [Fact]
    public void A_refused_finish_gives_the_gems_back_and_a_new_entry_shows_the_slots_as_they_are()
    {
        // One win is enough, as the box in the second slot is written straight into the status
        // below.
        WinMatch();

        // Beside it, a box whose timer ran out long ago.
        var past = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 3600;
        game.RelaunchWith(status =>
        {
            // The box and its timer are two entries under the same key with the same start. Begun
            // 3600 seconds ago and lasting 600, the timer ended 3000 seconds ago, so the slot is
            // complete from the first frame.
            status.BoxSlot["boxslot_1"] = new(1, "Box.2.1", 1, 2, past);
            status.Progress["boxslot_1"] = new("boxslot_1", past, 600);
        });
        Assert.Equal([State.LOCK, State.COMPLETE, State.EMPTY], States());
        Assert.True(game.IsShown("BoxSlot1/speechBalloon"));
        game.Screenshot("box-slots-complete");

        // The contents tooltip takes the balloon's place, and goes with the box when it is opened.
        game.Click("BoxSlot1/icon/info");
        game.RunSeconds(1.2);
        Assert.Equal((true, false), (game.IsShown("DialogBoxInfoTooltip/Tooltip"), game.IsShown("BoxSlot1/speechBalloon")));
        // Called directly, so that the tooltip is still open at that moment and no tap elsewhere
        // can be what closes it.
        BoxSlots.CompleteBoxSlotUnlock(Slots.GetBoxItem(1)!, useGem: false);
        game.WaitForReplies();
        Assert.Equal((State.EMPTY, false), (BoxSlots.dicBoxSlot[1].GetState(), Ui.dialogBoxInfoTooltip.Object.Active));
        // The chance of a secret box is left as it is here, so the loop copes with either outcome
        // and turns an offer down.
        for (var taps = 0; taps < 24 && Ui.dialogBox.Object.Active; taps++)
        {
            game.Click(game.IsShown("secretBox") ? "secretBox/btnCancel" : "rewardBox/ButtonClose");
            game.RunSeconds(0.4);
        }

        // Both are read before the failing call: the box is its argument, and the gems are the
        // balance that must come back.
        var box = Slots.GetBoxItem(0)!;
        var gems = Mine.Get(Resource.Type.Gem);

        game.Server.ForgeReply("/command/complete-box-slot-unlock", _ => Refusal);
        // The gems leave the wallet before the request, and the call is told how many were paid. A
        // balance of 50 goes to 47 and must be 50 again after the refusal.
        Assert.True(Mine.UseGem(3));
        BoxSlots.CompleteBoxSlotUnlock(box, useGem: true, paidGem: 3);
        game.WaitForReplies();
        game.ExpectError("not today");
        Assert.Equal(gems, Mine.Get(Resource.Type.Gem));
        Assert.Equal("Internal error", game.TextOf("DialogMessage/TextMessage"));
        // The refused box stays in its slot, still locked.
        Assert.Equal(State.LOCK, BoxSlots.dicBoxSlot[0].GetState());
        game.Click("DialogMessage/ButtonOK");

        // The box goes elsewhere, as after a change of account: the next entry of the base must not show it.
        game.Server.Host.EditPlayer(Mine.GetUID(), player => player.Status.BoxSlot.Clear());
        // Going to the hangar and back enters the base anew without a relaunch, so the widgets
        // must take the emptied slots from that entry.
        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.Click("ButtonExit");
        game.WaitForBase();
        Assert.Equal([State.EMPTY, State.EMPTY, State.EMPTY], States());
        game.Screenshot("box-slots-empty");
    }

    /// <summary>
    /// The times give labels of different lengths: 86399 seconds is one short of a day, 36000 is
    /// ten hours and 59 has no minutes at all. The last case gives a box from the table far more
    /// time than its own unlock takes.
    /// </summary>
    [Theory]
    [InlineData("Box.9.9", 86399)]
    [InlineData("Box.9.9", 36000)]
    [InlineData("Box.9.9", 59)]
    [InlineData("Box.1.1", 86399)]
    public void A_slots_time_fits_uncut_and_never_exceeds_its_boxs_unlock_time(string id, int seconds)
    {
        // A box that the table lacks has no unlock duration to cap its time at; a server clock that runs ahead
        // gives a known box more time than it ever takes.
        var now = Util.ServerTime.GetUnixTime();
        // The box goes into the client's document only, in the third slot, and its timer carries
        // the key that makeKey forms for that slot.
        Slots.AddBox(2, new User.BoxSlot.Item { slot = 2, box = id, grade = 7, level = 1 });
        Slots.StartBox(2, now, new User.Progress.Item { key = User.BoxSlot.makeKey(2), starttime = now, duration = seconds });
        game.RunSeconds(1.2);

        var label = game.Find("BoxSlot2/progress/Text").Require<Label>();
        Assert.Equal((State.PROGRESS, false), (BoxSlots.dicBoxSlot[2].GetState(), label.IsCut));
        if (Boxes.Instance.Get(id) is { } box)
        {
            // The box's time must be at least a minute below the timer's. With 86399 seconds that
            // allows up to 86339, so after the short wait the uncapped time is still above the
            // cap, and the label must show exactly the cap.
            var most = Util.Gameplay.GetUnlockTime(box.BoxRarity);
            Assert.InRange(most, 1, seconds - 60);
            Assert.Equal(Util.Time.ConvertString(most, includeSec: true), label.Text);
        }
    }

    /// <summary>Sits through the advert, which closes itself, and waits for what it pays for.</summary>
    private void WatchAdvert()
    {
        // The advert appears only after a reply, and what it pays for needs another one once it
        // has closed, hence the two waits.
        game.WaitForReplies();
        Assert.True(game.IsShown("DialogAdvert"));
        game.RunSeconds(3.5);
        game.WaitForReplies();
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// The order is that of the dictionary's values, which the expected lists read as slots 0, 1
    /// and 2.
    /// </summary>
    private static State[] States() => [.. BoxSlots.dicBoxSlot.Values.Select(widget => widget.GetState())];

    /// <summary>Plays no battle, but reports a won match to the server as the Result screen does, as late.</summary>
    private void WinMatch()
    {
        // Filled by the callback; if it is still null after the replies, no opponent was found and
        // the battle could not be reported.
        string? opponent = null;
        Api.Instance.FindMatch((_, uid, _, _) => opponent = uid);
        game.WaitForReplies();
        Assert.NotNull(opponent);
        Api.Instance.StartBattle("Match", opponent, (_, _) => { });
        game.WaitForReplies();
        // The time must pass between start and end, as the server's battle rules set a shortest
        // fight.
        game.RunSeconds(BattleBounds.ShortestFightSeconds);
        Api.Instance.EndBattle("Match", opponent, Match.Result.Win, (_, _) => { });
        game.WaitForReplies();
    }

    /// <summary>The wallet, the boxes and their timers, as a fresh document from the server has them.</summary>
    private void AssertLikeServer()
    {
        // The edit changes nothing and serves to read: the status is carried out of the callback
        // and compared afterwards.
        Status? server = null;
        game.Server.Host.EditPlayer(Mine.GetUID(), player => server = player.Status);
        Assert.Equal(
            (server!.Gold, server.Gem),
            (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        // Sorted on both sides, since the order of the keys does not matter here.
        Assert.Equal(
            server.BoxSlot.Keys.Order(),
            Slots.Keys.Order());
        foreach (var (key, item) in server.BoxSlot)
        {
            var mine = Slots[key];
            Assert.Equal((item.Box, item.Grade, item.Start), (mine.box, mine.grade, mine.start));
            // A locked box has no timer. If it is missing on both sides, the pairs are both null
            // and equal; if only one side has it, the check fails.
            var timer = server.Progress.GetValueOrDefault(key);
            var myTimer = Mine.GetProgress().Get(key, verbose: false);
            Assert.Equal((timer?.StartTime, timer?.Duration), (myTimer?.starttime, myTimer?.duration));
        }

        // A class that the client does not hold counts as zero points, which agrees with a server
        // entry of zero.
        foreach (var (bcid, item) in server.Inventory)
            Assert.Equal(item.UpgradePoint, Mine.GetInventory().GetValueOrDefault(bcid)?.upgradepoint ?? 0);
    }
}
