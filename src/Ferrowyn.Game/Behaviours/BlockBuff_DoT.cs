namespace Ferrowyn.Game.Behaviours;

/// <summary>Burns its block, an eighth of the damage of a second at a time.</summary>
public sealed class BlockBuff_DoT : BlockBuff
{
    private const float TickSeconds = 0.125f;

    public BlockBuff_DoT(float duration, float damage)
        : base(duration)
    {
        type = Type.DAMAGEOVERTIME;
        this.damage = damage;
        lastDamagedTime = GameTime.Now;
    }

    /// <summary>Per second.</summary>
    public float damage { get; }

    public float lastDamagedTime { get; private set; }

    // The block walks a copy of its list, since a killing tick can free it and so empty the list.
    public override void OnUpdate()
    {
        if (GameTime.Now - lastDamagedTime <= TickSeconds)
            return;

        lastDamagedTime = GameTime.Now;
        block.ApplyDamage(damage * TickSeconds);
    }
}
