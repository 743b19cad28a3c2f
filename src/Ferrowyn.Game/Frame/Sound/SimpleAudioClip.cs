namespace Ferrowyn.Game.Frame.Sound;

/// <summary>
/// One clip, found by name when it is first played, which refuses to repeat itself in quick succession.
/// It remembers a game time, so it must not outlive its run in a static field.
/// </summary>
public sealed class SimpleAudioClip
{
    /// <summary>The least seconds of game time between two plays that ask for the gap.</summary>
    public const float timePlayedGap = 0.1f;

    private readonly string name = "";
    private SoundClip? audioClip;
    private bool loaded;

    // Not 0, which would refuse a first play in the game's first moments: the splash's jingle.
    private float timePlayed = float.NegativeInfinity;

    public SimpleAudioClip(string? name) => this.name = name ?? "";

    public SimpleAudioClip(SoundClip clip) => audioClip = clip;

    /// <summary>When off, every play that asks for the gap is refused.</summary>
    public static bool Enable
    {
        get => PerRun<Shared>.Value.enable;
        set => PerRun<Shared>.Value.enable = value;
    }

    /// <summary>The clip of an asset name, or null. The registry is asked once for each name.</summary>
    public static SoundClip? Load(string name)
    {
        var resources = PerRun<Shared>.Value.resources;
        if (!resources.TryGetValue(name, out var clip))
            resources[name] = clip = References.GetAudioClip(name, verbose: false);

        return clip;
    }

    /// <summary>Null when the clip is missing, which is logged the first time.</summary>
    public SoundClip? Get()
    {
        if (loaded || name.Length == 0)
            return audioClip;

        loaded = true;
        audioClip = Load(name);
        if (audioClip is null)
            Logger.Error($"AudioClip {name} not found.");

        return audioClip;
    }

    public bool IsPlayable() => Enable && GameTime.Now - timePlayed >= timePlayedGap;

    /// <summary>Plays at the camera, after a delay in real seconds.</summary>
    public int Play(bool loop = false, float delay = 0f, bool needTimeGap = true) =>
        TakeTurn(needTimeGap)
            ? SimpleAudioSourcePool.Instance.Play(Get(), loop, delay)
            : SimpleAudioSourcePool.NoSource;

    public int Play(Vector3 p, bool loop = false, bool needTimeGap = true) =>
        TakeTurn(needTimeGap) ? SimpleAudioSourcePool.Instance.Play(Get(), p, loop) : SimpleAudioSourcePool.NoSource;

    public void Stop(int id) => SimpleAudioSourcePool.Instance.Stop(id);

    public void UpdatePlayedTime() => timePlayed = GameTime.Now;

    private bool TakeTurn(bool needTimeGap)
    {
        if (needTimeGap && !IsPlayable())
            return false;

        UpdatePlayedTime();
        return true;
    }

    private sealed class Shared
    {
        public readonly Dictionary<string, SoundClip?> resources = [];
        public bool enable = true;
    }
}
