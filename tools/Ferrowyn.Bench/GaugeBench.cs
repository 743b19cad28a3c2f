using Ferrowyn.GameServer;
using Ferrowyn.GameServer.Data;
using Ferrowyn.Testing;
using Microsoft.Extensions.DependencyInjection;

namespace Ferrowyn.Bench;

/// <summary>
/// The damage and defence that the Ready screen's gauges show for the defence vehicle of every computer-made player,
/// loaded as a match loads it: the largest of each experience level, against which "TankStatMax_Damage" and
/// "TankStatMax_Defense" are set.
/// </summary>
internal static class GaugeBench
{
    public static IEnumerable<Figure> Measure()
    {
        using var game = GameDriver.AtBase();
        var strongest = new SortedDictionary<int, (float Damage, float Defense)>();
        foreach (var (uid, level) in Opponents(game.Server.Host))
        {
            var screen = UI.Instance;
            screen.readyScreen.StartFriendlyBattle(uid);
            game.RunUntil(() => screen.readyScreen.readyTime > 0 && screen.dialogWaiting.IsHide, withinSeconds: 30);
            var power = BlockManager.Instance.powers[(int)Block.Side.Enemy];
            var (damage, defense) = strongest.GetValueOrDefault(level);
            strongest[level] = (float.Max(damage, power.offense), float.Max(defense, power.defense));
            game.Click("LayoutReady/ButtonBack");
            game.WaitForBase();
        }

        return strongest.SelectMany(entry => new[]
        {
            new Figure($"damage_level{entry.Key}", entry.Value.Damage),
            new Figure($"defense_level{entry.Key}", entry.Value.Defense),
        });
    }

    private static List<(string Uid, int Level)> Opponents(ServerHost host)
    {
        var variables = host.Services.GetRequiredService<GameData>().Variables;
        return [.. ComputerPlayers.All(host).Select(player => (player.Uid, variables.XPLevelAt(player.Status.Xp)))];
    }
}
