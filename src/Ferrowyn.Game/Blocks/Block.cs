using System.Diagnostics.CodeAnalysis;

namespace Ferrowyn.Game.Blocks;

/// <summary>A part in the scene: a vehicle block, a building, a soldier, a projectile or a piece of wreckage.</summary>
/// <remarks>Only <see cref="BlockManager"/> makes and frees blocks, and it uses each object for many lives.</remarks>
public sealed partial class Block : Component, IPoolListener
{
    public const string layerPrefixBlock = "Block";
    public const string layerPrefixDynamic = "Dynamic";
    public const string layerPrefixBullet = "Bullet";
    public const string layerPostfixMine = "Mine";
    public const string layerPostfixEnemy = "Enemy";
    public const string layerBlockMine = $"{layerPrefixBlock}.{layerPostfixMine}";
    public const string layerDynamicMine = $"{layerPrefixDynamic}.{layerPostfixMine}";
    public const string layerBulletMine = $"{layerPrefixBullet}.{layerPostfixMine}";
    public const string layerBlockEnemy = $"{layerPrefixBlock}.{layerPostfixEnemy}";
    public const string layerDynamicEnemy = $"{layerPrefixDynamic}.{layerPostfixEnemy}";
    public const string layerBulletEnemy = $"{layerPrefixBullet}.{layerPostfixEnemy}";
    public const string layerEnvironment = "Environment";
    public const string layerPlatform = "Platform";
    public const string layerBroken = "Broken";

    public const int maxHangarCount = 3;

    public enum Side
    {
        Mine,
        Enemy,
        Neutral,
    }

    /// <summary>The player's design slots.</summary>
    public enum Slot
    {
        NA,
        Hangar1,
        Hangar2,
        Hangar3,
    }

    public Info info { get; private set; } = null!;

    /// <summary>The key in the registry. A later block may get the same one.</summary>
    public int uid { get; private set; } = -1;

    /// <summary>-1 for none. An id holds only until the group's blocks are next regrouped.</summary>
    public int groupid { get; set; } = -1;

    public Side side { get; private set; } = Side.Neutral;

    public Slot slot { get; set; }

    /// <summary>Never empty. The first is the nearest to the root.</summary>
    public Body[] rigidBodies { get; private set; } = [];

    public Collider[] colliders { get; private set; } = [];

    /// <summary>The behaviours on the root.</summary>
    public BlockComponent[] Components { get; private set; } = [];

    public SignalModule? signalModule { get; private set; }

    public BlockExplosion? explosion { get; private set; }

    public DesignParameter? designParameter { get; private set; }

    public Soldier? soldier { get; private set; }

    public Animator? animator { get; private set; }

    /// <summary>The facets are made once for the object, which a pooled block keeps through all its lives.</summary>
    public Block()
    {
        Colors = new BlockColors(this);
        Bounds = new BlockBounds(this);
        Trails = new BlockTrails(this);
        ReplayPose = new BlockReplayPose(this);
        LinkPoints = new BlockLinkPoints(this);
        Buffs = new BlockBuffs(this);
        Destruction = new BlockDestruction(this);
        Settings = new BlockSettings(this);
    }

    private static Shared shared => PerRun<Shared>.Value;

    internal bool IsProjectile => info.Type == "Projectile";

    private bool IsBullet => info.ClassID.Contains("Bullet", StringComparison.Ordinal);

    public static string GetName(string typeName, int uid) => $"{uid}.{typeName}";

    /// <summary>The block of a collider's object, which is the block's root or a direct child of it.</summary>
    public static Block? GetBlock(SceneObject? go) => go.Exists() ? go.Get<Block>() ?? go.Parent?.Get<Block>() : null;

    public static bool IsActive([NotNullWhen(true)] Block? block) => block.Exists() && block.Object.Active;

    public static string GetClassName(string classID) => L.Get("Block:" + classID);

    public static string GetCategoryName(string name) => L.Get("Category:" + name);

    public static Side GetOppositeSide(Side side) => side switch
    {
        Side.Mine => Side.Enemy,
        Side.Enemy => Side.Mine,
        _ => side,
    };

    /// <summary>The direction along x in which a side faces.</summary>
    public static float GetForward(Side side) => side == Side.Enemy ? -1f : 1f;

    public Side GetSide() => side;

    public Side GetOppositeSide() => GetOppositeSide(side);

    /// <summary>Neutral blocks count as each other's opposites.</summary>
    public bool IsOppositeSide(Block other) => other.side == GetOppositeSide();

    /// <inheritdoc cref="GetForward(Side)"/>
    public float GetForward() => GetForward(side);

    /// <summary>Also moves the block to the side's physics layer. Neutral has none, and changes nothing.</summary>
    public void SetSide(Side s)
    {
        side = s;
        var isLoose = info.Type is "Soldier" or "Projectile" or "Wreckage";
        Util.SetLayerRecursively(Object, s switch
        {
            Side.Mine => !isLoose ? layerBlockMine : IsBullet ? layerBulletMine : layerDynamicMine,
            Side.Enemy => !isLoose ? layerBlockEnemy : IsBullet ? layerBulletEnemy : layerDynamicEnemy,
            _ => "",
        });
    }

    public int GetGroupID() => groupid;

    public BlockManager.Group? GetGroup() => BlockManager.Instance.GetGroup(groupid);

    public Soldier? GetSoldier() => soldier;

    public bool IsSoldier() => soldier is not null;

    public bool IsWeapon() => info.Type == "Weapon";

    /// <summary>What all blocks of a run have in common.</summary>
    private sealed class Shared
    {
        public bool ExtendedSnap { get; set; }
    }
}
