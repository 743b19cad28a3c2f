/*
 * Follows the production of upgrade points from start to collection, with its finish by gems, by
 * advert or by time, and with replies that refuse it. Most tests relaunch the game with an edited
 * status, open a class's detail through OpenDetail and press the buttons there. Requests are
 * answered only after WaitForReplies, so it comes before a check of their outcome. Where client
 * and server should match at the end, AssertAgreesWithServer compares them; the refusal tests
 * check that what was taken came back.
 */
namespace Ferrowyn.Scenario.Tests.Economy;

// Past the first scenario, which goes through the laboratory, the detail is reached from the upgrade list.
public sealed class PointProductionTests : IDisposable
{
    /// <summary>
    /// Prefix for paths into the detail dialog, for parts whose bare name could be found elsewhere
    /// too.
    /// </summary>
    private const string Detail = "DialogUpgradeDetail";

    /// <summary>Where the laboratory stands on the base.</summary>
    private const float LaboratoryX = -15f;

    private readonly GameDriver game = GameDriver.AtBase();

    private static User Mine => App.Instance.mine;

    public void Dispose() => game.Dispose();

    [Fact]
    public void From_the_laboratory_a_production_counts_down_in_its_own_bubble_and_leads_back_to_its_class()
    {
        // The class starts with no upgrade points, so the upgrade further down can be paid only
        // from what this production yields.
        game.RelaunchWith(status =>
            status.Inventory["Frame2x4"] = status.Inventory["Frame2x4"] with { UpgradePoint = 0 });
        // The bubble is clicked on the screen, so the laboratory has to be in view first.
        game.PanTo(LaboratoryX);
        game.RunSeconds(1.5);
        Assert.False(game.IsShown("LaboratoryProgressBubble"));
        OpenDetail("Frame2x4", fromLaboratory: true);
        game.Click("ButtonPointProduction");
        game.WaitForReplies();
        game.AssertAgreesWithServer();
        game.Click(Detail + "/ButtonClose");
        game.Click("DialogUpgrade/ButtonClose");
        // Both the detail and the list beneath it must be closed, so that the bubbles on the base
        // can be seen and clicked.
        Assert.Equal(0, Dialog.GetVisibleCount());

        // The second bubble stands beside the first and counts the production down.
        game.RunSeconds(1.5);
        // Some seconds have gone from the production's five minutes, so the text starts with 4m.
        Assert.StartsWith("4m", game.TextOf("LaboratoryProgressBubble"));
        var shown = game.TextOf("LaboratoryProgressBubble");
        game.RunSeconds(2);
        // Two seconds later the text must differ, which shows that the bubble counts and does not
        // just keep its first value.
        Assert.NotEqual(shown, game.TextOf("LaboratoryProgressBubble"));
        Assert.True(game.Find("LaboratoryBubble").Position.X < game.Find("LaboratoryProgressBubble").Position.X);
        game.Screenshot("laboratory-production-bubble");

        game.Click("LaboratoryProgressBubble");
        game.RunSeconds(0.5);
        Assert.Equal(Block.GetClassName("Frame2x4"), game.TextOf(Detail + "/TextTitle"));
        game.Click("GroupProgress/ButtonComplete");
        // Read while the cost dialog is still open, so the gem is not yet taken and the difference
        // below is exactly the price of 1.
        var gems = Mine.Get(Resource.Type.Gem);
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        game.RunSeconds(0.6);
        Assert.Equal(gems - 1, Mine.Get(Resource.Type.Gem));
        TakeBox();
        game.AssertAgreesWithServer();

        // Kept from before the upgrade, so that a changed number proves the open detail was
        // refreshed.
        var hp = game.TextOf(Detail + "/Panel1/UpgradeDetailPackage/Number");
        game.Click(Detail + "/ButtonUpgrade");
        game.WaitForReplies();
        game.RunSeconds(0.3);
        Assert.Equal($"{Block.GetClassName("Frame2x4")} {L.Get("Level")} 2", game.TextOf("Toast"));
        Assert.Equal("2", game.TextOf(Detail + "/TextLevel"));
        Assert.NotEqual(hp, game.TextOf(Detail + "/Panel1/UpgradeDetailPackage/Number"));
        game.Screenshot("laboratory-production-upgraded");
        game.AssertAgreesWithServer();

        // The bubble opened the detail alone. With the production over, the upgrades' bubble stands alone again.
        game.Click(Detail + "/ButtonClose");
        Assert.Equal(0, Dialog.GetVisibleCount());
        game.RunSeconds(1.5);
        Assert.False(game.IsShown("LaboratoryProgressBubble"));
        game.Screenshot("laboratory-after-production");
    }

    [Fact]
    public void Another_class_waits_for_the_running_production_which_also_ends_by_itself()
    {
        // Frame2x4 is the class whose production runs first, and Wheel2 the one that has to wait
        // for it.
        game.RelaunchWith(status =>
        {
            status.Inventory["Frame2x4"] = status.Inventory["Frame2x4"] with { UpgradePoint = 0 };
            status.Inventory["Wheel2"] = new(Unlocked: 1, Level: 4);
        });
        OpenDetail("Frame2x4");
        game.Click("ButtonPointProduction");
        game.WaitForReplies();
        game.Click(Detail + "/ButtonClose");

        // Opening the wheel's detail asks first to finish the frame's production, then starts the wheel's.
        OpenDetail("Wheel2");
        // The button stays enabled although another class is in production. Pressing it brings up
        // the cost dialog, which names the class that is running.
        Assert.True(game.Find("ButtonPointProduction").Require<Button>().Interactable);
        game.Click("ButtonPointProduction");
        Assert.Contains(Block.GetClassName("Frame2x4"), game.TextOf("DialogCost/TextDescription"));
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        game.RunSeconds(0.6);
        // The box holds the frame's points, because agreeing to the cost finishes the running
        // production before the new one starts.
        Assert.Equal(L.Fix(Block.GetClassName("Frame2x4")), game.TextOf("rewardBox/rewardItem/itemName"));
        TakeBox();
        Assert.True(game.IsShown("GroupProgress"));
        // The progress is kept under one key for all classes, so the class ID in its data tells
        // that the wheel's production has taken the frame's place.
        Assert.Equal("Wheel2", Mine.GetProgress().Get(User.Progress.keyUpgradePointProduction)!.data!.bcid);
        game.AssertAgreesWithServer();

        // An advert takes more than the time left, so the points come at once and at no cost.
        var gems = Mine.Get(Resource.Type.Gem);
        game.RunSeconds(1.2);
        // An advert takes off 900 seconds and less than 300 are left, so the button offers
        // completion and shows only the adverts left, 5 of 5.
        Assert.Equal(
            (L.Get("Complete Now"), "(5/5)"),
            (game.TextOf("ButtonSkip/Text"), game.TextOf("ButtonSkip/TextCost")));
        game.Screenshot("production-advert-offer");
        game.Click("ButtonSkip");
        WatchAdvert();
        game.RunSeconds(1.2);
        Assert.True(game.IsShown("rewardBox"));
        // The gems are unchanged and one advert is used up, from 5 to 4.
        Assert.Equal((gems, 4), (Mine.Get(Resource.Type.Gem), Mine.GetRemainedAds("ResearchDocumentSkip")));

        // Nothing was left to skip, so nothing is said of it.
        Assert.NotEqual(
            L.Format("You've watched a video and skipped {0}.", Util.Time.ConvertString(900)), game.TextOf("Toast"));
        TakeBox();
        game.AssertAgreesWithServer();

        // A production whose time runs out while the detail is open is collected by itself.
        game.Click("ButtonPointProduction");
        game.WaitForReplies();
        // One second more than the production's 300, with the detail left open and nothing
        // pressed. The wait after it lets the request that collects the points be answered.
        game.RunSeconds(301);
        game.WaitForReplies();
        game.RunSeconds(0.6);
        Assert.True(game.IsShown("rewardBox"));
        game.Screenshot("production-collected");
        TakeBox();
        // What stands after both of the wheel's productions, the one ended by the advert and the
        // one that ran out.
        Assert.Equal(4, Mine.GetInventory()["Wheel2"].upgradepoint);
        game.AssertAgreesWithServer();
    }

    [Fact]
    public void A_refused_start_gives_back_the_gold_and_gems_it_took()
    {
        // Five gold do not cover the price, so the start goes through the cost dialog and draws on
        // the gems as well. Both amounts must come back after the refusal.
        game.RelaunchWith(status =>
        {
            (status.Gold, status.Gem) = (5, 50);
            status.Inventory["Frame2x4"] = status.Inventory["Frame2x4"] with { UpgradePoint = 0 };
        });
        OpenDetail("Frame2x4");
        // This reply stands in for the server's own at that path. Its result of 1 makes the client
        // treat the start as refused.
        game.Server.ForgeReply("/command/start-upgrade-point-production", _ => """{"result":1,"message":"closed"}""");
        game.Click("ButtonPointProduction");
        Assert.True(game.IsShown("DialogCost"));
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        game.ExpectError("closed");

        Assert.Equal((5, 50), (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        Assert.Equal("Internal error", game.TextOf("DialogMessage/TextMessage"));
        // No record of the production may remain, or the client would show one that the server
        // never started.
        Assert.Null(Mine.GetProgress().Get(User.Progress.keyUpgradePointProduction, verbose: false));
        Assert.True(game.Find("ButtonPointProduction").Require<Button>().Interactable);
    }

    [Fact]
    public void A_refused_finish_gives_back_the_gems_and_is_not_asked_for_again_by_itself()
    {
        game.RelaunchWith(status =>
            status.Inventory["Frame2x4"] = status.Inventory["Frame2x4"] with { UpgradePoint = 0 });
        OpenDetail("Frame2x4");
        game.Click("ButtonPointProduction");
        game.WaitForReplies();

        // The production is gone, as when another device finished it.
        game.Server.Host.EditPlayer(Mine.GetUID(), player => player.Status.Progress.Remove("UpgradePointProduction"));
        // The client still believes the production is running, so it offers to finish it and takes
        // the gems before the server refuses.
        var gems = Mine.Get(Resource.Type.Gem);
        game.Click("GroupProgress/ButtonComplete");
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        game.ExpectError("No production is running.");
        Assert.Equal(gems, Mine.Get(Resource.Type.Gem));
        Assert.Equal("Internal error", game.TextOf("DialogMessage/TextMessage"));
        game.Click("DialogMessage/ButtonOK");

        // Long enough for the production to run out on the client, which is when an open detail
        // collects by itself. After the refusal it must not try.
        game.RunSeconds(305);
        game.WaitForReplies();
        // Single fails on none as well as on two, so the path must have been asked for exactly
        // once, by the press above.
        Assert.Single(game.Server.Requested, path => path == "/command/complete-upgrade-point-production");
        Assert.False(game.IsShown("DialogMessage"));
    }

    /// <summary>
    /// Half the duration is left in each case. Of 14400 seconds that is 7200, so an advert takes
    /// its full 900, shown as 15m. Of 1200 it is 600, less than 900, so the button completes at
    /// once and names no time. With no adverts left the button is hidden, though its labels are
    /// still filled in.
    /// </summary>
    [Theory]
    [InlineData(14400, 3, true, "Skip", "15m<size=25>(3/5)</size>")]
    [InlineData(1200, 3, true, "Complete Now", "<size=25>(3/5)</size>")]
    [InlineData(14400, 0, false, "Skip", "15m<size=25>(0/5)</size>")]
    public void A_running_production_shows_its_gauge_and_what_an_advert_would_take(
        int duration, int skips, bool isSkipShown, string action, string cost)
    {
        HalfwayThrough(duration, skips);

        // The amount is the one that the production was started with.
        Assert.Equal(L.Format("Upgrade Point Production +{0}", 7), game.TextOf("GroupProgress/TextProgressCount"));
        // Two decimals leave room for the few seconds that pass while the detail opens: two
        // seconds of 1200 move the gauge by less than 0.002.
        Assert.Equal(0.5f, game.Find("GroupProgress/Progress/Progress").Require<Picture>().Fill, 2);
        Assert.Equal(isSkipShown, game.IsShown("GroupProgress/ButtonSkip"));
        Assert.Equal((L.Get(action), cost), (SkipLabel("Text"), SkipLabel("TextCost")));
        if (duration > 10000 && isSkipShown)
            game.Screenshot("production-long");

        // The button may be hidden, so its labels are read as they are.
        string SkipLabel(string name) => game.Find(Detail + "/GroupProgress").Part("ButtonSkip").Part<Label>(name).Text;
    }

    [Fact]
    public void An_advert_takes_its_time_off_a_long_production_and_says_so()
    {
        HalfwayThrough(14400, 3);
        // Taken just before the press, so that the difference below holds the advert's time and
        // little else.
        var left = Mine.GetProgress().Get(User.Progress.keyUpgradePointProduction)!.GetRemained();
        game.Click("GroupProgress/ButtonSkip");
        WatchAdvert();

        Assert.Equal(L.Format("You've watched a video and skipped {0}.", Util.Time.ConvertString(900)), game.TextOf("Toast"));
        // The 900 seconds of the advert plus the time that passes while it is watched, about 3.5
        // seconds, for which the upper bound leaves room.
        Assert.InRange(left - Mine.GetProgress().Get(User.Progress.keyUpgradePointProduction)!.GetRemained(), 900, 905);
        Assert.Equal("15m<size=25>(2/5)</size>", game.Find("GroupProgress/ButtonSkip/TextCost").Require<Label>().Text);
        game.Screenshot("production-skipped");
        game.AssertAgreesWithServer();
    }

    /// <summary>Opens the chassis's detail halfway through a production of 7 points, as the server has it.</summary>
    private void HalfwayThrough(int duration, int skips)
    {
        // Counted back from the server's clock. For 14400 the start lies 7200 seconds ago, which
        // leaves another 7200.
        var start = Util.ServerTime.GetUnixTime() - duration / 2;
        game.RelaunchWith(status =>
        {
            status.Progress["UpgradePointProduction"] = new("UpgradePointProduction", start, duration, new("Frame2x4", 7));
            // The number stored is the adverts still left, not those used: 3 shows as (3/5).
            status.DailyCounters["ResearchDocumentSkip"] = new(start, skips);
        });
        OpenDetail("Frame2x4");
        game.RunSeconds(1.2);
    }

    /// <param name="fromLaboratory">Through the laboratory's bubble, which must be in view, rather than the list itself.</param>
    private void OpenDetail(string classID, bool fromLaboratory = false)
    {
        // Both ways end in the same upgrade list, and the search below does not depend on which
        // was taken.
        if (fromLaboratory)
            game.Click("LaboratoryBubble");
        else
            UI.Instance.dialogUpgrade.Show();

        game.RunSeconds(0.5);
        var name = Block.GetClassName(classID);
        // The tab that holds the class is not known beforehand, so each is opened in turn until an
        // active row shows the name. Inactive rows are passed over, as they are not part of the
        // tab in view.
        foreach (var tab in game.Find("DialogUpgrade/ScrollPanelCategory").Children)
        {
            game.Click(tab.Part("ButtonSelect"));
            SceneObject[] rows = [.. game.Find("DialogUpgrade/ScrollPanel").Children];
            if (rows.FirstOrDefault(row => row.Active && row.Part<Label>("TextName").Text == name) is { } row)
            {
                game.Click(row.Part("ButtonSelect"));
                game.RunSeconds(0.5);
                return;
            }
        }

        // Reached only when no tab has the row. Throwing here stops the test before it presses
        // buttons in a dialog that never opened.
        throw new InvalidOperationException("There is no row of " + classID);
    }


    /// <summary>Taps through the box until it closes.</summary>
    private void TakeBox()
    {
        // Eight taps at most, so a box that will not close ends in the failed check below and not
        // in an endless loop. With no box open the loop does nothing.
        for (var taps = 0; taps < 8 && UI.Instance.dialogBox.Object.Active; taps++)
        {
            game.Click("rewardBox/ButtonClose");
            game.RunSeconds(0.4);
        }

        Assert.False(UI.Instance.dialogBox.Object.Active);
    }

    private void WatchAdvert()
    {
        // The advert appears only once the pending replies are in. The run of 3.5 seconds lets it
        // play to its end, and the second wait lets the server answer what follows.
        game.WaitForReplies();
        Assert.True(game.IsShown("DialogAdvert"));
        game.RunSeconds(3.5);
        game.WaitForReplies();
    }
}
