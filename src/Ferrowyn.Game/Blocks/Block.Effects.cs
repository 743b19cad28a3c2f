namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    private const float ExplosionSeconds = 5f;

    /// <summary>How far off the surface that was hit an explosion plays.</summary>
    private const float ExplosionLift = 0.1f;

    /// <summary>The bands of depth in front of the blocks.</summary>
    public enum LayerDepth
    {
        Effect,
        Projectile,
    }

    public BlockTrails Trails { get; }

    /// <inheritdoc cref="EffectBands.GetLayerPosition"/>
    public static Vector3 GetLayerPosition(LayerDepth depth, string name, Vector2 p) =>
        EffectBands.GetLayerPosition(depth, name, p);

    /// <inheritdoc cref="EffectBands.GetStringNumber"/>
    public static int GetStringNumber(string name) => EffectBands.GetStringNumber(name);

    public void EnableTrail(bool enable) => Trails.EnableTrail(enable);

    /// <summary>Plays a state, if the block has it and is idle.</summary>
    public void PlayAnimation(string state)
    {
        if (animator is { CurrentState: "idle" })
            animator.Play(state);
    }

    public void PlayLoopSound(int param) => signalModule?.PlayBlockSoundLoop(param);

    public void StopLoopSound() => signalModule?.StopSound();

    /// <summary>Shows and sounds the block's explosion at a point of a surface with the normal n.</summary>
    public void EffectExplode(Vector2 p, Vector2 n)
    {
        var point = p.WithZ(0f);
        if (Replay.Instance.IsRecording())
        {
            var record = ReplayEffect.Encode(this, ReplayEffect.Name.Explode, point, new Quaternion(n.X, n.Y, 0f, 0f));
            Replay.Instance.RecordFrame(ReplayEffect.Key, record);
        }

        App.cameraEffect?.ApplyEffect(point, info.CameraShake, info.CameraShock);
        SimpleAudioClips.Instance.Play(info.SoundActivate, point);
        if (IsBullet && !App.Instance.GetQualityProbability(low: 0.2f, medium: 0.5f, high: 0.8f))
            return;

        if (ShowExplosion(p) is not { } effect)
            return;

        var origin = effect.Position + (n.Normalized * ExplosionLift).WithZ(0f);
        var rebound = Vector3.Reflect(movement, n.WithZ(0f));
        foreach (var component in effect.Components)
            (component as EffectExplosion)?.Play(origin, rebound);
    }

    public void ShowDestroyEffect()
    {
        ShowExplosion(Object.Position.XY);
        SimpleAudioClips.Instance.Play(info.SoundDestroy, Object.Position);
    }

    internal SceneObject? ShowExplosion(Vector2 p)
    {
        if (info.EffectExplosion is not { Length: > 0 } name)
            return null;

        var place = GetLayerPosition(LayerDepth.Effect, name, p);
        return PrefabPool.Instance.New(name, ExplosionSeconds, place, Quaternion.Identity);
    }
}
