/*
 * Plays the ranking dialog with its tabs for players and clans, and the ladder of leagues, through
 * a running game client and its server. OpenTheRanking and OpenAgainAfterTheCache click the dialog
 * open, and Rows, OwnRow and Bars read what is visible. Expected values come from a request of the
 * tests' own through AskServer, or from replies forged before the dialog is opened. The client
 * keeps a ranking that it has read, so a forged reply takes effect only once the device's clock
 * has been moved on.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Social;

public sealed class RankTests : IDisposable
{
    /// <summary>
    /// These paths serve to forge replies, to count requests and to ask the server directly, so
    /// they have to match the ones that the client uses.
    /// </summary>
    private const string RatingPath = "/rank/rating";
    private const string ClanRankPath = "/clan/rank";

    /// <summary>
    /// The colour of a row without a tint.
    /// </summary>
    private static readonly Color White = new(1f, 1f, 1f, 1f);

    private readonly GameDriver game = GameDriver.AtBase();

    private static User Mine => App.Instance.mine;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_players_ranking_tints_the_own_row_and_gives_every_player_of_the_list_one_row()
    {
        var rows = OpenTheRanking();
        Assert.Equal(["1", "2"], rows.Take(2).Select(row => game.TextOf(row.Part("TextRank"))));
        var own = OwnRow(rows);
        Assert.Equal(Mine.GetUserName() + " (me)", game.TextOf(own.Part("TextUserName")));
        Assert.Equal(DialogFriends.mineBackgroundColor, own.Require<Picture>().Color);
        // Checks the other half too: a tint on every row would pass the check of the own row.
        Assert.All(rows.Where(row => row != own), row => Assert.Equal(White, row.Require<Picture>().Color));
        Assert.Equal("Lv. 1", game.TextOf(own.Part("TextXP")));
        Assert.Equal("icon_fieldGrade_copper3", own.Part<Picture>("ImageRating").Sprite?.Name);
        // The first image is the look of the tab that is shown, the second the look of the other
        // one.
        Assert.Equal(Looks("ButtonUser")[0], game.Find("DialogRank/ButtonUser").Require<Picture>().Sprite);
        game.RunSeconds(0.5);
        game.Screenshot("rank-players");
        // Turned far down so that the screenshot reaches the own row.
        game.TurnWheel(game.PointOn(game.Find("DialogRank/ScrollRect")), -200f);
        game.RunSeconds(0.5);
        game.Screenshot("rank-players-own-row");

        // The player's own row is no extra one.
        Assert.Equal(RankedOnServer().Count, rows.Count);
    }

    [Fact]
    public void The_clans_tab_ranks_the_clans_with_their_country_and_lights_its_own_button()
    {
        OpenTheRanking();
        game.Click("DialogRank/ButtonClan");
        game.WaitForReplies();
        var clans = Rows("ItemClanRank");
        Assert.Equal(["1", "2", "3"], clans.Select(row => game.TextOf(row.Part("TextRank"))));
        // Found by name and not by place, so its rank among the three may change without breaking
        // this.
        var wolves = Assert.Single(clans, row => game.TextOf(row.Part("TextClanName")) == "Iron Wolves");
        Assert.Equal(L.Get("WorldWide"), game.TextOf(wolves.Part("TextCountry")));
        // Both tabs are checked, because lighting the new one without putting out the old one
        // would leave two lit.
        Assert.Equal(Looks("ButtonClan")[0], game.Find("DialogRank/ButtonClan").Require<Picture>().Sprite);
        Assert.Equal(Looks("ButtonUser")[1], game.Find("DialogRank/ButtonUser").Require<Picture>().Sprite);
        game.RunSeconds(0.5);
        game.Screenshot("rank-clans");
    }

    [Fact]
    public void Switching_the_rankings_tabs_asks_the_server_once_for_each_and_the_next_opening_shows_the_players()
    {
        // Kept for the comparison after the reopening.
        var rows = OpenTheRanking();
        game.Click("DialogRank/ButtonClan");
        game.WaitForReplies();

        // The tab shown stays as it is, the other comes from what was read.
        game.Click("DialogRank/ButtonClan");
        game.Click("DialogRank/ButtonUser");
        game.Click("DialogRank/ButtonClan");
        game.Click("DialogRank/ButtonClose");
        game.Click("ButtonRank");
        game.WaitForReplies();
        // The dialog was closed on the clans' tab, yet it opens on the players, with the same rows
        // as at first.
        Assert.Equal(rows, Rows("ItemRank"));
        // Counted over the whole session: five clicks on tabs and two openings lead to one request
        // for each list.
        Assert.Equal([1, 1], new[] { RatingPath, ClanRankPath }.Select(path => game.Server.Requested.Count(p => p == path)));
    }

    [Fact]
    public void A_players_row_in_the_ranking_opens_that_players_profile()
    {
        var rows = OpenTheRanking();
        var own = OwnRow(rows);
        var other = rows.First(row => row != own);
        var otherName = game.TextOf(other.Part("TextUserName"));
        // A row shows a name but no id, so the id is looked up in the server's list. This needs
        // the name to occur only once there.
        var otherUid = (string)RankedOnServer().First(entry => (string?)entry["username"] == otherName)["uid"]!;
        game.Click(other.Part("ButtonUser"));
        game.WaitForReplies();
        game.RunSeconds(0.5);
        Assert.True(game.IsShown("DialogProfile"));
        Assert.Equal(
            (otherName, L.Format("Player Hash ID: {0}", otherUid)),
            (game.TextOf("DialogProfile/TextName"), game.TextOf("DialogProfile/TextUID")));
        game.Screenshot("rank-player-profile");
        // Escape closes the profile, as its close button would.
        game.Press(Key.Escape);
        game.RunSeconds(0.3);
        Assert.False(game.IsShown("DialogProfile"));
    }

    [Fact]
    public void A_clans_row_in_the_ranking_opens_that_clans_card()
    {
        OpenTheRanking();
        game.Click("DialogRank/ButtonClan");
        game.WaitForReplies();
        var first = Rows("ItemClanRank")[0];
        var clanName = game.TextOf(first.Part("TextClanName"));
        game.Click(first.Part("ButtonClan"));
        game.WaitForReplies();
        game.RunSeconds(0.5);
        Assert.True(game.IsShown("DialogClan"));
        Assert.Equal(clanName, game.TextOf("DialogClan/TextTitle"));
        // The title alone could belong to a clan of the same name, so the id of the opened card is
        // compared with the first clan on the server's list.
        Assert.Equal(ClansOnServer()[0]["cuid"]?.ToString(), UI.Instance.dialogClan.currentClan);
        game.Screenshot("rank-clan-card");
    }

    /// <summary>
    /// Returns the players' rows, as the dialog opens on that tab. Tests of the clans call it for
    /// the opening and then change the tab.
    /// </summary>
    private List<SceneObject> OpenTheRanking()
    {
        game.Click("ButtonRank");
        game.WaitForReplies();
        return Rows("ItemRank");
    }

    /// <summary>
    /// Assert.Single also fails when two rows carry the mark, so each use checks that the player is
    /// listed once.
    /// </summary>
    private SceneObject OwnRow(List<SceneObject> rows) =>
        Assert.Single(rows, row => game.TextOf(row.Part("TextUserName")).EndsWith(" (me)", StringComparison.Ordinal));

    [Fact]
    public void A_player_below_the_list_follows_it_with_his_share_in_per_cent_and_a_failure_leaves_the_list()
    {
        (float Percentage, string Shown)[] cases = [(0f, "0.01%"), (37.5f, "37.50%"), (3.14159f, "3.14%"), (100f, "100.00%")];
        // The share has two decimals: 37.5 is filled up to "37.50%" and 3.14159 is cut to "3.14%".
        // A share of 0 would read "0.00%" but is raised to "0.01%".
        foreach (var (percentage, shown) in cases)
        {
            game.Server.ForgeReply(RatingPath, _ => Ranking(percentage));
            // Without the jump in time the ranking of the turn before would be shown again and the
            // new share never read.
            OpenAgainAfterTheCache();
            var rows = Rows("ItemRank");
            // The forged list has one player, so the own row is added as the second. Its place
            // shows the share and not the rank 812 that the reply also carries.
            Assert.Equal(["1", shown], rows.Select(row => game.TextOf(row.Part("TextRank"))));
            Assert.Equal(
                (Mine.GetUserName() + " (me)", DialogFriends.mineBackgroundColor),
                (game.TextOf(rows[1].Part("TextUserName")), rows[1].Require<Picture>().Color));
            Assert.Equal(White, rows[0].Require<Picture>().Color);
        }

        game.RunSeconds(0.5);
        game.Screenshot("rank-below-the-list");

        game.Server.ForgeReply(RatingPath, _ => """{"result":1,"message":"no ranking today"}""");
        OpenAgainAfterTheCache();
        Assert.Equal(("Internal error", true), game.LastToast);
        // The two rows of the last good answer stay; a failure does not empty the list.
        Assert.Equal(2, Rows("ItemRank").Count);
    }

    [Fact]
    public void Without_the_clan_feature_the_ranking_has_no_clan_tab()
    {
        // The real answer is kept except for this one entry, so the game starts as usual but
        // without clans.
        game.Server.ForgeReply("/version-check", reply =>
        {
            var check = JObject.Parse(reply);
            ((JObject)check["features"]!).Remove("clan");
            return check.ToString();
        });
        // The features are read when the game starts, so the forged check needs a relaunch to
        // count.
        game.Relaunch();
        game.WaitForBase();

        game.Click("ButtonRank");
        game.WaitForReplies();
        Assert.True(game.IsShown("DialogRank/ButtonUser"));
        Assert.False(game.IsShown("DialogRank/ButtonClan"));
    }

    [Fact]
    public void The_ladder_rises_through_ten_leagues_marks_the_own_and_a_bar_shows_its_leagues_boxes()
    {
        game.Click("LayoutUserInfo/Rating");
        game.RunSeconds(0.5);
        var bars = Bars();
        Assert.Equal(10, bars.Count);
        // Pairs each bar with the next one, nine pairs for ten bars: the later one is taller and
        // starts 100 units further right, within half a unit.
        Assert.All(bars.Zip(bars.Skip(1)), pair =>
        {
            Assert.True(pair.Second.Size.Y > pair.First.Size.Y);
            Assert.Equal(100f, pair.Second.WorldBounds.Min.X - pair.First.WorldBounds.Min.X, 0.5f);
        });
        Assert.Equal(["0+", "200+", "4000+"], new[] { 0, 1, 9 }.Select(i => game.TextOf(bars[i].Object.Part("TextRank"))));
        Assert.Equal((L.Get("champion"), "icon_fieldGrade_champion_big"),
            (game.TextOf(bars[9].Object.Part("TextTitle")), bars[9].Object.Part<Picture>("ImageIcon").Sprite?.Name));
        // The new player's league is the lowest, index 0, and no other bar carries the mark.
        Assert.Equal([0], MarkedBars());
        Assert.Equal((Mine.GetUserName(), "1"), (game.TextOf("DialogRankInfo/TextName"), game.TextOf("DialogRankInfo/TextLevel")));
        game.Screenshot("rank-ladder");

        // A rating on a threshold belongs to the league above it.
        var ladder = UI.Instance.dialogRankInfo;
        // Called on the dialog directly, to try ratings that the player does not have. 1000 lies
        // on a threshold and marks index 4, while 999 below marks index 3.
        ladder.Refresh("Other", GameDriver.XPOfLevel(3), 1000);
        Assert.Equal([4], MarkedBars());
        Assert.Equal(("3", "1,000"), (game.TextOf("DialogRankInfo/TextLevel"), game.TextOf("DialogRankInfo/TextRating")));
        ladder.Refresh("Other", 0, 999);
        Assert.Equal([3], MarkedBars());
        // Filling the ladder again must reuse its bars and not add another ten.
        Assert.Equal(10, Bars().Count);

        // League index 3 shows the boxes of level 4, and a box that the table lacks holds nothing.
        Boxes.Instance.GetItems()["Box.2.4"] = new Boxes.Item
        {
            Rarity1UpgradePoint = 3,
            Rarity2UpgradePoint = 4,
            Rarity3UpgradePoint = 1,
            Rarity4UpgradePoint = 5,
        };
        // Changed in the live table, and before the click, because the boxes are read when the bar
        // is opened. In a name like "Box.5.4" the first number is the kind of box and the second
        // its level.
        Boxes.Instance.GetItems().Remove("Box.5.4");
        game.Click(bars[3].Object);
        game.RunSeconds(0.5);
        var boxes = Shown("DialogRewardInfo/BoxPanel", "RewardInfoPackage");
        Assert.Equal(5, boxes.Count);
        // The first and the last are enough to see that the boxes stand in the order of their
        // kinds.
        Assert.Equal(["ui_shop_box_u1", "ui_shop_box_u5"],
            new[] { 0, 4 }.Select(i => boxes[i].Part<Picture>("Image").Sprite?.Name));
        // The second box is the edited "Box.2.4" with 3 + 4 + 1 + 5 = 13 points. The fifth is the
        // removed "Box.5.4" and shows 0 instead of failing.
        Assert.Equal(("13", "0"), (game.TextOf(boxes[1].Part("TextReward")), game.TextOf(boxes[4].Part("TextReward"))));
        Assert.Equal((L.Get("steel3"), "icon_fieldGrade_steel3_big"),
            (game.TextOf("DialogRewardInfo/TextRibbon"), game.Find("DialogRewardInfo/ImageRank").Require<Picture>().Sprite?.Name));
        game.Screenshot("rank-league-boxes");

        game.Click(boxes[0]);
        game.RunSeconds(0.5);
        // The level is the league's index plus one: 3 gives 4.
        Assert.EndsWith("(" + L.Format("Lv.{0}", 4) + ")", game.TextOf("DialogBoxInfoTooltip/bg/Name"));
        game.Screenshot("rank-league-box-tooltip");

        // Escape closes the tooltip on top and leaves the dialog beneath, whose own button is
        // clicked next. After that the ladder has to be there still.
        game.Press(Key.Escape);
        game.RunSeconds(0.3);
        Assert.False(game.IsShown("DialogBoxInfoTooltip"));
        game.Click("DialogRewardInfo/ButtonOK");
        game.RunSeconds(0.3);
        Assert.Equal((false, true), (game.IsShown("DialogRewardInfo"), game.IsShown("DialogRankInfo")));
    }

    /// <summary>One computer player above the player, and the player's share as the server would work it out.</summary>
    private static string Ranking(float percentage) =>
        new JObject
        {
            ["result"] = 0,
            ["data"] = new JArray(new JObject { ["rating"] = 4000, ["uid"] = "far-ahead", ["username"] = "Lead", ["xp"] = 90 }),
            ["rating"] = new JObject { ["rank"] = 812, ["percentage"] = percentage },
        }.ToString();

    /// <summary>Opens the ranking once the players' cache has gone stale, so that it reads them again.</summary>
    private void OpenAgainAfterTheCache()
    {
        // Still open from the turn before when called in a loop. It has to be closed, as it is the
        // opening that reads the ranking.
        if (game.IsShown("DialogRank"))
            game.Click("DialogRank/ButtonClose");

        // Moves the device's clock instead of waiting. The jump has to be longer than the time for
        // which the ranking is kept.
        game.Host.DeviceTime += TimeSpan.FromSeconds(181);
        game.Click("ButtonRank");
        game.WaitForReplies();
    }

    /// <summary>
    /// Matches the beginning of the name, so copies with something added to the template's name
    /// count as well.
    /// </summary>
    private List<SceneObject> Rows(string name) => Shown("DialogRank/ScrollPanel", name);

    private List<UiRect> Bars() => [.. Shown("DialogRankInfo/BottomBar", "RankInfoPackage").Select(bar => bar.Require<UiRect>())];

    /// <summary>The active children of a panel that were made from a template, in their order.</summary>
    private List<SceneObject> Shown(string panel, string template) =>
        [.. game.Find(panel).Children.ToArray().Where(child => child.Active && child.Name.StartsWith(template, StringComparison.Ordinal))];

    /// <summary>The leagues whose bars show the player's own look.</summary>
    private List<int> MarkedBars()
    {
        // Compares sprites with the bar's own second image, which is the marked look here; on the
        // tabs the second image is the unlit one.
        var bars = Bars();
        return [.. Enumerable.Range(0, bars.Count)
            .Where(i => bars[i].Object.Require<Picture>().Sprite == bars[i].Object.Require<ImageRefs>().images[1])];
    }

    private IReadOnlyList<Sprite> Looks(string tab) => game.Find("DialogRank/" + tab).Require<ImageRefs>().images;

    /// <summary>
    /// Sends the player's current rating along, which the request for the clans does not need.
    /// </summary>
    private List<JToken> RankedOnServer() => AskServer(RatingPath, new { rating = Mine.GetRating() });

    private List<JToken> ClansOnServer() => AskServer(ClanRankPath, new { });

    /// <summary>The list that the server sends, read past the game's caches.</summary>
    private List<JToken> AskServer(string path, object body)
    {
        // Stays null until the answer arrives, so the wait has to come before it is read. The
        // request goes to the same server as the client's own, so calling this in a test that
        // counts requests would change the count.
        JObject? reply = null;
        Api.Instance.Add(new Rest.Request(path, body, (answer, _) => reply = answer));
        game.WaitForReplies();
        return [.. (JArray)reply!["data"]!];
    }
}
