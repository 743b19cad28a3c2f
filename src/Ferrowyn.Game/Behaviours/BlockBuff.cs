namespace Ferrowyn.Game.Behaviours;

/// <summary>An effect that stays on one block for some seconds of game time.</summary>
public abstract class BlockBuff(float duration)
{
    public enum Type
    {
        PARALYZE,
        DAMAGEOVERTIME,
    }

    /// <summary>Set when it is added.</summary>
    public Block block { get; set; } = null!;

    public Type type { get; protected init; }

    public float removeTime { get; } = GameTime.Now + duration;

    /// <summary>Nothing calls it.</summary>
    public virtual void OnStart()
    {
    }

    /// <summary>Runs in every frame, also in the one in which it expires.</summary>
    public virtual void OnUpdate()
    {
    }
}
