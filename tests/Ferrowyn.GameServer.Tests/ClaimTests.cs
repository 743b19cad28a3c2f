/*
 * Replays a table of dishonest requests against a test server, one theory case for each. A case's
 * delegate first brings the server to the state that the claim abuses, then returns the path and
 * body of one last request without sending it. The theory dumps the database, sends that request
 * and dumps again, so the setup may change whatever it likes and only the claim is judged. Two
 * further tests follow a refused command into the player's next one, and a blueprint through
 * repeated purchases.
 */
using Ferrowyn.GameServer.Accounts.Documents;
using Ferrowyn.GameServer.Data;

namespace Ferrowyn.GameServer.Tests;

/// <summary>
/// A player who claims what he has not earned: fights that he did not pay for or that the rules do not offer, wins
/// reported too soon or too often, defences that he could not have built, and gold that the day has used up. Each
/// claim is refused or earns nothing, and leaves the database as it was, but for the battle's own settled report.
/// </summary>
public sealed class ClaimTests : IDisposable
{
    /// <summary>
    /// At 4 points a gun, three guns cost 12 and six cost 24. The claims below choose their counts
    /// from this, so a change to DeployPoint can make a design legal that should be refused.
    /// </summary>
    private const string Data = """
        {
          "Gun": { "Type": "Frame", "HP": 10, "Mass": 1, "Rarity": 1, "DeployPoint": 4 }
        }
        """;

    /// <summary>The experience of level 3, where the second hangar opens and 15 points may be deployed.</summary>
    private const int LevelThree = 170;

    /// <summary>
    /// Replaces the shop's table, so that the advert claim has a free item to buy by the id
    /// FreeGold.
    /// </summary>
    private const string FreeGold = """{ "FreeGold": { "Type": "AD", "CostType": "Free", "Gold": 200 } }""";

    /// <summary>What the cheat sets up, and then the claim itself.</summary>
    private static readonly (string Claim, Func<Claimants, Task<(string Path, object Body)>> Make)[] Claims =
    [
        ("a match against anyone, with no search", claim => Task.FromResult(Start("Match", claim.Victim.Uid))),
        ("a match against another than the search found", async claim =>
        {
            // The search may find either of the other two players, so the claim names whichever of
            // them was not found.
            var found = (await claim.Server.Ok("/user/match", claim.Cheat)).Text("uid");
            return Start("Match", found == claim.Victim.Uid ? claim.Bystander.Uid : claim.Victim.Uid);
        }),
        ("a second match on one search", async claim =>
        {
            // One whole match is fought and won first. The returned start then names the same
            // victim, with no new search made here.
            await claim.Server.StartBattle(claim.Cheat, "Match", claim.Victim.Uid);
            await claim.Server.EndBattle(claim.Cheat, "Match", result: 1);
            return Start("Match", claim.Victim.Uid);
        }),
        ("a match won a second after its start", async claim =>
        {
            await claim.Server.StartBattle(claim.Cheat, "Match", claim.Victim.Uid);
            // One second is all that passes before the win is reported; the honest reports below
            // wait for TestServer.FightLength.
            claim.Server.Clock.Now += TimeSpan.FromSeconds(1);
            return End("Match", result: 1);
        }),
        ("a friendly drawn at once against an empty defence", async claim =>
        {
            // The victim's defence is emptied, and the clock is not moved here before the report,
            // so neither the fight's length nor the opponent's strength speaks for the draw.
            await claim.Server.Ok(
                "/command/rebuild", claim.Victim, new { name = "hangar1", data = new { blocks = Array.Empty<int>() } });
            await claim.Server.StartBattle(claim.Cheat, "Friendly", claim.Victim.Uid);
            return End("Friendly", result: 0);
        }),
        ("a friendly won past the day's bound against one opponent", async claim =>
        {
            // Uses up the paid battles against this victim. With a bound of n, the fight started
            // after the loop is number n + 1, and its full length leaves the bound as the reason
            // for earning nothing.
            for (var battle = 0; battle < PaidBattlesPerOpponent; battle++)
            {
                await claim.Server.StartBattle(claim.Cheat, "Friendly", claim.Victim.Uid);
                await claim.Server.EndBattle(claim.Cheat, "Friendly", result: 1);
            }

            await claim.Server.StartBattle(claim.Cheat, "Friendly", claim.Victim.Uid);
            claim.Server.Clock.Now += TestServer.FightLength;
            return End("Friendly", result: 1);
        }),
        ("a test battle won", async claim =>
        {
            await claim.Server.StartBattle(claim.Cheat, "Test", tuid: null);
            claim.Server.Clock.Now += TestServer.FightLength;
            return End("Test", result: 1);
        }),
        ("a report of another type than the battle's", async claim =>
        {
            // The running battle is of type Test, while the report says Friendly and arrives after
            // a full fight, so the type is what is wrong with it.
            await claim.Server.StartBattle(claim.Cheat, "Test", tuid: null);
            claim.Server.Clock.Now += TestServer.FightLength;
            return End("Friendly", result: 1);
        }),
        ("a tutorial battle past the day's bound, under a new tuid each time", async claim =>
        {
            // Each lesson has its own tuid, so a bound counted by opponent alone would never be
            // reached here.
            for (var battle = 0; battle < PaidBattlesPerOpponent; battle++)
            {
                await claim.Server.StartBattle(claim.Cheat, "Tutorial", $"lesson{battle}");
                await claim.Server.EndBattle(claim.Cheat, "Tutorial", result: 1);
            }

            await claim.Server.StartBattle(claim.Cheat, "Tutorial", "lesson-last");
            claim.Server.Clock.Now += TestServer.FightLength;
            return End("Tutorial", result: 1);
        }),
        ("a tutorial battle after the tutorial", claim =>
        {
            Finish(claim);
            return Task.FromResult(Start("Tutorial", tuid: null));
        }),
        ("the tutorial begun again", claim =>
        {
            Finish(claim);
            return Task.FromResult(("/command/set-tutorial-phase", (object)new { phase = 0 }));
        }),
        ("a daily mission that waits for tomorrow", claim =>
        {
            // The mission's state is written straight to the player, so no mission has to be
            // fought to reach it.
            claim.Server.Host.EditPlayer(
                claim.Cheat.Uid, player => player.Status.DailyMissions["Siege"] = new MissionState(Progress: 3));
            return Task.FromResult(Start("DailyMission", "Siege"));
        }),
        ("a defence of a class not unlocked", _ =>
            Task.FromResult(Rebuild("hangar1", Guns(1)))),
        ("a defence beyond the deploy points", claim =>
        {
            // With the class unlocked, the cost is what remains to refuse: three guns need 12
            // points from a player who has just signed up.
            Unlock(claim, "Gun");
            return Task.FromResult(Rebuild("hangar1", Guns(3)));
        }),
        ("a slot beyond the deploy points made the defence", async claim =>
        {
            Unlock(claim, "Gun");
            // The experience is raised only while the design of 24 points is saved, then lowered
            // to level 3, where 15 may be deployed. The slot keeps its design, so the check has to
            // come when it is made the defence.
            claim.Server.Host.EditPlayer(claim.Cheat.Uid, player => player.Status.Xp = 10_000);
            var (path, body) = Rebuild("hangar2", Guns(6));
            await claim.Server.Ok(path, claim.Cheat, body);
            claim.Server.Host.EditPlayer(claim.Cheat.Uid, player => player.Status.Xp = LevelThree);
            return ("/command/defenseslot", new { name = "hangar2" });
        }),
        ("free gold past the day's adverts", async claim =>
        {
            // The loop buys exactly as many times as the limit allows. Each order has an id of its
            // own, so the last one cannot pass for a repeat of an earlier order.
            var limit = GameData.BuiltIn.Variables.DailyLimit_FreeGold;
            for (var advert = 1; advert <= limit; advert++)
            {
                var order = new { id = "FreeGold", orderid = $"order-{advert}" };
                await claim.Server.Ok("/command/purchase", claim.Cheat, order);
                claim.Server.Clock.Now += TimeSpan.FromHours(1);
            }

            return ("/command/purchase", new { id = "FreeGold", orderid = "order-last" });
        }),
    ];

    /// <summary>
    /// Left out of both dumps, because an accepted report may settle its battle and store its reply
    /// there. A change in any other table that the dump covers fails the claim.
    /// </summary>
    private static readonly string[] OwnBattle = ["battles", "last_replies"];

    /// <summary>
    /// xUnit builds a new instance for each case, so no claim sees the players or the clock of
    /// another.
    /// </summary>
    private readonly TestServer server = new(SampleData.With(("Blocks/3.json", Data), ("shop.json", FreeGold)));

    private static int PaidBattlesPerOpponent => Battles.BattleBounds.PaidBattlesPerOpponent;

    /// <summary>
    /// The theory is given names only and looks the delegate up again with Single, so two claims
    /// with the same name would make both cases throw.
    /// </summary>
    public static TheoryData<string> Names => [.. Claims.Select(claim => claim.Claim)];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task A_claim_is_refused_or_earns_nothing_and_changes_nothing_else(string name)
    {
        // The arguments are evaluated from left to right, so the players are signed up in this
        // order before any claim is prepared.
        var claimants = new Claimants(
            server, await server.SignUp("Cheat"), await server.SignUp("Victim"), await server.SignUp("Bystander"));
        server.Host.EditPlayer(claimants.Bystander.Uid, player => player.Status.Rating = 900);
        // Runs the whole setup. It has to come before the first dump, or the setup's own changes
        // would be blamed on the claim.
        var (path, body) = await Claims.Single(claim => claim.Claim == name).Make(claimants);

        var before = server.Dump(except: OwnBattle);
        var reply = await server.Post(path, claimants.Cheat, body);
        var answer = $"{name}: {reply.ToJsonString()}";

        // A battle's report is accepted but must bring no rating, while other requests must be
        // refused. INTERNAL is ruled out as well, so that an error inside the server does not
        // count as a refusal.
        if (path == "/command/endbattle")
            Assert.True(reply.Result == SUCCESS && reply.Int("ratinginc") == 0, answer);
        else
            Assert.True(reply.Result is not (SUCCESS or INTERNAL), answer);

        Assert.True(before == server.Dump(except: OwnBattle), $"{answer} changed the database");
    }

    /// <summary>
    /// The refused command may have altered the player in memory before it failed. A second,
    /// accepted command then saves the same player, which would carry such a leftover into the
    /// database.
    /// </summary>
    [Fact]
    public async Task What_a_refused_claim_did_to_the_player_is_gone_by_his_next_request()
    {
        var cheat = await server.SignUp("Cheat");
        server.Host.EditPlayer(cheat.Uid, player =>
        {
            player.Status.Inventory["Gun"] = new InventoryItem(Unlocked: 1, Level: 1);
            player.Status.Xp = 10_000;
        });
        var (path, body) = Rebuild("hangar2", Guns(6));
        await server.Ok(path, cheat, body);
        server.Host.EditPlayer(cheat.Uid, player => player.Status.Xp = LevelThree);

        var refused = await server.Post("/command/defenseslot", cheat, new { name = "hangar2" });
        // Touches the default slot and not the defence, so the defence read below can differ from
        // hangar1 only through the refused command.
        await server.Ok("/command/defaultslot", cheat, new { name = "hangar1" });

        Assert.NotEqual(SUCCESS, refused.Result);
        Assert.Equal("hangar1", (await server.Document(cheat)).Text("status.slotDefense"));
    }

    /// <summary>
    /// The design is empty, so the weights claimed at int.MaxValue must be stored as zeros. The
    /// buyer then buys and removes the same blueprint repeatedly: he pays each time, but counts as
    /// one share.
    /// </summary>
    [Fact]
    public async Task A_blueprint_is_shared_once_by_each_buyer_and_weighed_by_the_server()
    {
        var (author, buyer) = (await server.SignUp("Author"), await server.SignUp("Buyer"));
        server.Host.EditPlayer(buyer.Uid, player => player.Status.Gold = 10_000);
        await server.Ok("/command/rebuild", author, new { name = "hangar1", data = new { blocks = Array.Empty<int>() } });
        var bpuid = (await server.Ok("/blueprint/generate", author, new
        {
            name = "hangar1",
            bpname = "Void",
            bpdescription = "",
            offense = int.MaxValue,
            rof = int.MaxValue,
            defense = int.MaxValue,
        })).Text("bpuid");
        await server.Ok("/blueprint/change", author, new { bpuid, access = 1 });
        var item = (await server.Document(author)).At("status.blueprints.0");
        Assert.Equal((0, 0, 0), (item.Int("offense"), item.Int("rof"), item.Int("defense")));

        for (var purchase = 0; purchase < 3; purchase++)
        {
            await server.Ok("/blueprint/buy", buyer, new { bpuid });
            // Removed after each purchase, so that the next one is again for a blueprint he does
            // not hold.
            await server.Ok("/blueprint/remove", buyer, new { bpuid });
        }

        // Read after three purchases, as the level that the fourth must leave unchanged.
        var gold = (await server.Document(author)).Int("status.gold");
        Assert.Equal(1, (await server.Ok("/blueprint/get-share-count", buyer, new { bpuid })).Int("count"));
        var paid = 3 * GameData.BuiltIn.Variables.BlueprintBuyCostGold;
        Assert.Equal(10_000 - paid, (await server.Document(buyer)).Int("status.gold"));
        await server.Ok("/blueprint/buy", buyer, new { bpuid });
        Assert.Equal(gold, (await server.Document(author)).Int("status.gold"));
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Only builds the request; whoever receives the pair sends it. The same holds for End and
    /// Rebuild.
    /// </summary>
    private static (string, object) Start(string type, string? tuid) => ("/command/startbattle", new { type, tuid });

    private static (string, object) End(string type, int result) => ("/command/endbattle", new { type, result });

    private static (string, object) Rebuild(string slot, object design) =>
        ("/command/rebuild", new { name = slot, data = design });

    /// <summary>
    /// Places the guns side by side in one row: Guns(3) gives uids 1, 2 and 3 at x = 1, 2 and 3,
    /// costing 12 points. Each uid and each cell is used once, so a design is not refused for an
    /// overlap.
    /// </summary>
    private static object Guns(int count) =>
        new { blocks = Enumerable.Range(1, count).Select(uid => new { uid, info = "Gun", x = uid, y = 1 }).ToArray() };

    /// <summary>
    /// Writes the inventory directly and replaces any entry the class already had.
    /// </summary>
    private static void Unlock(Claimants claim, string classId) => claim.Server.Host.EditPlayer(
        claim.Cheat.Uid, player => player.Status.Inventory[classId] = new InventoryItem(Unlocked: 1, Level: 1));

    /// <summary>
    /// Sets the phase on the stored player, so that no tutorial request has to be played through.
    /// </summary>
    private static void Finish(Claimants claim) => claim.Server.Host.EditPlayer(
        claim.Cheat.Uid, player => player.Status.TutorialPhase = 999);

    private sealed record Claimants(TestServer Server, Account Cheat, Account Victim, Account Bystander);
}
