/*
 * Plays the blueprint information dialog and the share reward table in a real game session, driven
 * by clicks against a test server. Most tests open a stall, take its first row as the offer,
 * select it, wait for replies, and compare the dialog's labels with that row's record. The session
 * lives in one GameDriver, while the static shortcuts read the singletons of the running game, so
 * they make sense only while that driver is alive. Conditions such as gold, clan or a forged reply
 * are set on the server first, and a relaunch then lets the game start from them.
 */
using System.Globalization;
using Ferrowyn.Game.Blueprints;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Blueprints;

public sealed class BlueprintInfoTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own session and
    /// Dispose ends it.
    /// </summary>
    private readonly GameDriver game = GameDriver.AtBase();

    /// <summary>
    /// Looked up at each use rather than kept, so after a Relaunch it still gives the user that
    /// App.Instance holds then.
    /// </summary>
    private static User Mine => App.Instance.mine;

    private static DialogBlueprintInfo Info => UI.Instance.dialogBlueprintInfo;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_rows_information_shows_its_record_and_picture_and_the_search_finds_another_by_hash_id()
    {
        game.OpenStall("MarketBubble");
        // Both records are taken from the rows up front, so the stall must offer at least two. The
        // first is compared with the opened dialog, the second is the target of the search.
        var (first, second) = (Offered(0), Offered(1));
        game.Click(game.MarketRows[0].Part("ButtonSelect"));
        game.WaitForReplies();
        // Comparing tuples checks the fields together. The rate goes through the same
        // ResourceFormat helper, since the label holds formatted text and not the bare number.
        Assert.Equal(
            (first.name, first.bpuid, first.username, "1", Util.String.ResourceFormat(first.rof)),
            (Text("TextBlueprintName"), Text("TextUID"), Text("TextUserName"), Text("TextLevelLimitNumber"),
                Text("PanelRoF/Number")));
        Assert.Equal((first.shares.ToString(CultureInfo.InvariantCulture), "300"), (Text("TextSharesCount"), Text("ButtonDownload/Cost/TextCost")));
        Assert.Equal(first.bpuid + ".jpg", game.Find("DialogBlueprintInfo/Image").Require<Picture>().Sprite?.Name);
        game.Screenshot("blueprint-info");

        game.Click("DialogBlueprintInfo/ButtonSearch");
        Assert.EndsWith(Api.Instance.uid, game.Find("DialogInput/InputField").Part<Label>("Placeholder").PlainText);
        game.Submit(second.bpuid);
        // No wait stands between Submit and this check, so Submit has to return with the reply
        // already on display.
        Assert.Equal((second.name, second.bpuid), (Text("TextBlueprintName"), Text("TextUID")));

        // An id that names no public blueprint, with a space that the path carries escaped.
        game.Click("DialogBlueprintInfo/ButtonSearch");
        game.Submit("no such id");
        Assert.Contains("/api/blueprints/no%20such%20id", game.Server.Requested);
        Assert.Equal(
            ("Error", "There is no public blueprint with this hash ID."),
            (game.TextOf("DialogMessage/TextTitle"), game.TextOf("DialogMessage/TextMessage")));
        game.RunSeconds(0.4);
        game.Screenshot("blueprint-info-unknown");
        game.Click("DialogMessage/ButtonOK");
        // A failed search must leave the dialog on the blueprint it showed before, here the second
        // one.
        Assert.Equal(second.bpuid, Text("TextUID"));

        // An empty entry asks nothing, and a long one is cut to the sixteen characters of a hash id.
        var asked = game.Server.Requested.Count;
        game.Click("DialogBlueprintInfo/ButtonSearch");
        game.Click("DialogInput/ButtonOK");
        game.WaitForReplies();
        // The input stays open and the request count stands still, which shows that the empty
        // entry was stopped in the game and not refused by the server.
        Assert.Equal((true, asked), (game.IsShown("DialogInput"), game.Server.Requested.Count));
        game.Click("DialogInput/InputField");
        // Nineteen characters go in; the first sixteen, 0123456789abcdef, reach the path and XYZ
        // is dropped.
        game.Submit("0123456789abcdefXYZ");
        Assert.Equal("/api/blueprints/0123456789abcdef", game.Server.Requested[^1]);
        game.Click("DialogMessage/ButtonOK");
    }

    [Fact]
    public void The_download_button_hides_for_an_own_held_design_says_Downloaded_for_a_copy_and_else_asks_the_price()
    {
        // The gold is written to the server's record and lies well above the 300 that the download
        // costs later. The relaunch comes after both this and the publishing, so the game starts
        // over with both in place.
        game.Server.Host.EditPlayer(Mine.GetUID(), player => player.Status.Gold = 5000);
        game.PublishBlueprint("Crab", shared: true);
        game.Relaunch();
        game.WaitForBase();

        game.OpenStall("ShareBubble");
        game.Click(game.MarketRows[0].Part("ButtonSelect"));
        game.WaitForReplies();
        Assert.False(game.IsShown("DialogBlueprintInfo/ButtonDownload"));
        game.Screenshot("blueprint-info-own");
        game.Click("DialogBlueprintInfo/ButtonClose");

        // Once removed from the own list, one's own design is offered for its price like any other.
        var own = game.MarketRows[0].Require<ItemBlueprint>().bpuid;
        // This asks the server directly, past the dialogs, and a null answer means that it raised
        // no error. The game's own list is therefore brought into line by hand in the next step,
        // while the stall keeps its row.
        Assert.Null(game.Answer(done => Api.Instance.RemoveBlueprint(own, done)));
        Mine.GetBlueprints().RemoveByID(own);
        game.Click(game.MarketRows[0].Part("ButtonSelect"));
        game.WaitForReplies();
        // The same row now brings up a usable button, because the design is no longer among those
        // the player holds.
        Assert.Equal(("300", true), (Text("ButtonDownload/Cost/TextCost"), game.Find("DialogBlueprintInfo/ButtonDownload").Require<Button>().Interactable));
        game.Click("DialogBlueprintInfo/ButtonClose");
        game.Click("DialogMarket/ButtonClose");

        game.OpenStall("MarketBubble");
        var offered = Offered(0);
        game.Click(game.MarketRows[0].Part("ButtonSelect"));
        game.WaitForReplies();
        var download = game.Find("DialogBlueprintInfo/ButtonDownload");
        // The button has two faces: the cost while the design can be bought, and the Text child
        // afterwards. Only the first may be visible here.
        Assert.Equal(("300", false), (Text("ButtonDownload/Cost/TextCost"), game.IsShown("DialogBlueprintInfo/ButtonDownload/Text")));
        game.Click(download);
        game.WaitForReplies();
        Assert.Equal(("Downloaded", false), (game.TextOf(download), download.Require<Button>().Interactable));
        Assert.Equal((offered.shares + 1).ToString(CultureInfo.InvariantCulture), Text("TextSharesCount"));
        game.Screenshot("blueprint-info-downloaded");
        // A bought copy is held with access -1. If nothing were held, the result would be null and
        // the check would fail as well.
        Assert.Equal(-1, Mine.GetBlueprint(offered.bpuid)?.access);
    }

    [Fact]
    public void A_battle_test_from_the_information_brings_it_back_half_a_second_after_the_test_is_left()
    {
        game.OpenStall("MarketBubble");
        var offered = Offered(0);
        game.Click(game.MarketRows[0].Part("ButtonSelect"));
        game.WaitForReplies();
        game.Click("DialogBlueprintInfo/ButtonTest");
        game.RunUntil(() => UI.Instance.playScreen.Panel.Active && UI.Instance.dialogWaiting.IsHide);
        // The play screen keeps the id of the blueprint under test, which is how the information
        // can be brought back afterwards.
        Assert.Equal((0, offered.bpuid), (Dialog.GetVisibleCount(), UI.Instance.playScreen.bpuidPopup));
        game.RunSeconds(2);
        Assert.All(new[] { Block.Side.Mine, Block.Side.Enemy }, side => Assert.True(BlockManager.Instance.GetBlockCount(side) > 2));
        game.Screenshot("blueprint-test");

        game.Click("LayoutPlay/ButtonBack");
        // Measured on the game's clock from the return of the click to the first moment the dialog
        // is active; the range leaves 0.05 seconds either way.
        var left = GameTime.Now;
        game.RunUntil(() => Info.Object.Active);
        Assert.InRange(GameTime.Now - left, 0.45f, 0.55f);
        // The remembered id must be cleared once used, or it would still be set for a later
        // battle.
        Assert.Equal((offered.bpuid, null), (Text("TextUID"), UI.Instance.playScreen.bpuidPopup));
        game.WaitForBase();
        game.RunSeconds(0.4);
        game.Screenshot("blueprint-info-after-test");
    }

    [Fact]
    public void Sharing_to_the_clan_is_offered_only_with_the_clan_feature_and_a_clan()
    {
        // The cases are no clan, both conditions met, and a clan without the feature. Only the
        // last forges the version check, so the first two run on the server's own feature list.
        foreach (var (cuid, feature, shown) in new[] { ("", true, false), ("c-1", true, true), ("c-1", false, false) })
        {
            game.Server.Host.EditPlayer(Mine.GetUID(), player => player.Cuid = cuid);
            if (!feature)
                game.Server.ForgeReply("/version-check", WithoutClans);

            KeepClanTimelineAway();
            game.Relaunch();
            game.WaitForBase();
            game.OpenStall("MarketBubble");
            game.Click(game.MarketRows[0].Part("ButtonSelect"));
            game.WaitForReplies();
            Assert.True(game.IsShown("DialogBlueprintInfo/ButtonShareClan") == shown, $"{cuid} {feature}");
        }
    }

    [Fact]
    public void A_blueprint_shared_to_the_clan_carries_the_players_words_and_a_refusal_is_a_red_toast()
    {
        game.Server.Host.EditPlayer(Mine.GetUID(), player => player.Cuid = "c-1");
        KeepClanTimelineAway();
        game.Relaunch();
        game.WaitForBase();
        game.OpenStall("MarketBubble");
        game.Click(game.MarketRows[0].Part("ButtonSelect"));
        game.WaitForReplies();

        // Both replies are played on the same open dialog, so sharing must leave it open whether
        // it succeeds or is refused.
        foreach (var (reply, toast, red) in new[]
        {
            ("""{"result":0,"data":[]}""", "Blueprint shared with your clan.", false),
            ("""{"result":26,"message":"left"}""", Api.GetResultMessage(26), true),
        })
        {
            game.Server.ForgeReply("/clan/timeline/add", _ => reply);
            game.Click("DialogBlueprintInfo/ButtonShareClan");
            Assert.Equal(
                ("Share to Clan", $"{Mine.GetUserName()} shared a blueprint with the clan."),
                (game.TextOf("DialogInput/TextTitle"), game.Find("DialogInput/InputField").Require<TextField>().Text));
            game.RunSeconds(0.4);
            game.Screenshot("blueprint-share-clan");
            // Submitting without an argument accepts the sentence that the input was filled with.
            game.Submit();
            Assert.Equal((toast, red), (game.TextOf("Toast"), game.Find("Toast/Panel").Require<Picture>().Color.R == 1f));
        }
    }

    [Fact]
    public void The_share_reward_table_shows_a_box_for_each_count_and_its_tooltip_on_a_tap()
    {
        game.OpenStall("MarketBubble");
        game.Click("DialogMarket/ButtonInfo");
        // Grades count from 1 and the array from 0, so grade 3 reads counts[2] and expects the
        // picture ui_shop_box_u3.
        var counts = Variables.Instance.Numbers("ShareRewardCount");
        Assert.Equal(7, counts.Length);
        for (var grade = 1; grade <= counts.Length; grade++)
        {
            var row = "DialogBlueprintShareReward/ShareRewardPackage" + grade;
            Assert.Equal(
                (L.Get("Box Grade." + grade), $"Shares: {counts[grade - 1]}", "ui_shop_box_u" + grade),
                (game.TextOf(row + "/BoxName"), game.TextOf(row + "/ShareCount"),
                    game.Find(row + "/Image").Require<Picture>().Sprite?.Name));
        }

        game.RunSeconds(0.4);
        game.Screenshot("blueprint-share-reward");
        game.Click("DialogBlueprintShareReward/ShareRewardPackage3");
        Assert.True(UI.Instance.dialogBoxInfoTooltip.Object.Active);
        Assert.StartsWith(L.Get("Box Grade.3"), game.TextOf("DialogBoxInfoTooltip/Name"));
        game.Screenshot("blueprint-share-reward-tooltip");

        // A shorter table shows its own grades only, none shows no box, and the whole one brings every row back.
        foreach (var (rewards, grades) in new (JArray?, int)[] { (new JArray(5, 10, 20), 3), (null, 0), (JArray.FromObject(counts), 7) })
        {
            UI.Instance.dialogBlueprintShareReward.Show(rewards);
            // Comparing the visible grades with 1 to n catches both a missing row and one too
            // many; for n = 0 both sides are empty.
            Assert.Equal(
                Enumerable.Range(1, grades),
                Enumerable.Range(1, 7).Where(grade => game.IsShown("DialogBlueprintShareReward/ShareRewardPackage" + grade)));
            if (grades == 3)
            {
                Assert.Equal((L.Get("Box Grade.3"), "Shares: 20"), (
                    game.TextOf("DialogBlueprintShareReward/ShareRewardPackage3/BoxName"),
                    game.TextOf("DialogBlueprintShareReward/ShareRewardPackage3/ShareCount")));
                game.RunSeconds(0.4);
                game.Screenshot("blueprint-share-reward-three");
            }
        }
    }

    /// <summary>The base asks for a member's timeline, which this server does not keep.</summary>
    private void KeepClanTimelineAway() =>
        game.Server.ForgeReply("/clan/timeline/get", _ => """{"result":26,"message":"no timeline here"}""");

    /// <summary>
    /// Receives the server's real reply and returns it without the clan entry, leaving the other
    /// features alone. A reply without a features object would throw here.
    /// </summary>
    private static string WithoutClans(string reply)
    {
        var check = JObject.Parse(reply);
        ((JObject)check["features"]!).Remove("clan");
        return check.ToString();
    }

    /// <summary>
    /// Counts rows from 0 in the order shown, and needs a stall to be open.
    /// </summary>
    private User.Blueprints.Item Offered(int index) => game.MarketRows[index].Require<ItemBlueprint>().blueprint!;

    private string Text(string path) => game.TextOf("DialogBlueprintInfo/" + path);
}
