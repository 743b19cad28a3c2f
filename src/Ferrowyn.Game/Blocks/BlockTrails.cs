namespace Ferrowyn.Game.Blocks;

/// <summary>The trail effects that a block wears for one life, lent by the effect pool.</summary>
public sealed class BlockTrails(Block block)
{
    private const float TrailLingerSeconds = 5f;

    private static readonly Vector3 TrailOffset = new(0f, 0f, -1f);

    /// <summary>The template's nodes named "trail", to which the trail effects are attached.</summary>
    private readonly List<SceneObject> trails = [];

    private readonly List<ParticleEmitter> trailParticles = [];

    /// <summary>Pooled objects, lent for this life.</summary>
    public List<SceneObject> effectTrails { get; } = [];

    public void EnableTrail(bool enable)
    {
        var turn = block.info.Flip < 2 && block.flip ? Quaternion.AboutZ(180f) : Quaternion.Identity;
        var isFirstUse = trailParticles.Count == 0;
        foreach (var trail in effectTrails)
        {
            trail.LocalRotation = turn;
            if (isFirstUse)
                trail.CollectInSubtree(trailParticles);
        }

        foreach (var emitter in trailParticles)
            emitter.Emits = enable;

        if (Replay.Instance.IsRecording())
            Replay.Instance.RecordFrame(ReplayBlockTrail.Key, ReplayBlockTrail.Encode(block, enable));
    }

    internal void FindTrails() => Util.FindAll(block.Object, "trail", trails);

    internal void AttachTrails()
    {
        var info = block.info;
        if (string.IsNullOrEmpty(info.EffectTrail)
            || (block.IsProjectile && App.Instance.Quality == App.QualityOptions.Low))
        {
            return;
        }

        if (trails.Count == 0)
            AttachTrail(block.Object);

        foreach (var holder in trails)
            AttachTrail(holder);
    }

    /// <summary>They stay behind, and fade where they were.</summary>
    internal void ReleaseTrails()
    {
        foreach (var trail in effectTrails)
            PrefabPool.Instance.Free(trail, TrailLingerSeconds);

        effectTrails.Clear();
        trailParticles.Clear();
    }

    private void AttachTrail(SceneObject holder)
    {
        if (PrefabPool.Instance.New(block.info.EffectTrail, TrailOffset, Quaternion.Identity, holder) is { } trail)
            effectTrails.Add(trail);
    }
}
