/*
 * Runs several game sessions one after another against a single TestServer, whose accounts and
 * blueprints outlast each GameDriver. The journey's three stages depend on their order: the first
 * returns the author, the hash id, the block classes and the protected store, the second checks
 * the buyer's result against them, and the third starts from that store to be the author again.
 * Each stage disposes its game before the next begins, which matters because the helpers read the
 * static singletons of the running game. The other test stands alone and follows the stall's
 * pictures through the server's list of requests.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Ferrowyn.Game.Blueprints;

namespace Ferrowyn.Scenario.Tests.Blueprints;

/// <summary>
/// A blueprint's whole way between two players on one server: made and made public by its author, found by its hash
/// id, bought and deployed by another, and counted as a share when its author comes back.
/// </summary>
public sealed partial class BlueprintJourneyTests : IDisposable
{
    /// <summary>
    /// Both players' rows are looked up by this name, so it must be unique in each list.
    /// </summary>
    private const string Name = "Skirl Crab";
    /// <summary>
    /// Kept as text because it is compared with the label, and parsed only where the gold spent is
    /// worked out.
    /// </summary>
    private const string Price = "300";

    private readonly TestServer server = new();

    private static DialogBlueprintMarket Panel => UI.Instance.dialogBlueprintMarket!;

    /// <summary>
    /// Fetched anew at each use, so it follows the current slot and whatever deploying or deleting
    /// has changed.
    /// </summary>
    private static List<Block> Design => BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot);

    private static int Gold => App.Instance.mine.Get(Resource.Type.Gold);

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_blueprint_made_public_is_found_by_its_id_bought_and_deployed_by_another_and_counted_for_its_author()
    {
        var (author, bpuid, classes, store) = MakePublicBlueprint();
        BuyAndDeploy(author, bpuid, classes);
        SeeTheShareCounted(store, bpuid);
    }

    [Fact]
    public void The_stalls_pictures_come_at_once_on_reopening_and_a_missing_one_leaves_its_row_usable()
    {
        const string missing = "nosuchblueprint0";
        using var game = GameDriver.AtBase(shared: server);
        // The count of 1 limits the replacement to the first id in the reply. One row thus points
        // to a blueprint that has no picture, while the others keep their real ids.
        game.Server.ForgeReply("/command/refresh-market", static real =>
            FirstId().Replace(real, $"\"bpuid\":\"{missing}\"", 1));
        game.OpenStall("MarketBubble");
        game.Screenshot("journey-stall-pictures");

        var rows = game.MarketRows;
        var lost = game.MarketRow(missing);
        var found = rows.Where(row => row != lost).ToArray();
        // Assert.All passes on an empty collection, so without this the picture checks could
        // succeed with no rows at all.
        Assert.NotEmpty(found);
        Assert.Same(lost.Require<ItemBlueprint>().defaultPreview, lost.Part<Picture>("Images").Sprite);
        Assert.All(found, row => Assert.Equal(row.Require<ItemBlueprint>().bpuid + ".jpg", row.Part<Picture>("Images").Sprite?.Name));
        // A snapshot of the paths asked for so far, compared with a later one to show that
        // reopening fetched nothing again.
        var asked = PictureRequests(game);

        // Within the offer's time the same rows come back with their pictures in the first frames, fetched once.
        game.Click("DialogMarket/ButtonClose");
        game.Click("MarketBubble");
        game.RunFrames(2);
        Assert.All(found, row => Assert.Equal(row.Require<ItemBlueprint>().bpuid + ".jpg", row.Part<Picture>("Images").Sprite?.Name));
        game.WaitForReplies();
        // Leaves time for a late fetch to turn up in the server's list before the two snapshots
        // are compared.
        game.RunSeconds(3);
        // The missing picture is left out on both sides, so asking for it again does not count as
        // a failure.
        Assert.Equal(asked.Where(path => !path.Contains(missing, StringComparison.Ordinal)),
            PictureRequests(game).Where(path => !path.Contains(missing, StringComparison.Ordinal)));

        // The row without a picture still opens its information, which keeps the default picture.
        game.Click(game.MarketRow(missing).Part("ButtonSelect"));
        game.WaitForReplies();
        game.RunSeconds(0.4);
        game.Screenshot("journey-stall-missing-picture");
        Assert.Equal(
            (missing, "capture_blueprint"),
            (game.TextOf("DialogBlueprintInfo/TextUID"), game.Find("DialogBlueprintInfo/Image").Require<Picture>().Sprite?.Name));
        game.Click("DialogBlueprintInfo/ButtonClose");
        Assert.True(game.IsShown("DialogMarket"));
    }

    /// <summary>The author trims the starter design, keeps it as a blueprint and makes it public from its row.</summary>
    private ((string Uid, string Name) Author, string Bpuid, string[] Classes, IProtectedStore Store) MakePublicBlueprint()
    {
        using var game = GameDriver.AtBase(shared: server);
        var author = (App.Instance.mine.GetUID(), App.Instance.mine.GetUserName());
        game.Click("ButtonHangar");
        game.WaitForHangar();

        // Without its cannon the design differs from the one that every new player starts with.
        var cannon = BlockManager.Instance.blocks.First(static block => block.info.ClassID == "Cannon");
        // The click works on screen points, so the block's place in the world is first projected
        // through the main camera.
        game.ClickAt(Camera.Main.WorldToScreen(cannon.BoundsCenter + new Vector2(0.4f, 0f)));
        game.Click("SubMenu/ButtonTrash");
        game.WaitForReplies();
        // Taken after the deletion, as this is the design that the buyer must end up with.
        string[] classes = Classes();

        game.OpenOwnBlueprints();
        game.TapNewBlueprint();
        game.NameBlueprint(Name, "Low, wide and without a gun.");
        game.RunSeconds(0.5);
        game.Screenshot("journey-1-own-list");
        Assert.Equal([L.Get("NewBlueprint"), Name], game.OwnBlueprintNames);
        game.Click("DialogInventoryBlueprint/ButtonClose");

        game.PickBlueprintTab(GameDriver.OwnBlueprintTab);
        var row = game.BlueprintRow(Name);
        game.RunSeconds(3);
        var item = row.Require<ItemBlueprint>();
        // The row first has to leave its default preview; the name check then shows that the new
        // picture belongs to this blueprint.
        Assert.NotSame(item.defaultPreview, row.Part<Picture>("Images").Sprite);
        Assert.Equal(item.bpuid + ".jpg", row.Part<Picture>("Images").Sprite?.Name);
        game.Screenshot("journey-2-my-blueprint");

        game.OpenBlueprintMenu(row);
        game.ChooseMenuEntry(L.Get("Press to make public"));
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForReplies();
        Assert.Equal(L.Get("Public"), game.TextOf("Toast"));

        // The hash id to hand on is the one that its information shows.
        game.OpenBlueprintMenu(game.BlueprintRow(Name));
        game.ChooseMenuEntry(L.Get("Blueprint Info"));
        game.WaitForReplies();
        game.RunSeconds(0.4);
        game.Screenshot("journey-3-author-info");
        var bpuid = game.TextOf("DialogBlueprintInfo/TextUID");
        Assert.Equal((item.bpuid, "0"), (bpuid, game.TextOf("DialogBlueprintInfo/TextSharesCount")));
        // The store is handed out so that the last stage can start a new host with it and come
        // back as the author without signing up.
        return (author, bpuid, classes, game.Host.ProtectedStore);
    }

    /// <summary>Another player searches the id in the panel, buys it for gold and deploys it from his own tab.</summary>
    private void BuyAndDeploy((string Uid, string Name) author, string bpuid, string[] classes)
    {
        using var game = GameDriver.AtTitle(shared: server);
        game.SignUp("Brine");
        game.WaitForBase();
        Assert.NotEqual(author.Name, App.Instance.mine.GetUserName());
        game.Click("ButtonHangar");
        game.WaitForHangar();
        // The buyer's design must differ beforehand, or the equality after deploying would prove
        // nothing.
        Assert.NotEqual(classes, Classes());

        game.PickBlueprintTab(GameDriver.MarketTab);
        game.Click("DialogBlueprintMarket/ButtonSearch");
        game.Submit(bpuid);
        game.RunSeconds(0.4);
        game.Screenshot("journey-4-found");
        Assert.Equal(
            (Name, author.Name, Price),
            (game.TextOf("DialogBlueprintInfo/TextBlueprintName"), game.TextOf("DialogBlueprintInfo/TextUserName"),
                game.TextOf("DialogBlueprintInfo/ButtonDownload/Cost/TextCost")));

        // This device has never seen the picture, and fetches the author's.
        Assert.Equal(bpuid + ".jpg", game.Find("DialogBlueprintInfo/Image").Require<Picture>().Sprite?.Name);

        var offered = Figures(game);
        // Guards the later comparison of figures, which would also hold if the dialog showed
        // nothing but zeros both times.
        Assert.NotEqual(("0", "0", "0"), offered);
        var gold = Gold;
        game.Click("DialogBlueprintInfo/ButtonDownload");
        game.WaitForReplies();
        game.RunSeconds(0.4);
        game.Screenshot("journey-5-downloaded");
        Assert.Equal(gold - int.Parse(Price, CultureInfo.InvariantCulture), Gold);
        game.AssertAgreesWithServer();
        Assert.Equal(
            ("Downloaded", "1"),
            (game.TextOf("DialogBlueprintInfo/ButtonDownload"), game.TextOf("DialogBlueprintInfo/TextSharesCount")));
        // The buyer is a new player, so the copy has to be the only blueprint held.
        var copy = Assert.Single(App.Instance.mine.GetBlueprints());
        Assert.Equal((bpuid, -1), (copy.bpuid, copy.access));
        game.Click("DialogBlueprintInfo/ButtonClose");

        // A copy is never shared on, so its menu has no such entry; it keeps the figures that were offered.
        game.PickBlueprintTab(GameDriver.OwnBlueprintTab);
        Assert.Equal(
            [L.Get("Blueprint Info"), L.Get("Battle Test"), L.Get("Deploy"), L.Get("Remove")],
            game.OpenBlueprintMenu(game.BlueprintRow(Name)));
        game.ChooseMenuEntry(L.Get("Blueprint Info"));
        game.WaitForReplies();
        Assert.Equal((offered, "Downloaded"), (Figures(game), game.TextOf("DialogBlueprintInfo/ButtonDownload")));
        game.Click("DialogBlueprintInfo/ButtonClose");

        game.OpenBlueprintMenu(game.BlueprintRow(Name));
        game.ChooseMenuEntry(L.Get("Deploy"));
        game.WaitForReplies();
        // The skippable blocker is up while the parts arrive, so the counting starts only once it
        // is active.
        game.RunUntil(() => UI.Instance.blockerSkippable.Object.Active);
        Assert.False(game.IsShown("DialogMessage"), "the starter's classes are all unlocked");

        // The parts come one at a time, each under the hand that shows where it goes.
        List<int> arrived = [];
        var handFrames = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            game.RunFrames();
            arrived.Add(Design.Count(static block => block.Object.Active));
            var hand = UI.Instance.designScreen.Taps.tapRight.Object;
            // The increment comes last in the condition, so only frames with a clearly visible
            // hand are counted. The picture is taken when the count stood at 10 before the
            // increment, which is the eleventh such frame.
            if (hand.Active && hand.Require<Picture>().Color.A > 0.9f && handFrames++ == 10)
                game.Screenshot("journey-6-flying");
        }

        Assert.True(handFrames > 10, "a hand in sight leads the parts");
        // A list equal to its sorted self never falls: 1, 1, 2 passes and 2, 1 does not. No part
        // may vanish again once it has arrived.
        Assert.Equal(arrived.Order(), arrived);
        // If all the parts had landed within the 60 frames, the click on skip below would test
        // nothing.
        Assert.True(arrived[^1] < Design.Count, "the skip has something left to finish");

        game.Click("UIBlockerSkippable/ButtonSkip");
        game.RunSeconds(0.5);
        game.Screenshot("journey-7-deployed");
        Assert.Equal(classes, Classes());
        // Being visible is not enough: each block must also have at least one link connected to
        // another.
        Assert.All(Design, block => Assert.True(block.Object.Active && block.links.Exists(static link => link.Connected is not null)));
        Assert.True(Panel.visible);

        // Removing the copy takes only the buyer's; the author's stays public.
        game.OpenBlueprintMenu(game.BlueprintRow(Name));
        game.ChooseMenuEntry(L.Get("Remove"));
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForReplies();
        Assert.Empty(App.Instance.mine.GetBlueprints());
        Assert.Empty(game.BlueprintRows);
        // Access 1 is the public state, read from the author's record on the server and not from
        // the buyer's game.
        Assert.Equal(1, AccessOnServer(author.Uid, bpuid));
        // Removing the copy must not take the deployed blocks off the base.
        Assert.Equal(classes, Classes());
    }

    /// <summary>The author, signed in again, sees the download in his row and in the information.</summary>
    private void SeeTheShareCounted(IProtectedStore store, string bpuid)
    {
        // A new host with the author's store stands for the same device started again, so the game
        // goes to the base with no sign-up.
        using var game = GameDriver.Launched(new WindowlessHost { ProtectedStore = store }, server);
        game.WaitForBase();
        game.Click("ButtonHangar");
        game.WaitForHangar();

        game.PickBlueprintTab(GameDriver.OwnBlueprintTab);
        var row = game.BlueprintRow(Name);
        Assert.Equal(L.Format("{0} Shares", 1), row.Part<Label>("TextShares").PlainText);
        game.RunSeconds(0.5);
        game.Screenshot("journey-8-author-shares");
        Assert.Equal(bpuid + ".jpg", row.Part<Picture>("Images").Sprite?.Name);
        game.AssertAgreesWithServer();

        game.OpenBlueprintMenu(row);
        game.ChooseMenuEntry(L.Get("Blueprint Info"));
        game.WaitForReplies();
        game.RunSeconds(0.4);
        game.Screenshot("journey-9-author-info-shares");
        Assert.Equal((bpuid, "1"), (game.TextOf("DialogBlueprintInfo/TextUID"), game.TextOf("DialogBlueprintInfo/TextSharesCount")));
    }

    private int? AccessOnServer(string uid, string bpuid)
    {
        // EditPlayer serves here only to read: the callback copies the value out and changes
        // nothing. The result stays null when the player holds no blueprint with this id, which
        // keeps that case apart from access 0.
        int? access = null;
        server.Host.EditPlayer(uid, player => access = player.Status.Blueprints.Find(item => item.Bpuid == bpuid)?.Access);
        return access;
    }

    /// <summary>
    /// Reads the labels as shown, so the information dialog must be open on the blueprint in
    /// question.
    /// </summary>
    private static (string Damage, string RoF, string Defense) Figures(GameDriver game) => (
        game.TextOf("DialogBlueprintInfo/PanelDamage/Number"), game.TextOf("DialogBlueprintInfo/PanelRoF/Number"),
        game.TextOf("DialogBlueprintInfo/PanelDefense/Number"));

    /// <summary>
    /// Sorted, since the order in which pictures are requested does not matter, and copied to an
    /// array so that later requests cannot change it.
    /// </summary>
    private static string[] PictureRequests(GameDriver game) =>
        [.. game.Server.Requested.Where(static path => path.StartsWith("/blueprints/", StringComparison.Ordinal)).Order()];

    /// <summary>
    /// Matches any bpuid property up to its closing quote, with no space allowed after the colon;
    /// taking just the first is left to the caller's count.
    /// </summary>
    [GeneratedRegex("\"bpuid\":\"[^\"]*\"")]
    private static partial Regex FirstId();

    /// <summary>
    /// Sorting makes the comparison independent of block order, while duplicates remain, so two
    /// designs match only with the same number of each class. Positions are not compared.
    /// </summary>
    private static string[] Classes() => [.. Design.Select(static block => block.info.ClassID).Order()];
}
