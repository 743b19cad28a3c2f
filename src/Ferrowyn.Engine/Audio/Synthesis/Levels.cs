namespace Ferrowyn.Engine.Audio.Synthesis;

/// <summary>The loudness of each kind of sound, in decibels below full scale, and how it is measured.</summary>
public static class Levels
{
    /// <summary>A loop of which many may run at once, such as a motor.</summary>
    public const float Hum = -30f;
    public const float Music = -25f;

    /// <summary>A click or a tap.</summary>
    public const float Light = -22f;
    public const float Normal = -19f;
    public const float Jingle = -16f;

    /// <summary>A cannon or an explosion.</summary>
    public const float Heavy = -14f;

    /// <summary>About how long the ear takes to judge a loudness.</summary>
    private const float MomentSeconds = 0.1f;

    /// <summary>Below this a sound counts for less, to the ear and to a small loudspeaker.</summary>
    private const float BassHertz = 120f;

    /// <summary>The mean power of a loop, or that of the loudest moment of any other sound.</summary>
    public static float Measure(ReadOnlySpan<Vector2> frames, bool isLoop)
    {
        var window = isLoop ? frames.Length : Signal.SamplesIn(MomentSeconds);
        var (entering, leaving) = (new OnePole(BassHertz), new OnePole(BassHertz));
        double energy = 0, most = 0;
        for (var i = 0; i < frames.Length; i++)
        {
            energy += entering.HighPass(frames[i]).LengthSquared();
            if (i >= window)
                energy -= leaving.HighPass(frames[i - window]).LengthSquared();

            most = Math.Max(most, energy);
        }

        return (float)(10 * Math.Log10(most / window / ISoundFeed.Channels));
    }
}
