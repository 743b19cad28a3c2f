namespace Ferrowyn.Engine.Audio.Synthesis;

/// <summary>One layer of a sound, in mono. Every step changes it in place and returns it for the next.</summary>
public sealed partial class Signal
{
    internal const float SampleSeconds = 1f / ISoundFeed.SampleRate;

    /// <summary>A sound has died away when it has fallen by 60 dB.</summary>
    internal const float DiedAway = 0.001f;

    private const float ShortestAttackSeconds = 0.001f;
    private const float ShortestReleaseSeconds = 0.004f;

    internal Signal(float seconds) => Samples = new float[SamplesIn(seconds)];

    internal float[] Samples { get; }

    /// <summary>Rises quickly, then dies away over its whole length, like anything that is struck.</summary>
    public Signal Decay(float attackSeconds = ShortestAttackSeconds)
    {
        var fall = MathF.Pow(DiedAway, 1f / Samples.Length);
        var level = 1f;
        foreach (ref var sample in Samples.AsSpan())
            sample *= level *= fall;

        return Fade(attackSeconds);
    }

    /// <summary>Eases in at the start and out at the end. The defaults only take the clicks off.</summary>
    public Signal Fade(float attackSeconds = ShortestAttackSeconds, float releaseSeconds = ShortestReleaseSeconds)
    {
        var attack = SamplesIn(attackSeconds);
        for (var i = 0; i < Math.Min(attack, Samples.Length); i++)
            Samples[i] *= Ease(i / (float)attack);

        var release = SamplesIn(releaseSeconds);
        for (var i = 0; i < Math.Min(release, Samples.Length); i++)
            Samples[^(i + 1)] *= Ease(i / (float)release);

        return this;
    }

    public Signal Gain(Curve gain)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= gain.AtSample(i);

        return this;
    }

    /// <summary>Mixes in another signal, as far as this one reaches.</summary>
    public Signal Plus(Signal other, float gain = 1f)
    {
        for (var i = 0; i < Math.Min(Samples.Length, other.Samples.Length); i++)
            Samples[i] += other.Samples[i] * gain;

        return this;
    }

    /// <summary>Overdrives it: 1 warms, 5 growls.</summary>
    public Signal Drive(float amount)
    {
        var fullScale = MathF.Tanh(amount);
        foreach (ref var sample in Samples.AsSpan())
            sample = MathF.Tanh(sample * amount) / fullScale;

        return this;
    }

    internal static int SamplesIn(double seconds) => (int)Math.Round(seconds * ISoundFeed.SampleRate);

    internal static float Ease(float progress) => progress * progress * (3f - 2f * progress);
}
