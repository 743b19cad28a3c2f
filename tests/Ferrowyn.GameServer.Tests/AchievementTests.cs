/*
 * Checks how achievements are earned and paid, and how the boosts from their boxes behave. The
 * server runs on sample data in which the achievements and boxes are replaced by the two texts
 * below, so the expected numbers follow from those. Tests reach a goal by playing through Win and
 * saving designs, or set the player's state with EditPlayer; they then collect with Claim or
 * ClaimResult and compare the player's document before and after.
 */
using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.GameServer.Tests;

public sealed class AchievementTests : IDisposable
{
    /// <summary>
    /// Goal and Count say what unlocks an achievement, and Box names its reward: the middle number
    /// of Box.6001.1 is the key in the boxes below. Giantkiller has an empty Box, which covers an
    /// achievement that pays nothing.
    /// </summary>
    private const string Achievements = """
        {
          "Tinkerer": { "GooglePlayName": "achievement_novice_inventor", "Box": "Box.6001.1", "Goal": "Designs", "Count": 1 },
          "Victor": { "GooglePlayName": "achievement_combat_master_i", "Box": "Box.6002.1", "Goal": "Wins", "Count": 2 },
          "Giantkiller": { "GooglePlayName": "achievement_conqueror_of_steel_i", "Box": "", "Goal": "StrongerBeaten", "Count": 1 },
          "Mechanic": { "GooglePlayName": "achievement_engineers_strength_i", "Box": "Box.6001.1", "Goal": "Upgrades", "Count": 3 },
          "Climber": { "GooglePlayName": "achievement_way_of_the_champion_i", "Box": "Box.6001.1", "Goal": "League", "Count": 2 }
        }
        """;

    // 6001 holds 40 gold, 3 gems and an hour of the experience boost; 6002 only gold.
    private const string Boxes = """
        {
          "1": { "BoxRarity": 1, "GoldMin": 30, "GoldMax": 30 },
          "101": { "GoldMin": 5, "GoldMax": 5 },
          "5001": { "BoostType": "Boost Gold", "BoostDuration": 3600 },
          "6001": { "SpecifyGrade": 2, "GoldMin": 40, "GoldMax": 40, "GemMin": 3, "GemMax": 3, "BoostType": "Boost Exp", "BoostDuration": 3600 },
          "6002": { "GoldMin": 70, "GoldMax": 70 }
        }
        """;

    private readonly TestServer server = new(SampleData.With(("achievements.json", Achievements), ("boxes.json", Boxes)));

    [Fact]
    public async Task The_request_that_earns_an_achievement_tells_of_it_and_its_reward_is_paid_once()
    {
        var player = await server.SignUp();
        Assert.Equal(INVALID_PARAMETER, await ClaimResult(player, "Tinkerer"));

        // A design without blocks is enough for the Designs goal of 1, and the reply to this very
        // request reports the unlock.
        var saved = await server.Ok("/command/rebuild", player, new { name = "hangar1", data = new { blocks = Array.Empty<int>() } });
        Assert.Equal((1, 0), (saved.Int("achievements.Tinkerer.unlock"), saved.Int("achievements.Tinkerer.rewarded")));
        var before = (await server.Document(player)).At("status");
        Assert.Equal(1, before.Int("achievements.Tinkerer.unlock"));

        var claim = await Claim(player, "Tinkerer");
        // A repeated claim succeeds with the same reply, so a client that lost the first can ask
        // again. That it pays nothing more shows in the gold and gems below, which rise by one box
        // only.
        var again = await Claim(player, "Tinkerer");
        Assert.True(JsonNode.DeepEquals(claim, again), again.ToJsonString());
        Assert.Equal((2, 40, 3), (claim.Int("box.grade"), claim.Int("box.gold"), claim.Int("box.gem")));
        Assert.Equal(("Boost Exp", 3600), (claim.Text("box.boost.type"), claim.Int("box.boost.duration")));

        var after = (await server.Document(player)).At("status");
        Assert.Equal(
            (before.Int("gold") + 40, before.Int("gem") + 3, 1),
            (after.Int("gold"), after.Int("gem"), after.Int("achievements.Tinkerer.rewarded")));
        Assert.Equal(3600, after.Int("progress.Boost Exp.duration"));

        // Saving again earns nothing new, and the reply says nothing of achievements.
        var resaved = await server.Ok("/command/rebuild", player, new { name = "hangar1", data = new { blocks = Array.Empty<int>() } });
        Assert.Null(resaved["achievements"]);
    }

    [Fact]
    public async Task Only_an_unlocked_known_achievement_is_paid_and_a_refusal_changes_nothing()
    {
        var player = await server.SignUp();
        // Gives four kinds of refusal: Victor has an entry but is locked, Mechanic is known but
        // has no entry, Nothing is not in the data, and the last id is empty.
        server.Host.EditPlayer(player.Uid, mine => mine.Status.Achievements["Victor"] = new(Unlock: 0, Time: 0, Rewarded: 0));
        var before = server.Dump();

        foreach (var id in new[] { "Victor", "Mechanic", "Nothing", "" })
            Assert.Equal(INVALID_PARAMETER, await ClaimResult(player, id));

        Assert.Equal(before, server.Dump());
    }

    [Fact]
    public async Task Each_goal_is_judged_from_what_the_player_has_done()
    {
        var (player, rival) = (await server.SignUp("Player"), await server.SignUp("Rival"));
        // A new player is rated 1, so a rival at 50 counts as stronger. One win meets Giantkiller
        // but is still one short for Victor.
        server.Host.EditPlayer(rival.Uid, mine => mine.Status.Rating = 50);
        await Win(player, rival);
        Assert.Equal(["Giantkiller"], await Unlocked(player));

        server.Host.EditPlayer(rival.Uid, mine => mine.Status.Rating = 1);
        await Win(player, rival);
        Assert.Equal(["Giantkiller", "Victor"], await Unlocked(player));

        server.Host.EditPlayer(player.Uid, mine =>
        {
            // Upgrades are the levels above the first, summed over the inventory: level 3 gives
            // two and level 2 gives one, which makes the 3 that Mechanic needs.
            mine.Status.Inventory["Plank"] = mine.Status.Inventory["Plank"] with { Level = 3 };
            mine.Status.Inventory["GoldMine"] = new InventoryItem(Unlocked: 1, Level: 2);
            // One point short of the second league, which begins at 200; Climber must stay locked
            // until the next edit.
            mine.Status.RatingHighest = 199;
        });
        Assert.Equal(["Giantkiller", "Mechanic", "Victor"], await Unlocked(player));

        server.Host.EditPlayer(player.Uid, mine => mine.Status.RatingHighest = 200);
        Assert.Equal(["Climber", "Giantkiller", "Mechanic", "Victor"], await Unlocked(player));
        var claim = await Claim(player, "Giantkiller");
        // With no box to open, the reply has none, yet the claim still counts as rewarded.
        Assert.Null(claim["box"]);
        Assert.Equal(1, (await server.Document(player)).Int("status.achievements.Giantkiller.rewarded"));
    }

    [Fact]
    public async Task The_gold_boost_doubles_the_gold_of_a_won_match()
    {
        var (player, rival) = (await server.SignUp("Player"), await server.SignUp("Rival"));
        var plain = await Win(player, rival);
        // Started ten seconds ago with an hour to run, so the boost is active during the second
        // match.
        server.Host.EditPlayer(player.Uid, mine => mine.Status.Progress["Boost Gold"] =
            new ProgressItem("Boost Gold", server.Clock.UnixNow - 10, Duration: 3600));
        var boosted = await Win(player, rival);

        Assert.Equal(2 * plain.Int("goldreward"), boosted.Int("goldreward"));
        // A boosted win uses up one of the remaining gold rewards, just as a plain one does.
        Assert.Equal(plain.Int("goldrewardremain") - 1, boosted.Int("goldrewardremain"));
    }

    [Fact]
    public async Task A_boost_from_a_box_lengthens_a_running_one_and_starts_an_ended_one_anew()
    {
        var player = await server.SignUp();
        server.Host.EditPlayer(player.Uid, mine =>
        {
            // Unlocked directly, whatever their goals, because these three share box 6001 and so
            // give the same boost three times.
            foreach (var id in new[] { "Tinkerer", "Mechanic", "Climber" })
                mine.Status.Achievements[id] = new(Unlock: 1, Time: 0, Rewarded: 0);
        });
        var start = server.Clock.UnixNow;

        (string Claim, int Later, int Start, int Duration)[] cases =
        [
            ("Tinkerer", 0, start, 3600),
            ("Mechanic", 100, start, 7200),
            ("Climber", 8000, start + 8100, 3600),
        ];
        foreach (var (id, later, expectedStart, duration) in cases)
        {
            server.Clock.Now += TimeSpan.FromSeconds(later);
            await Claim(player, id);
            var boost = (await server.Document(player)).At("status.progress.Boost Exp");
            Assert.Equal((expectedStart, duration), (boost.Int("starttime"), boost.Int("duration")));
        }
    }

    public void Dispose() => server.Dispose();

    private Task<JsonNode> Claim(Account player, string id) =>
        server.Ok("/command/get-achievement-reward", player, new { id });

    private Task<int> ClaimResult(Account player, string id) =>
        server.ResultOf("/command/get-achievement-reward", player, new { id });

    private async Task<JsonNode> Win(Account player, Account rival)
    {
        await server.StartBattle(player, "Match", rival.Uid);
        return await server.EndBattle(player, "Match", result: 1);
    }

    /// <summary>
    /// Sorted by name, so that the expected lists do not depend on the order of the entries in the
    /// document.
    /// </summary>
    private async Task<IEnumerable<string>> Unlocked(Account player) =>
        (await server.Document(player)).At("status.achievements").AsObject()
            .Where(entry => entry.Value!.Int("unlock") == 1).Select(entry => entry.Key).Order();
}
