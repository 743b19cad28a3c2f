namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    /// <summary>What the damage of a part that fires nothing counts for.</summary>
    private const float ContactDamageShare = 0.25f;

    /// <summary>The block's damage a second, as the stat panels rate it.</summary>
    /// <param name="adjustedInfo">A record whose damage to take in place of the block's own.</param>
    public float GetOffense(Info? adjustedInfo = null)
    {
        var (source, share) = (adjustedInfo ?? info, ContactDamageShare);
        if (!string.IsNullOrEmpty(source.Projectile))
        {
            if (BlockInfoManager.Instance.Get(source.Projectile, verbose: true) is not { } projectile)
                return 0f;

            (source, share) = (projectile, 1f);
        }

        var damage = share * (source.DirectDamage + source.SplashDamage);
        var (damageEachUse, reloadSeconds) = source.ShotSustain > 0f
            ? (damage * source.ShotSustain, source.ReloadTime)
            : (damage * Math.Max(info.ShotCount, 1) * CountBarrels(), info.ReloadTime);
        return damage > 0f && reloadSeconds > 0f ? damageEachUse / reloadSeconds : 0f;
    }

    private int CountBarrels() =>
        Math.Max(Components.OfType<ActuatorProjector>().LastOrDefault()?.GetBarrelCount() ?? 0, 1);
}
