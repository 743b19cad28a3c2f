using Newtonsoft.Json;

namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    /// <summary>One block class at one level: a row of the game data, shared by its blocks and never changed.</summary>
    public sealed class Info
    {
        public string ID = "";
        public string ClassID = "";

        /// <summary>0 for a class that has no levels.</summary>
        public int Level;

        public int Rarity;

        /// <summary>The template's name, without "Block".</summary>
        public string Prefab = "";

        /// <summary>The category, such as "Weapon" or "Building".</summary>
        public string Type = "";

        /// <summary>Which of its side's skin colours the part takes: 1 to 3, or 0 for none.</summary>
        public int Coloring;

        public string SecondaryColor = "";

        /// <summary>The skin whose bundle holds the template; empty for a standard part.</summary>
        public string Skin = "";

        /// <summary>Not 0: the part belongs in vehicle designs. Exactly 1: it is also counted for its side.</summary>
        public int Design;

        /// <summary>Not 0: the player may turn the part.</summary>
        public int Rotation;

        public int HP;

        /// <summary>Of each of the block's bodies.</summary>
        public float Mass;

        public float Friction;
        public float Bounciness;

        /// <summary>Of the motor.</summary>
        public float Speed;

        /// <inheritdoc cref="Speed"/>
        public float Torque;

        public float Drag;
        public float AngularDrag;
        public float GravityScale = 1f;

        /// <summary>The most torque with which a fixed link is held straight.</summary>
        public float LinkTorque;

        public float LinkHP;

        /// <summary>The key of the record that the weapon fires.</summary>
        public string? Projectile;

        public float ProjectileForce;

        /// <summary>The template of the spent shell.</summary>
        public string? Shell;

        public float Recoil;

        /// <summary>Seconds between the shots of one burst.</summary>
        public float ShotInterval;

        /// <summary>Shots in one burst.</summary>
        public int ShotCount;

        /// <summary>The spread of a shot's direction.</summary>
        public float ShotError;

        /// <summary>Seconds that a beam lasts.</summary>
        public float ShotSustain;

        public int DefaultChannel;
        public int OutputChannelCount;
        public float DirectDamage;

        /// <summary>Shared out among the blocks within the explosion's radius.</summary>
        public float SplashDamage;

        public float LinkDamage;
        public float ExplosiveForce;
        public float ExplosiveRadius;
        public int InstantExplosion;
        public string? EffectTrail;
        public string? EffectFlash;
        public string? EffectExplosion;
        public float CameraShake;
        public float CameraShock;
        public float MaxFuel;

        /// <summary>Per second, while active.</summary>
        public float FuelUsage;

        /// <summary>Added to the block's drawing depth within its group.</summary>
        public float BaseLayerDepth;

        /// <summary>Seconds that a soldier idles before it attacks.</summary>
        public float SoldierAttackDelay = 2f;

        /// <summary>Seconds between a weapon's activations.</summary>
        public float ReloadTime = 1f;

        public string? MinimapIcon;

        /// <summary>Counted against the level limit of the part's category.</summary>
        public int DeployPoint;

        /// <summary>
        /// 0 and 1 mirror element by element, 2 and 4 by negating the x scale, 3 not at all. With 1 and 4 the player
        /// may flip the part.
        /// </summary>
        public int Flip;

        public int ProductionType;

        /// <summary>Per hour.</summary>
        public int ProductionRate;

        /// <summary>The most that can wait uncollected.</summary>
        public int ProductionMax;

        public int ResourceMax;
        public int CostGold;
        public int CostOil;
        public int UpgradeCostGold;
        public int UpgradeCostOil;

        /// <summary>The points needed for the next level.</summary>
        public int UpgradePoint;

        public int UnlockCostGold;
        public int UpgradeXP;
        public string? SoundActivate;
        public string? SoundHit;
        public string? SoundDestroy;

        /// <summary>Seconds that the explosion's paralysis or damage over time lasts.</summary>
        public float BuffDuration;

        /// <summary>The sprite that stands for the part in lists.</summary>
        public string? Preview;

        public int UnlockXPLevel;

        /// <summary>Not 0: offered only once the player's inventory marks the class unlocked.</summary>
        public int Limited;

        /// <summary>For a class id prefix, the class ids of the wreckage that such a block leaves.</summary>
        public static Dictionary<string, List<string>> Wreckages => BlockInfoManager.Instance.Wreckages;

        [JsonIgnore]
        public Surface Material => field ??= new Surface(ID, Friction, Bounciness);

        /// <summary>Shared by all who ask, so never to be changed.</summary>
        [JsonIgnore]
        public Resource Cost => field ??= new Resource(CostGold);

        /// <inheritdoc cref="Cost"/>
        [JsonIgnore]
        public Resource UpgradeCost => field ??= new Resource(UpgradeCostGold);

        /// <inheritdoc cref="Cost"/>
        [JsonIgnore]
        public Resource UnlockCost => field ??= new Resource(UnlockCostGold);

        /// <summary>The key of a class at a level, such as "Wheel.3".</summary>
        public static string MakeID(string classID, int level) => $"{classID}.{level}";

        public bool IsBuilding() => Type == "Building";

        /// <summary>The ending of the sprite names that differ by rarity.</summary>
        public string GetRarityColor() => Rarity switch
        {
            2 => "blue",
            3 => "purple",
            >= 4 => "orange",
            _ => "gray",
        };

        public Color GetRarityColor32() => Color.FromRgb(Rarity switch
        {
            2 => 0x0089ff,
            3 => 0xc067ff,
            >= 4 => 0xff9a2a,
            _ => 0xa5a5a5,
        });
    }
}
