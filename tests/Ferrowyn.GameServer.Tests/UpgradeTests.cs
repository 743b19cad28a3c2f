/*
 * Tests the upgrade command, which takes gold, or gems for the gold that is missing, and upgrade
 * points, and gives a level and experience. PlayerWith signs up a player and writes the wallet,
 * the block and perhaps a boost straight into the server's data. The tests then send the command
 * and compare the reply and the stored document, or the whole database after a refusal.
 */
using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.GameServer.Tests;

public sealed class UpgradeTests : IDisposable
{
    /// <summary>
    /// "Cap" has a single level, so at level 1 it has nowhere to go.
    /// </summary>
    private const string Blocks = """
        {
          "Plank": { "Levels": 3, "Type": "Frame", "HP": 10, "Mass": 1 },
          "Beam": { "Like": "Plank", "Design": 1, "UpgradeCostGold": 600, "UpgradePoint": 5, "UpgradeXP": 10 },
          "Cap": { "Like": "Beam", "Levels": 1 }
        }
        """;

    private readonly TestServer server = new(SampleData.With(("Blocks/1.json", Blocks)));

    /// <summary>
    /// Of 7 points, 5 are spent and 2 left. The experience is 10, or 20 under the boost.
    /// </summary>
    [Theory]
    [InlineData(700, 20, false, false, 100, 20, 10)]
    [InlineData(599, 20, true, false, 0, 19, 10)]
    [InlineData(700, 20, false, true, 100, 20, 20)]
    public async Task An_upgrade_pays_once_and_gives_the_level_the_points_left_and_the_experience(
        int gold, int gem, bool useGem, bool boosted, int goldLeft, int gemLeft, int xp)
    {
        var account = await PlayerWith("Beam", gold, gem, points: 7, boosted);

        var reply = await server.Ok("/command/upgrade", account, new { bcid = "Beam", useGem, level = 1 });
        // The request names the level the player upgrades from. Sent again with level 1 when the
        // block is at 2, it gets the same answer and costs nothing.
        var repeated = await server.Ok("/command/upgrade", account, new { bcid = "Beam", useGem, level = 1 });

        var status = (await server.Document(account)).At("status");
        foreach (var answer in new[] { reply, repeated })
        {
            Assert.Equal(
                (2, 2, xp, goldLeft, gemLeft),
                (answer.Int("level"), answer.Int("upgradepoint"), answer.Int("xp"), answer.Int("gold"), answer.Int("gem")));
        }

        Assert.Equal((goldLeft, gemLeft, xp), (status.Int("gold"), status.Int("gem"), status.Int("xp")));
        Assert.Equal((2, 2), (status.Int("inventory.Beam.level"), status.Int("inventory.Beam.upgradepoint")));
    }

    /// <summary>
    /// Each row lacks one thing, in turn: a point, 1 gold with gems not allowed, 1 gem of the 12
    /// needed, the unlock, the right current level, a next level, and a block that the table knows.
    /// </summary>
    [Theory]
    [InlineData("Beam", 4, 700, 20, true, true, 1)]
    [InlineData("Beam", 5, 599, 20, false, true, 1)]
    [InlineData("Beam", 5, 500, 11, true, true, 1)]
    [InlineData("Beam", 5, 700, 20, false, false, 1)]
    [InlineData("Beam", 5, 700, 20, false, true, 3)]
    [InlineData("Cap", 5, 700, 20, false, true, 1)]
    [InlineData("None", 5, 700, 20, false, true, 1)]
    public async Task What_lacks_points_gold_a_next_level_or_an_unlock_is_refused(
        string bcid, int points, int gold, int gem, bool useGem, bool unlocked, int level)
    {
        var account = await PlayerWith(bcid, gold, gem, points, boosted: false, unlocked);
        var before = server.Dump();

        Assert.Equal(
            INVALID_PARAMETER, await server.ResultOf("/command/upgrade", account, new { bcid, useGem, level }));
        Assert.Equal(before, server.Dump());
    }

    public void Dispose() => server.Dispose();

    private async Task<Account> PlayerWith(
        string bcid, int gold, int gem, int points, bool boosted, bool unlocked = true)
    {
        var account = await server.SignUp();
        // Experience is set to 0 so that the tests can compare exact totals.
        server.Host.EditPlayer(account.Uid, player =>
        {
            (player.Status.Gold, player.Status.Gem, player.Status.Xp) = (gold, gem, 0);
            player.Status.Inventory[bcid] = new InventoryItem(Unlocked: unlocked ? 1 : 0, Level: 1, points);
            // The boost began 10 seconds ago by the test clock, which stands still here, so it is
            // still running when the upgrade comes.
            if (boosted)
                player.Status.Progress["Boost Exp"] = new ProgressItem("Boost Exp", server.Clock.UnixNow - 10, 3600);
        });

        return account;
    }
}
