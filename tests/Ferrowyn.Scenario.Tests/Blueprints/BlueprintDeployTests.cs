/*
 * Plays the blueprint panel of the hangar through clicks and menu entries, from buying a market
 * row to watching the copy's blocks arrive in the current slot. The checks compare what the screen
 * says with the player's gold, gems and held blueprints, and with the requests that reached the
 * server. A flight has to be started by BuyAndDeployTheFirstMarketRow before
 * SkipTheRestOfTheFlight can cut it short. Tests that need other funds relaunch the game and must
 * then open the hangar again.
 */
using System.Globalization;
using Ferrowyn.Game.Blueprints;

namespace Ferrowyn.Scenario.Tests.Blueprints;

/// <summary>Buying a market blueprint from its row, and deploying a held one into the hangar.</summary>
public sealed class BlueprintDeployTests : IDisposable
{
    /// <summary>
    /// Both the cost in gold and the text of the menu entry that buys, so it serves to choose the
    /// entry as well as to expect it.
    /// </summary>
    private const string Price = "300";
    /// <summary>
    /// Forged as the server's answer to a buy or a deploy, to see that a refusal changes nothing.
    /// </summary>
    private const string Refusal = """{"result":1,"message":"not today"}""";

    /// <summary>How long a deploy is watched, a part of its flight.</summary>
    private const int FlightFrames = 90;

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so purchases in one test
    /// do not reach another.
    /// </summary>
    private readonly GameDriver game = GameDriver.InHangar();

    private static DialogBlueprintMarket Panel => UI.Instance.dialogBlueprintMarket!;

    /// <summary>
    /// Asked for anew at each use, so counts taken during a flight or after a reload follow the
    /// blocks of that moment.
    /// </summary>
    private static List<Block> Design => BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot);

    private static int Gold => App.Instance.mine.Get(Resource.Type.Gold);

    private static User.Blueprints Held => App.Instance.mine.GetBlueprints();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_market_blueprint_bought_for_gold_is_held_as_a_copy_and_its_deploy_is_asked_about()
    {
        game.PickBlueprintTab(GameDriver.MarketTab);
        var row = game.BlueprintRows[0];
        // The price stands where a row whose blueprint is already held offers to deploy it.
        Assert.Equal([L.Get("Blueprint Info"), L.Get("Battle Test"), Price], game.OpenBlueprintMenu(row));
        game.Screenshot("blueprint-menu-market");

        game.ChooseMenuEntry(Price);
        game.WaitForReplies();
        Assert.Equal(L.Get("Toast:Download completed"), game.TextOf("Toast"));
        Assert.Equal(
            L.Get("Download completed.") + "\n" + L.Get("Do you want to deploy it now?"),
            game.TextOf("DialogQuestion/TextMessage"));
        // The player starts with 500 gold and pays 300.
        Assert.Equal(200, Gold);
        game.AssertAgreesWithServer();
        var copy = Assert.Single(App.Instance.mine.GetBlueprints());
        Assert.Equal((row.Part<Label>("TextName").PlainText, -1), (copy.name, copy.access));
    }

    [Fact]
    public void A_bought_blueprint_flies_in_part_by_part_each_under_the_finger_that_shows_where_it_goes()
    {
        BuyAndDeployTheFirstMarketRow();
        Assert.False(Panel.visible);
        List<int> arrived = [];
        var fingerFrames = 0;
        for (var frame = 0; frame < FlightFrames; frame++)
        {
            game.RunFrames();
            // Blocks still to come are in the design but inactive, so counting the active ones
            // tells how many have arrived.
            arrived.Add(Design.Count(static block => block.Object.Active));
            // The picture is taken on the 31st frame that shows the finger. The later check for
            // more than 30 such frames therefore also proves that it was taken.
            if (UI.Instance.designScreen.Taps.tapRight.Object.Active && fingerFrames++ == 30)
                game.Screenshot("blueprint-deploy-flying");
        }

        Assert.True(fingerFrames > 30, "a finger leads the parts");
        // A list equal to its sorted self never falls, so no block that has arrived disappears
        // again.
        Assert.Equal(arrived.Order(), arrived);
        // The lower bound asks for visible progress. The upper one fails if the blocks all arrive
        // one by one within the watched frames, which would leave no flight to skip.
        Assert.InRange(arrived.Distinct().Count(), 3, Design.Count - 1);
        // Pairs each frame with the next: 3, 3, 4 gives steps of 0 and 1, while two blocks
        // arriving in one frame would give 2 and fail.
        Assert.All(arrived.Zip(arrived.Skip(1)), step => Assert.InRange(step.Second - step.First, 0, 1));
    }

    [Fact]
    public void A_skipped_flight_links_the_whole_blueprint_and_the_panel_comes_back_as_it_was()
    {
        var (row, rows) = BuyAndDeployTheFirstMarketRow();
        SkipTheRestOfTheFlight();
        game.Screenshot("blueprint-deployed");
        // Being active is not enough: a block that was placed but joined to nothing would fail
        // here.
        Assert.All(Design, block => Assert.True(block.Object.Active && block.links.Exists(static link => link.Connected is not null)));
        Assert.Equal((true, GameDriver.MarketTab), (Panel.visible, Panel.tabMarket.current));
        // These rows were read before the buy, so the panel must return with the same rows in the
        // same order.
        Assert.Equal(rows, game.BlueprintRows);
        Assert.Equal([L.Get("Blueprint Info"), L.Get("Battle Test"), L.Get("Deploy")], game.OpenBlueprintMenu(row));
        game.Press(Key.Escape);
    }

    [Fact]
    public void A_deployed_blueprint_comes_back_from_the_server_with_every_link_that_flew_in()
    {
        BuyAndDeployTheFirstMarketRow();
        SkipTheRestOfTheFlight();
        // Counted before leaving for the base, because the design is loaded again when the hangar
        // is next opened.
        var linked = LinkCount();
        game.Click("DialogBlueprintMarket/ButtonClose");
        game.RunSeconds(0.5);
        game.Click("ButtonExit");
        game.WaitForBase();
        game.Click("ButtonHangar");
        game.WaitForHangar();
        Assert.Equal(linked, LinkCount());
    }

    [Fact]
    public void A_full_list_refuses_the_download_with_the_limit_and_sends_nothing()
    {
        // Ten is the limit named in the toast below, so the list is full before the market is
        // tried.
        game.HoldSeededBlueprints(10, which: static bp => (int)bp["level"]! > 1);

        // The own list scrolls down to its last row.
        game.PickBlueprintTab(GameDriver.OwnBlueprintTab);
        var last = game.BlueprintRows[^1];
        game.TurnWheel(game.PointOn(game.BlueprintRows[0]), -20f);
        game.RunSeconds(1);
        game.Screenshot("blueprint-panel-scrolled");
        game.OpenBlueprintMenu(last);
        game.Press(Key.Escape);

        game.PickBlueprintTab(GameDriver.MarketTab);
        game.OpenBlueprintMenu(game.BlueprintRows[0]);
        game.ChooseMenuEntry(Price);

        Assert.Equal(L.Format("Toast:Max {0} Blueprints Exceeded", 10), game.TextOf("Toast"));
        // The toast alone could also follow a refusal by the server. This shows that the limit was
        // applied before anything was sent.
        Assert.DoesNotContain("/blueprint/buy", game.Server.Requested);
        Assert.Equal((500, 10), (Gold, Held.Count));

        // Removing one makes room again.
        game.PickBlueprintTab(GameDriver.OwnBlueprintTab);
        game.TurnWheel(game.PointOn(Panel.Object.Part("Scroll View")), 20f);
        game.RunSeconds(1);
        game.OpenBlueprintMenu(game.BlueprintRows[0]);
        game.ChooseMenuEntry(L.Get("Remove"));
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForReplies();
        Assert.Equal(9, Held.Count);

        // A deploy question answered with Cancel keeps the copy, and the row offers to deploy it.
        game.PickBlueprintTab(GameDriver.MarketTab);
        var row = game.BlueprintRows[0];
        game.OpenBlueprintMenu(row);
        game.ChooseMenuEntry(Price);
        game.WaitForReplies();
        Assert.Equal(L.Get("Confirm"), game.TextOf("DialogQuestion/TextTitle"));
        game.Click("DialogQuestion/ButtonCancel");
        game.RunSeconds(0.3);
        // The list is back at ten with the new copy at its end, and the gold is spent although the
        // deploy was declined.
        Assert.Equal((10, row.Part<Label>("TextName").PlainText, 200), (Held.Count, Held[^1].name, Gold));
        Assert.Equal([L.Get("Blueprint Info"), L.Get("Battle Test"), L.Get("Deploy")], game.OpenBlueprintMenu(row));
        Assert.DoesNotContain("/blueprint/deploy", game.Server.Requested);
    }

    [Fact]
    public void A_refused_buy_keeps_the_price_and_a_copy_bought_in_the_information_turns_it_into_deploy()
    {
        // Gold is plentiful here, so a failed buy can only come from the forged refusal.
        game.RelaunchWith(static status => status.Gold = 5000);
        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.PickBlueprintTab(GameDriver.MarketTab);
        game.Click("DropdownTime");
        game.RunSeconds(0.3);
        game.Click(L.Get("All"));
        game.WaitForReplies();
        game.RunSeconds(0.5);
        // Taken only after the list has answered the new time filter, so that both rows belong to
        // the list now shown.
        var (refused, bought) = (game.BlueprintRows[0], game.BlueprintRows[1]);
        // The second buy below succeeds with no further setup, so the forged answer has to be used
        // up by the first.
        game.Server.ForgeReply("/blueprint/buy", _ => Refusal);
        game.OpenBlueprintMenu(refused);
        game.ChooseMenuEntry(Price);
        game.WaitForReplies();
        Assert.Equal(L.Get("Internal error"), game.TextOf("Toast"));
        Assert.Equal((false, 5000, 0), (game.IsShown("DialogQuestion"), Gold, Held.Count));
        Assert.Contains(Price, game.OpenBlueprintMenu(refused));
        game.Press(Key.Escape);

        game.OpenBlueprintMenu(bought);
        game.ChooseMenuEntry(L.Get("Blueprint Info"));
        game.WaitForReplies();
        game.Screenshot("blueprint-information-from-row");
        game.Click("DialogBlueprintInfo/ButtonDownload");
        game.WaitForReplies();
        // Comparing identifiers shows that the right blueprint was bought, and the single entry
        // shows that the refused one left nothing behind.
        Assert.Equal(bought.Require<ItemBlueprint>().bpuid, Assert.Single(Held).bpuid);
        game.Click("DialogBlueprintInfo/ButtonClose");
        game.RunSeconds(0.3);
        // The row's own menu was not used for this buy, so it has to notice a copy that came
        // through the dialog.
        Assert.Equal([L.Get("Blueprint Info"), L.Get("Battle Test"), L.Get("Deploy")], game.OpenBlueprintMenu(bought));
        game.Screenshot("blueprint-menu-bought-in-information");
    }

    [Fact]
    public void Gems_make_up_for_missing_gold_and_without_enough_of_them_nothing_is_sent()
    {
        // The price is 200 gold short and there are no gems to cover it.
        game.RelaunchWith(static status => (status.Gold, status.Gem) = (100, 0));
        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.PickBlueprintTab(GameDriver.MarketTab);
        game.OpenBlueprintMenu(game.BlueprintRows[0]);
        game.ChooseMenuEntry(Price);
        Assert.True(game.IsShown("DialogCost"));
        // Accepting the cost without enough gems closes that dialog and raises a question, which
        // is cancelled below.
        game.Click("DialogCost/ButtonOK");
        game.RunSeconds(0.5);
        game.Screenshot("blueprint-buy-too-few-gems");
        Assert.False(game.IsShown("DialogCost"));
        game.Click("DialogQuestion/ButtonCancel");
        game.RunSeconds(0.5);
        Assert.DoesNotContain("/blueprint/buy", game.Server.Requested);
        Assert.Equal((100, 0, 0), (Gold, App.Instance.mine.Get(Resource.Type.Gem), Held.Count));

        game.RelaunchWith(static status => (status.Gold, status.Gem) = (100, 50));
        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.PickBlueprintTab(GameDriver.MarketTab);
        game.OpenBlueprintMenu(game.BlueprintRows[0]);
        game.ChooseMenuEntry(Price);
        game.Screenshot("blueprint-buy-gem-top-up");
        // Read from the dialog, so the check below holds the charge to what the player was shown
        // and not to a fixed exchange rate.
        var gems = int.Parse(game.TextOf("DialogCost/TextCost"), CultureInfo.InvariantCulture);
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        // The 100 gold goes first, down to zero, and the gems pay for the missing 200.
        Assert.Equal((0, 50 - gems, 1), (Gold, App.Instance.mine.Get(Resource.Type.Gem), Held.Count));
        game.AssertAgreesWithServer();
        Assert.Equal(L.Get("Confirm"), game.TextOf("DialogQuestion/TextTitle"));
    }

    [Fact]
    public void A_design_beyond_the_players_level_names_the_blocks_left_out_and_builds_the_rest()
    {
        var held = game.HoldSeededBlueprints(1, which: static bp => (int)bp["level"]! >= 15)[0];
        game.PickBlueprintTab(GameDriver.OwnBlueprintTab);
        var row = game.BlueprintRow((string)held["name"]!);

        // A copy is never shared, even one that the player's own design was bought from.
        App.Instance.mine.GetBlueprints()[0].uid = Api.Instance.uid;
        Assert.Equal(
            [L.Get("Blueprint Info"), L.Get("Battle Test"), L.Get("Deploy"), L.Get("Remove")],
            game.OpenBlueprintMenu(row));
        game.Screenshot("blueprint-menu-copy");

        // A refused deploy leaves the design as it was.
        var before = Design.Count;
        game.Server.ForgeReply("/blueprint/deploy", _ => Refusal);
        game.ChooseMenuEntry(L.Get("Deploy"));
        game.WaitForReplies();
        Assert.Equal(L.Get("Could not deploy the blueprint. Try again later."), game.TextOf("Toast"));
        Assert.Equal((before, true), (Design.Count, Panel.visible));

        game.OpenBlueprintMenu(row);
        game.ChooseMenuEntry(L.Get("Deploy"));
        game.WaitForReplies();
        // The message can come some frames after the reply, so waiting for replies alone is not
        // enough.
        game.RunUntil(() => game.IsShown("DialogMessage"));
        Assert.Equal(L.Get("Unavailable Blocks"), game.TextOf("DialogMessage/TextTitle"));
        var message = game.TextOf("DialogMessage/TextMessage");
        game.Screenshot("blueprint-unavailable-blocks");
        // The message begins and ends with a line break, so the first and last pieces are empty
        // and are cut off: "\nA\nB\n" leaves A and B.
        string[] named = message.Split('\n')[1..^1];
        Assert.StartsWith("\n", message);
        Assert.EndsWith("\n", message);
        Assert.NotEmpty(named);

        game.Click("DialogMessage/ButtonOK");
        game.Screenshot("blueprint-unavailable-blocks-building");
        game.Click("UIBlockerSkippable/ButtonSkip");
        game.RunSeconds(0.5);
        Assert.NotEmpty(Design);
        // The message lists display names, so each block's class is turned into its name before
        // the two are compared.
        Assert.DoesNotContain(Design, block => named.Contains(Block.GetClassName(block.info.ClassID)));
        Assert.True(Panel.visible);
    }

    /// <summary>Buys the market's first row for gold and deploys it at once, as its question offers.</summary>
    /// <returns>The row, and the rows of the market before the buy.</returns>
    private (SceneObject Row, IReadOnlyList<SceneObject> Rows) BuyAndDeployTheFirstMarketRow()
    {
        game.PickBlueprintTab(GameDriver.MarketTab);
        // Both are read before the buy, so a caller can tell whether the panel later shows the
        // same rows.
        var (row, rows) = (game.BlueprintRows[0], game.BlueprintRows);
        game.OpenBlueprintMenu(row);
        game.ChooseMenuEntry(Price);
        game.WaitForReplies();
        game.Click("DialogQuestion/ButtonOK");
        // The test for a message below looks just once, so it must wait until the deploy has put
        // up its blocker.
        game.RunUntil(() => UI.Instance.blockerSkippable.Object.Active);

        // The starter kit may lack some of its classes, which are named first; another test shows that.
        if (game.IsShown("DialogMessage"))
            game.Click("DialogMessage/ButtonOK");

        return (row, rows);
    }

    /// <summary>Lets a part of the blueprint fly in, and skips the rest.</summary>
    private void SkipTheRestOfTheFlight()
    {
        // Skipping after some frames leaves some blocks landed and others on their way, so the
        // skip has to finish a flight that is half done.
        game.RunFrames(FlightFrames);
        game.Click("UIBlockerSkippable/ButtonSkip");
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// Counts joined link points and not blocks, so a lost joint shows even when all the blocks are
    /// there.
    /// </summary>
    private static int LinkCount() => Design.Sum(static block => block.links.Count(static link => link.Connected is not null));
}
