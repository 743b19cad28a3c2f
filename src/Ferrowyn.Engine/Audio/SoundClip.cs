using Ferrowyn.Engine.Audio.Output;
using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Engine.Audio;

/// <summary>
/// A named sound of a known length, synthesised once, when it is first needed. Keep clips in static fields, so that
/// one synthesis serves every run of the process.
/// </summary>
public sealed class SoundClip : IAsset
{
    private readonly Lazy<Recording> recording;
    private bool isRequested;

    private SoundClip(string name, float seconds, bool isLoop, float loudness, Action<Take> recipe)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Signal.SamplesIn(seconds), nameof(seconds));
        Name = name;
        Seconds = seconds;
        IsLoop = isLoop;
        Loudness = loudness;
        recording = new Lazy<Recording>(() => Synthesize(recipe));
    }

    public string Name { get; }

    public float Seconds { get; }

    /// <summary>True when its end is made to run into its start. Whether it repeats is up to the source.</summary>
    public bool IsLoop { get; }

    /// <summary>The level to which it is brought, whatever the recipe's own: one of <see cref="Levels"/>.</summary>
    public float Loudness { get; }

    /// <summary>The samples, or null while they are not ready. Any thread may ask, and none waits.</summary>
    internal Recording? Ready => recording.IsValueCreated ? recording.Value : null;

    public static SoundClip Once(string name, float seconds, float loudness, Action<Take> recipe) =>
        new(name, seconds, isLoop: false, loudness, recipe);

    public static SoundClip Loop(string name, float seconds, float loudness, Action<Take> recipe) =>
        new(name, seconds, isLoop: true, loudness, recipe);

    /// <summary>Takes of one recipe, named name_00, name_01 and so on, each with its own random draws.</summary>
    public static SoundClip[] Variants(string name, int count, float seconds, float loudness, Action<Take> recipe) =>
        [.. Enumerable.Range(0, count).Select(number => Once($"{name}_{number:00}", seconds, loudness, recipe))];

    /// <summary>
    /// Starts to synthesise clips in the background, in order, so that their first play is not late.
    /// Without a sound device it does nothing.
    /// </summary>
    public static void Prepare(params IReadOnlyList<SoundClip> clips)
    {
        if (GameLoop.Current.Host.SoundSink is null)
            return;

        // A thread of its own, because seconds of music would hold up the requests that share the pool.
        new Thread(() =>
        {
            foreach (var clip in clips)
                _ = clip.recording.Value;
        })
        { Name = "Sound synthesis", IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
    }

    /// <summary>A copy of the samples (x is left, y is right), synthesised now if need be. For measuring.</summary>
    public Vector2[] Render() => recording.Value.ToArray();

    public override string ToString() => Name;

    /// <summary>Prepares this clip ahead of any queue that it may stand in.</summary>
    internal void Request()
    {
        if (isRequested || recording.IsValueCreated || GameLoop.Current.Host.SoundSink is null)
            return;

        isRequested = true;
        Prepare(this);
    }

    private Recording Synthesize(Action<Take> recipe)
    {
        var take = new Take(Name, Seconds, IsLoop);
        Guard.Call(take, recipe);
        return new Recording(take.Finish(Loudness));
    }
}
