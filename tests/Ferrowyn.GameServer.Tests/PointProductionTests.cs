/*
 * Runs the production of upgrade points through its four commands: start, complete, announce an
 * advert and skip by advert. A run is stored as the progress entry UpgradePointProduction, with
 * its start time, duration, class and count; completing it grants the points and removes the
 * entry. Tests set balances and inventory directly with EditPlayer and pass time by moving the
 * server's Clock. Sending a command again must give the same answer without charging or granting
 * twice.
 */
using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.GameServer.Tests;

public sealed class PointProductionTests : IDisposable
{
    private const string Start = "/command/start-upgrade-point-production";
    private const string Complete = "/command/complete-upgrade-point-production";
    /// <summary>
    /// Announces an advert, and one announcement is good for a single Skip. A Skip without one
    /// still succeeds but changes nothing.
    /// </summary>
    private const string Ready = "/command/skip-upgrade-point-production-ad-ready";
    private const string Skip = "/command/skip-upgrade-point-production-ad";

    // The plank has rarity 1: at experience level 1 a run makes 2 points for 20 gold in 300 s.
    private const string Blocks = """
        {
          "Plank": { "Levels": 2, "Type": "Frame", "HP": 10, "Mass": 1, "Rarity": 1 },
          "Gear": { "Like": "Plank", "Rarity": 3 },
          "Relic": { "Like": "Plank", "Rarity": 4 }
        }
        """;

    private readonly TestServer server = new(SampleData.With(("Blocks/1.json", Blocks)));

    /// <summary>The points are the rarity's share per level, rounded up and at least 1; gold and time go by the point.</summary>
    [Theory]
    [InlineData("Plank", 0, 2, 20, 300)]
    [InlineData("Plank", 480, 8, 80, 1200)]
    [InlineData("Gear", 800, 2, 400, 5400)]
    [InlineData("Relic", 0, 1, 800, 10800)]
    public async Task A_run_makes_and_costs_what_the_rarity_gives_at_the_players_level(
        string bcid, int xp, int points, int gold, int duration)
    {
        // The gold is ample for the dearest case, 800, so a refusal below comes from the count and
        // not from the price.
        var player = await PlayerWith(5000, 0);
        server.Host.EditPlayer(player.Uid, mine =>
        {
            mine.Status.Xp = xp;
            mine.Status.Inventory[bcid] = new InventoryItem(Unlocked: 1);
        });

        // The count has to be what the server works out itself. This is tried before the real
        // start, since a run in progress would be a reason of its own to refuse.
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf(Start, player, new { bcid, count = points + 1 }));
        var started = await server.Ok(Start, player, new { bcid, count = points });
        var status = (await server.Document(player)).At("status");
        // For the plank a point costs 10 gold and 150 s, so 8 points make 80 gold and 1200 s.
        Assert.Equal(
            (5000 - gold, duration),
            (started.Int("gold"), status.Int("progress.UpgradePointProduction.duration")));
    }

    /// <summary>
    /// The run costs 20 gold. With 500 gold no gem is touched; with 5 gold and useGem all the gold
    /// goes first, and the 15 still missing cost 4 of the 5 gems.
    /// </summary>
    [Theory]
    [InlineData(500, 5, false, 480, 5)]
    [InlineData(5, 5, true, 0, 1)]
    public async Task A_start_is_charged_once_as_the_client_books_it(
        int gold, int gem, bool useGem, int goldLeft, int gemLeft)
    {
        var player = await PlayerWith(gold, gem);

        var started = await server.Ok(Start, player, new { bcid = "Plank", count = 2, useGem });
        // The same class and count as the running production are taken as a repeat, so the first
        // reply returns and nothing more is charged.
        var resent = await server.Ok(Start, player, new { bcid = "Plank", count = 2, useGem });

        Assert.True(JsonNode.DeepEquals(started, resent), resent.ToJsonString());
        Assert.Equal((goldLeft, gemLeft), (started.Int("gold"), started.Int("gem")));
        var status = (await server.Document(player)).At("status");
        Assert.Equal((goldLeft, gemLeft), (status.Int("gold"), status.Int("gem")));
        Assert.Equal(
            (server.Clock.UnixNow, 300, "Plank", 2),
            (status.Int("progress.UpgradePointProduction.starttime"), status.Int("progress.UpgradePointProduction.duration"),
                status.Text("progress.UpgradePointProduction.data.bcid"),
                status.Int("progress.UpgradePointProduction.data.count")));
    }

    [Fact]
    public async Task A_finish_for_gems_grants_the_points_once_and_a_finish_after_the_time_is_free()
    {
        var player = await PlayerWith(500, 5);
        await server.Ok(Start, player, new { bcid = "Plank", count = 2 });

        // 300 s left are worth one gem.
        var finished = await server.Ok(Complete, player, new { bcid = "Plank", useGem = true });
        var resent = await server.Ok(Complete, player, new { bcid = "Plank", useGem = true });
        Assert.True(JsonNode.DeepEquals(finished, resent), resent.ToJsonString());
        var status = (await server.Document(player)).At("status");
        // The start took 20 of 500 gold and the early finish one of 5 gems. The two points are
        // there once, although the finish was sent twice.
        Assert.Equal((480, 4, 2), (status.Int("gold"), status.Int("gem"), status.Int("inventory.Plank.upgradepoint")));
        // The entry has to go, or the next start would meet a run still in progress.
        Assert.Null(status["progress"]!["UpgradePointProduction"]);

        await server.Ok(Start, player, new { bcid = "Plank", count = 2 });
        // Exactly 300 s complete the run, so the finish takes no gem even though useGem is set;
        // only the second start's 20 gold are gone.
        server.Clock.Now += TimeSpan.FromSeconds(300);
        await server.Ok(Complete, player, new { bcid = "Plank", useGem = true });
        status = (await server.Document(player)).At("status");
        Assert.Equal((460, 4, 4), (status.Int("gold"), status.Int("gem"), status.Int("inventory.Plank.upgradepoint")));
    }

    [Fact]
    public async Task An_announced_advert_moves_the_start_back_once_and_counts_down_the_days_skips()
    {
        var player = await PlayerWith(500, 5);
        await server.Ok(Start, player, new { bcid = "Plank", count = 2 });
        var start = server.Clock.UnixNow;

        // Without an announcement nothing is skipped, as for a skip sent again.
        Assert.Equal(5, (await server.Ok(Skip, player, new { bcid = "Plank", channel = 0 })).Int("count"));
        await server.Ok(Ready, player);
        // The first skip uses up the announcement, so the second finds none and leaves both the
        // counter and the start time alone.
        var skipped = await server.Ok(Skip, player, new { bcid = "Plank", channel = 0 });
        var resent = await server.Ok(Skip, player, new { bcid = "Plank", channel = 0 });

        Assert.Equal((4, 4), (skipped.Int("count"), resent.Int("count")));
        var status = (await server.Document(player)).At("status");
        // One skip moves the start back by 900 s, which is more than the whole run of 300 s.
        Assert.Equal(
            (start - 900, 4),
            (status.Int("progress.UpgradePointProduction.starttime"), status.Int("dailyCounters.ResearchDocumentSkip.count")));

        // The time is up now, so the finish costs nothing; midnight UTC gives the skips back.
        await server.Ok(Complete, player, new { bcid = "Plank", useGem = true });
        // The clock started at noon, so this reaches midnight, and the document shows five skips
        // again without a further command.
        server.Clock.Now += TimeSpan.FromHours(12);
        status = (await server.Document(player)).At("status");
        Assert.Equal((5, 5), (status.Int("gem"), status.Int("dailyCounters.ResearchDocumentSkip.count")));
    }

    [Fact]
    public async Task A_refused_production_command_changes_nothing()
    {
        var player = await PlayerWith(500, 0);
        server.Host.EditPlayer(player.Uid, mine =>
        {
            mine.Status.Inventory["Plank"] = new InventoryItem(Unlocked: 1);
            // No skips are left for today, so the Skip sent during the run below is refused for
            // that reason.
            mine.Status.DailyCounters[DailyCounter.ResearchDocumentSkip] = new(server.Clock.UnixNow, 0);
        });
        (string Path, object Body)[] idle =
        [
            (Start, new { bcid = "Plank", count = 3 }),
            (Start, new { bcid = "None", count = 2 }),
            (Complete, new { bcid = "Plank", useGem = true }),
            (Ready, new { }),
            (Skip, new { bcid = "Plank" }),
        ];
        // Nothing is running yet, so completing, announcing and skipping have no run to act on.
        // The two starts fail on a wrong count and on an unknown class.
        foreach (var (path, body) in idle)
            Assert.Equal(INVALID_PARAMETER, await server.ResultOf(path, player, body));

        await server.Ok(Start, player, new { bcid = "Plank", count = 2 });
        await server.Ok(Ready, player);
        (string Path, object Body)[] running =
        [
            (Start, new { bcid = "Plank", count = 1 }),
            (Complete, new { bcid = "Plank" }),
            (Complete, new { bcid = "Plank", useGem = true }),
            (Complete, new { bcid = "Other", useGem = true }),
            (Skip, new { bcid = "Plank" }),
            (Skip, new { bcid = "Other" }),
        ];
        // Taken once the run has started and the advert is announced, so the comparison covers
        // just the refused commands.
        var before = server.Dump();
        // The Start asks for 1 point because a count of 2 would be accepted as a repeat.
        // Completing fails without useGem as the time is not up, and with it as the player has no
        // gems; the class "Other" is not the one in production.
        foreach (var (path, body) in running)
            Assert.Equal(INVALID_PARAMETER, await server.ResultOf(path, player, body));

        Assert.Equal(before, server.Dump());

        // At its last level a class has nothing to make points for, and a locked one makes none either.
        server.Host.EditPlayer(player.Uid, mine =>
        {
            // The run is removed first, so the refusals that follow come from the state of the
            // class alone. Level 2 is the last one the plank has in Blocks.
            mine.Status.Progress.Remove("UpgradePointProduction");
            mine.Status.Inventory["Plank"] = new InventoryItem(Unlocked: 1, Level: 2);
        });
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf(Start, player, new { bcid = "Plank", count = 2 }));
        // An item with default values is not unlocked, so the start is refused although levels
        // remain.
        server.Host.EditPlayer(player.Uid, mine => mine.Status.Inventory["Plank"] = new InventoryItem());
        Assert.Equal(INVALID_PARAMETER, await server.ResultOf(Start, player, new { bcid = "Plank", count = 2 }));
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Signs up a player and replaces the starting gold and gems with exact amounts, so that the
    /// expected balances can be worked out from the arguments.
    /// </summary>
    private async Task<Account> PlayerWith(int gold, int gem)
    {
        var account = await server.SignUp();
        server.Host.EditPlayer(account.Uid, player => (player.Status.Gold, player.Status.Gem) = (gold, gem));
        return account;
    }
}
