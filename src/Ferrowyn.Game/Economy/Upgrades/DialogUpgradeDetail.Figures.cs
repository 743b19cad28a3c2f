/*
 * Fills the stat rows of the detail dialog, from the top down and only for stats that the class
 * has. FillFigures compares the present record with the next level's, and takes damage, blast and
 * fuel figures from the projectile if there is one. It also prepares the callback that
 * FlyExperience serves after an upgrade. Refresh must disable the old rows and clear that callback
 * first.
 */
using Stat = Ferrowyn.Game.Economy.Upgrades.UpgradeDetailPackage.Type;

namespace Ferrowyn.Game.Economy.Upgrades;

// The figures of a class now and what its next level adds to them.
public sealed partial class DialogUpgradeDetail
{
    private const string BoostExp = "Boost Exp";
    private const float FuelScale = 100f;

    /// <param name="next">The record of the next level, or the same one at the last.</param>
    private void FillFigures(Block.Info info, Block.Info next)
    {
        // A gun is described by what it fires, but keeps its own hit points, reload and experience.
        var projectile = string.IsNullOrEmpty(info.Projectile) ? null : Record(info.Projectile);
        var source = projectile ?? info;
        // A gun is compared with the projectile of its next level. If that has no record, the
        // present one stands in and the additions come to 0.
        var nextSource = projectile is null ? next : Record(next.Projectile ?? "") ?? source;
        var isShooter = projectile is not null;

        var row = 0;
        // Hit points come first and are written without a bounds check, so at least one row must
        // exist.
        panels[row++].SetType(Stat.Defense, info.HP, next.HP - info.HP);
        void Add(Stat stat, float number, float additional, int precision = 0, float multiplier = 1f)
        {
            // Figures beyond the last row are dropped, which makes the order of the calls below
            // their priority.
            if (row < panels.Length)
                panels[row++].SetType(stat, number, additional, precision, multiplier);
        }

        if (source.LinkDamage > 0f)
            Add(Stat.LinkDamage, source.LinkDamage, nextSource.LinkDamage - source.LinkDamage);

        if (source.DirectDamage > 0f)
            Add(Stat.Damage, source.DirectDamage, nextSource.DirectDamage - source.DirectDamage);

        if (source.SplashDamage > 0f)
            Add(Stat.SplashDamage, source.SplashDamage, nextSource.SplashDamage - source.SplashDamage);

        // The bound is checked here too, because the row is read before Add takes it.
        if (info.UpgradeXP >= 1 && row < panels.Length)
        {
            var multiplier = Mine.GetProgress().GetBoostRemained(BoostExp) > 0 ? 2 : 1;
            var expRow = panels[row];
            Add(Stat.EXP, info.UpgradeXP, 0f, multiplier: multiplier);
            // With 10 experience and a running boost the row gets 10 and the multiplier 2, while
            // 20 fly to the player's gauge.
            var count = info.UpgradeXP * multiplier;
            // Upgrade calls this after success, when it still holds the figures from before the
            // upgrade. A dialog closed in the meantime shows no flight.
            cbCollectingExp = () =>
            {
                if (IsActiveAndEnabled)
                    FlyExperience(expRow, count);
            };
        }

        // The difference is reversed because a shorter reload is the gain: going from 2.0 to 1.5
        // seconds gives an addition of 0.5.
        if (info.ReloadTime > 0f && isShooter && (source.DirectDamage > 0f || source.SplashDamage > 0f))
            Add(Stat.RoF, info.ReloadTime, info.ReloadTime - next.ReloadTime, precision: 2);

        if (source.ExplosiveRadius > 0f)
            Add(Stat.ExplosiveRadius, source.ExplosiveRadius, nextSource.ExplosiveRadius - source.ExplosiveRadius, 1);

        if (source.MaxFuel > 0f)
            Add(Stat.MaxFuel, source.MaxFuel, nextSource.MaxFuel - source.MaxFuel, multiplier: FuelScale);

        if (source.FuelUsage > 0f)
            Add(Stat.FuelUsage, source.FuelUsage, nextSource.FuelUsage - source.FuelUsage, multiplier: FuelScale);
    }

    private static void FlyExperience(UpgradeDetailPackage row, int count)
    {
        var ui = UI.Instance;
        ui.StartRoutine(ui.delayAnimateCollectingExp(
            row.Object.Part(InventoryParts.Image), ui.layoutUserInfo.Part(HeadUpParts.ImageXP), count,
            ExpFlightDelaySeconds));
    }
}
