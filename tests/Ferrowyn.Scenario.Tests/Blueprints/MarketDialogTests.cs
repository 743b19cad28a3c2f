/*
 * Opens the market stall at the base by its two bubbles, one for the server's offer and one for
 * the player's own designs, which share a single dialog. The tests compare its rows and button
 * texts with the player's records, the server's data and the requests sent. Time is moved in two
 * ways: RunSeconds lets the game run, while Host.DeviceTime shifts the clock that the countdown to
 * the next offer follows. Forged replies stand in for refusals and malformed ids.
 */
using Ferrowyn.Game.Blueprints;

namespace Ferrowyn.Scenario.Tests.Blueprints;

public sealed class MarketDialogTests : IDisposable
{
    private const string RefreshPath = "/command/refresh-market";

    private readonly GameDriver game = GameDriver.AtBase();

    private static User Mine => App.Instance.mine;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_stall_shows_the_servers_offer_and_counts_down_on_the_servers_clock_to_the_next()
    {
        game.OpenStall("MarketBubble");
        Assert.Equal("Market", game.TextOf("DialogMarket/TextTitle"));
        // At least one row is needed, because Assert.All passes on an empty list.
        Assert.InRange(game.MarketRows.Count, 1, 30);
        Assert.All(game.MarketRows, row => Assert.Matches(@"^Shares: \d+$", row.Part<Label>("TextShares").PlainText));
        var refresh = game.Find("DialogMarket/ButtonRefresh");
        Assert.False(refresh.Require<Button>().Interactable);
        // While the button is locked its label holds the time left instead of the word.
        Assert.NotEqual("Refresh", game.TextOf("DialogMarket/ButtonRefresh/Text"));
        game.Screenshot("market-offer");

        // Closed and opened again within the time, it keeps the offer; the own list in between makes it ask anew.
        game.Click("DialogMarket/ButtonClose");
        game.OpenStall("MarketBubble");
        // Two openings, one request: the first offer is still in use.
        Assert.Single(game.Server.Requested, RefreshPath);
        game.Click("DialogMarket/ButtonClose");
        // Own list and offer share the dialog, so showing the one displaces the other and the
        // market has to ask a second time.
        game.OpenStall("ShareBubble");
        game.Click("DialogMarket/ButtonClose");
        game.OpenStall("MarketBubble");
        Assert.Equal(2, game.Server.Requested.Count(path => path == RefreshPath));

        // The device's clock runs on, and the server's with it; the game's own time does not jump.
        var duration = Variables.Instance.To<int>("MarketRefreshTime");
        // The offer was made when the stall was first opened, some seconds ago.
        const int left = 200;
        // Leaves 200 seconds less the few that have passed since the offer was made.
        game.Host.DeviceTime += TimeSpan.FromSeconds(duration - left);
        // A little over a second, so that a countdown in whole seconds has time to move on.
        game.RunSeconds(1.2);
        // Accepts 180 to 200 seconds left, since how many went by before this point depends on how
        // long the steps above took.
        Assert.Contains(
            game.TextOf("DialogMarket/ButtonRefresh/Text"),
            Enumerable.Range(left - 20, 21).Select(seconds => Util.Time.ConvertString(seconds)));
        Assert.False(refresh.Require<Button>().Interactable);
        // Adding the full 200 seconds brings the clock to the end or past it, whatever the steps
        // above used up.
        game.Host.DeviceTime += TimeSpan.FromSeconds(left);
        game.RunSeconds(1.2);
        Assert.True(refresh.Require<Button>().Interactable);
        Assert.Equal("Refresh", game.TextOf("DialogMarket/ButtonRefresh/Text"));
        game.Screenshot("market-refreshable");
        game.Click("DialogMarket/ButtonRefresh");
        game.WaitForReplies();
        Assert.Equal(3, game.Server.Requested.Count(path => path == RefreshPath));
        game.RunSeconds(1.2);
        Assert.False(refresh.Require<Button>().Interactable);
    }

    [Fact]
    public void The_share_bubble_lists_the_own_designs_without_copies_and_each_rows_button_shares_it()
    {
        game.Server.Host.EditPlayer(Mine.GetUID(), player => player.Status.Gold = 5000);
        var own = game.PublishBlueprint("Crab");
        // The gold was set on the server, so the game has to load the player again before he can
        // spend it.
        game.Relaunch();
        game.WaitForBase();
        game.OpenStall("MarketBubble");
        // The id is noted before the download, to look for the copy among the held blueprints
        // later.
        var copy = game.MarketRows[0].Require<ItemBlueprint>().bpuid;
        game.Click(game.MarketRows[0].Part("ButtonDo"));
        game.WaitForReplies();
        game.Click("DialogMarket/ButtonClose");

        game.OpenStall("ShareBubble");
        Assert.Equal("Share", game.TextOf("DialogMarket/TextTitle"));
        // The player holds two blueprints by now, his own and the downloaded copy, but the list
        // has just the one he made.
        Assert.Equal([own], game.MarketRows.Select(row => row.Require<ItemBlueprint>().bpuid));
        Assert.NotNull(Mine.GetBlueprint(copy));
        Assert.False(game.IsShown("DialogMarket/ButtonRefresh") || game.IsShown("DialogMarket/TextEmptyMessage"));
        Assert.Equal("Make public", game.TextOf("DialogMarket/ButtonDo/Text"));
        game.Screenshot("market-own-private");

        // The order matters: the first round makes the private blueprint public, and the second
        // starts from there and takes it back.
        foreach (var (question, toast, access, face) in new[]
        {
            ("Make this blueprint public?", "Public", 1, "Make private"),
            ("Make this blueprint private?", "Private", 0, "Make public"),
        })
        {
            game.Click("DialogMarket/ButtonDo");
            Assert.StartsWith(question, game.TextOf("DialogQuestion/TextMessage"));
            game.Click("DialogQuestion/ButtonOK");
            game.WaitForReplies();
            Assert.Equal((toast, face), (game.TextOf("Toast"), game.TextOf("DialogMarket/ButtonDo/Text")));
            Assert.Equal(access, Mine.GetBlueprint(own)!.access);
            // The comparison also returns the player's data, in which the new access has to stand
            // under this very id.
            Assert.Contains(game.AssertAgreesWithServer()["blueprints"]!,
                held => (string?)held["bpuid"] == own && (int)held["access"]! == access);
            if (access == 1)
                game.Screenshot("market-own-public");
        }
    }

    [Fact]
    public void A_player_without_blueprints_is_told_that_his_own_list_is_empty()
    {
        game.OpenStall("ShareBubble");
        Assert.Empty(game.MarketRows);
        // The own list has its own wording when empty; another player's says "No blueprints yet."
        Assert.Equal(
            L.Get("Empty blueprints. You can share your blueprints."), game.TextOf("DialogMarket/TextEmptyMessage"));
        game.Screenshot("market-own-empty");
    }

    [Fact]
    public void A_download_sets_the_gold_from_the_reply_and_turns_its_row_to_Downloaded_with_a_new_count()
    {
        game.OpenStall("MarketBubble");
        var row = game.MarketRows[0];
        var offered = row.Require<ItemBlueprint>().blueprint!;
        // Kept as a number before the download, so that the count expected later cannot move along
        // with the record behind the row.
        var shares = offered.shares;
        game.Click(row.Part("ButtonDo"));
        game.WaitForReplies();

        Assert.Equal(L.Get("Toast:Download completed"), game.TextOf("Toast"));
        Assert.Equal(("Downloaded", false), (game.TextOf(row.Part("ButtonDo")), row.Part<Button>("ButtonDo").Interactable));
        // The old count no longer holds after the download, so the row goes back to dots until the
        // new one has been fetched.
        Assert.Equal("...", row.Part<Label>("TextShares").PlainText);
        game.Screenshot("market-downloaded");
        game.RunSeconds(0.5);
        game.WaitForReplies();
        Assert.Equal($"Shares: {shares + 1}", row.Part<Label>("TextShares").PlainText);
        game.AssertAgreesWithServer();

        // The copy carries the offered figures, which its information shows before any reload.
        var copy = Mine.GetBlueprint(offered.bpuid)!;
        // Access -1 marks a downloaded copy, beside 0 for private and 1 for public.
        Assert.Equal((-1, offered.offense, offered.rof, offered.defense), (copy.access, copy.offense, copy.rof, copy.defense));
        // Without this, figures missing on both sides would pass as equal zeros.
        Assert.True(copy.offense > 0);
        game.Click(row.Part("ButtonSelect"));
        game.WaitForReplies();
        Assert.Equal(Util.String.ResourceFormat(offered.offense), game.TextOf("DialogBlueprintInfo/PanelDamage/Number"));
        Assert.Equal("Downloaded", game.TextOf("DialogBlueprintInfo/ButtonDownload"));
    }

    [Fact]
    public void A_refused_download_says_already_bought_only_of_a_held_blueprint_and_else_is_an_internal_error()
    {
        game.RelaunchWith(status => status.Gold = 5000);
        game.OpenStall("MarketBubble");
        var (first, second) = (game.MarketRows[0], game.MarketRows[1]);

        // Another screen has downloaded it meanwhile, so the market's row still offers it.
        game.Click(first.Part("ButtonSelect"));
        // Buys through the information dialog, which leaves the row in the market behind it with
        // its download button.
        game.Click("DialogBlueprintInfo/ButtonDownload");
        game.WaitForReplies();
        game.Click("DialogBlueprintInfo/ButtonClose");
        game.RunSeconds(3);
        game.Click(first.Part("ButtonDo"));
        game.WaitForReplies();
        AssertToast(L.Get("Toast:Already bought"), red: false);

        // Read after the first download has been paid for, so that it is the right base for the
        // refused one.
        var gold = Mine.Get(Resource.Type.Gold);
        // The same kind of refusal, but for a blueprint the player does not hold, which is what
        // makes the difference between the two toasts.
        game.Server.ForgeReply("/blueprint/buy", _ => """{"result":1,"message":"closed"}""");
        game.Click(second.Part("ButtonDo"));
        game.WaitForReplies();
        AssertToast("Internal error", red: true);
        Assert.Null(Mine.GetBlueprint(second.Require<ItemBlueprint>().bpuid));
        // The price on the button shows that the row can be tried again.
        Assert.Equal((gold, "300"), (Mine.Get(Resource.Type.Gold), game.TextOf(second.Part("ButtonDo"))));
        game.Screenshot("market-download-refused");
    }

    [Fact]
    public void A_malformed_id_in_the_offer_names_no_file_and_leaves_the_default_picture()
    {
        // The folder above the cache, which is where an id starting with "../" would lead.
        var above = Path.GetDirectoryName(Path.GetDirectoryName(LocalFileCache.GetPath("x.jpg")))!;
        // Works on the raw text, so it relies on the reply having no space after the colon. The
        // check of the id's start below fails if nothing was replaced.
        game.Server.ForgeReply(RefreshPath, real => real.Replace("\"bpuid\":\"", "\"bpuid\":\"../x"));
        game.OpenStall("MarketBubble");

        var row = game.MarketRows[0];
        var item = row.Require<ItemBlueprint>();
        Assert.StartsWith("../x", item.bpuid);
        Assert.Equal(("capture_blueprint", item.defaultPreview), (row.Part<Picture>("Images").Sprite?.Name, row.Part<Picture>("Images").Sprite));
        // Cuts off the three characters "../": an id of "../xabc" would have ended up as xabc.jpg
        // in the folder above.
        Assert.False(File.Exists(Path.Combine(above, item.bpuid[3..] + ".jpg")));
        // The forged ids all go on with x after the slash, so a request for one of their pictures
        // would hold "/x".
        Assert.DoesNotContain(game.Server.Requested, path => path.Contains("/x", StringComparison.Ordinal));
        game.Screenshot("market-malformed-id");

        // Its information keeps the default picture too, and the server knows no count for such an id.
        game.Click(row.Part("ButtonSelect"));
        game.WaitForReplies();
        var image = game.Find("DialogBlueprintInfo/Image").Require<Picture>().Sprite;
        Assert.Equal(("capture_blueprint", "N/A"), (image?.Name, game.TextOf("DialogBlueprintInfo/TextSharesCount")));
    }

    [Fact]
    public void Another_players_list_shows_only_his_public_blueprints_and_is_empty_only_when_he_has_none()
    {
        game.OpenStall("MarketBubble");
        var offer = game.MarketRows.Select(row => row.Require<ItemBlueprint>().blueprint!).ToList();
        var hidden = new User.Blueprints.Item { bpuid = "kept-private", name = "Secret", access = 0 };
        // In the first case the hidden blueprint drops out and the repeated one counts once: an
        // offer of five is handed over as seven and shows five rows. The second has no rows but no
        // message either, because the player does have a blueprint.
        foreach (var (list, rows, empty) in new (User.Blueprints, int, bool)[]
        {
            ([hidden, .. offer, offer[0]], offer.Count, false),
            ([hidden], 0, false),
            ([], 0, true),
        })
        {
            UI.Instance.dialogMarket!.Show("Rustjaw", list);
            game.RunSeconds(0.5);
            game.WaitForReplies();
            Assert.Equal(("Rustjaw's market", rows), (game.TextOf("DialogMarket/TextTitle"), game.MarketRows.Count));
            Assert.Equal((empty, false), (game.IsShown("DialogMarket/TextEmptyMessage"), game.IsShown("DialogMarket/ButtonRefresh")));
        }

        Assert.Equal("No blueprints yet.", game.TextOf("DialogMarket/TextEmptyMessage"));
    }

    private void AssertToast(string text, bool red)
    {
        Assert.Equal(text, game.TextOf("Toast"));
        // Red is told by the panel's red channel being exactly at its full value.
        Assert.Equal(red, game.Find("Toast/Panel").Require<Picture>().Color.R == 1f);
    }
}
