using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.GameServer.Blueprints;

/// <summary>
/// The figures of a design that the server publishes itself, as the client sums them with every part at level 1:
/// damage a second, uses of the guns in three seconds, and hit points. A gun's barrels are its template's, so each
/// counts as one here.
/// </summary>
internal static class Strength
{
    private const float RateOfFireSeconds = 3f;
    private const float ContactDamageShare = 0.25f;

    public static (int Offense, int Rof, int Defense) Of(VehicleDocument design, GameData data)
    {
        var (offense, rof, defense) = (0f, 0f, 0f);
        foreach (var block in design.Blocks)
        {
            if (data.FindBlock(block.Info) is not { } record || record.Type == "Building")
                continue;

            defense += record.HP;
            offense += OffenseOf(record, data);
            if (!string.IsNullOrEmpty(record.Projectile) && record.ReloadTime > 0f)
                rof += RateOfFireSeconds / record.ReloadTime;
        }

        return ((int)offense, (int)float.Ceiling(rof), (int)defense);
    }

    private static float OffenseOf(BlockRecord record, GameData data)
    {
        var (source, share) = (record, ContactDamageShare);
        if (!string.IsNullOrEmpty(record.Projectile))
        {
            if (data.Blocks.GetValueOrDefault(record.Projectile) is not { } projectile)
                return 0f;

            (source, share) = (projectile, 1f);
        }

        var damage = share * (source.DirectDamage + source.SplashDamage);
        var (eachUse, reload) = source.ShotSustain > 0f
            ? (damage * source.ShotSustain, source.ReloadTime)
            : (damage * int.Max(record.ShotCount, 1), record.ReloadTime);
        return damage > 0f && reload > 0f ? eachUse / reload : 0f;
    }
}
