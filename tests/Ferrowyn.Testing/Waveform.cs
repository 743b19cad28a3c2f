namespace Ferrowyn.Testing;

/// <summary>Measures stereo samples, for tests that cannot listen.</summary>
public static class Waveform
{
    /// <summary>The greatest size of a sample, on the left and on the right.</summary>
    public static Vector2 Peak(this IEnumerable<Vector2> sound) =>
        sound.Aggregate(Vector2.Zero, static (peak, frame) => Vector2.Max(peak, Vector2.Abs(frame)));

    /// <summary>The greatest step from one sample to the next. A click is a step far above its neighbours.</summary>
    public static float SteepestStep(this Vector2[] sound) => sound.Zip(sound.Skip(1), Vector2.Distance).Max();

    /// <summary>The amplitude of one frequency on the left.</summary>
    public static float StrengthAt(this Vector2[] sound, float hertz)
    {
        var sum = Complex.Zero;
        for (var i = 0; i < sound.Length; i++)
        {
            var window = 1 - Math.Cos(Math.Tau * i / sound.Length);
            sum += Complex.FromPolarCoordinates(sound[i].X * window, Math.Tau * hertz * i / ISoundFeed.SampleRate);
        }

        return (float)(2 * sum.Magnitude / sound.Length);
    }
}
