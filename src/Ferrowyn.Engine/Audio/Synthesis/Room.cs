namespace Ferrowyn.Engine.Audio.Synthesis;

/// <summary>Reverberation: a sound is smeared, then circles in delay lines that all feed one another.</summary>
internal sealed class Room(float ringSeconds)
{
    private const float SmearGain = 0.6f;
    private const float OutputGain = 0.25f;

    /// <summary>Bass would muddy the tail, and treble would make it hiss.</summary>
    private const float LowestHertz = 250f;
    private const float HighestHertz = 4500f;

    // No two share a rhythm, or the tail would flutter.
    private static readonly float[] SmearSeconds = [0.0047f, 0.0083f, 0.0127f];
    private static readonly float[] PathSeconds =
        [0.0297f, 0.0371f, 0.0411f, 0.0479f, 0.0563f, 0.0619f, 0.0713f, 0.0797f];

    private readonly DelayLine[] smears = [.. SmearSeconds.Select(seconds => new DelayLine(seconds))];
    private readonly DelayLine[] paths = [.. PathSeconds.Select(seconds => new DelayLine(seconds))];
    private readonly float[] losses = [.. PathSeconds.Select(s => MathF.Pow(Signal.DiedAway, s / ringSeconds))];
    private readonly OnePole bass = new(LowestHertz);
    private readonly OnePole treble = new(HighestHertz);

    public Vector2 Answer(float sample)
    {
        sample = Smear(sample);

        float left = 0f, right = 0f;
        for (var i = 0; i < paths.Length; i += 2)
        {
            left += paths[i].Oldest;
            right += paths[i + 1].Oldest;
        }

        // Taking twice the mean from each path mixes them all without adding energy.
        var reflected = 2f * (left + right) / paths.Length;
        for (var i = 0; i < paths.Length; i++)
            paths[i].Push((paths[i].Oldest - reflected + (i % 4 < 2 ? sample : -sample)) * losses[i]);

        return treble.LowPass(bass.HighPass(new Vector2(left, right))) * OutputGain;
    }

    private float Smear(float sample)
    {
        foreach (var line in smears)
        {
            var fed = sample + SmearGain * line.Oldest;
            sample = line.Oldest - SmearGain * fed;
            line.Push(fed);
        }

        return sample;
    }
}
