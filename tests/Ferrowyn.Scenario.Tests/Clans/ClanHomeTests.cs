/*
 * Checks the clan home, which shows a clan's messages, its match button and the match countdown. A
 * test first brings the player into a clan with Join or Found, sets the match answer where it
 * matters, and only then opens the home. Some tests go through clicks, polls and forged replies,
 * while others build timelines and match records with Message, Made and Record and hand them
 * straight to the dialog's refresh methods. Because the home learns of changes by polling, several
 * tests let game time pass before they look.
 */
using static Ferrowyn.Scenario.Tests.Clans.ClanSteps;

namespace Ferrowyn.Scenario.Tests.Clans;

public sealed class ClanHomeTests
{
    private const string Home = "DialogClanTimeline";

    /// <summary>As long as a message may be, which the row shows whole.</summary>
    private const string Longest = "Tonight we take the bridge: bring tracks, not wheels, and keep your flame throwers " +
        "dry until the gate is down. Go, go!!";

    private static UI Screen => UI.Instance;

    private static DialogClanTimeline Timeline => Screen.dialogClanTimeline;

    private static User Mine => App.Instance.mine;

    [Fact]
    public void Two_quick_posts_land_at_the_bottom_and_what_comes_later_is_counted_on_the_clan_button()
    {
        using var game = GameDriver.AtBase();
        var clan = Join(game);
        Post(game, "Welcome aboard!");
        AnswerMatch(game, clan.cuid!, state: 0);
        OpenHome(game);
        Assert.Equal((PublicClan, clan.description), (game.TextOf($"{Home}/TextClanName"), game.TextOf($"{Home}/TextDescription")));
        // Counted first, so the test does not depend on how many messages the clan already had.
        var before = Rows(Timeline).Count;

        game.EnterText($"{Home}/InputField", "Wheels greased.");
        game.Click($"{Home}/ButtonPost");
        game.WaitForReplies();
        game.EnterText($"{Home}/InputField", "Guns loaded!");
        game.Click($"{Home}/ButtonPost");
        game.WaitForReplies();

        var rows = Rows(Timeline);
        Assert.Equal(before + 2, rows.Count);
        // The newest message is the last row, so the two posts are the last two rows in the order
        // they were sent.
        Assert.Equal(["Wheels greased.", "Guns loaded!"], rows[^2..].Select(row => Text(row, "TextMessage")));
        Assert.Equal(Mine.GetUserName(), Text(rows[^1], "TextUserName"));
        // An accepted post empties the field, which also makes the next click on the button a post
        // of nothing.
        Assert.Equal("", Timeline.Object.Part<TextField>("InputField").Text);
        game.PointOn(rows[^1].Part("ButtonUser"));
        game.RunSeconds(0.5);
        game.Screenshot("clan-home-posts");

        // Two clicks follow but only one request may: the first finds the field empty and sends
        // nothing, the second carries text.
        var sent = game.Server.Requested.Count;
        game.Click($"{Home}/ButtonPost");
        game.Server.ForgeReply("/clan/timeline/add", _ => """{"result":10}""");
        game.EnterText($"{Home}/InputField", "Something rude");
        game.Click($"{Home}/ButtonPost");
        game.WaitForReplies();
        Assert.Equal(sent + 1, game.Server.Requested.Count);
        Assert.Equal(("That contains a word that is not allowed.", true), game.LastToast);
        // A refused text stays in the field for the player to change, and no row is added for it.
        Assert.Equal("Something rude", Timeline.Object.Part<TextField>("InputField").Text);
        Assert.Equal(rows.Count, Rows(Timeline).Count);
        game.EnterText($"{Home}/InputField", "");

        // Posting marks nothing as seen; the next poll does.
        game.RunSeconds(16);
        game.WaitForReplies();
        game.Click($"{Home}/ButtonClose");
        game.RunSeconds(2);
        Post(game, "Anyone up for a raid?");
        game.Relaunch();
        game.WaitForBase();
        // Only the raid message counts. The poll marked the earlier ones as seen, and the refused
        // one was never stored.
        Assert.Equal("1", game.TextOf("ImageClanCount/TextClanCount"));
    }

    [Fact]
    public void Appended_rows_stop_at_fifty_and_lie_where_a_full_redraw_puts_them_while_a_same_second_message_waits()
    {
        using var game = GameDriver.AtBase();
        var clan = Join(game);
        AnswerMatch(game, clan.cuid!, state: 0);
        OpenHome(game);
        // Far enough back that the latest message, at start + 52, still lies in the past.
        var start = Util.ServerTime.GetUnixTime() - 1000;
        var messages = Enumerable.Range(0, 53).Select(i => Message($"Message {i}", start + i)).ToList();
        // Shares its second with Message 49, the last row of the first drawing.
        var sameSecond = Message("Same second", start + 49);

        Timeline.RefreshAll(Made(messages[..50]));
        // Rows 0 to 49 are already drawn. Of the four new items only 50, 51 and 52 are later than
        // the last row, which would make 53 rows. The three oldest drop out to keep fifty, leaving
        // 3 to 52, and the message of the same second is not added.
        Timeline.RearrangeItems(Made([.. messages[..50], sameSecond, .. messages[50..]]));
        var appended = Rows(Timeline);
        Assert.Equal(Enumerable.Range(3, 50).Select(i => $"Message {i}"), appended.Select(row => Text(row, "TextMessage")));
        // Taken now, because the full redraw below replaces what is shown.
        var appendedPlaces = appended.Select(row => row.LocalPosition).ToList();
        var appendedSize = Timeline.Object.Part<UiRect>("ScrollPanel").Size;

        // The same fifty messages, 3 to 52, drawn from scratch. Places and panel size must match,
        // or appended rows would jump at the next full redraw.
        Timeline.RefreshAll(Made(messages[3..]));
        Assert.Equal(appendedPlaces, Rows(Timeline).Select(row => row.LocalPosition));
        Assert.Equal(appendedSize, Timeline.Object.Part<UiRect>("ScrollPanel").Size);

        // A full redraw takes every item it is given, without the limit of fifty: 50 + 1 + 3 make
        // 54, with the waiting message at index 50.
        Timeline.RefreshAll(Made([.. messages[..50], sameSecond, .. messages[50..]]));
        Assert.Equal(54, Rows(Timeline).Count);
        Assert.Equal("Same second", Text(Rows(Timeline)[50], "TextMessage"));
    }

    [Fact]
    public void A_row_translates_a_message_that_is_a_key_and_offers_a_blueprint_before_a_replay()
    {
        using var game = GameDriver.AtBase();
        var clan = Join(game);
        AnswerMatch(game, clan.cuid!, state: 0);
        OpenHome(game);
        // Each case pairs a message with its shown text and button picture. A text is translated
        // only when the whole of it is a key, so "ClanMatch is on" stays as it is. With both ids
        // present the blueprint wins, and an empty blueprint id counts as none.
        var now = Util.ServerTime.GetUnixTime();
        (ClanTimeline.Item Item, string Shown, string? Sprite)[] cases =
        [
            (Message("ClanMatch", now - 7200), "Clan Match", null),
            (Message("Look at this one", now - 60, bpuid: "bp1", battleuid: "b1"), "Look at this one", "ui_icon_view_small"),
            (Message("Watch me win", now - 30, battleuid: "b2"), "Watch me win", "ui_icon_play"),
            (Message("ClanMatch is on", now, bpuid: ""), "ClanMatch is on", null),
            (Message(Longest, now), Longest, null),
        ];

        Timeline.RefreshAll(Made([.. cases.Select(c => c.Item)]));
        var rows = Rows(Timeline);
        // A hidden button is compared as null, so a row without an attachment must not show one.
        Assert.Equal(cases.Select(c => (c.Shown, c.Sprite)), rows.Select(row => (Text(row, "TextMessage"),
            row.Part("ButtonView").Active ? row.Part("ButtonView").Part<Picture>("Image").Sprite?.Name : null)));
        // 7200 seconds ago, at 3600 to the hour.
        Assert.Equal("2h", Text(rows[0], "TextTime"));
        game.RunSeconds(0.5);
        game.Screenshot("clan-home-rows");
    }

    [Fact]
    public void After_a_change_of_clan_the_home_shows_nothing_of_the_last_clans_messages_or_match()
    {
        using var game = GameDriver.AtBase();
        var wolves = Join(game);
        Post(game, "Wolves only");
        // Despite its name this is the match's start: a match ends ClanMatchTime after it, which
        // here was 3600 seconds ago, hence the "1h" below.
        var ended = Util.ServerTime.GetUnixTime() - Variables.Instance.To<int>("ClanMatchTime") - 3600;
        AnswerMatch(game, wolves.cuid!, state: 0, $$"""{"cuid":"rival","name":"Rivals","time":{{ended}},"result":1}""");
        OpenHome(game);
        Assert.Equal("Last clan match result", game.TextOf($"{Home}/ButtonMatchStatus"));
        Assert.Equal("Match over: 1h", game.TextOf($"{Home}/TextTimeRemained"));
        Assert.False(game.IsShown($"{Home}/TextEmptyTimeline"));
        game.RunSeconds(0.5);
        game.Screenshot("clan-home-last-match");
        game.Click($"{Home}/ButtonClose");

        var left = false;
        // Leaving through Api directly does not touch the player's own document, so the tag is
        // cleared by hand once the server has agreed.
        Api.Instance.LeaveClan(wolves.cuid!, (_, error, _) => left = error is null);
        game.RunUntil(() => left);
        Mine.document.cuid = "";
        var own = Found(game, "Fresh Paint");
        AnswerMatch(game, own.cuid!, state: 0);
        OpenHome(game);

        Assert.DoesNotContain("Wolves only", Rows(Timeline).Select(row => Text(row, "TextMessage")));
        Assert.False(game.IsShown($"{Home}/ButtonMatchStatus"));
        Assert.Equal("", Timeline.Object.Part<Label>("TextTimeRemained").Text);
        // No match answer for the new clan has reached the home yet, so even its Master gets no
        // button. Half a minute later it has.
        Assert.False(game.IsShown($"{Home}/ButtonMatch"));

        game.RunSeconds(30);
        game.WaitForReplies();
        Assert.Equal("Find a Match", game.TextOf($"{Home}/ButtonMatch"));

        // The new clan's empty board says what goes on it, until its first message.
        Assert.Equal(
            (true, "No messages yet. Write the first one below, or share a blueprint or a replay with your clan."),
            (game.IsShown($"{Home}/TextEmptyTimeline"), game.TextOf($"{Home}/TextEmptyTimeline")));
        game.Screenshot("clan-home-empty");
        game.EnterText($"{Home}/InputField", "First!");
        game.Click($"{Home}/ButtonPost");
        game.WaitForReplies();
        Assert.False(game.IsShown($"{Home}/TextEmptyTimeline"));
    }

    [Fact]
    public void A_member_removed_from_the_clan_is_told_at_the_next_poll_and_the_home_closes()
    {
        using var game = GameDriver.AtBase();
        var clan = Join(game);
        OpenHome(game);

        // Out of the clan on the server, which this side learns only from the timeline's answer.
        var left = false;
        Api.Instance.LeaveClan(clan.cuid!, (_, error, _) => left = error is null);
        game.RunUntil(() => left);
        // Long enough for the next timeline poll, whose refusal is what tells the game.
        game.RunSeconds(16);
        game.WaitForReplies();

        Assert.False(game.IsShown(Home));
        Assert.Equal("", Mine.document.cuid);
        Assert.Equal(("You have no clan.", true), game.LastToast);
        Assert.Contains("/mailbox/list", game.Server.Requested);
        game.RunSeconds(0.3);
        game.Screenshot("clan-home-removed");

        // Opened once more for that clan, the home is refused in the same way and does not show.
        Timeline.Show(clan.cuid!, clan.name);
        game.WaitForReplies();
        Assert.False(game.IsShown(Home));

        // With the tag cleared the clan button leads to the list again and not to the lost clan.
        game.Click("ButtonClan");
        game.WaitForReplies();
        Assert.True(game.IsShown("DialogClanList"), "The clan button did not offer clans to join.");
    }

    [Fact]
    public void The_match_button_follows_the_rank_and_the_state_and_the_countdown_runs_during_a_match()
    {
        using var game = GameDriver.AtBase();
        var clan = Join(game);
        AnswerMatch(game, clan.cuid!, state: 0);
        OpenHome(game);
        var now = Util.ServerTime.GetUnixTime();
        var matchTime = Variables.Instance.To<int>("ClanMatchTime");
        // Started so that 90 seconds of the match remain, which the label writes as "1m 30s".
        var running = new ClanMatch.Match { cuid = "rival", name = "Rivals", time = now - matchTime + 90 };
        (Clan.MemberLevel Level, ClanMatch? Record, string? Button, string? Status, string Remained)[] cases =
        [
            (Clan.MemberLevel.Member, Record(ClanMatch.State.NA, new()), null, null, ""),
            (Clan.MemberLevel.Moderator, Record(ClanMatch.State.NA, new()), "Find a Match", null, ""),
            (Clan.MemberLevel.Master, Record(ClanMatch.State.Waiting, new()), "Stop Searching", null, ""),
            (Clan.MemberLevel.Moderator, Record(ClanMatch.State.Battle, running), null, "Clan Match", "1m 30s"),
            (Clan.MemberLevel.Master, null, "Find a Match", "Clan Match", "1m 30s"),
            (Clan.MemberLevel.Member, Record(ClanMatch.State.Waiting, running), null, "Last clan match result", "1m 30s"),
        ];

        foreach (var (level, record, button, status, remained) in cases)
        {
            // The button reads the rank from the player's own document, so it has to be set before
            // the refresh.
            Mine.document.clan.level = (int)level;
            Timeline.RefreshClanMatchButton(record);
            // The level stands on both sides only so that a failure tells which case it was.
            Assert.Equal((level, button, status, remained), (level,
                game.IsShown($"{Home}/ButtonMatch") ? game.TextOf($"{Home}/ButtonMatch") : null,
                game.IsShown($"{Home}/ButtonMatchStatus") ? game.TextOf($"{Home}/ButtonMatchStatus") : null,
                Timeline.Object.Part<Label>("TextTimeRemained").Text));
        }

        // The last case left a waiting state behind, so the battle is set again before the clock
        // runs.
        Timeline.RefreshClanMatchButton(Record(ClanMatch.State.Battle, running));
        game.RunSeconds(1.5);
        // After 1.5 of the 90 seconds 88.5 remain, which may read as 28 or 29 depending on where
        // the second turns.
        Assert.Matches("^1m 2[89]s$", game.TextOf($"{Home}/TextTimeRemained"));
        game.Screenshot("clan-home-battle");
    }

    [Fact]
    public void A_master_of_too_small_a_clan_is_told_how_many_members_a_match_needs_and_nothing_is_sent()
    {
        using var game = GameDriver.AtBase();
        var clan = Found(game, "Lone Rider");
        AnswerMatch(game, clan.cuid!, state: 0);
        OpenHome(game);
        // The button is offered whatever the clan's size. The founder is alone in it, so the click
        // is what finds the clan too small.
        Assert.Equal("Find a Match", game.TextOf($"{Home}/ButtonMatch"));

        game.Click($"{Home}/ButtonMatch");
        game.WaitForReplies();
        Assert.Equal(("A clan needs at least 3 members to start a clan match.", true), game.LastToast);
        Assert.DoesNotContain("/clan/match/open", game.Server.Requested);
        game.RunSeconds(0.3);
        game.Screenshot("clan-home-too-few");
    }

    [Fact]
    public void A_shared_blueprint_opens_its_information_and_a_shared_replay_plays_and_then_the_home_returns()
    {
        // Declared before the game and so disposed after it, since both games in this test run on
        // this one server.
        using var server = new TestServer();
        string defender;
        // The defender's game is closed before the attacker's starts. The id is read inside,
        // because Mine belongs to whichever game is running.
        using (var defending = GameDriver.AtBase(shared: server))
            defender = Mine.GetUID();

        server.Host.GiveVehicle(defender, BareHull());
        using var game = GameDriver.AtBase(shared: server);
        game.Server.ForgeMatch(defender, "Defender", 100);
        game.Click("ButtonMatch");
        WinFromReady(game);
        // The last entry of the log is the fight just won.
        var battleuid = Mine.GetBattleLog()[^1].battleuid;
        var bpuid = game.PublishBlueprint("Shared Ram", shared: true);
        var clan = Join(game);
        // The blueprint goes first and the replay second, which makes them the last but one and
        // the last row below.
        Post(game, "My newest design", bpuid: bpuid);
        Post(game, "Watch this one", battleuid: battleuid);
        AnswerMatch(game, clan.cuid!, state: 0);
        OpenHome(game);
        var rows = Rows(Timeline);

        game.Click(rows[^2].Part("ButtonView"));
        game.WaitForReplies();
        Assert.Equal(bpuid, game.TextOf("DialogBlueprintInfo/TextUID"));
        game.Click("DialogBlueprintInfo/ButtonClose");

        game.Click(rows[^1].Part("ButtonView"));
        // Waits for the replay itself to start and not for a fixed time, as it must first be
        // fetched.
        game.RunUntil(() => Replay.Instance.IsPlaying());
        Assert.False(game.IsShown(Home));
        game.RunSeconds(2);
        game.Click("LayoutReplay/ButtonBack");
        game.WaitForBase();
        // The home was open when the replay began, so going back must end there and not at the
        // bare base.
        Assert.True(game.IsShown(Home), "The clan home did not open again after its replay.");
        game.RunSeconds(0.5);
        game.Screenshot("clan-home-after-replay");
    }

    /// <summary>
    /// Takes the tag of the player's present clan, so the player must have joined one before this
    /// is called.
    /// </summary>
    private static ClanMatch Record(ClanMatch.State state, ClanMatch.Match match) =>
        new() { cuid = Mine.document.cuid, state = (int)state, match = match };

    /// <summary>
    /// Ids left out stay null, which is not the same as the empty id that one case passes on
    /// purpose.
    /// </summary>
    private static ClanTimeline.Item Message(string text, int time, string? bpuid = null, string? battleuid = null) =>
        new() { uid = "uid-poster", username = "Poster", message = text, bpuid = bpuid, battleuid = battleuid, time = time };

    /// <summary>
    /// Keeps the order it is given and sorts nothing, so callers list their messages from oldest to
    /// newest.
    /// </summary>
    private static ClanTimeline Made(IEnumerable<ClanTimeline.Item> items)
    {
        var timeline = new ClanTimeline();
        timeline.AddRange(items);
        return timeline;
    }
}
