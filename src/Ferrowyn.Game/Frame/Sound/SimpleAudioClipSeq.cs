namespace Ferrowyn.Game.Frame.Sound;

/// <summary>One sound effect, whose variants are the clips prefix_00, prefix_01 and so on. A play picks one.</summary>
public sealed class SimpleAudioClipSeq(string? prefix)
{
    private const int MostVariants = 9;

    private readonly List<SimpleAudioClip> clips = [];
    private bool loaded;

    /// <summary>Looks the variants up, once. The first missing number ends them.</summary>
    public void Load()
    {
        if (loaded || string.IsNullOrEmpty(prefix))
            return;

        loaded = true;
        for (var number = 0; number < MostVariants; number++)
        {
            var name = $"{prefix}_{number:00}";
            if (SimpleAudioClip.Load(name) is null)
                break;

            clips.Add(new SimpleAudioClip(name));
        }
    }

    /// <summary>Plays at the camera.</summary>
    public int Play(bool loop = false) => Pick()?.Play(loop) ?? SimpleAudioSourcePool.NoSource;

    public int Play(Vector3 p, bool loop = false, bool needTimeGap = true) =>
        Pick()?.Play(p, loop, needTimeGap) ?? SimpleAudioSourcePool.NoSource;

    private SimpleAudioClip? Pick()
    {
        Load();
        return clips.Count > 0 ? clips[GameRandom.Range(0, clips.Count)] : null;
    }
}
