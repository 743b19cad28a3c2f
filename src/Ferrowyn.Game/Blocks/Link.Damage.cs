namespace Ferrowyn.Game.Blocks;

public sealed partial class Link
{
    /// <summary>The debris of a link that is neither fixed nor a wheel's.</summary>
    public const string defaultSpriteName = "LinkBrokenPin";

    private const float BreakingDistance = 2f;
    private const float StepsToHeal = 300f;
    private const float StrongestGlow = 0.5f;

    /// <summary>The share of its hit points below which a link point glows.</summary>
    private const float GlowBelowHealth = 0.5f;

    private const float DebrisSeconds = 3f;
    private const float DebrisSpreadDegrees = 90f;
    private const float LeastDebrisForce = 100f;
    private const float MostDebrisForce = 200f;
    private const int MostDebrisTorque = 10;

    private static readonly Vector3 linkEffectOffset = new(0f, 0f, -3f);

    public float hp { get; private set; }

    /// <summary>The pooled glow, which is shown until the link point has healed.</summary>
    public SpriteView? damaged { get; private set; }

    /// <summary>A blast at p costs the holder of the joint its force, in hit points.</summary>
    public void OnDamaged(Vector2 p, float explosiveForce, float explosiveRadius)
    {
        if (joint is not null)
            DescreseHP(Block.CalcDamageForce(Point, p, explosiveForce, explosiveRadius, isForceReduce: true).Length());
    }

    /// <summary>Damages whichever of the pair holds the joint.</summary>
    public void DirectDamage(float amount) => (joint is null ? Connected : this)?.DescreseHP(amount);

    public void DescreseHP(float amount)
    {
        hp -= amount;
        if (hp <= 0f)
            Disconnect(effect: true);
    }

    public string GetBrokenPrefabName() => Connected?.type switch
    {
        Type.Wheel => "LinkBrokenWheel",
        Type.Fixed => "LinkBrokenFixed",
        _ => defaultSpriteName,
    };

    public void FreeEffectLinkDamage()
    {
        if (damaged.Exists())
            PrefabPool.Instance.Free(damaged.Object);

        damaged = null;
    }

    protected override void OnPhysicsStep()
    {
        // A template that is copied only to be looked at has no block.
        if (Parent is null || UI.Instance.IsLayoutDesign())
            return;

        if (Connected is { } partner && DistanceTo(partner) > BreakingDistance)
            Disconnect(effect: true);

        if (hp >= Parent.info.LinkHP)
            FreeEffectLinkDamage();
        else
            Heal(Parent.info.LinkHP);
    }

    private void Heal(float fullHP)
    {
        hp = MathF.Min(hp + fullHP / StepsToHeal, fullHP);
        damaged ??= PrefabPool.Instance
            .New("EffectLinkDamaged", linkEffectOffset, Quaternion.Identity, Object)?.Get<SpriteView>();
        damaged?.Color = damaged.Color.WithAlpha(StrongestGlow * (1f - float.Clamp01(hp / (fullHP * GlowBelowHealth))));
    }

    private void ThrowDebris()
    {
        if (!App.Instance.GetQualityProbability(low: 0.2f, medium: 0.5f, high: 1f))
            return;

        var place = Object.Position + linkEffectOffset;
        if (PrefabPool.Instance.New(GetBrokenPrefabName(), DebrisSeconds, place, Quaternion.Identity) is not { } debris)
            return;

        debris.Broadcast<SpriteView>(Parent.SetSameMaterial);
        var direction = Util.Math.RandomVector2Direction(Vector2.UnitY, DebrisSpreadDegrees);
        var body = debris.Require<Body>();
        body.AddForce(direction * GameRandom.Range(LeastDebrisForce, MostDebrisForce));
        body.AddTorque(GameRandom.Range(-MostDebrisTorque, MostDebrisTorque));
    }
}
