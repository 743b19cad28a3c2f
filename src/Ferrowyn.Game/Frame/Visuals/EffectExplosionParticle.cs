namespace Ferrowyn.Game.Frame.Visuals;

/// <summary>Throws a few pieces of debris along the blast.</summary>
public sealed class EffectExplosionParticle : EffectExplosion
{
    private const float ScatterDegrees = 30f;
    private const float SmallestScale = 0.7f;
    private const float LargestScale = 1.3f;

    public int minCount { get; init; } = 1;

    /// <summary>One more than the most pieces.</summary>
    public int maxCount { get; init; } = 2;

    /// <summary>The least push. A piece gets up to twice as much.</summary>
    public float force { get; init; } = 100f;

    /// <summary>The template of a piece.</summary>
    public string particle { get; init; } = "Spark";

    /// <summary>The largest spin, either way.</summary>
    public int torque { get; init; }

    public override void Play(Vector3 pos, Vector3 dir)
    {
        var count = GameRandom.Range(minCount, maxCount);
        for (var i = 0; i < count; i++)
        {
            var scatter = Quaternion.AboutZ(GameRandom.Range(-ScatterDegrees, ScatterDegrees));
            var scale = GameRandom.Range(SmallestScale, LargestScale);
            var push = force * GameRandom.Range(1f, 2f);
            var spin = torque * GameRandom.Range(-1f, 1f);
            Effects.Particle(particle, scale, pos, Vector3.Transform(dir, scatter).Normalized.XY, push, spin);
        }
    }
}
