/*
 * Holds the columns of a block at one level, in the shape that Expansion.Blocks produces. The
 * property types matter beyond storage: Expansion reads them by reflection, and a growth in an int
 * column is rounded to a whole number, while one in a float column keeps up to four decimals.
 * Blocks leaves out columns that are absent or null in the table, so the defaults here stand in
 * for them.
 */
namespace Ferrowyn.GameServer.Data.Records;

/// <summary>One block class at one level. The columns and their defaults are those of the client's record.</summary>
public sealed record BlockRecord
{
    public required string ID { get; init; }
    public required string ClassID { get; init; }
    /// <summary>
    /// Counts from 1; 0 marks a class without levels.
    /// </summary>
    public int Level { get; init; }
    public int Rarity { get; init; }
    /// <summary>
    /// Blocks fills in the class id when the table names no prefab.
    /// </summary>
    public required string Prefab { get; init; }
    /// <summary>
    /// Unlike the other required columns, this one gets no value from Blocks, so the row or its
    /// model must supply it.
    /// </summary>
    public required string Type { get; init; }
    public int Coloring { get; init; }
    public string SecondaryColor { get; init; } = "";
    public string Skin { get; init; } = "";
    public int Design { get; init; }
    public int Rotation { get; init; }
    /// <summary>
    /// As an int, a growth from 10 with factor 1.25 gives 13 at level 2, since 12.5 rounds away
    /// from zero; as a float it would stay 12.5.
    /// </summary>
    public int HP { get; init; }
    public float Mass { get; init; }
    public float Friction { get; init; }
    public float Bounciness { get; init; }
    public float Speed { get; init; }
    public float Torque { get; init; }
    public float Drag { get; init; }
    public float AngularDrag { get; init; }
    public float GravityScale { get; init; } = 1f;
    public float LinkTorque { get; init; }
    public float LinkHP { get; init; }
    public string? Projectile { get; init; }
    public float ProjectileForce { get; init; }
    public string? Shell { get; init; }
    public float Recoil { get; init; }
    public float ShotInterval { get; init; }
    public int ShotCount { get; init; }
    public float ShotError { get; init; }
    public float ShotSustain { get; init; }
    public int DefaultChannel { get; init; }
    public int OutputChannelCount { get; init; }
    public float DirectDamage { get; init; }
    public float SplashDamage { get; init; }
    public float LinkDamage { get; init; }
    public float ExplosiveForce { get; init; }
    public float ExplosiveRadius { get; init; }
    public int InstantExplosion { get; init; }
    public string? EffectTrail { get; init; }
    public string? EffectFlash { get; init; }
    public string? EffectExplosion { get; init; }
    public float CameraShake { get; init; }
    public float CameraShock { get; init; }
    public float MaxFuel { get; init; }
    public float FuelUsage { get; init; }
    public float BaseLayerDepth { get; init; }
    public float SoldierAttackDelay { get; init; } = 2f;
    public float ReloadTime { get; init; } = 1f;
    public string? MinimapIcon { get; init; }
    public int DeployPoint { get; init; }
    public int Flip { get; init; }
    public int ProductionType { get; init; }
    public int ProductionRate { get; init; }
    public int ProductionMax { get; init; }
    public int ResourceMax { get; init; }
    public int CostGold { get; init; }
    public int CostOil { get; init; }
    public int UpgradeCostGold { get; init; }
    public int UpgradeCostOil { get; init; }
    public int UpgradePoint { get; init; }
    public int UnlockCostGold { get; init; }
    public int UpgradeXP { get; init; }
    public string? SoundActivate { get; init; }
    public string? SoundHit { get; init; }
    public string? SoundDestroy { get; init; }
    public float BuffDuration { get; init; }
    public string? Preview { get; init; }
    public int UnlockXPLevel { get; init; }
    public int Limited { get; init; }

    /// <summary>
    /// Gives "Tank.3" for class "Tank" at level 3. Blocks uses it only from level 1 up, so a class
    /// without levels must be looked up by its bare id.
    /// </summary>
    public static string MakeID(string classId, int level) => FormattableString.Invariant($"{classId}.{level}");
}
