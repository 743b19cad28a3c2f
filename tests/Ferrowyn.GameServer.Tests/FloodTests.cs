/*
 * Sends floods, guesses and oversized or malformed input to a server started as a shared one, and
 * checks what is refused and what the database holds afterwards. The names in Attacks are the
 * cases of one theory, which calls the matching private method; these set up their players and
 * then send inside Unchanged, which compares dumps. HoldWrites keeps commands waiting at the
 * writer, the server's clock is moved to pass time limits, and a stopwatch bounds the allowances
 * that refill in real time. LoopbackSender.From makes senders told apart by number, so a test
 * needing one without a past takes an unused number.
 */
using System.IO.Compression;
using System.Net;
using System.Net.Http.Json;
using System.Text;
using Ferrowyn.GameServer.Accounts;
using Ferrowyn.GameServer.Accounts.Security;
using Ferrowyn.GameServer.Battles;
using Ferrowyn.GameServer.Hosting;
using Ferrowyn.Testing;

namespace Ferrowyn.GameServer.Tests;

/// <summary>
/// What a hostile player on a shared server tries, to starve the others, to guess his way in or to fill the disk. Each
/// attack is refused or earns nothing, and the database is as it was.
/// </summary>
public sealed class FloodTests : IDisposable
{
    private const int EndlessText = 10_000;

    /// <summary>Far longer than a request takes from its arrival to its line at the writer.</summary>
    private static readonly TimeSpan LineTime = TimeSpan.FromMilliseconds(500);

    /// <summary>
    /// HTTP statuses, not the game's results: a request that got its turn counts as OK even when
    /// the body reports a failure such as SESSION_FAILED.
    /// </summary>
    private static readonly HttpStatusCode[] Answered = [HttpStatusCode.OK, HttpStatusCode.TooManyRequests];

    /// <summary>
    /// The entries take the test as an argument because the dictionary is static while the server
    /// belongs to an instance. xUnit creates an instance for each case, so every attack starts with
    /// a server and allowances of its own.
    /// </summary>
    private static readonly Dictionary<string, Func<FloodTests, Task>> Attacks = new()
    {
        ["sign-ups from one address"] = test => test.SignUpsFromOneAddress(),
        ["the ranking from one address"] = test => test.RankingFromOneAddress(),
        ["made-up sessions from one address"] = test => test.MadeUpSessionsFromOneAddress(),
        ["password guesses shared out over addresses"] = test => test.PasswordGuessesOverAddresses(),
        ["transfer code guesses shared out over addresses"] = test => test.TransferGuessesOverAddresses(),
        ["an expired transfer code"] = test => test.ExpiredTransferCode(),
        ["a replay that inflates far beyond any fight"] = test => test.ReplayBomb(),
        ["files that are not replays"] = test => test.NotReplays(),
        ["timeline shares with endless ids"] = test => test.EndlessTimelineIds(),
        ["a test battle with an endless tuid"] = test => test.EndlessTuid(),
        ["a match search that the player cannot pay for"] = test => test.UnpaidSearch(),
        ["reads asked for while a write holds the database"] = test => test.ReadsBesideAWrite(),
        ["a crowd on a session from before a restart, from several senders"] = test => test.CrowdOnAnOldSession(),
    };

    /// <summary>
    /// The flag puts the limits on senders and on players' lines into force; a server created
    /// without it has none, as the test of the game's own server shows.
    /// </summary>
    private readonly TestServer server = new(shared: true);

    public static TheoryData<string> Names => [.. Attacks.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public Task An_attack_is_refused_and_changes_nothing(string attack) => Attacks[attack](this);

    [Fact]
    public async Task A_players_oldest_replay_makes_room_beyond_his_quota()
    {
        var attacker = await server.SignUp();
        var defender = await server.SignUp();
        var first = "";
        // The bound is inclusive, so one replay more than the quota is uploaded and exactly one
        // has to give way.
        for (var replay = 0; replay <= ReplayStore.MostPerPlayer; replay++)
        {
            var battle = await StartFriendly(attacker, defender);
            // The first battle's id is kept because its replay is the one that must be gone at the
            // end.
            first = replay == 0 ? battle : first;
            Assert.Equal(SUCCESS, (await UploadReplay(attacker, battle, TestServer.Replay)).Result);
        }

        // Both halves are needed: the count shows that the quota held, and the 404 shows that the
        // oldest replay made room, not the newest.
        var kept = server.Sql($"SELECT count(*) FROM replays WHERE uid = '{attacker.Uid}'");
        Assert.Equal([$"{ReplayStore.MostPerPlayer}"], kept);
        Assert.Equal(HttpStatusCode.NotFound, await server.StatusOfGet($"/replays/{first}.gz"));
    }

    /// <summary>
    /// The writer takes one turn of each player's line in a round, so a player who sends a crowd of requests at once
    /// holds up the others by one of them, not by all; and his line holds only so many.
    /// </summary>
    [Fact]
    public async Task A_player_who_floods_takes_a_turn_in_each_round_and_no_more_than_his_line_holds()
    {
        var flooder = await server.SignUp();
        var honest = await server.SignUp();
        var defender = await server.SignUp();
        const int Beyond = 4;
        Task<HttpResponseMessage>[] flood;
        Task<HttpResponseMessage> fair;
        // While the writer is held no start can finish, so a request that completes inside this
        // block was turned away before it reached the line.
        using (server.HoldWrites())
        {
            // The line's room plus 4 are sent at once, so that exactly 4 find it full.
            flood = [.. Enumerable.Range(0, PlayerLines.MostUnderWay + Beyond).Select(_ => Start(flooder))];
            while (flood.Count(request => request.IsCompleted) < Beyond)
                await Task.Delay(10);

            // Time for those under way to reach their line, and then for the honest player's, on a busy machine too.
            await Task.Delay(LineTime);
            // Sent last on purpose: only a player who arrives behind the whole flood can show that
            // turns go round by player and not by arrival.
            fair = Start(honest);
            await Task.Delay(LineTime);
        }

        var refused = (await Task.WhenAll(flood)).Where(response => response.StatusCode != HttpStatusCode.OK).ToList();
        Assert.Equal(Beyond, refused.Count);
        Assert.All(refused, response => Assert.Equal(HttpStatusCode.TooManyRequests, response.StatusCode));
        // A refusal also carries the time to wait, which a client needs in order not to retry at
        // once.
        Assert.All(refused, response => Assert.Equal(PlayerLines.RetryAfter, response.Headers.RetryAfter?.Delta));
        Assert.Equal(HttpStatusCode.OK, (await fair).StatusCode);

        // Each start replaces the player's battle with a row of the next rowid: in order of arrival the honest
        // player's start would have come after all of the flooder's.
        var order =
            server.Sql($"SELECT uid FROM battles WHERE uid IN ('{flooder.Uid}', '{honest.Uid}') ORDER BY rowid");
        // With turns going flooder, honest, flooder and so on, the honest row is written second
        // and stays, while the flooder's is replaced up to his last start and so ends behind it.
        Assert.Equal([honest.Uid, flooder.Uid], order);

        Task<HttpResponseMessage> Start(Account player) => server.Http.PostAsJsonAsync(
            "/command/startbattle", new { sid = player.Sid, type = "Friendly", tuid = defender.Uid });
    }

    [Fact]
    public async Task The_games_own_server_holds_no_address_to_a_limit()
    {
        using var own = new TestServer();
        // Three times the larger burst is far more than a shared server would grant one sender, so
        // a limit that was left on would show in at least one reply.
        var many = 3 * int.Max(SenderLimits.SignUps.Burst, SenderLimits.Sessionless.Burst);
        for (var i = 0; i < 3 * SenderLimits.SignUps.Burst; i++)
            await own.SignUp();

        var rankings = await Task.WhenAll(
            Enumerable.Range(0, many).Select(_ => own.Post("/rank/rating", body: new { rating = 1 })));
        Assert.All(rankings, reply => Assert.Equal(SUCCESS, reply.Result));

        // Nor a player to his line's room.
        var (player, defender) = (await own.SignUp(), await own.SignUp());
        var battle = new { type = "Friendly", tuid = defender.Uid };
        Task<JsonNode>[] starts;
        using (own.HoldWrites())
        {
            // Held at the writer together, so all of them are under way at the same moment; sent
            // one after another they would never fill a line.
            starts = [.. Enumerable.Range(0, 3 * PlayerLines.MostUnderWay).Select(_ =>
                own.Post("/command/startbattle", player, battle))];
            await Task.Delay(LineTime);
        }

        Assert.All(await Task.WhenAll(starts), reply => Assert.Equal(SUCCESS, reply.Result));
    }

    public void Dispose() => server.Dispose();

    private async Task SignUpsFromOneAddress()
    {
        // Spends the whole burst with sign-ups that succeed. They come before the snapshot, as
        // their accounts are rightly in the database.
        for (var i = 0; i < SenderLimits.SignUps.Burst; i++)
            await server.SignUp();

        await Unchanged(async () =>
        {
            var statuses = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ =>
                StatusOf("/user/signup", new { username = "Flood", password = Guid.NewGuid() })));
            Assert.All(statuses, status => Assert.Equal(HttpStatusCode.TooManyRequests, status));

            // Told to come back when the bucket holds a sign-up again, not at once.
            using var refused = await server.Http.PostAsJsonAsync(
                "/user/signup", new { username = "Flood", password = Guid.NewGuid() });
            Assert.Equal(SenderLimits.SignUps.Refill, refused.Headers.RetryAfter?.Delta);
        });
    }

    /// <summary>
    /// The count of answers has no exact value, since the allowance refills while the requests run;
    /// the test works out the most that the elapsed time permits.
    /// </summary>
    private Task RankingFromOneAddress() => Unchanged(async () =>
    {
        const int Sent = 400;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var statuses = await Task.WhenAll(
            Enumerable.Range(0, Sent).Select(_ => StatusOf("/rank/rating", new { rating = 1 })));
        // Rounded down and then raised by one, to cover a refill that was already partly due when
        // the clock started: 2.5 refill periods count as 3 refills.
        var refills = (int)(clock.Elapsed / SenderLimits.Sessionless.Refill) + 1;
        var allowed = SenderLimits.Sessionless.Burst + (SenderLimits.Sessionless.PerRefill * refills);
        // At least one must be answered, or a server that refused everything would pass.
        Assert.InRange(statuses.Count(status => status == HttpStatusCode.OK), 1, allowed);
        Assert.All(statuses, status => Assert.Contains(status, Answered));
    });

    /// <summary>
    /// A session is looked up in the writer's turn, so a flood of made-up ones would take every turn. However many are
    /// sent at once, only as many as the allowance holds reach their turn; the next ones find it spent.
    /// </summary>
    private async Task MadeUpSessionsFromOneAddress()
    {
        var honest = await server.SignUp();
        var defender = await server.SignUp();
        var burst = SenderLimits.Sessionless.Burst;
        await Unchanged(async () =>
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // Twice the burst empties the allowance, so the 400 that follow meet it spent.
            var spending = await MadeUpSessions(2 * burst);
            Assert.InRange(spending.Count(status => status == HttpStatusCode.OK), 1, burst + Refilled(clock));
            Assert.All(spending, status => Assert.Contains(status, Answered));

            clock.Restart();
            var flood = await MadeUpSessions(400);
            // The lower bound is 0 here and the burst is left out of the upper one: only what has
            // been refilled since the restart of the clock may get through.
            Assert.InRange(flood.Count(status => status == HttpStatusCode.OK), 0, Refilled(clock));
            Assert.All(flood, status => Assert.Contains(status, Answered));

            // A read looks its session up beside the writer, and spends the allowance all the same.
            using var reader = LoopbackSender.From(6, server.Http.BaseAddress!);
            clock.Restart();
            var looked = 0;
            var madeUp = new { sid = "made-up" };
            // Sent one at a time until a reply is something other than SESSION_FAILED. The cap of
            // three bursts ends the loop if the allowance is never spent, and the range check then
            // fails.
            while (looked < 3 * burst && await ResultFrom(reader, "/user/my", madeUp) == SESSION_FAILED)
                looked++;

            Assert.InRange(looked, burst, burst + Refilled(clock));
        });

        // Another sender's player is not held off by it.
        using var elsewhere = LoopbackSender.From(7, server.Http.BaseAddress!);
        // Stands outside Unchanged because starting a battle does write to the database.
        var battle = new { sid = honest.Sid, type = "Friendly", tuid = defender.Uid };
        Assert.Equal(SUCCESS, await ResultFrom(elsewhere, "/command/startbattle", battle));

        Task<HttpStatusCode[]> MadeUpSessions(int count) => Task.WhenAll(Enumerable.Range(0, count).Select(i =>
            StatusOf("/command/startbattle", new { sid = $"made-up-{i}", type = "Friendly", tuid = honest.Uid })));

        static int Refilled(System.Diagnostics.Stopwatch clock) =>
            SenderLimits.Sessionless.PerRefill * ((int)(clock.Elapsed / SenderLimits.Sessionless.Refill) + 1);
    }

    private async Task PasswordGuessesOverAddresses()
    {
        var victim = await server.SignUp();
        await Unchanged(async () =>
        {
            // So many senders, each using up its own guesses, reach the account's total only when
            // the division leaves no remainder; otherwise some guesses would be left and the login
            // below could succeed.
            await GuessFromSenders(victim, GuessLimiter.MostFromAllSenders / GuessLimiter.MostGuesses);

            // Even the right password now earns nothing, from an address that has not guessed yet.
            using var fresh = LoopbackSender.From(9, server.Http.BaseAddress!);
            // The answer differs from the AUTHENTICATION of a wrong password, which shows that the
            // limit refused the login and not the password.
            Assert.Equal(UNKNOWN, await ResultFrom(fresh, "/user/login", new { victim.Uid, victim.Password }));
        });

        // But the owner still gets in from where he signed up, and from then on from where he last logged in.
        Assert.Equal(SUCCESS, (await server.LogIn(victim)).Result);
        using var elsewhere = LoopbackSender.From(8, server.Http.BaseAddress!);
        // Moves past the window so that the earlier guesses no longer count. Sender 8 can then log
        // in once, which makes it known for this account, and the guessing senders can start
        // afresh.
        server.Clock.Now += GuessLimiter.Window;
        Assert.Equal(SUCCESS, await ResultFrom(elsewhere, "/user/login", new { victim.Uid, victim.Password }));
        await GuessFromSenders(victim, GuessLimiter.MostFromAllSenders / GuessLimiter.MostGuesses);
        // The total is used up again, as it was when sender 9 was turned away; sender 8 gets in
        // because it has logged in before.
        Assert.Equal(SUCCESS, await ResultFrom(elsewhere, "/user/login", new { victim.Uid, victim.Password }));

        // Neither another account opened from a crowd of senders, which keeps only its latest, nor a restart forgets
        // where the owner comes from.
        var crowd = await server.SignUp();
        // Together with the sender that signed the account up, this makes one more than the number
        // kept, so the table has to drop one.
        for (var sender = 0; sender < TrustedSenders.MostPerPlayer; sender++)
        {
            using var http = LoopbackSender.From(30 + sender, server.Http.BaseAddress!);
            Assert.Equal(SUCCESS, await ResultFrom(http, "/user/login", new { crowd.Uid, crowd.Password }));
        }

        var kept = server.Sql($"SELECT count(*) FROM trusted_senders WHERE uid = '{crowd.Uid}'");
        Assert.Equal([$"{TrustedSenders.MostPerPlayer}"], kept);
        server.Host.Stop();
        server.Host.Resume();
        // Guessing again after the restart brings the account back to its limit, so the owner's
        // two logins can succeed only if his senders were remembered.
        await GuessFromSenders(victim, GuessLimiter.MostFromAllSenders / GuessLimiter.MostGuesses);
        Assert.Equal(SUCCESS, (await server.LogIn(victim)).Result);
        Assert.Equal(SUCCESS, await ResultFrom(elsewhere, "/user/login", new { victim.Uid, victim.Password }));
    }

    /// <summary>Each of a number of senders makes as many wrong guesses at the account's password as it may.</summary>
    private async Task GuessFromSenders(Account victim, int senders)
    {
        for (var sender = 0; sender < senders; sender++)
        {
            using var http = LoopbackSender.From(10 + sender, server.Http.BaseAddress!);
            for (var guess = 0; guess < GuessLimiter.MostGuesses; guess++)
            {
                var wrong = new { victim.Uid, password = "wrong" };
                Assert.Equal(AUTHENTICATION, await ResultFrom(http, "/user/login", wrong));
            }
        }
    }

    private async Task TransferGuessesOverAddresses()
    {
        var code = (await server.Ok("/transfer/take-out", await server.SignUp())).Text("data");
        await Unchanged(async () =>
        {
            // Picks a code that is certain to be wrong: "000000", or "000001" when the real one
            // happens to be "000000".
            var wrong = code == "000000" ? "000001" : "000000";
            var senders = GuessLimiter.MostFromAllSenders / GuessLimiter.MostGuesses;
            for (var sender = 0; sender < senders; sender++)
            {
                using var http = LoopbackSender.From(10 + sender, server.Http.BaseAddress!);
                for (var guess = 0; guess < GuessLimiter.MostGuesses; guess++)
                    Assert.Equal(TRANSFER_INVALID_CODE, await ResultFrom(http, "/transfer/take-in", TakeIn(wrong)));
            }

            using var fresh = LoopbackSender.From(9, server.Http.BaseAddress!);
            // The right code gets the same answer as a wrong one, so the reply does not tell that
            // the guess was correct.
            Assert.Equal(TRANSFER_INVALID_CODE, await ResultFrom(fresh, "/transfer/take-in", TakeIn(code)));
        });
    }

    private async Task ExpiredTransferCode()
    {
        var owner = await server.SignUp();
        var code = (await server.Ok("/transfer/take-out", owner)).Text("data");
        // Moves the clock by exactly the lifetime, so the code must already be invalid at the
        // limit and not just beyond it.
        server.Clock.Now += TimeSpan.FromSeconds(Transfers.LifetimeSeconds);
        // The login gives a session that is current at the new time. It comes before the snapshot,
        // so that what it writes is not counted as a change.
        owner = owner with { Sid = (await server.LogIn(owner)).Text("sid") };
        await Unchanged(async () =>
        {
            Assert.Equal(TRANSFER_INVALID_CODE, await server.ResultOf("/transfer/take-in", body: TakeIn(code)));
            Assert.Equal(TRANSFER_INVALID_CODE, await server.ResultOf("/transfer/take-out-lock", owner, new { code }));
        });
    }

    private async Task ReplayBomb()
    {
        // The player has a running battle of his own, so the refusal can only come from the file.
        var (attacker, battle) = await FightingPlayer();
        var bomb = Gzip(
            TestServer.Replay, ReplayStream.LargestInflatedBytes + 1);
        await Unchanged(async () =>
            Assert.Equal(INVALID_PARAMETER, (await UploadReplay(attacker, battle, bomb)).Result));
    }

    private async Task NotReplays()
    {
        var (attacker, battle) = await FightingPlayer();
        // Four ways to fail: no gzip at all, gzip of plain text, gzip of a single JSON line, and a
        // real replay without its last four bytes, where a gzip stream stores its uncompressed
        // length.
        byte[][] files =
        [
            TestServer.Jpeg, TestServer.Gzip("hello\n"), TestServer.Gzip("{\"key\":\"Init\"}\n"), TestServer.Replay[..^4],
        ];
        await Unchanged(async () =>
        {
            foreach (var file in files)
                Assert.Equal(INVALID_PARAMETER, (await UploadReplay(attacker, battle, file)).Result);
        });
    }

    private async Task EndlessTimelineIds()
    {
        var member = await server.SignUpWith(gold: 1_000_000, gem: 0);
        await server.Ok("/clan/create", member, new { clanname = "Cogs", clandescription = "", type = 0 });
        var endless = new string('a', EndlessText);
        await Unchanged(async () =>
        {
            // The third body is short, so its refusal comes from the hyphen in the id and shows
            // that length is not the only thing checked.
            object[] bodies = [new { bpuid = endless }, new { battleuid = endless }, new { message = "hi", bpuid = "a-b" }];
            foreach (var body in bodies)
                Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/clan/timeline/add", member, body));
        });
    }

    private async Task EndlessTuid()
    {
        var player = await server.SignUp();
        var endless = new { type = "Test", tuid = new string('a', EndlessText) };
        await Unchanged(async () =>
            Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/startbattle", player, endless)));
    }

    private async Task UnpaidSearch()
    {
        // With neither gold nor gems the search must be refused before it stores anything, which
        // the dump confirms.
        var player = await server.SignUpWith(gold: 0, gem: 0);
        await Unchanged(async () => Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/user/match", player)));
    }

    /// <summary>A read that waited for the writer's turn, such as a ranking, would hold up all writes.</summary>
    private async Task ReadsBesideAWrite()
    {
        var player = await server.SignUp();
        var design = new { name = "hangar1", bpname = "Moth", bpdescription = "", offense = 1, rof = 1, defense = 1 };
        // Generated before the writer is held, since this is a write and would have to wait for
        // it.
        var bpuid = (await server.Ok("/blueprint/generate", player, design)).Text("bpuid");
        (string Path, object? Body)[] reads =
        [
            ("/api/blueprintrank/99/all", null),
            ("/blueprint/get", new { bpuid }),
            ("/blueprint/get-share-count", new { bpuid }),
            ("/blueprint/get-share-counts", new { bpuids = new[] { bpuid } }),
            ("/blueprint/check", new { name = "hangar1", bpuid }),
            ("/state/mission", new { name = "target" }),
            ("/command/get-dailymission", null),
        ];
        await Unchanged(async () =>
        {
            // A read that needed the writer would get no answer while this is held. The hold ends
            // with the lambda, before Unchanged takes its second dump.
            using var write = server.HoldWrites();
            foreach (var (path, body) in reads)
                await server.Ok(path, player, body);
        });
    }

    /// <summary>
    /// Until the server has answered a session since it started, it does not know the session's player, and the
    /// session is held to the bound on its own: his old sessions' crowds would otherwise be bounded by nothing.
    /// </summary>
    private async Task CrowdOnAnOldSession()
    {
        var player = await server.SignUp();
        server.Host.Stop();
        server.Host.Resume();
        // The crowd is dealt out in turn over four senders, so that what refuses it is the bound
        // on the session and not one on a single address.
        var senders =
            Enumerable.Range(0, 4).Select(i => LoopbackSender.From(20 + i, server.Http.BaseAddress!)).ToList();
        // Three times the line's room is sent in all: one third may wait and two thirds have to be
        // refused.
        var refusedAtOnce = 2 * PlayerLines.MostUnderWay;
        await Unchanged(async () =>
        {
            Task<HttpResponseMessage>[] crowd;
            using (server.HoldWrites())
            {
                // The target is no player's id, so the starts that do get their turn once the
                // writer is released leave the database as it was.
                var battle = new { sid = player.Sid, type = "Friendly", tuid = "nobody" };
                crowd = [.. Enumerable.Range(0, PlayerLines.MostUnderWay + refusedAtOnce).Select(i =>
                    senders[i % senders.Count].PostAsJsonAsync("/command/startbattle", battle))];
                // Looks every 50 ms for at most 2 seconds, and goes on as soon as enough are
                // refused. If they never are, the writer is released all the same and the count
                // below fails.
                for (var waited = TimeSpan.Zero; waited < 4 * LineTime; waited += LineTime / 10)
                {
                    if (crowd.Count(request => request.IsCompleted) >= refusedAtOnce)
                        break;

                    await Task.Delay(LineTime / 10);
                }
            }

            var statuses = (await Task.WhenAll(crowd)).Select(response => response.StatusCode).ToList();
            Assert.Equal(refusedAtOnce, statuses.Count(status => status == HttpStatusCode.TooManyRequests));
        });

        senders.ForEach(sender => sender.Dispose());
    }

    /// <summary>
    /// Whatever an attack legitimately needs, such as accounts, clans or battles, has to be created
    /// before this is called, and every request has to be finished when the delegate returns.
    /// Comparing with == keeps a failure to one sentence instead of printing two dumps.
    /// </summary>
    private async Task Unchanged(Func<Task> attack)
    {
        var before = server.Dump();
        await attack();
        Assert.True(before == server.Dump(), "The attack changed the database.");
    }

    private async Task<(Account Attacker, string Battle)> FightingPlayer()
    {
        var attacker = await server.SignUp();
        return (attacker, await StartFriendly(attacker, await server.SignUp()));
    }

    private async Task<string> StartFriendly(Account attacker, Account defender)
    {
        var battle = new { type = "Friendly", tuid = defender.Uid };
        return (await server.Ok("/command/startbattle", attacker, battle)).Text("battleuid");
    }

    /// <summary>
    /// The session travels as a form field beside the file, where the JSON requests carry it in
    /// their body.
    /// </summary>
    private Task<JsonNode> UploadReplay(Account attacker, string battle, byte[] file) =>
        server.Send("/command/upload-replay", TestServer.Form(file, ("sid", attacker.Sid), ("battleuid", battle)));

    private async Task<HttpStatusCode> StatusOf(string path, object body)
    {
        using var response = await server.Http.PostAsJsonAsync(path, body);
        return response.StatusCode;
    }

    private static async Task<int> ResultFrom(HttpClient http, string path, object body)
    {
        using var response = await http.PostAsJsonAsync(path, body);
        return (await response.Content.ReadFromJsonAsync<JsonNode>())!.Result;
    }

    /// <summary>
    /// The password is new on each call, so only the code can decide the outcome.
    /// </summary>
    private static object TakeIn(string code) => new { code, password = Guid.NewGuid().ToString() };

    /// <summary>A replay's head and then nothing but spaces, inflating to the given length.</summary>
    private static byte[] Gzip(byte[] head, long length)
    {
        using var inflatedHead = new GZipStream(new MemoryStream(head), CompressionMode.Decompress);
        using var text = new MemoryStream();
        inflatedHead.CopyTo(text);

        using var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest))
        {
            gzip.Write(text.ToArray());
            var spaces = Encoding.ASCII.GetBytes(new string(' ', 1 << 20));
            // Whole blocks of 1,048,576 spaces are written, so the text may run past the length: a
            // head of 1,000 bytes and a length of 2,000,000 take two blocks and end at 2,098,152.
            for (var written = text.Length; written < length; written += spaces.Length)
                gzip.Write(spaces);
        }

        // Read after the inner using has closed the gzip stream, which writes the last data and
        // the trailer only then. A MemoryStream still gives its array once closed.
        return packed.ToArray();
    }
}
