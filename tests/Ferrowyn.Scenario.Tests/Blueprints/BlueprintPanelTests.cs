/*
 * Plays the hangar's blueprint panel through a GameDriver and checks what a player sees, such as
 * row labels, pictures and message texts, against the server's data and the player's own records.
 * The paths collected in game.Server.Requested show when the panel asks the server and when it
 * must stay quiet. Replies are altered with ForgeReply, which has to be set up before the click
 * that sends the request. xUnit builds a new instance of the class for each test, so the driver in
 * the field starts afresh and Dispose ends it.
 */
using Ferrowyn.Game.Blueprints;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Blueprints;

/// <summary>The hangar's blueprint panel: its tabs, the market's periods, the own list's share counts and pictures.</summary>
public sealed class BlueprintPanelTests : IDisposable
{
    /// <summary>
    /// A prefix: the tests add the rest, as in "1/weekly", to look for or forge one particular
    /// request.
    /// </summary>
    private const string Ranking = "/api/blueprintrank/";
    private const string ShareCounts = "/blueprint/get-share-counts";
    /// <summary>
    /// Compared as text with an entry of the row menu, so it has to match the figure just as the
    /// menu writes it.
    /// </summary>
    private const string Price = "300";

    private readonly GameDriver game = GameDriver.InHangar();

    /// <summary>
    /// Looked up at each use instead of being kept, so it still gives the current dialog after a
    /// test has relaunched the game.
    /// </summary>
    private static DialogBlueprintMarket Panel => UI.Instance.dialogBlueprintMarket!;

    /// <summary>
    /// Read from the labels in the order of the rows, so comparing it with a list checks the order
    /// as well as the names.
    /// </summary>
    private string[] RowNames => [.. game.BlueprintRows.Select(static row => row.Part<Label>("TextName").PlainText)];

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_market_lists_the_seeded_blueprints_of_a_period_and_remembers_the_period_after_sliding_out()
    {
        // The closed panel's place is read from the game, not written as a number. It has to lie
        // left of 0, where the open panel stands, and is compared again after closing.
        var out_ = Panel.Object.LocalPosition.X;
        Assert.True(out_ < 0f);
        game.Screenshot("blueprint-panel-out");

        game.PickBlueprintTab(GameDriver.MarketTab);
        Assert.Equal((true, 0f), (Panel.visible, Panel.Object.LocalPosition.X));
        Assert.Contains(Ranking + "1/weekly", game.Server.Requested);
        Assert.Equal(Names(game.RankingOnServer(1, "weekly")), RowNames);
        Assert.False(game.IsShown("ButtonExit"));

        // The same tab again leaves the rows as they are and asks nothing.
        var (rows, asked) = (game.BlueprintRows, game.Server.Requested.Count);
        game.PickBlueprintTab(GameDriver.MarketTab);
        Assert.Equal(rows, game.BlueprintRows);
        Assert.Equal(asked, game.Server.Requested.Count);

        game.Click("DropdownTime");
        game.RunSeconds(0.3);
        game.Click(L.Get("All"));
        game.WaitForReplies();
        game.RunSeconds(0.5);
        var all = Names(game.RankingOnServer(1, "all"));
        Assert.Equal(all, RowNames);
        // Guards the comparison above: if both periods held the same rows, it would pass even if
        // choosing a period did nothing.
        Assert.True(all.Length > Names(game.RankingOnServer(1, "weekly")).Length, "a week holds fewer than all time");
        game.Screenshot("blueprint-panel-market");

        game.Click("DialogBlueprintMarket/ButtonClose");
        game.RunSeconds(0.5);
        // Closing leaves no tab current, so the next pick of the market is a change of tab and not
        // the repeated pick that asked nothing above.
        Assert.Equal((false, out_, Tab.None), (Panel.visible, Panel.Object.LocalPosition.X, Panel.tabMarket.current));
        Assert.True(game.IsShown("ButtonExit"));

        // The first tab is filled again, with the period picked before.
        game.PickBlueprintTab(GameDriver.MarketTab);
        Assert.Equal(L.Get("All"), game.TextOf("DropdownTime/Label"));
        Assert.Equal(all, RowNames);
    }

    [Fact]
    public void The_other_tab_refills_the_list_in_place_and_an_empty_ranking_says_nothing()
    {
        game.HoldSeededBlueprints(2);
        game.PickBlueprintTab(GameDriver.OwnBlueprintTab);
        string[] held = [.. App.Instance.mine.GetBlueprints().Select(static bp => bp.name)];
        Assert.Equal(held, RowNames);

        // The list alone is emptied. The rest of the real reply stays, so the game still reads it
        // as a normal answer.
        game.Server.ForgeReply(Ranking + "1/weekly", static reply =>
        {
            var body = JObject.Parse(reply);
            body["list"] = new JArray();
            return body.ToString();
        });
        // The button is clicked directly instead of through PickBlueprintTab, because the frames
        // right after the click are what the test has to see.
        game.Click(Panel.tabMarket.list[GameDriver.MarketTab].button);
        List<float> xs = [];
        // One position is noted per frame, so a panel that slid out and back in would show up as a
        // value other than 0 even if it ended in the right place.
        for (var frame = 0; frame < 20; frame++)
        {
            game.RunFrames();
            xs.Add(Panel.Object.LocalPosition.X);
        }

        // The panel stays where it is; only the list and its groups change.
        Assert.All(xs, static x => Assert.Equal(0f, x));
        Assert.Empty(game.BlueprintRows);
        // An empty ranking leaves the message hidden, whereas the player's own list shows it when
        // he holds no blueprints.
        Assert.Equal(
            (false, true, false),
            (game.IsShown("TextEmptyMessage"), game.IsShown("DialogBlueprintMarket/GroupMarket"),
                game.IsShown("DialogBlueprintMarket/GroupGarage")));
        Assert.Equal(L.Get("Market"), game.TextOf("DialogBlueprintMarket/TextTitle"));
        game.Screenshot("blueprint-panel-market-empty");

        game.PickBlueprintTab(GameDriver.OwnBlueprintTab);
        Assert.Equal(held, RowNames);
        Assert.Equal(
            (true, false), (game.IsShown("DialogBlueprintMarket/GroupGarage"), game.IsShown("DialogBlueprintMarket/GroupMarket")));
    }

    [Fact]
    public void Another_players_list_shows_his_public_blueprints_and_is_called_empty_only_when_he_has_none()
    {
        game.PickBlueprintTab(GameDriver.MarketTab);
        (int[] Access, string[] Rows, bool Empty)[] cases =
        [
            ([], [], true),
            ([0], [], false),
            ([0, 1, -1, 1], ["Public 1", "Public 3"], false),
        ];
        // Each name carries its index: access values 0, 1, -1, 1 give Hidden 0, Public 1, Hidden 2
        // and Public 3, of which the two with access 1 stay. The case with a single hidden
        // blueprint has no rows and yet no message, because emptiness is judged by the list handed
        // over and not by the rows left of it.
        foreach (var (access, rows, empty) in cases)
        {
            User.Blueprints blueprints = [.. access.Select(static (value, index) => new User.Blueprints.Item
            {
                bpuid = "rival" + index, uid = "rival", username = "Rival", level = 1, access = value,
                name = (value == 1 ? "Public " : "Hidden ") + index,
            })];
            Panel.RefreshForOther("Rival", blueprints);
            game.RunFrames(2);
            Assert.Equal(rows, RowNames);
            Assert.Equal(empty, game.IsShown("TextEmptyMessage"));
        }

        // The last case is still on show after the loop, so row 0 below is Public 1.
        Assert.Equal(
            (L.Format("{0}'s market", "Rival"), L.Format("{0} shared blueprints.", "Rival")),
            (game.TextOf("DialogBlueprintMarket/TextTitle"), game.TextOf("DialogBlueprintMarket/Dialog/TextDescription")));
        // Another player's row offers its price where an own blueprint would offer to deploy,
        // share or remove it.
        Assert.Equal(
            [L.Get("Blueprint Info"), L.Get("Battle Test"), Price],
            game.OpenBlueprintMenu(game.BlueprintRows[0]));
        game.Screenshot("blueprint-panel-other");
    }

    [Fact]
    public void My_blueprints_wait_for_their_share_counts_which_come_in_one_batch_a_minute()
    {
        game.PickBlueprintTab(GameDriver.OwnBlueprintTab);
        Assert.Equal(L.Get("Empty blueprints. You can share your blueprints."), game.TextOf("TextEmptyMessage"));
        game.Screenshot("blueprint-panel-empty");
        game.Click("DialogBlueprintMarket/ButtonClose");

        var seeded = game.HoldSeededBlueprints(3);
        // Coming to hold blueprints asks for no counts; the request goes out once the list is
        // shown.
        Assert.DoesNotContain(ShareCounts, game.Server.Requested);
        // Clicked directly, so that the rows can be read while the reply is still on its way and
        // the labels hold dots.
        game.Click(Panel.tabMarket.list[GameDriver.OwnBlueprintTab].button);
        Assert.All(game.BlueprintRows, row => Assert.Equal("...", row.Part<Label>("TextShares").PlainText));
        game.WaitForReplies();
        game.RunSeconds(0.5);
        // Assert.Single with a value demands exactly one match: three rows, but one request for
        // all of them.
        Assert.Single(game.Server.Requested, ShareCounts);
        Assert.False(game.IsShown("TextEmptyMessage"));
        game.Screenshot("blueprint-panel-own");

        var held = App.Instance.mine.GetBlueprints();
        Assert.Equal([.. held.Select(static bp => bp.name)], RowNames);
        Assert.Equal(
            [.. seeded.Select(static bp => L.Format("{0} Shares", (int)bp["shares"]!))],
            [.. game.BlueprintRows.Select(static row => row.Part<Label>("TextShares").PlainText)]);
        // The counts have to reach the player's records too, not just the labels.
        Assert.Equal([.. seeded.Select(static bp => (int)bp["shares"]!)], held.Select(static bp => bp.shares));

        // Within the minute the rows keep their counts; after it they ask again.
        game.Click("DialogBlueprintMarket/ButtonClose");
        game.PickBlueprintTab(GameDriver.OwnBlueprintTab);
        Assert.DoesNotContain(game.BlueprintRows, row => row.Part<Label>("TextShares").PlainText == "...");
        Assert.Single(game.Server.Requested, ShareCounts);

        game.Click("DialogBlueprintMarket/ButtonClose");
        // Sixty seconds of game time make the counts stale, so the next opening brings the number
        // of requests from one to two.
        game.RunSeconds(60);
        game.PickBlueprintTab(GameDriver.OwnBlueprintTab);
        Assert.Equal(2, game.Server.Requested.Count(static path => path == ShareCounts));
    }

    [Fact]
    public void A_picture_comes_once_and_at_once_on_reopening_and_a_missing_or_malformed_one_keeps_the_sketch()
    {
        // Two ways to have no picture: this id could be a file name but the server has no picture
        // for it, while the next one holds a step out of the folder. Its Guid keeps a file left by
        // another run from being taken for one written now.
        const string missing = "nosuchblueprint0";
        var escaped = "../escaped" + Guid.NewGuid().ToString("N");
        game.Server.ForgeReply(Ranking + "1/weekly", reply =>
        {
            var body = JObject.Parse(reply);
            var list = (JArray)body["list"]!;
            // A deep copy, because renaming list[0] itself would change the first record as well.
            var later = (JObject)list[0].DeepClone();
            later["name"] = "Renamed";
            foreach (var bpuid in new[] { missing, escaped })
            {
                // The count is read before the copy is added, so with one record in the ranking
                // the copies are named Forged 1 and Forged 2. The renamed record then makes four,
                // of which three rows remain.
                var copy = (JObject)list[0].DeepClone();
                (copy["bpuid"], copy["name"]) = (bpuid, "Forged " + list.Count);
                list.Add(copy);
            }

            // A second record of a blueprint takes the place of the first.
            list.Add(later);
            return body.ToString();
        });
        game.PickBlueprintTab(GameDriver.MarketTab);
        game.RunSeconds(1);
        game.Screenshot("blueprint-panel-pictures");

        var (real, unknown, malformed) = (Row(0), Row(1), Row(2));
        Assert.Equal(["Renamed", "Forged 1", "Forged 2"], RowNames);
        Assert.Equal((missing, escaped), (Item(unknown).bpuid, Item(malformed).bpuid));
        Assert.NotEqual(Item(real).defaultPreview, Picture(real));
        Assert.All([unknown, malformed], row => Assert.Same(Item(row).defaultPreview, Picture(row)));
        // Taken from the data folder, "../escaped…" would lead to its parent, so the bare file
        // name is looked for there. The search below covers the data folder itself at every depth.
        var outside = Path.Combine(Path.GetDirectoryName(game.Host.DataFolder)!, Path.GetFileName(escaped) + ".jpg");
        Assert.False(File.Exists(outside));
        Assert.DoesNotContain(
            Directory.EnumerateFiles(game.Host.DataFolder, "*", SearchOption.AllDirectories),
            file => file.Contains("escaped", StringComparison.Ordinal));

        // The rows without pictures still work, and the real picture is kept for the next time.
        Assert.Equal(3, game.OpenBlueprintMenu(unknown).Count);
        // Closes the row menu before the panel's own button is clicked.
        game.Press(Key.Escape);
        var picture = "/blueprints/" + Item(real).bpuid + ".jpg";
        Assert.Single(game.Server.Requested, picture);
        game.Click("DialogBlueprintMarket/ButtonClose");
        game.RunSeconds(0.5);
        game.Click(Panel.tabMarket.list[GameDriver.MarketTab].button);
        // Two frames after the click the picture is there already, and its path has still been
        // requested once, so it comes from what was kept.
        game.RunFrames(2);
        Assert.NotEqual(Item(Row(0)).defaultPreview, Picture(Row(0)));
        Assert.Single(game.Server.Requested, picture);
    }

    [Fact]
    public void The_first_five_rows_ask_for_their_pictures_at_once_and_each_further_row_a_fifth_of_a_second_later()
    {
        // At this level the ranking has seven rows, two more than ask at once, which the
        // staggering needs in order to show.
        game.RelaunchWith(static status => status.Xp = GameDriver.XPOfLevel(20));
        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.Click(Panel.tabMarket.list[GameDriver.MarketTab].button);
        game.WaitForReplies();
        Assert.Equal(7, game.BlueprintRows.Count);

        // The waits add up to 0.1, 0.3 and 0.5 seconds, between the times when the sixth and
        // seventh rows are due, at 0.2 and 0.4. The counts are running totals: 5, then 6, then 7.
        int[] asked = [.. new[] { 0.1, 0.2, 0.2 }.Select(seconds =>
        {
            game.RunSeconds(seconds);
            return game.Server.Requested.Count(static path => path.StartsWith("/blueprints/", StringComparison.Ordinal));
        })];
        Assert.Equal([5, 6, 7], asked);
    }

    private static ItemBlueprint Item(SceneObject row) => row.Require<ItemBlueprint>();

    private static Sprite? Picture(SceneObject row) => row.Part<Picture>("Images").Sprite;

    /// <summary>
    /// Reads the rows anew at each call, so after the panel has been reopened it gives the new row
    /// and not the old one.
    /// </summary>
    private SceneObject Row(int index) => game.BlueprintRows[index];

    private static string[] Names(JArray list) => [.. list.Select(static bp => (string)bp["name"]!)];
}
