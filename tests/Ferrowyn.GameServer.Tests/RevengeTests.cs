/*
 * Plays whole battles between signed-up players and then reads the logs, revenge flags and replays
 * that the server keeps. Fight runs the three steps in order, start, replay upload and result, and
 * returns the battle's uid; Entries cuts a log down to tuples that can be compared at a glance.
 * The server's clock is shared state: a fight moves it on by its own length and tests move it
 * further, so expected times are worked out from the clock as it stands.
 */
using System.Net;
using Ferrowyn.GameServer.Data;

namespace Ferrowyn.GameServer.Tests;

/// <summary>The battle logs that both sides of a battle keep, and the revenge that a ranked defence offers.</summary>
public sealed class RevengeTests : IDisposable
{
    private static readonly byte[] Recording = TestServer.Replay;

    private readonly TestServer server = new();

    [Fact]
    public async Task Every_battle_against_a_player_is_logged_for_both_in_the_list_of_its_type_newest_last()
    {
        var (attacker, defender) = (await server.SignUp("Attacker"), await server.SignUp("Defender"));
        var match = await Fight(attacker, "Match", defender, result: 1);
        server.Clock.Now = server.Clock.Now.AddMinutes(1);
        var friendly = await Fight(attacker, "Friendly", defender, result: -1);
        server.Clock.Now = server.Clock.Now.AddMinutes(1);
        var again = await Fight(attacker, "Match", defender, result: 0);

        var (mine, theirs) = ((await server.Document(attacker)).At("status"), (await server.Document(defender)).At("status"));
        // Entries reads (uid, type, result, revenge). Type is 1 for the side that attacked and -1
        // for the side that defended, and the result is turned round for the defender: a win is 1
        // here and -1 there, while a draw stays 0 for both. The revenge flag is 1 just on the
        // defender's ranked entries.
        Assert.Equal([(match, 1, 1, 0), (again, 1, 0, 0)], Entries(mine, "battlelog"));
        Assert.Equal([(friendly, 1, -1, 0)], Entries(mine, "battlelogFriendly"));
        Assert.Equal([(match, -1, -1, 1), (again, -1, 0, 1)], Entries(theirs, "battlelog"));
        Assert.Equal([(friendly, -1, 1, 0)], Entries(theirs, "battlelogFriendly"));
        Assert.Empty(mine.At("battlelogClan").AsArray());
        // The first entry carries the time its result was reported. Since then two waits of 60
        // seconds and two more fights have passed, hence 120 and twice FightSeconds.
        Assert.Equal(
            (attacker.Uid, "Attacker", server.Clock.UnixNow - 120 - 2 * TestServer.FightSeconds),
            (theirs.Text("battlelog.0.enemy.uid"), theirs.Text("battlelog.0.enemy.username"), theirs.Int("battlelog.0.time")));

        // Others see the same logs, revenge flags and all, on the profile.
        var profile = (await server.Ok("/user/other", attacker, new { uid = defender.Uid })).At("data.status");
        Assert.Equal(theirs.At("battlelog").ToJsonString(), profile.At("battlelog").ToJsonString());
    }

    [Fact]
    public async Task A_ranked_defence_is_answered_once_for_nothing_against_its_attacker()
    {
        var (attacker, defender, other) =
            (await server.SignUp("Attacker"), await server.SignUp("Defender"), await server.SignUp("Other"));
        var battleuid = await Fight(attacker, "Match", defender, result: 1);
        // Read after the defence, so that whatever the lost battle did to the gold is already
        // counted and the later comparison covers the revenge alone.
        var gold = (await server.Document(defender)).Int("status.gold");

        // Not before the revenge is asked for, nor against anyone else.
        Assert.Equal(INVALID_PARAMETER,
            await server.ResultOf("/command/startbattle", defender, new { type = "Revenge", tuid = attacker.Uid }));
        // Asking twice is allowed while the revenge has not been fought. The flag drops to 0 at
        // the request, not at the battle.
        await server.Ok("/command/revenge", defender, new { battleuid });
        await server.Ok("/command/revenge", defender, new { battleuid });
        Assert.Equal(0, (await server.Document(defender)).Int("status.battlelog.0.revenge"));
        Assert.Equal(INVALID_PARAMETER,
            await server.ResultOf("/command/startbattle", defender, new { type = "Revenge", tuid = other.Uid }));

        var revenge = await Fight(defender, "Revenge", attacker, result: 1);
        var status = (await server.Document(defender)).At("status");
        // The revenge leaves the gold as it was, with neither a price nor loot, yet a win still
        // brings rating.
        Assert.Equal(gold, status.Int("gold"));
        Assert.Equal([(battleuid, -1, -1, 0), (revenge, 1, 1, 0)], Entries(status, "battlelog"));
        Assert.True(status.Int("battlelog.1.ratingAquired") > 0);
        // Once the revenge has been fought, the same request that passed twice before is refused.
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/revenge", defender, new { battleuid }));

        // The revenge is a ranked defence in its turn.
        Assert.Equal((revenge, -1, -1, 1), Entries((await server.Document(attacker)).At("status"), "battlelog")[^1]);
    }

    [Fact]
    public async Task Only_a_ranked_defence_of_the_callers_own_against_a_player_still_there_may_be_answered()
    {
        var (attacker, defender) = (await server.SignUp("Attacker"), await server.SignUp("Defender"));
        var friendly = await Fight(attacker, "Friendly", defender, result: 1);
        var match = await Fight(attacker, "Match", defender, result: 1);
        var leaver = await server.SignUp("Leaver");
        var deserted = await Fight(leaver, "Match", defender, result: 1);
        await server.Ok("/user/unregister", leaver);
        var stranger = await server.SignUp("Stranger");
        // Taken after the last sign-up, fight and unregistering, so a difference at the end could
        // come just from the refused requests.
        var before = server.Dump();

        (Account Caller, string Battleuid)[] refused =
        [
            (defender, friendly), (attacker, match), (defender, deserted), (defender, "abcdefghjkmn"),
            (stranger, match),
        ];
        // In turn: a friendly battle, the caller's own attack, an opponent who has unregistered,
        // an unknown uid, and a battle between two other players.
        foreach (var (caller, battleuid) in refused)
            Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/revenge", caller, new { battleuid }));

        Assert.Equal(before, server.Dump());
    }

    [Fact]
    public async Task A_replay_is_kept_for_as_long_as_the_log_offers_it_even_after_its_sender_has_gone()
    {
        var days = GameData.BuiltIn.Variables.ReplayExpireDay;
        Assert.True(days > 0);
        var (attacker, defender) = (await server.SignUp("Attacker"), await server.SignUp("Defender"));
        var battleuid = await Fight(attacker, "Match", defender, result: -1);
        await server.Ok("/user/unregister", attacker);

        // A later upload clears away only what is as old as the log's offer. The replay came before the report.
        var start = server.Clock.Now - TestServer.FightLength;
        // The replay is dated from the upload, one fight length before the report. One second
        // short of the full term it must survive the next upload.
        server.Clock.Now = start.AddDays(days).AddSeconds(-1);
        await Fight(await server.SignUp("Later"), "Friendly", defender, result: 1);
        Assert.Equal(Recording, await server.Http.GetByteArrayAsync($"/replays/{battleuid}.gz"));

        // The clock is set from start again, because the fight just played has moved it. At
        // exactly the full term the next upload removes the replay.
        server.Clock.Now = start.AddDays(days);
        await Fight(await server.SignUp("Latest"), "Friendly", defender, result: 1);
        Assert.Equal(HttpStatusCode.NotFound, await server.StatusOfGet($"/replays/{battleuid}.gz"));
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Keeps the log's own order, so comparing the list also checks that new entries go to the end.
    /// </summary>
    private static List<(string Battleuid, int Type, int Result, int Revenge)> Entries(JsonNode status, string list) =>
        [.. status.At(list).AsArray().Select(entry =>
            (entry!.Text("battleuid"), entry!.Int("type"), entry!.Int("result"), entry!.Int("revenge")))];

    /// <returns>The battle's uid, after its replay has been sent and its result reported.</returns>
    private async Task<string> Fight(Account attacker, string type, Account defender, int result)
    {
        var battleuid = await server.StartBattle(attacker, type, defender.Uid);
        await server.Send("/command/upload-replay",
            TestServer.Form(Recording, ("sid", attacker.Sid), ("battleuid", battleuid)));
        // The result is reported without a battle uid, so it belongs to the battle this player
        // started last; don't interleave two fights of one player.
        await server.EndBattle(attacker, type, result);
        return battleuid;
    }
}
