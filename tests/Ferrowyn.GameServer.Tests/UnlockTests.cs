/*
 * Tests the unlock command with a small block table of its own, in which "Beam" costs 600 gold.
 * One test checks the charge and its repeat, the other that a refusal changes nothing in the
 * database. Both start from a new player with a set wallet.
 */
namespace Ferrowyn.GameServer.Tests;

public sealed class UnlockTests : IDisposable
{
    /// <summary>
    /// "Late", "Prize", "Frosted" and "Shell" each add one field to "Beam", so each refusal below
    /// has a single cause.
    /// </summary>
    private const string Blocks = """
        {
          "Plank": { "Levels": 2, "Type": "Frame", "HP": 10, "Mass": 1 },
          "Beam": { "Like": "Plank", "Design": 1, "UnlockCostGold": 600 },
          "Late": { "Like": "Beam", "UnlockXPLevel": 2 },
          "Prize": { "Like": "Beam", "Limited": 1 },
          "Frosted": { "Like": "Beam", "Skin": "Default" },
          "Shell": { "Like": "Beam", "Design": 0 }
        }
        """;

    private readonly TestServer server = new(SampleData.With(("Blocks/1.json", Blocks)));

    /// <summary>
    /// Gems pay only for missing gold: 599 is 1 short and takes 1 gem, 500 is 100 short and takes
    /// 12. With 700 none are taken, even when useGem allows it.
    /// </summary>
    [Theory]
    [InlineData(700, 20, false, 100, 20)]
    [InlineData(700, 20, true, 100, 20)]
    [InlineData(599, 20, true, 0, 19)]
    [InlineData(500, 12, true, 0, 0)]
    public async Task An_unlock_is_charged_once_in_gold_and_then_in_gems(
        int gold, int gem, bool useGem, int goldLeft, int gemLeft)
    {
        var account = await server.SignUpWith(gold, gem);

        await server.Ok("/command/unlock", account, new { bcid = "Beam", useGem });
        var repeated = await server.Ok("/command/unlock", account, new { bcid = "Beam", useGem });

        var status = (await server.Document(account)).At("status");
        Assert.Equal((goldLeft, gemLeft), (status.Int("gold"), status.Int("gem")));
        Assert.Equal((1, 1), (repeated.Int("unlocked"), status.Int("inventory.Beam.unlocked")));
    }

    /// <summary>
    /// The first two rows are too poor, by 1 gold without gems and by 1 gem. The others could pay
    /// 600, so price is not what stops them.
    /// </summary>
    [Theory]
    [InlineData("Beam", 599, 20, false)]
    [InlineData("Beam", 500, 11, true)]
    [InlineData("Beam.2", 700, 20, true)]
    [InlineData("Late", 700, 20, true)]
    [InlineData("Prize", 700, 20, true)]
    [InlineData("Frosted", 700, 20, true)]
    [InlineData("Shell", 700, 20, true)]
    public async Task What_is_too_dear_or_not_for_sale_is_refused(string bcid, int gold, int gem, bool useGem)
    {
        var account = await server.SignUpWith(gold, gem);
        // Taken after the wallet is set, so that any difference comes from the refused command.
        var before = server.Dump();

        Assert.Equal(INVALID_PARAMETER, await server.ResultOf("/command/unlock", account, new { bcid, useGem }));
        Assert.Equal(before, server.Dump());
    }

    public void Dispose() => server.Dispose();
}
