/*
 * Follows battles from the search for an opponent through start, replay upload and end, and checks
 * what each side is paid, charged and logged. Start returns the battle's id, which Upload needs,
 * while End names only the player and the battle type, so the server itself has to know which
 * battle is being settled. An upload must come between the two, and a rematch needs a lost match
 * before it. Players begin with 500 gold and a rating of 1 unless a test edits them.
 */
using System.Net;
using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.GameServer.Tests;

public sealed class BattleTests : IDisposable
{
    // Rated 1 by the sample starter kit, which is the first league: a match costs 10.
    private const int MatchCost = 10;

    private static readonly byte[] Recording = TestServer.Replay;

    private readonly TestServer server = new();

    [Fact]
    public async Task A_match_finds_a_player_with_a_vehicle_and_costs_only_when_it_succeeds()
    {
        var seeker = await server.SignUp("Seeker");
        // Nobody else exists yet, so the search fails and must leave the gold untouched.
        Assert.Equal(INTERNAL, await server.ResultOf("/user/match", seeker));
        Assert.Equal(500, (await server.Document(seeker)).Int("status.gold"));

        // Neither a player whose vehicle has no blocks nor one rated 0 may be found, which leaves
        // Target as the only right answer.
        var empty = await server.SignUp("Empty");
        await server.Ok("/command/rebuild", empty, new { name = "hangar1", data = new { blocks = Array.Empty<int>() } });
        var unrated = await server.SignUp("Unrated");
        server.Host.EditPlayer(unrated.Uid, player => player.Status.Rating = 0);
        var target = await server.SignUp("Target");

        // Repeated so that one lucky pick cannot pass; the gold goes 490, 480, 470.
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            var found = await server.Ok("/user/match", seeker);
            Assert.Equal((target.Uid, "Target", 1), (found.Text("uid"), found.Text("username"), found.Int("rating")));
            Assert.Equal(500 - attempt * MatchCost, (await server.Document(seeker)).Int("status.gold"));
        }
    }

    [Fact]
    public async Task A_won_match_is_paid_once_and_logged_for_both_sides()
    {
        var (attacker, defender) = (await server.SignUp("Attacker"), await server.SignUp("Defender"));
        server.Host.EditPlayer(attacker.Uid, player => player.Status.Rating = 500);
        server.Host.EditPlayer(defender.Uid, player => player.Status.Rating = 500);
        var battle = await Start(attacker, "Match", defender.Uid);

        await Upload(attacker, battle);
        var reply = await End(attacker, "Match", result: 1);
        // The same report again must give the same reply and change nothing. The totals below
        // would show a second payment, and Single would fail on a second log entry.
        var again = await End(attacker, "Match", result: 1);

        Assert.True(JsonNode.DeepEquals(reply, again), again.ToJsonString());
        // Evenly rated, the winner takes half the swing; the third league's match costs 20.
        Assert.Equal((516, 16), (reply.Int("rating"), reply.Int("ratinginc")));
        // The reward is twice the match price of 20, which takes the gold from 500 to 540 below.
        Assert.Equal((40, 19), (reply.Int("goldreward"), reply.Int("goldrewardremain")));

        var mine = await server.Document(attacker);
        Assert.Equal(
            (516, reply.Int("xp"), 540, 1),
            (mine.Int("status.rating"), mine.Int("status.xp"), mine.Int("status.gold"), mine.Int("status.win")));
        var theirs = await server.Document(defender);
        Assert.Equal(484, theirs.Int("status.rating"));

        var attackerLog = mine.At("status.battlelog").AsArray().Single()!;
        var defenderLog = theirs.At("status.battlelog").AsArray().Single()!;
        Assert.Equal((battle, 1, 1, defender.Uid), (attackerLog.Text("battleuid"), attackerLog.Int("type"),
            attackerLog.Int("result"), attackerLog.Text("enemy.uid")));
        // Each log tells the battle from its owner's side: type is 1 for the attacker and -1 for
        // the defender, and the result changes sign with it.
        Assert.Equal((battle, -1, -1, attacker.Uid), (defenderLog.Text("battleuid"), defenderLog.Int("type"),
            defenderLog.Int("result"), defenderLog.Text("enemy.uid")));
    }

    [Fact]
    public async Task A_replay_is_served_as_it_was_sent_and_only_for_the_callers_own_battle()
    {
        var (attacker, defender) = (await server.SignUp("Attacker"), await server.SignUp("Defender"));
        var battle = await Start(attacker, "Match", defender.Uid);

        // Refused in turn: the defender, who did not start the battle, an id with a path in it,
        // and an empty file. None of them may spoil the proper upload that follows.
        Assert.Equal(INVALID_PARAMETER, (await Upload(defender, battle)).Result);
        Assert.Equal(INVALID_PARAMETER, (await Upload(attacker, "../" + battle)).Result);
        Assert.Equal(INVALID_PARAMETER, (await Upload(attacker, battle, file: [])).Result);
        Assert.Equal(SUCCESS, (await Upload(attacker, battle)).Result);
        await End(attacker, "Match", result: -1);
        // Once the battle has ended, its replay can no longer be replaced.
        Assert.Equal(INVALID_PARAMETER, (await Upload(attacker, battle)).Result);

        using var response = await server.Http.GetAsync($"/replays/{battle}.gz");
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        // With a Content-Encoding header a client might unpack the body; without one, the bytes
        // arrive exactly as they were uploaded.
        Assert.Empty(response.Content.Headers.ContentEncoding);
        Assert.Equal(Recording, await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task A_battle_that_names_nobody_it_can_fight_does_not_start()
    {
        var player = await server.SignUp();
        (string Type, string? Tuid)[] refused =
        [
            ("Match", player.Uid), ("Match", "nobody"), ("Friendly", null), ("DailyMission", "Nowhere"),
            ("DailyMission", null), ("Duel", null),
        ];

        foreach (var (type, tuid) in refused)
            Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/startbattle", player, new { type, tuid }));

        foreach (var type in new[] { "Test", "Tutorial" })
            Assert.Matches("^[0-9a-z]{12}$", await Start(player, type, tuid: null));
    }

    [Fact]
    public async Task Every_other_type_pays_by_its_own_rule_and_never_in_rating()
    {
        var player = await server.SignUp();
        // The experience boost runs throughout, so the experience expected below is what each
        // battle gives under it.
        server.Host.EditPlayer(player.Uid, mine => mine.Status.Progress["Boost Exp"] =
            new ProgressItem("Boost Exp", server.Clock.UnixNow - 10, Duration: 3600));

        // A report with no battle to settle, as after a restart, still succeeds and pays nothing.
        var unstarted = await End(player, "Tutorial", result: 1);
        Assert.Equal((1, 0, 0), (unstarted.Int("rating"), unstarted.Int("ratinginc"), unstarted.Int("xp")));

        // A won episode pays three match prices for each episode number.
        (string Type, string? Tuid, int Result, int Xp, int? Mission, int? Gold)[] cases =
        [
            ("Test", null, 1, 0, null, null),
            ("Tutorial", null, 1, 20, null, null),
            ("DailyMission", "Siege", 1, 50, 2, 3 * MatchCost),
            ("DailyMission", "Siege", -1, 60, 2, null),
        ];
        foreach (var (type, tuid, result, xp, mission, gold) in cases)
        {
            await Start(player, type, tuid);
            var reply = await End(player, type, result);
            Assert.Equal((1, xp, mission), (reply.Int("rating"), reply.Int("xp"), (int?)reply["dailymission"]));
            Assert.Equal(gold, (int?)reply["goldreward"]);
        }

        var document = await server.Document(player);
        Assert.Equal((2, 60), (document.Int("status.dailymission.Siege.progress"), document.Int("status.xp")));
        Assert.Empty(document.At("status.battlelog").AsArray());
    }

    [Fact]
    public async Task Only_a_lost_match_opens_one_free_rematch_against_the_same_opponent()
    {
        var (player, defender, other) =
            (await server.SignUp("Player"), await server.SignUp("Defender"), await server.SignUp("Other"));
        // No offer exists before any match, during one, or after a won one; each of the first
        // three requests covers one of these.
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/rematch", player));

        await Start(player, "Match", defender.Uid);
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/rematch", player));
        await End(player, "Match", result: 1);
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/rematch", player));

        // A rematch cannot be started without a lost match, nor against anyone else.
        Assert.Equal(INVALID_PARAMETER,
            await server.ResultOf("/command/startbattle", player, new { type = "Rematch", tuid = defender.Uid }));
        await Start(player, "Match", defender.Uid);
        await End(player, "Match", result: -1);
        // Taken just before the rematch, to show later that a rematch neither costs gold nor pays
        // any, although it does raise the rating.
        var gold = (await server.Document(player)).Int("status.gold");
        var winner = (await server.Document(defender)).At("status");
        Assert.True(winner.Int("rating") > 1);
        Assert.Equal(winner.Int("rating"), winner.Int("ratingHighest"));

        // Asked again, as after a lost reply, the offer still stands.
        await server.Ok("/command/rematch", player);
        await server.Ok("/command/rematch", player);
        Assert.Equal(INVALID_PARAMETER,
            await server.ResultOf("/command/startbattle", player, new { type = "Rematch", tuid = other.Uid }));

        await Start(player, "Rematch", defender.Uid);
        var reply = await End(player, "Rematch", result: 1);
        Assert.True(reply.Int("ratinginc") > 0);
        Assert.Equal(gold, (await server.Document(player)).Int("status.gold"));
        // The one rematch has used up the offer, and winning it opens no other.
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/rematch", player));
        var log = (await server.Document(player)).At("status.battlelog").AsArray();
        // The rematch is logged with type 1, like an ordinary attack, so the log reads win, loss,
        // win.
        Assert.Equal([(1, 1), (1, -1), (1, 1)], log.Select(entry => (entry!.Int("type"), entry!.Int("result"))));
    }

    public void Dispose() => server.Dispose();

    private Task<string> Start(Account player, string type, string? tuid) => server.StartBattle(player, type, tuid);

    private Task<JsonNode> End(Account player, string type, int result) => server.EndBattle(player, type, result);

    /// <summary>
    /// Only null stands for the usual recording; an empty array is sent as an empty file, which the
    /// refusal test relies on.
    /// </summary>
    private Task<JsonNode> Upload(Account player, string battle, byte[]? file = null) => server.Send(
        "/command/upload-replay", TestServer.Form(file ?? Recording, ("sid", player.Sid), ("battleuid", battle)));
}
