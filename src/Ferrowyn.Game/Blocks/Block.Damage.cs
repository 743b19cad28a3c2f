namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    /// <summary>A hit that takes no more hit points than this pushes nothing.</summary>
    private const float LeastPushingDamage = 0.01f;

    public float hp { get; set; } = 1000f;

    /// <summary>The push of a blast at the source on a target. With reduction it dies away towards the rim.</summary>
    public static Vector2 CalcDamageForce(
        Vector2 target, Vector2 source, float explosiveForce, float explosiveRadius, bool isForceReduce)
    {
        var distance = Vector2.Distance(target, source);
        if (distance > explosiveRadius || (isForceReduce && explosiveRadius == 0f))
            return Vector2.Zero;

        var force = (distance == 0f ? Vector2.UnitY : (target - source).Normalized) * explosiveForce;
        return isForceReduce ? force * (1f - MathF.Pow(distance / explosiveRadius, 3f)) : force;
    }

    /// <summary>Every hit ends here. A killing one may remove the block before this returns.</summary>
    /// <returns>The hit points taken: none outside a fight, or from a block that is destroyed or freed.</returns>
    public float ApplyDamage(float damage)
    {
        if (hp <= 0f || !IsActive(this) || !IsInBattle())
            return 0f;

        StartDamageFlashing();
        if (Replay.Instance.IsRecording())
            Replay.Instance.RecordFrame(ReplayDamaged.Key, ReplayDamaged.Encode(this));

        var taken = MathF.Min(damage, hp);
        hp -= taken;
        if (hp <= 0f)
            Destruction.BeDestroyed();

        BlockManager.Instance.ReserveAnimation(side, "damaged");
        return taken;
    }

    /// <summary>The block's share of a blast at p, which also pushes it and strains its links.</summary>
    /// <inheritdoc cref="ApplyDamage" path="/returns"/>
    public float SplashDamage(float damage, Vector2 p, float explosiveForce, float explosiveRadius, bool isForceReduce)
    {
        var force = CalcDamageForce(GetPosition().XY, p, explosiveForce, explosiveRadius, isForceReduce);
        var taken = ApplyDamage(damage);
        if (taken <= LeastPushingDamage)
            return taken;

        foreach (var body in rigidBodies)
            body.AddForceAt(force, p);

        foreach (var link in links)
            link.OnDamaged(p, explosiveForce, explosiveRadius);

        return taken;
    }

    public void DirectDamage(float damage, float explosiveForce, Vector3 direction)
    {
        if (ApplyDamage(damage) > LeastPushingDamage)
            AddForce(direction.XY * explosiveForce);
    }

    /// <summary>Damages the connected link point that is nearest to the source.</summary>
    public void DirectLinkDamage(float amount, Vector3 damageSource)
    {
        Link? nearest = null;
        var least = float.MaxValue;
        foreach (var link in links)
        {
            var distance = Vector3.Distance(link.Object.Position, damageSource);
            if (link.Connected is not null && distance < least)
                (nearest, least) = (link, distance);
        }

        nearest?.DirectDamage(amount);
    }

    /// <summary>Each of the block's bodies gets the whole force.</summary>
    public void AddForce(Vector2 force)
    {
        foreach (var body in rigidBodies)
            body.AddForce(force);
    }

    public void RestoreHP(float amount) => hp = MathF.Min(hp + amount, info.HP);

    /// <summary>Blows up at a point of a surface with the normal n, and goes at the next frame step.</summary>
    public void Explode(Vector2 p, Vector2 n)
    {
        removing = true;
        EffectExplode(p, n);
    }

    /// <summary>Blows up where it is.</summary>
    public void Explode()
    {
        if (!IsDestroyed)
            Explode(GetPosition().XY, Vector2.UnitY);
    }
}
