using Ferrowyn.Engine.Audio.Output;

namespace Ferrowyn.Engine.Audio;

/// <summary>
/// Plays one clip at a time from its object's place. Whether it is playing is decided by the real-time clock alone,
/// so a game behaves the same with a sound device and without.
/// </summary>
public sealed class SoundSource : Component
{
    private readonly Voice voice = new();
    private Playback playback;

    /// <summary>Negative during a delay.</summary>
    private double secondsPlayed;

    private enum Playback
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>Giving it another clip stops the source.</summary>
    public SoundClip? Clip
    {
        get;
        set
        {
            if (value != field)
                Stop();

            field = value;
        }
    }

    /// <summary>From 0 to 1; other values are clamped.</summary>
    public float Volume
    {
        get;
        set => field = float.IsNaN(value) ? 0f : float.Clamp01(value);
    } = 1f;

    public bool Loop { get; set; }

    public MixerGroup? Group { get; set; }

    /// <summary>The share of the sound, from 0 to 1, that fades with distance and comes from one side.</summary>
    public float PositionalShare { get; set; }

    /// <summary>Beyond this, the positional share halves whenever the distance doubles.</summary>
    public float FullVolumeDistance { get; set; } = 5f;

    /// <summary>How wide the source seems: 0 is a point, and at 180 it comes from neither side.</summary>
    public float SpreadDegrees { get; set; }

    /// <summary>True during a delay too, and false while paused.</summary>
    public bool IsPlaying => playback == Playback.Playing;

    private bool CanPlay => Enabled && !IsDestroyed && IsAttached && Object.IsActiveInScene;

    private static SoundStage Stage => PerRun<SoundStage>.Value;

    /// <summary>
    /// Resumes a paused source, and otherwise starts the clip from its beginning after a delay in real seconds.
    /// Without a clip, or on an inactive object, it does nothing.
    /// </summary>
    public void Play(float delaySeconds = 0f)
    {
        if (Clip is null || !CanPlay)
            return;

        if (playback != Playback.Paused)
        {
            secondsPlayed = -MathF.Max(delaySeconds, 0f);
            Clip.Request();
            voice.Start(Clip, (float)-secondsPlayed);
        }

        playback = Playback.Playing;
        voice.IsPaused = false;
        Stage.Add(this);
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;

        playback = Playback.Paused;
        voice.IsPaused = true;
    }

    public void Stop()
    {
        playback = Playback.Stopped;
        voice.Stop();
    }

    internal void Advance(double realSeconds)
    {
        if (!IsPlaying)
            return;

        secondsPlayed += realSeconds;
        if (secondsPlayed + Clock.SlackSeconds < Clip!.Seconds)
            return;

        // The voice is left to finish: the device runs a little behind the clock.
        if (Loop)
            secondsPlayed %= Clip.Seconds;
        else
            playback = Playback.Stopped;
    }

    /// <summary>Hands this frame's settings to the device's side, and tells whether there will be more.</summary>
    internal bool Publish(SoundFeed? feed, Vector2? listener, float masterGain)
    {
        if (feed is null)
            return playback != Playback.Stopped;

        var gain = IsDestroyed ? default : Volume * (Group?.Gain ?? 1f) * masterGain * GainHeardFrom(listener);
        var isSounding = voice.Publish(gain, Loop && playback != Playback.Stopped, feed);
        return isSounding || playback != Playback.Stopped;
    }

    protected override void OnCreate() => Clip?.Request();

    protected override void OnDisable() => Stop();

    /// <summary>The left and right gain. Depth does not count: z only orders the drawing.</summary>
    private Vector2 GainHeardFrom(Vector2? listener)
    {
        if (PositionalShare <= 0f || listener is null)
            return Vector2.One;

        var offset = Object.Position.XY - listener.Value;
        var distance = MathF.Max(offset.Length(), FullVolumeDistance);
        if (!float.IsNormal(distance))
            return Vector2.One;

        var side = offset.X / distance * MathF.Cos(float.DegreesToRadians(SpreadDegrees / 2f));
        return float.Lerp(1f, FullVolumeDistance / distance, PositionalShare) * Stereo.Pan(side * PositionalShare);
    }
}
