namespace Ferrowyn.Game.Frame.Sound;

/// <summary>
/// Plays sound effects by name. A play gives the id of its source, or <see cref="SimpleAudioSourcePool.NoSource"/>;
/// the source is reused once the sound ends, so keep an id only while the sound is meant to play.
/// </summary>
public sealed class SimpleAudioClips
{
    private readonly Dictionary<string, SimpleAudioClipSeq> clips = [];

    public static SimpleAudioClips Instance => Singleton<SimpleAudioClips>.Instance;

    /// <summary>Plays at the camera.</summary>
    public int Play(string? prefix, bool loop = false) => Get(prefix)?.Play(loop) ?? SimpleAudioSourcePool.NoSource;

    public int Play(string? prefix, Vector3 p, bool loop = false, bool needTimeGap = true) =>
        Get(prefix)?.Play(p, loop, needTimeGap) ?? SimpleAudioSourcePool.NoSource;

    /// <summary>Looks a sound's variants up in advance.</summary>
    public void Load(string? prefix) => Get(prefix)?.Load();

    /// <summary>Null for a null or empty name.</summary>
    public SimpleAudioClipSeq? Get(string? prefix)
    {
        if (string.IsNullOrEmpty(prefix))
            return null;

        if (!clips.TryGetValue(prefix, out var sound))
            clips[prefix] = sound = new SimpleAudioClipSeq(prefix);

        return sound;
    }

    /// <summary>Stops a sound and clears the caller's id.</summary>
    public void Stop(ref int id)
    {
        if (id != SimpleAudioSourcePool.NoSource)
            SimpleAudioSourcePool.Instance.Stop(id);

        id = SimpleAudioSourcePool.NoSource;
    }

    /// <summary>Fades a sound out over seconds of game time and clears the caller's id.</summary>
    public void FadeOut(ref int id, float fadeTime)
    {
        if (id != SimpleAudioSourcePool.NoSource)
            SimpleAudioSourcePool.Instance.FadeOut(id, fadeTime);

        id = SimpleAudioSourcePool.NoSource;
    }
}
