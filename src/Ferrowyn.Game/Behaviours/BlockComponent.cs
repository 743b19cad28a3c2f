namespace Ferrowyn.Game.Behaviours;

/// <summary>Something that a block does in a fight. It sits on the block's root.</summary>
public abstract class BlockComponent : Component, IPoolListener
{
    public enum Type
    {
        Wheel,
        Projector,
        Caterpillar,
        Laser,
        Mount,
        Piston,
        Release,
        Soldier,
        SoldierSpawner,
        MeleeWeapon,
        RocketEngine,
        FlameThrower,
        Repulser,
        HomingMissile,
        Unknown,
    }

    public Type type { get; protected set; } = Type.Unknown;

    /// <summary>False before play and in a pause. Unlike <see cref="Component.Enabled"/> it stops no step.</summary>
    public bool Enable { get; set; }

    /// <summary>Not there yet in <see cref="Component.OnCreate"/>.</summary>
    public Block block => field ??= Object.Require<Block>();

    /// <summary>The block returns to its design pose. It is also called before the block's first life.</summary>
    public virtual void Reset()
    {
    }

    /// <summary>The block starts play.</summary>
    public virtual void Run()
    {
    }

    public virtual void OnNew()
    {
    }

    public virtual void OnFree()
    {
    }
}
