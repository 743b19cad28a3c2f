namespace Ferrowyn.Game.Frame.Sound;

/// <summary>
/// The background music. Each track is a source on this object, playing into the mixer group that is named like
/// the snapshot in which it is heard.
/// </summary>
public sealed class MixerTransitor : Component
{
    private const float CrossFadeSeconds = 0.5f;
    private const float StopOthersAfterSeconds = 1f;

    private List<SoundSource> sources = [];

    public required Mixer mixer { get; init; }

    public string lastSnapshotName { get; private set; } = "";

    /// <summary>Switches the music off, or on again with the track that was last asked for.</summary>
    public void Enable(bool enabled)
    {
        if (Object.Active == enabled)
            return;

        Object.Active = enabled;
        if (enabled)
            Fade(lastSnapshotName);
    }

    /// <summary>Starts a track from its beginning and blends to it. With the music off, it is only noted.</summary>
    public void Fade(string snapshotName, float timeToReach = CrossFadeSeconds)
    {
        lastSnapshotName = snapshotName;
        if (!Object.Active || mixer.FindSnapshot(snapshotName) is not { } snapshot)
            return;

        foreach (var source in sources.Where(IsCurrentTrack))
        {
            // A paused source would otherwise resume.
            source.Stop();
            source.Play();
        }

        mixer.BlendTo(snapshot, timeToReach);
        App.Instance.CallDelayed(StopOthersAfterSeconds, StopOtherTracks);
    }

    public void StopAll() => sources.ForEach(source => source.Stop());

    public void PauseAll() => sources.ForEach(source => source.Pause());

    /// <summary>Plays every track; the mixer lets only the current one be heard.</summary>
    public void PlayAll() => sources.ForEach(source => source.Play());

    protected override void OnCreate() => sources = Object.GetAll<SoundSource>();

    private bool IsCurrentTrack(SoundSource source) => source.Group?.Name == lastSnapshotName;

    private void StopOtherTracks()
    {
        foreach (var source in sources.Where(source => !IsCurrentTrack(source)))
            source.Stop();
    }
}
