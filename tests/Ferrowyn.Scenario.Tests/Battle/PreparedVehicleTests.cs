using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.Scenario.Tests.Battle;

/// <summary>
/// Each vehicle that the game brings fights as the enemy of a battle test, against a still copy of itself that never
/// fires back. So whatever it loses, it loses by itself.
/// </summary>
public sealed class PreparedVehicleTests
{
    /// <summary>When the battle test lets the drivers go.</summary>
    private const double DriversStart = 11.5;

    private const double FightSeconds = 30;
    private const double LookSeconds = 0.5;
    private const float SteepestTilt = 60f;
    private const float LeastDrive = 1f;

    /// <summary>Inside the arena's borders, with room for the blocks' own size.</summary>
    private const float ArenaEdge = 59f;

    private static Match Match => Match.Instance;

    public static TheoryData<string> Names => [.. All().Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_prepared_vehicle_stands_drives_and_fires_without_losing_a_part_by_itself(string name)
    {
        using var game = GameDriver.InBattleTest(All()[name]);
        var (blocks, pieces) = (Enemy().Count, Pieces());
        var start = Front();
        var furthest = 0f;

        for (var seconds = 0.0; seconds < DriversStart + FightSeconds; seconds += LookSeconds)
        {
            game.RunSeconds(LookSeconds);
            var enemy = Enemy();
            Assert.True(enemy.Count == blocks, $"{name} lost a block by itself after {seconds:0.0} s.");
            Assert.True(Pieces() == pieces, $"{name} came apart after {seconds:0.0} s.");
            Assert.All(enemy.Where(block => block.info.ClassID.StartsWith("Frame", StringComparison.Ordinal)), frame =>
                Assert.True(
                    MathF.Abs(Angles.Delta(0f, frame.Object.Angle)) < SteepestTilt,
                    $"{name} tipped over after {seconds:0.0} s."));
            Assert.All(enemy, block => Assert.InRange(block.GetPosition().X, -ArenaEdge, ArenaEdge));
            furthest = MathF.Max(furthest, MathF.Abs(Front() - start));
            if (Match.Check() != Match.Result.NA)
                break;
        }

        game.Screenshot("prepared-" + name);
        Assert.True(furthest > LeastDrive, $"{name} did not drive.");
        Assert.True(Match.p1HP < Match.p1HPMax, $"{name} never hurt its target.");
    }

    /// <summary>By a name of the test's own, since the tables keep them apart.</summary>
    private static Dictionary<string, VehicleDocument> All()
    {
        var vehicles = GameData.BuiltIn.Vehicles;
        var all = new Dictionary<string, VehicleDocument> { ["Starter"] = vehicles.Starter! };
        foreach (var (name, vehicle) in vehicles.Missions)
            all[name] = vehicle;

        foreach (var (name, vehicle) in vehicles.Opponents)
            all["Opponent_" + name] = vehicle;

        foreach (var (mission, episodes) in vehicles.DailyMissions)
        {
            for (var episode = 1; episode <= episodes.Length; episode++)
                all[$"Daily_{mission}{episode:D2}"] = episodes[episode - 1];
        }

        return all;
    }

    private static List<Block> Enemy() => BlockManager.Instance.GetBlocks(block =>
        block.side == Block.Side.Enemy && block.info.Design != 0 && !block.info.IsBuilding());

    private static int Pieces() => Enemy().Select(block => block.groupid).Distinct().Count();

    /// <summary>The enemy faces left, towards the still copy.</summary>
    private static float Front() => Enemy().Min(block => block.GetPosition().X);
}
