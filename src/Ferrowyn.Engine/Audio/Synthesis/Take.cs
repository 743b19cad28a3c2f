namespace Ferrowyn.Engine.Audio.Synthesis;

/// <summary>
/// The stereo tape on which a recipe layers a clip. In a loop, whatever runs over the end comes round to the start.
/// Its random draws follow from the clip's name, so a clip always sounds the same and its variants differ.
/// </summary>
public sealed partial class Take
{
    private readonly Vector2[] frames;
    private readonly bool isLoop;
    private readonly Random random;

    internal Take(string name, float seconds, bool isLoop)
    {
        frames = new Vector2[Signal.SamplesIn(seconds)];
        this.isLoop = isLoop;
        Seconds = seconds;

        // A string's own hash code changes from one process to the next.
        random = new Random(name.Aggregate(17, static (hash, letter) => unchecked(hash * 486_187_739 + letter)));
    }

    public float Seconds { get; }

    public float Between(float low, float high) => float.Lerp(low, high, random.NextSingle());

    /// <summary>The value, off by up to a share of itself either way.</summary>
    public float Vary(float value, float share = 0.06f) => value * Between(1f - share, 1f + share);

    /// <summary>White noise.</summary>
    public Signal Noise(float seconds)
    {
        var signal = new Signal(seconds);
        foreach (ref var sample in signal.Samples.AsSpan())
            sample = Between(-1f, 1f);

        return signal;
    }

    /// <param name="at">Seconds from the start.</param>
    /// <param name="pan">From -1 (left) to 1 (right).</param>
    public Take Add(Signal signal, float gain = 1f, float at = 0f, float pan = 0f)
    {
        var gains = gain * Stereo.Pan(pan);
        var index = Signal.SamplesIn(at);
        foreach (var sample in signal.Samples)
        {
            if (index >= frames.Length && !isLoop)
                break;

            if (index >= frames.Length)
                index %= frames.Length;

            frames[index++] += gains * sample;
        }

        return this;
    }

    /// <summary>Fills a loop with an unbroken sound, like an engine's, whose overrun blends into its start.</summary>
    /// <param name="make">Makes the sound, given the seconds that it must last.</param>
    public Take AddDrone(Func<float, Signal> make, float gain = 1f, float pan = 0f)
    {
        const float overrunShare = 0.25f;
        var signal = make(Seconds * (1f + overrunShare));
        var overrun = signal.Samples.AsSpan(frames.Length);
        var start = signal.Samples.AsSpan(0, overrun.Length);
        var likeness = Likeness(start, overrun);
        for (var i = 0; i < overrun.Length; i++)
        {
            var rising = Signal.Ease(i / (float)overrun.Length);
            var falling = 1f - rising;
            var level = MathF.Sqrt(rising * rising + falling * falling + 2f * likeness * rising * falling);
            start[i] *= rising / level;
            overrun[i] *= falling / level;
        }

        return Add(signal, gain, pan: pan);
    }

    /// <summary>From 0 for unrelated sounds, whose powers add up, to 1 for equal ones, whose amplitudes do.</summary>
    private static float Likeness(ReadOnlySpan<float> first, ReadOnlySpan<float> second)
    {
        double shared = 0, total = 0;
        for (var i = 0; i < first.Length; i++)
        {
            shared += 2 * first[i] * second[i];
            total += first[i] * first[i] + second[i] * second[i];
        }

        return shared > 0 ? (float)(shared / total) : 0f;
    }
}
