namespace Ferrowyn.Game.Frame.Sound;

/// <summary>One source of the pool, on a scene object of its own that is moved to wherever its sound is.</summary>
public sealed class AudioObject
{
    private readonly SceneObject obj;

    public AudioObject(int id, SceneObject root)
    {
        this.id = id;
        obj = SceneObject.Create("AudioSource", root).With(audioSource, fader);
        fader.SetSource(audioSource);
    }

    public int id { get; }

    public SoundSource audioSource { get; } =
        new() { SpreadDegrees = 60f, FullVolumeDistance = 5f, PositionalShare = 0.5f };

    public AudioFader fader { get; } = new();

    public bool isPlaying => audioSource.IsPlaying;

    /// <summary>Plays at the camera.</summary>
    public void Play(SoundClip clip, bool loop, float delay) => Play(clip, Camera.Main.Object.Position, loop, delay);

    public void Play(SoundClip clip, Vector3 p, bool loop, float delay)
    {
        fader.Cancel();
        obj.Position = p with { Z = Camera.Main.Object.Position.Z };
        audioSource.Loop = loop;
        audioSource.Clip = clip;
        audioSource.Play(delay);
    }
}
