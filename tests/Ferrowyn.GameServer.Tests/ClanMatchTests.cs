/*
 * Drives matches between clans through the server's own requests, from asking for an opponent to
 * the booked result. MakeClan and Paired bring two clans into a running match, Fight plays one
 * attack in it, and Side and Roster read back what the server shows. Time passes only on the test
 * server's clock, and a match whose time is up is settled by a later request that touches it, so
 * reading a side is itself a step in these tests. The tests on computer-made clans use a server of
 * their own with the built-in data, and the last one checks mistakes in the match variables.
 */
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Loading;

namespace Ferrowyn.GameServer.Tests;

public sealed class ClanMatchTests : IDisposable
{
    // A match lasts 7200 s; a clan needs 3 members to ask, and each member attacks at most 5 times.
    private const int MatchSeconds = 7200;
    private const int MaxTry = 5;

    private readonly TestServer server = new();

    /// <summary>
    /// Follows a clan's state through the requests: 0 is idle, 1 is waiting for an opponent and 2
    /// is in a match.
    /// </summary>
    [Fact]
    public async Task Asking_needs_a_moderator_and_enough_members_and_two_waiting_clans_are_paired()
    {
        // Three members are just enough to ask, and the clan of two below is one short.
        var (cogs, gears) = (await MakeClan("Cogs", members: 3), await MakeClan("Gears", members: 3));
        var small = await MakeClan("Few", members: 2);
        var loner = await server.SignUp("Loner");
        // Taken after all sign-ups, so the comparison after the loop shows that the refused
        // requests wrote nothing.
        var before = server.Dump();
        // Members[1] is still an ordinary member here and may neither ask nor withdraw. The same
        // account is refused nothing of the kind in Gears once it has been promoted further down.
        var refused = new (Account Caller, string Path, object Body, int Code)[]
        {
            (cogs.Members[1], "/clan/match/open", new { }, CLAN_PERMISSION),
            (cogs.Members[1], "/clan/match/close", new { }, CLAN_PERMISSION),
            (loner, "/clan/match/open", new { }, CLAN_NOT_JOINED),
            (small.Master, "/clan/match/open", new { }, CLAN_MATCH_MIN_MEMBER),
            // The flag counts only on a server that takes developer requests.
            (small.Master, "/clan/match/open", new { cheat = true }, CLAN_MATCH_MIN_MEMBER),
        };
        foreach (var (caller, path, body, code) in refused)
            Assert.Equal(code, await server.ResultOf(path, caller, body));

        Assert.Equal(before, server.Dump());

        // Never matched: an empty opponent, and no roster yet.
        var fresh = await Side(cogs);
        Assert.Equal((0, "", 0), (fresh.Int("state"), fresh.Text("match.cuid"), fresh.Int("match.time")));

        var waiting = (await server.Ok("/clan/match/open", cogs.Master)).At("data");
        Assert.Equal((cogs.Cuid, 1), (waiting.Text("cuid"), waiting.Int("state")));
        // Asking while waiting and withdrawing while idle are both accepted and leave the state
        // alone. The last open puts Cogs back in the queue for the pairing below.
        Assert.Equal(1, (await server.Ok("/clan/match/open", cogs.Master)).Int("data.state"));
        Assert.Equal(0, (await server.Ok("/clan/match/close", cogs.Master)).Int("data.state"));
        Assert.Equal(0, (await server.Ok("/clan/match/close", cogs.Master)).Int("data.state"));
        await server.Ok("/clan/match/open", cogs.Master);

        // A Moderator may ask too; the second clan is paired at once.
        await server.Ok("/clan/member/level", gears.Master, new { tuid = gears.Members[1].Uid, level = 1 });
        var paired = (await server.Ok("/clan/match/open", gears.Members[1])).At("data");
        Assert.Equal((2, cogs.Cuid, "Cogs"), (paired.Int("state"), paired.Text("match.cuid"), paired.Text("match.name")));
        var mine = await Side(cogs);
        // The clock has not been moved by this test, so the match's time must equal the present
        // moment. Cogs sees the pairing although the request came from Gears.
        Assert.Equal((2, gears.Cuid, server.Clock.UnixNow), (mine.Int("state"), mine.Text("match.cuid"), mine.Int("match.time")));
        // The roster keeps the order of joining, Master first, which is what lets other tests
        // reach a place by its index.
        Assert.Equal(cogs.Members.Select(member => member.Uid), Roster(mine).Select(place => place.Text("uid")));
        Assert.All(Roster(mine), place => Assert.Equal((true, 0, 0),
            ((bool)place["defender"]!, place.At("wins").AsArray().Count, place.Int("tried"))));
        Assert.Equal(2, Roster(mine)[0].Int("level"));

        Assert.Equal(CLAN_MATCH_ALREADY_STARTED, await server.ResultOf("/clan/match/close", cogs.Master));
        Assert.Equal(CLAN_MATCH_ALREADY_STARTED, await server.ResultOf("/clan/match/open", cogs.Master));
        Assert.Equal(CLAN_INVALID, await server.ResultOf("/clan/match/get", cogs.Master, new { cuid = "nothing" }));
        // A blank cuid is answered with state 0 although the caller's own clan is in a match,
        // while an unknown cuid is refused above.
        Assert.Equal(0, (await server.Ok("/clan/match/get", cogs.Master, new { cuid = "" })).Int("data.state"));
    }

    [Fact]
    public async Task A_clan_battle_is_an_attack_from_the_roster_on_an_unbeaten_defender_with_tries_left()
    {
        var (cogs, gears) = await Paired();
        var (attacker, defender) = (cogs.Members[1], gears.Members[0]);
        // Joins once the match is running, so he is a member of the clan without a place on its
        // roster.
        var latecomer = await server.SignUp("Late");
        await server.Ok("/clan/join", latecomer, new { cuid = cogs.Cuid });

        // In turn: a target in the attacker's own clan, a target that does not exist, and an
        // attacker who is not on the roster.
        var refused = new (Account Caller, string Tuid)[]
        {
            (attacker, cogs.Members[2].Uid),
            (attacker, "nobody"),
            (latecomer, defender.Uid),
        };
        foreach (var (caller, tuid) in refused)
            Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/startbattle", caller, Attack(tuid)));

        Assert.Equal(CLAN_NOT_JOINED,
            await server.ResultOf("/command/startbattle", await server.SignUp("Loner"), Attack(defender.Uid)));

        // The lost attack leaves the defender open to another try by the same attacker. The win
        // closes him to that attacker, and both fights count as tries.
        await Fight(attacker, defender, result: -1);
        await Fight(attacker, defender, result: 1);
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/startbattle", attacker, Attack(defender.Uid)));

        // The win is counted once, though the report is sent again.
        await server.Ok("/command/endbattle", attacker, new { type = "Clan", tuid = defender.Uid, result = 1 });
        // One win and two tries: the loss and the win each took one, and the repeated report took
        // none.
        var place = Roster(await Side(cogs)).Single(place => place.Text("uid") == attacker.Uid);
        Assert.Equal([defender.Uid], place.At("wins").AsArray().Select(uid => (string)uid!));
        Assert.Equal(2, place.Int("tried"));

        // Both keep the battle in their clan logs, and the defender's side shows the opponent's wins.
        var (attackerLog, defenderLog) =
            ((await server.Document(attacker)).At("status.battlelogClan"), (await server.Document(defender)).At("status.battlelogClan"));
        // Entry 1 is the second fight, the win. The attacker's copy holds 1 for type and result,
        // and the defender's holds the same values negated.
        Assert.Equal((1, 1), (attackerLog.Int("1.type"), attackerLog.Int("1.result")));
        Assert.Equal((-1, -1), (defenderLog.Int("1.type"), defenderLog.Int("1.result")));
        Assert.Equal(cogs.Cuid, (await Side(gears)).Text("match.cuid"));

        // Two tries are gone, so i runs over 2, 3 and 4 and these three losses bring the count to
        // MaxTry. The attack after the loop is on a defender he has not beaten, so only the spent
        // tries can refuse it.
        for (var i = 2; i < MaxTry; i++)
            await Fight(attacker, gears.Members[1], result: -1);

        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/startbattle", attacker, Attack(gears.Members[2].Uid)));
    }

    [Fact]
    public async Task A_match_is_settled_by_the_first_read_after_its_time_with_results_ratings_histories_and_mails()
    {
        var (cogs, gears) = await Paired();
        // Taken before the fights, so that the end is measured from the pairing even if fighting
        // moves the clock.
        var start = server.Clock.Now;
        await Fight(cogs.Members[0], gears.Members[0], result: 1);
        // A second attacker may beat the same defender, and it counts: Cogs ends with two wins
        // against one for Gears.
        await Fight(cogs.Members[1], gears.Members[0], result: 1);
        await Fight(gears.Members[2], cogs.Members[1], result: 1);
        // At 7199 seconds the match still runs, and the next second ends it.
        server.Clock.Now = start + TimeSpan.FromSeconds(MatchSeconds - 1);
        Assert.Equal(2, (await Side(gears)).Int("state"));

        server.Clock.Now += TimeSpan.FromSeconds(1);
        var end = server.Clock.UnixNow;
        // Refused before either side has been read, so the time alone closes the match to new
        // attacks.
        Assert.Equal(CLAN_MATCH_ALREADY_FINISHED,
            await server.ResultOf("/command/startbattle", cogs.Members[2], Attack(gears.Members[1].Uid)));
        // The first of these reads settles the match for both clans, and the second finds its
        // result already booked.
        var (won, lost) = (await Side(cogs), await Side(gears));
        Assert.Equal((0, 1, -1, 0), (won.Int("state"), won.Int("match.result"), lost.Int("match.result"), lost.Int("state")));

        // The opponent's roster is kept with the match, with its wins, and the own roster stays too.
        Assert.Equal(1, Roster(won, "match.members").Sum(place => place.At("wins").AsArray().Count));
        Assert.Equal(2, Roster(won).Sum(place => place.At("wins").AsArray().Count));

        var winner = (await server.Ok("/clan/get", cogs.Master, new { cuid = cogs.Cuid })).At("data");
        var loser = (await server.Ok("/clan/get", cogs.Master, new { cuid = gears.Cuid })).At("data");
        // From a rating of 0 the winner gains 16, while the loser stays at 0. The rating is sent
        // as text here but as a number in the battle log.
        Assert.Equal((1, 0, 0, "16"), (winner.Int("win"), winner.Int("lose"), winner.Int("draw"), winner.Text("rating")));
        Assert.Equal((0, 1, "0"), (loser.Int("win"), loser.Int("lose"), loser.Text("rating")));
        var entry = winner.At("battlelog.0");
        // The time equals the clock at the settling read, which happens at the very second the
        // match ends.
        Assert.Equal((1, 16, 16, 2, 3, end), (entry.Int("result"), entry.Int("rating"), entry.Int("ratingAquired"),
            entry.Int("score"), entry.Int("memberCount"), entry.Int("time")));
        Assert.Equal((gears.Cuid, "Gears", 1, 3), (entry.Text("enemy.cuid"), entry.Text("enemy.name"),
            entry.Int("enemy.score"), entry.Int("enemy.members")));
        Assert.Equal((-1, 1, 2), (loser.Int("battlelog.0.result"), loser.Int("battlelog.0.score"),
            loser.Int("battlelog.0.enemy.score")));

        // Each names the other's rating from before the match, though one clan is booked first.
        Assert.Equal((0, 0), (entry.Int("enemy.rating"), loser.Int("battlelog.0.enemy.rating")));

        // Every member hears of it once, from the server.
        foreach (var (member, subject) in cogs.Members.Select(member => (member, "ClanMatchMail:Victory"))
            .Concat(gears.Members.Select(member => (member, "ClanMatchMail:Defeat"))))
        {
            // Single fails on no mail and on two alike, so a member left out or told twice is
            // caught.
            var mail = (await server.Ok("/mailbox/list", member)).At("data").AsArray().Single()!;
            Assert.Equal(("system", "", subject, subject + ":Desc"),
                (mail.Text("sender"), mail.Text("uid"), mail.Text("subject"), mail.Text("content")));
        }

        // Reads the settled match once more; a second booking would show as another log entry.
        await Side(cogs);
        Assert.Single((await server.Ok("/clan/get", cogs.Master, new { cuid = cogs.Cuid })).At("data.battlelog").AsArray());

        // A clan that is gone still shows its last match, and so does its opponent.
        foreach (var member in gears.Members)
            await server.Ok("/clan/leave", member, new { cuid = gears.Cuid });

        // Gears has no members left to ask, so the Master of Cogs reads its side.
        Assert.Equal((-1, cogs.Cuid), ((await Side(gears, cogs.Master)).Int("match.result"), (await Side(gears, cogs.Master)).Text("match.cuid")));
        Assert.Equal(gears.Cuid, (await Side(cogs)).Text("match.cuid"));
    }

    /// <summary>
    /// Covers two late reports: one after the time with no match following, and one that arrives
    /// when a new match between the same clans is already running.
    /// </summary>
    [Fact]
    public async Task A_win_counts_only_in_the_running_match_that_its_attack_began_in()
    {
        var (cogs, gears) = await Paired();
        var (attacker, defender) = (cogs.Members[1], gears.Members[0]);
        // The same report serves both halves. It names the defender but no match, so the server
        // has to know which match the attack belongs to.
        var won = new { type = "Clan", tuid = defender.Uid, result = 1 };

        // Reported once the time is up, before anything has read either side: too late, so the match is drawn.
        await server.Ok("/command/startbattle", attacker, Attack(defender.Uid));
        server.Clock.Now += TimeSpan.FromSeconds(MatchSeconds);
        await server.Ok("/command/endbattle", attacker, won);
        var drawn = await Side(cogs);
        // The attacker is Members[1], hence place 1 on the roster. His win is not added, so the
        // match ends 0 to 0 and is a draw.
        Assert.Equal((0, 0, 0), (drawn.Int("state"), drawn.Int("match.result"), drawn.At("members.1.wins").AsArray().Count));

        // Begun in one match and reported in the next between the same clans.
        await Reopen(cogs, gears);
        await server.Ok("/command/startbattle", attacker, Attack(defender.Uid));
        server.Clock.Now += TimeSpan.FromSeconds(MatchSeconds);
        // Asking again also closes the second match, whose time is up, and starts a third. The
        // attack begun in the second is reported in the third, where the attacker's place must
        // still be untouched.
        await Reopen(cogs, gears);
        await server.Ok("/command/endbattle", attacker, won);
        var next = Roster(await Side(cogs)).Single(place => place.Text("uid") == attacker.Uid);
        Assert.Equal((0, 0), (next.At("wins").AsArray().Count, next.Int("tried")));
    }

    /// <summary>
    /// Emptying a hangar leaves its owner unable to defend.
    /// </summary>
    [Fact]
    public async Task Clans_of_players_are_paired_only_with_defenders_enough_for_every_bar()
    {
        var (cogs, gears) = (await MakeClan("Cogs", members: 3), await MakeClan("Gears", members: 3));
        // The Master alone keeps a vehicle, so Gears has enough members to ask but one defender.
        // It is not paired although Cogs waits, and both stay at 1.
        foreach (var member in gears.Members.Skip(1))
            await server.Ok("/command/rebuild", member, new { name = "hangar1", data = new { blocks = Array.Empty<object>() } });

        await server.Ok("/clan/match/open", cogs.Master);
        Assert.Equal(1, (await server.Ok("/clan/match/open", gears.Master)).Int("data.state"));
        Assert.Equal(1, (await Side(cogs)).Int("state"));
    }

    [Fact]
    public async Task A_withdrawal_is_never_a_pairing_and_matches_that_nobody_reads_free_their_computer_clans()
    {
        // Developer mode lets the cheat flag count, without which these clans of one member would
        // be refused for having fewer than three.
        using var seeded = new TestServer(GameData.BuiltIn) { Host = { Settings = new() { DeveloperMode = true } } };
        var masters = new List<Account>();
        foreach (var name in new[] { "Cogs", "Gears", "Bolts", "Nuts" })
        {
            masters.Add(await seeded.SignUp(name + "Boss"));
            // Creating a clan costs gold, so the founder is given enough beforehand.
            seeded.Host.EditPlayer(masters[^1].Uid, own => own.Status.Gold = 5000);
            await seeded.Ok("/clan/create", masters[^1], new { clanname = name, clandescription = "", type = 0 });
        }

        // The three computer-made clans take on the first three; the fourth waits.
        var states = new List<int>();
        foreach (var master in masters)
            states.Add((await seeded.Ok("/clan/match/open", master, new { cheat = true })).Int("data.state"));

        Assert.Equal([2, 2, 2, 1], states);

        // Once the time is up, one match is settled by a read, which frees its computer-made clan.
        seeded.Clock.Now += TimeSpan.FromSeconds(MatchSeconds);
        // Reads the cuid of the second clan from its founder's own record, as the creation reply
        // was not kept.
        var gears = (await seeded.Ok("/user/my", masters[1])).Text("data.cuid");
        await seeded.Ok("/clan/match/get", masters[1], new { cuid = gears });
        // By now a computer-made clan is free again. Withdrawing must still answer 0 and must not
        // pair the waiting clan on the way.
        Assert.Equal(0, (await seeded.Ok("/clan/match/close", masters[3])).Int("data.state"));

        // The other two have nobody to read them, yet are settled before the next pairing.
        Assert.Equal(2, (await seeded.Ok("/clan/match/open", masters[3], new { cheat = true })).Int("data.state"));
        // The two rows are the fourth clan and its new opponent. Had the two unread matches not
        // been settled, their four sides would still stand at 2 as well.
        Assert.Equal(["2", "2"], seeded.Sql("SELECT state FROM clan_matches WHERE state <> 0"));
    }

    /// <summary>
    /// The server starts without developer mode, so the first shift is refused. The setting is then
    /// changed on the running host and takes effect on the next request.
    /// </summary>
    [Fact]
    public async Task Only_a_developer_server_shifts_the_time_of_a_running_match()
    {
        var (cogs, gears) = await Paired();
        var start = (await Side(cogs)).Int("match.time");
        Assert.Equal(AUTHENTICATION, await server.ResultOf("/clan/match/dev-shift-time", cogs.Master, new { time = -60 }));

        server.Host.Settings = new() { DeveloperMode = true };
        await server.Ok("/clan/match/dev-shift-time", cogs.Master, new { time = -60 });
        // Both sides move together, since a start that differed between them would end the match
        // for one clan before the other.
        Assert.Equal((start - 60, start - 60), ((await Side(cogs)).Int("match.time"), (await Side(gears)).Int("match.time")));

        // Moves the start back by a whole match length on top of the earlier 60 seconds, so the
        // match is over without the clock moving. With no fights it is a draw, and there is no
        // running match left to shift.
        await server.Ok("/clan/match/dev-shift-time", cogs.Master, new { time = -MatchSeconds });
        Assert.Equal((0, 0), ((await Side(cogs)).Int("state"), (await Side(cogs)).Int("match.result")));
        Assert.Equal(CLAN_MATCH_ALREADY_FINISHED,
            await server.ResultOf("/clan/match/dev-shift-time", cogs.Master, new { time = -60 }));
    }

    /// <summary>
    /// A clan of one has too few members to be matched normally, so the cheat flag is sent once
    /// developer mode is on.
    /// </summary>
    [Fact]
    public async Task A_lone_players_clan_is_taken_on_at_once_by_computer_players_who_defend()
    {
        using var seeded = new TestServer(GameData.BuiltIn);
        var player = await seeded.SignUp();
        seeded.Host.EditPlayer(player.Uid, own => own.Status.Gold = 5000);
        await seeded.Ok("/clan/create", player, new { clanname = "Cogs", clandescription = "", type = 0 });

        seeded.Host.Settings = new() { DeveloperMode = true };
        var paired = (await seeded.Ok("/clan/match/open", player, new { cheat = true })).At("data");
        Assert.Equal((2, "Iron Wolves"), (paired.Int("state"), paired.Text("match.name")));
        var enemy = (await seeded.Ok("/clan/match/get", player, new { cuid = paired.Text("match.cuid") })).At("data");
        // Only places marked as defenders can be fought, so the target is chosen from these and
        // not from the whole roster.
        var defenders = Roster(enemy).Where(place => (bool)place["defender"]!).ToList();
        Assert.True(defenders.Count >= 3, enemy.ToJsonString());

        // The Ready screen fights the defender's own vehicle.
        var tuid = defenders[0].Text("uid");
        await seeded.StartBattle(player, "Clan", tuid);
        await seeded.EndBattle(player, "Clan", result: 1, tuid);
        var own = (await seeded.Ok("/clan/match/get", player, new { cuid = paired.Text("cuid") })).At("data");
        // The player is alone in his clan, so his roster has one place, and it must hold the
        // beaten computer player's uid.
        Assert.Equal([tuid], Roster(own).Single().At("wins").AsArray().Select(uid => (string)uid!));
    }

    /// <summary>
    /// Each case breaks one variable in the built-in text and names a piece of the expected
    /// message. For instance, 5400 seconds is an hour and a half, not whole hours, and 21 members
    /// exceeds ClanMemberCountLimit.
    /// </summary>
    [Theory]
    [InlineData("\"ClanMatchTime\": 7200", "\"ClanMatchTime\": 5400", "whole number of hours")]
    [InlineData("\"ClanMatchMinMemberCount\": 3", "\"ClanMatchMinMemberCount\": 0", "from 1 to ClanMemberCountLimit")]
    [InlineData("\"ClanMatchMinMemberCount\": 3", "\"ClanMatchMinMemberCount\": 21", "from 1 to ClanMemberCountLimit")]
    [InlineData("\"ClanMatchMaxTry\": 5", "\"ClanMatchMaxTry\": 2", "no bar can fill")]
    public void Match_variables_that_the_board_cannot_show_are_named(string setting, string mistake, string expected)
    {
        var variables = TableFiles.Embedded().Texts["variables.json"];
        // Guards the test itself: if the text no longer held this setting, Replace would change
        // nothing and the mistake would never reach the loader.
        Assert.Contains(setting, variables);
        Assert.Contains(expected, Assert.Throws<InvalidDataException>(() =>
            SampleData.With(("variables.json", variables.Replace(setting, mistake, StringComparison.Ordinal)))).Message);
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Only a start's body. The report of a clan battle repeats the tuid and adds the result.
    /// </summary>
    private static object Attack(string tuid) => new { type = "Clan", tuid };

    /// <summary>
    /// The default path reads a side's own roster; "match.members" reads the opponent's as kept
    /// with the match.
    /// </summary>
    private static List<JsonNode> Roster(JsonNode side, string path = "members") =>
        [.. side.At(path).AsArray().Select(place => place!)];

    /// <summary>
    /// The result is the attacker's: 1 when he wins and -1 when he loses. Each call uses up one of
    /// his tries.
    /// </summary>
    private async Task Fight(Account attacker, Account defender, int result)
    {
        await server.StartBattle(attacker, "Clan", defender.Uid);
        await server.EndBattle(attacker, "Clan", result, defender.Uid);
    }

    /// <summary>
    /// More than a plain read: once the time is up, this request settles the match. A test that
    /// needs it unsettled must not call this first. A reader is passed when the clan's own Master
    /// has left.
    /// </summary>
    private async Task<JsonNode> Side(Clan clan, Account? reader = null) =>
        (await server.Ok("/clan/match/get", reader ?? clan.Master, new { cuid = clan.Cuid })).At("data");

    /// <summary>
    /// The first clan waits and the second is paired with it, which needs both to be idle or to
    /// have a match whose time is up.
    /// </summary>
    private async Task Reopen(Clan first, Clan second)
    {
        await server.Ok("/clan/match/open", first.Master);
        await server.Ok("/clan/match/open", second.Master);
    }

    /// <summary>
    /// Cogs asks first and waits, then Gears asks and is paired at once, so the match begins at the
    /// clock's present time.
    /// </summary>
    private async Task<(Clan Cogs, Clan Gears)> Paired()
    {
        var (cogs, gears) = (await MakeClan("Cogs", members: 3), await MakeClan("Gears", members: 3));
        await server.Ok("/clan/match/open", cogs.Master);
        await server.Ok("/clan/match/open", gears.Master);
        return (cogs, gears);
    }

    /// <summary>Its Master first, then the others in the order they joined.</summary>
    private async Task<Clan> MakeClan(string name, int members)
    {
        var master = await server.SignUp(name + "Boss");
        server.Host.EditPlayer(master.Uid, player => player.Status.Gold = 5000);
        var cuid = (await server.Ok("/clan/create", master, new { clanname = name, clandescription = "", type = 0 }))
            .Text("data.cuid");
        var all = new List<Account> { master };
        // The Master counts as a member, so the loop starts at 1: three members named Cogs are
        // CogsBoss, Cogs1 and Cogs2.
        for (var i = 1; i < members; i++)
        {
            all.Add(await server.SignUp($"{name}{i}"));
            await server.Ok("/clan/join", all[^1], new { cuid });
        }

        return new Clan(cuid, all);
    }

    /// <summary>
    /// The list is the test's own record from the clan's founding. It does not follow later joins
    /// or departures on the server.
    /// </summary>
    private sealed record Clan(string Cuid, List<Account> Members)
    {
        public Account Master => Members[0];
    }
}
