namespace Ferrowyn.Game.Behaviours;

/// <summary>The behaviour that takes the values of its block's input channel.</summary>
public abstract class SignalModule : BlockComponent
{
    private const float LoopFadeSeconds = 0.7f;

    private int loopSoundID = SimpleAudioSourcePool.NoSource;

    /// <param name="param">-1, 0 or 1 from a pad; 0 or 1 from a button.</param>
    public virtual void Signal(int param)
    {
    }

    /// <summary>Whether the player may choose the block's input channel.</summary>
    public virtual bool InputEnabled() => true;

    public virtual bool OutputEnabled() => true;

    public virtual bool CanActivate() => true;

    /// <summary>From 1, just used, to 0, ready.</summary>
    public virtual float GetSignalModuleCooldown() => 0f;

    /// <summary>Fades the running loop out, and starts the record's anew unless the value is 0.</summary>
    public void PlayBlockSoundLoop(int param)
    {
        SimpleAudioClips.Instance.FadeOut(ref loopSoundID, LoopFadeSeconds);
        if (param != 0)
            loopSoundID = SimpleAudioClips.Instance.Play(block.info.SoundActivate, Object.Position, loop: true);

        if (Replay.Instance.IsRecording())
            Replay.Instance.RecordFrame(ReplayBlockSound.Key, ReplayBlockSound.Encode(block, param));
    }

    public void StopSound() => SimpleAudioClips.Instance.Stop(ref loopSoundID);

    /// <summary>The share of a reload that is still to go, for <see cref="GetSignalModuleCooldown"/>.</summary>
    protected static float CooldownSince(float activationTime, float reloadSeconds) =>
        reloadSeconds > 0f ? 1f - float.Clamp01((GameTime.Now - activationTime) / reloadSeconds) : 0f;

    protected override void OnStart() => Reset();
}
