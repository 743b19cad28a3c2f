namespace Ferrowyn.Game.Frame.Sound;

/// <summary>The fixed set of sources on which sound effects play. When all are busy, a sound is dropped.</summary>
public sealed class SimpleAudioSourcePool
{
    public const int MaxPoolSize = 64;

    /// <summary>The id given when nothing was played.</summary>
    public const int NoSource = -1;

    private readonly AudioObject[] objects = new AudioObject[MaxPoolSize];
    private SceneObject? root;
    private int indexFindEmpty;

    public SimpleAudioSourcePool() => Init();

    public static SimpleAudioSourcePool Instance => Singleton<SimpleAudioSourcePool>.Instance;

    /// <summary>The volume of every sound effect, from 0 to 1, those that are fading out included.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            foreach (var obj in objects)
                obj.fader.FullVolume = value;
        }
    } = 1f;

    /// <summary>Makes the sources, unless they exist.</summary>
    public void Init()
    {
        if (root.Exists())
            return;

        root = SceneObject.Create("AudioSourcePool");
        for (var id = 0; id < MaxPoolSize; id++)
            objects[id] = new AudioObject(id, root) { fader = { FullVolume = Volume } };
    }

    /// <summary>The next idle source after the one found last; null when all are playing.</summary>
    public AudioObject? FindEmpty()
    {
        Init();
        for (var probed = 0; probed < MaxPoolSize; probed++)
        {
            var obj = objects[(indexFindEmpty + probed) % MaxPoolSize];
            if (obj.isPlaying)
                continue;

            indexFindEmpty = (obj.id + 1) % MaxPoolSize;
            return obj;
        }

        return null;
    }

    /// <summary>Plays at the camera.</summary>
    public int Play(SoundClip? clip, bool loop = false, float delay = 0f)
    {
        if (clip is null || FindEmpty() is not { } obj)
            return NoSource;

        obj.Play(clip, loop, delay);
        return obj.id;
    }

    public int Play(SoundClip? clip, Vector3 p, bool loop = false, float delay = 0f)
    {
        if (clip is null || FindEmpty() is not { } obj)
            return NoSource;

        obj.Play(clip, p, loop, delay);
        return obj.id;
    }

    public void FadeOut(int id, float fadeTime)
    {
        if (Find(id) is { isPlaying: true } obj)
            obj.fader.FadeOut(fadeTime);
    }

    public void Stop(int id) => Find(id)?.audioSource.Stop();

    private AudioObject? Find(int id) => id is >= 0 and < MaxPoolSize ? objects[id] : null;
}
