/*
 * Checks what the base's buildings show above themselves and what a tap on them does: the depot's
 * timed box, the theater's advert, the laboratory's upgrades, the stall's market and the arrows at
 * the screen's edge. A test writes the state it needs into the server's status and relaunches, or
 * changes the running game, then pans and lets time run until the bubbles have settled. Timers
 * that must be nearly over are given a start in the past. OpenBox serves both the depot and the
 * theater, and expects the reward dialog to be open already, so the replies must be awaited before
 * it.
 */
using System.Globalization;
using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.Scenario.Tests.Base;

public sealed class BuildingTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    private static User Mine => App.Instance.mine;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_depots_box_comes_when_its_timer_runs_out_and_the_timer_starts_again()
    {
        var now = Util.ServerTime.GetUnixTime();
        var duration = Variables.Instance.To<int>("SupplyDepotDuration");
        // The start is set back so that the timer ends ten seconds from now: with a duration of
        // 3600 it would have begun 3590 seconds ago.
        game.RelaunchWith(status => status.Progress["SupplyDepot"] = new("SupplyDepot", now + 10 - duration, duration));
        Assert.False(game.IsShown("SupplyBubble"));
        PanTo(-21f);
        game.RunSeconds(1.5);
        Assert.Equal((true, false), (game.IsShown("SupplyTimer"), game.IsShown("SupplyBubble")));
        // Only the length is checked, as the exact second depends on how long the relaunch and the
        // panning took.
        Assert.InRange(game.TextOf("SupplyTimer").Length, 2, 8);

        // The time is told beside the box that it waits for.
        Assert.Equal("ui_icon_supply", game.Find("SupplyTimer/Icon").Require<Picture>().Sprite?.Name);
        game.Screenshot("base-depot-waiting");

        // Part of the ten seconds is already gone, so ten more are sure to pass the end.
        game.RunSeconds(10);
        Assert.Equal((false, true), (game.IsShown("SupplyTimer"), game.IsShown("SupplyBubble")));
        game.Screenshot("base-depot-ready");

        game.Click("SupplyBubble");
        game.WaitForReplies();
        Assert.False(game.IsShown("SupplyBubble"));
        OpenBox("base-depot-box");
        game.AssertAgreesWithServer();

        game.RunSeconds(1.5);
        // The new timer has the full duration again, not the remainder that the test began with.
        Assert.Equal(duration, Mine.GetProgress().Get("SupplyDepot")!.duration);
        Assert.Equal((true, false), (game.IsShown("SupplyTimer"), game.IsShown("SupplyBubble")));
        game.Screenshot("base-depot-again");
    }

    [Fact]
    public void The_theaters_box_follows_an_advert_and_then_the_bubble_waits_dimmed()
    {
        game.RunSeconds(1.5);
        // The same component is looked at again after the advert, so the change of its state is
        // seen on one bubble.
        var bubble = game.Find("TheaterBubble").Require<ResourceBubble>();
        Assert.Equal((true, false), (bubble.activated, game.IsShown("TheaterBubble/TimerBubble")));
        Assert.Equal("Free box", game.TextOf("TheaterBubble/TextFree"));

        game.Click("TheaterBubble");
        game.WaitForReplies();
        Assert.True(game.IsShown("DialogAdvert"));
        // The advert closes itself within this time. The reply that follows brings the box, and
        // OpenBox fails at once if its dialog is not up.
        game.RunSeconds(3.5);
        game.WaitForReplies();
        game.RunSeconds(0.5);
        OpenBox("base-theater-box");
        game.AssertAgreesWithServer();

        game.RunSeconds(1.5);
        Assert.Equal((false, true), (bubble.activated, game.IsShown("TheaterBubble/TimerBubble")));
        // Dimming is an opacity of 0.6; the tolerance only allows for rounding.
        Assert.Equal(0.6f, bubble.imageBubble.Color.A, 0.01f);
        Assert.Contains("m", game.TextOf("TheaterBubble/TimerBubble"));
        game.Screenshot("base-theater-cooling");

        // A dimmed bubble takes no taps.
        game.Click("TheaterBubble");
        game.WaitForReplies();
        Assert.False(game.IsShown("DialogAdvert"));
    }

    [Fact]
    public void Without_an_advert_the_theater_says_that_one_is_on_its_way_and_a_tap_does_nothing()
    {
        // Switched off in the running game, so the bubble must follow without a relaunch.
        UI.Instance.features["ads-enabled"] = false;
        game.RunSeconds(1.5);
        Assert.Equal(L.Get("Wait AD"), game.TextOf("TheaterBubble/TimerBubble"));

        game.Click("TheaterBubble");
        game.RunSeconds(1.5);
        Assert.False(game.IsShown("DialogAdvert"));
        // The missing dialog alone would not prove that the tap was ignored; the server must not
        // have been asked either.
        Assert.DoesNotContain("/command/receive-supply-ad-cooltime", game.Server.Requested);
        Assert.True(game.IsShown("TheaterBubble"));
    }

    [Fact]
    public void The_laboratory_counts_the_upgrades_and_shows_a_running_production_beside_them()
    {
        PanTo(-15f);
        game.RunSeconds(1.5);
        // The expected number comes from the player's document and is written without regard to
        // the machine's culture.
        Assert.Equal(Mine.GetUpgradableItemCount().ToString(CultureInfo.InvariantCulture), game.TextOf("LaboratoryBubble"));
        Assert.False(game.IsShown("LaboratoryProgressBubble"));
        // Kept for the comparison below: with a production running, the two bubbles must stand on
        // either side of this place. If it were 100, a pair at 80 and 120 would pass, and a pair
        // at 100 and 140 just as well.
        var alone = game.Find("LaboratoryBubble").Position.X;
        game.Click("LaboratoryBubble");
        Assert.True(UI.Instance.dialogUpgrade.Object.Active);
        game.RunSeconds(0.5);
        game.Screenshot("base-laboratory-list");
        Dialog.HideAll();

        // The production of 600 seconds starts now, so by the time the bubble is read a little
        // less than ten minutes are left and the text begins with "9m".
        var now = Util.ServerTime.GetUnixTime();
        game.RelaunchWith(status => status.Progress["UpgradePointProduction"] =
            new("UpgradePointProduction", now, 600, new ProgressItem.Production("Frame2x4", 5)));
        PanTo(-15f);
        game.RunSeconds(1.5);
        var (upgrade, progress) = (game.Find("LaboratoryBubble"), game.Find("LaboratoryProgressBubble"));
        Assert.InRange(progress.Position.X - upgrade.Position.X, 1f, float.MaxValue);
        Assert.InRange(alone, upgrade.Position.X, progress.Position.X);
        Assert.StartsWith("9m", game.TextOf("LaboratoryProgressBubble"));
        game.Screenshot("base-laboratory-production");

        // This bubble leads straight to the class being produced, whereas the other one opened the
        // list.
        game.Click("LaboratoryProgressBubble");
        Assert.True(UI.Instance.dialogUpgradeDetail.Object.Active);
        Assert.Equal(Block.GetClassName("Frame2x4"), game.TextOf("DialogUpgradeDetail/TextTitle"));
        game.RunSeconds(0.5);
        game.Screenshot("base-laboratory-detail");
    }

    [Fact]
    public void Without_points_to_spend_the_laboratory_shows_its_dim_flask_alone_and_the_tutorial_hides_it()
    {
        game.RelaunchWith(status =>
        {
            // The keys are copied first, because the loop writes to the dictionary that it walks
            // through.
            foreach (var key in status.Inventory.Keys.ToList())
                status.Inventory[key] = status.Inventory[key] with { UpgradePoint = 0 };
        });
        game.RunSeconds(1.5);
        var bubble = game.Find("LaboratoryBubble").Require<ResourceBubbleBig>();
        // With nothing to upgrade the number is hidden altogether, rather than shown as a zero.
        Assert.Equal(
            ("ui_icon_laboratory_disable", false),
            (bubble.imageResource.Sprite?.Name, bubble.textCount.Object.Active));

        // Only the tutorial's lesson on upgrades shows the laboratory's bubble.
        foreach (var (phase, shown) in new[]
        {
            (TutorialManager.Progress.BaseAssemble, false), (TutorialManager.Progress.BlockUpgrade, true),
            (TutorialManager.Progress.AlmostDone, false), (TutorialManager.Progress.Done, true),
        })
        {
            // The phases change in one running game, so the bubble has to appear and disappear
            // again in turn; two frames are enough for it to follow.
            TutorialManager.Instance.SetPhase(phase);
            game.RunFrames(2);
            Assert.True(game.IsShown("LaboratoryBubble") == shown, phase.ToString());
        }
    }

    [Fact]
    public void Panning_across_the_base_shows_an_arrow_at_the_edge_beyond_which_a_building_lies()
    {
        // At the start the camera stands to the right of the depot, which is why only the left
        // arrow shows.
        game.RunSeconds(3.5);
        Assert.Equal((true, false), (game.IsShown("arrow_left"), game.IsShown("arrow_right")));
        Assert.All(
            ["TheaterInformation", "GoldMineInformation", "LaboratoryInformation"],
            name => Assert.True(game.IsShown(name), name));

        // From the depot the stall is still in view, but the theater is not.
        PanTo(-20f);
        game.RunSeconds(1);
        Assert.Equal((false, true), (game.IsShown("arrow_left"), game.IsShown("arrow_right")));
        Assert.True(game.IsShown("MarketBubble") && game.IsShown("ShareBubble"));
        game.Screenshot("base-shortcuts");

        // Only the buildings report, and only to their own entries.
        var reported = UI.Instance.fortressScreen.Arrows.shortcuts.ToArray();
        // The indexes just outside the array, -1 and its length of 7, must be ignored: no
        // exception, and no entry changed from the copy taken before.
        UI.Instance.fortressScreen.Arrows.SetShortcutPos(-1, 9999f, Vector3.Zero);
        UI.Instance.fortressScreen.Arrows.SetShortcutPos(reported.Length, 9999f, Vector3.Zero);
        Assert.Equal(reported, UI.Instance.fortressScreen.Arrows.shortcuts);

        // Nor does a tap on an entry that is not there move the camera.
        var camera = Camera.Main.Object.Position;
        // Index 2 lies within the array, but no building has reported to it and its position is
        // still 0. Following it would take the camera from -20 to 0, so being in range is not
        // enough for a tap to count.
        foreach (var idx in (int[])[-1, 2, reported.Length])
            UI.Instance.fortressScreen.Arrows.TapShortCut(idx);
        game.RunSeconds(0.6);
        Assert.Equal(camera, Camera.Main.Object.Position);
        Assert.Equal((7, 0f, 0f), (reported.Length, reported[0].xPosition, reported[2].xPosition));

        // The stall's two doors open the market on the offer and on the own list.
        foreach (var (bubble, title) in new[] { ("MarketBubble", "Market"), ("ShareBubble", "Share") })
        {
            game.Click(bubble);
            game.WaitForReplies();

            // Then the rows ask for their share counts.
            game.RunSeconds(0.3);
            game.WaitForReplies();
            Assert.Equal((1, title), (Dialog.GetVisibleCount(), game.TextOf("DialogMarket/TextTitle")));
            game.Click("DialogMarket/ButtonClose");
        }

        var bubbles = UI.Instance.ResourceBubbles.Children.ToArray().Length;
        game.Click("ButtonHangar");
        game.WaitForHangar();
        // None of the base's bubbles, timers, arrows or name plates may linger over the hangar.
        Assert.False(game.IsShown("arrow_right") || game.IsShown("MarketBubble") || game.IsShown("SupplyTimer"));
        Assert.False(game.IsShown("TheaterInformation"));

        // Back at the base the buildings come out of the pool with the bubbles that they made before.
        game.Click("ButtonExit");
        game.WaitForBase();
        game.RunSeconds(1.5);
        Assert.True(game.IsShown("TheaterBubble") && game.IsShown("SupplyTimer") && game.IsShown("TheaterInformation"));
        Assert.Equal(bubbles, UI.Instance.ResourceBubbles.Children.ToArray().Length);
    }

    private void PanTo(float x) => game.PanTo(x);

    /// <summary>Reveals a box's things click by click; the last button closes it.</summary>
    private void OpenBox(string screenshot)
    {
        // The caller must have waited for the reply that brings the box. This also ensures that
        // the loop runs at least once and that a last button exists below.
        Assert.True(UI.Instance.dialogBox.Object.Active);
        game.RunSeconds(0.3);
        game.Screenshot(screenshot);
        var buttons = new List<string>();
        for (var taps = 0; taps < 12 && UI.Instance.dialogBox.Object.Active; taps++)
        {
            // The text is read before the click, as the click moves on to the next thing. Three
            // taps would give "Next Item", "Next Item", "Close Box".
            buttons.Add(game.TextOf("rewardBox/ButtonClose/Text"));
            game.Click("rewardBox/ButtonClose");
            game.RunSeconds(0.4);
        }

        // The loop also ends after twelve taps, and a dialog still open then fails here.
        Assert.False(UI.Instance.dialogBox.Object.Active);
        Assert.Equal(L.Get("Close Box"), buttons[^1]);
        Assert.All(buttons[..^1], text => Assert.Equal("Next Item", text));
    }
}
