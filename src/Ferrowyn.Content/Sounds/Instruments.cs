/*
 * Turns a pitch in hertz and a held time in seconds into a Signal, one method for each instrument.
 * The struck and plucked ones ring on for a set time even when held for zero seconds, which the
 * chimes rely on. The sustained ones follow the held time and shape it with gain curves and fades.
 * Flute, Clarinet and Trumpet take their pitch from Sung, which adds the vibrato.
 */
using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Content.Sounds;

/// <summary>The toy band that plays the music, the jingles and the chimes.</summary>
internal static class Instruments
{
    /// <summary>
    /// The first number of each partial multiplies the pitch. Only half the held time is added, so
    /// one second gives a signal of 1.3 seconds.
    /// </summary>
    public static Signal Marimba(float hertz, float seconds) =>
        Wave.Struck(0.8f + seconds / 2f, hertz, (1f, 1f, 1f), (2f, 0.1f, 0.5f), (4f, 0.35f, 0.3f), (10f, 0.1f, 0.08f));

    public static Signal Xylophone(float hertz, float seconds) =>
        Wave.Struck(0.35f + seconds / 4f, hertz, (1f, 1f, 1f), (3f, 0.45f, 0.45f), (6.1f, 0.18f, 0.2f));

    /// <summary>
    /// Partials at 2.76 and 5.4 are not whole multiples of the pitch, which gives the metallic
    /// ring.
    /// </summary>
    public static Signal Bells(float hertz, float seconds) =>
        Wave.Struck(1.1f + seconds, hertz, (1f, 1f, 1f), (2.76f, 0.2f, 0.3f), (5.4f, 0.09f, 0.14f));

    public static Signal MusicBox(float hertz, float seconds) =>
        Wave.Struck(1.2f + seconds, hertz, (1f, 1f, 1f), (2f, 0.22f, 0.6f), (3f, 0.08f, 0.4f), (6.27f, 0.12f, 0.1f));

    public static Signal Ukulele(float hertz, float seconds) => Wave.Plucked(0.45f + seconds, hertz, brightness: 0.6f);

    public static Signal ElectricPiano(float hertz, float seconds) =>
        Wave.Fm(seconds + 0.15f, hertz, ratio: 1f, depth: Curve.Sweep(1.5f, 0.5f, 0.6f))
            .Gain(Curve.Sweep(1f, 0.2f, 2f).Wobble(4.5f, 0.12f))
            .Fade(0.004f, 0.2f);

    /// <summary>Has enough overtones to be followed on a small loudspeaker.</summary>
    public static Signal Bass(float hertz, float seconds) =>
        Wave.Saw(seconds, hertz)
            .LowPass(Curve.Sweep(hertz * 12f, hertz * 3f, 0.18f))
            .Gain(Curve.Sweep(1f, 0.35f, 0.9f))
            .Fade(0.005f, 0.05f);

    public static Signal Flute(float hertz, float seconds) =>
        Wave.Fm(seconds + 0.04f, Sung(hertz), ratio: 1f, depth: Curve.Sweep(0.9f, 0.5f, 0.12f))
            .Gain(Curve.Sweep(1f, 0.7f, 1.2f))
            .Fade(0.035f, 0.09f);

    /// <summary>
    /// A width near one half leaves the even overtones weak, as in a real clarinet. The filter
    /// limits scale with the pitch, so high and low notes keep a like tone.
    /// </summary>
    public static Signal Clarinet(float hertz, float seconds) =>
        Wave.Pulse(seconds + 0.03f, Sung(hertz), width: 0.47f)
            .LowPass(Curve.Sweep(hertz * 2f, hertz * 3.2f, 0.1f))
            .Gain(Curve.Sweep(1f, 0.7f, 1.2f))
            .Fade(0.03f, 0.09f);

    /// <summary>
    /// The second saw is 0.4 percent sharp and has no vibrato, so the two drift against each other
    /// and thicken the note.
    /// </summary>
    public static Signal Trumpet(float hertz, float seconds) =>
        Wave.Saw(seconds + 0.02f, Sung(hertz))
            .Plus(Wave.Saw(seconds + 0.02f, hertz * 1.004f), 0.3f)
            .LowPass(Curve.Sweep(hertz * 1.5f, 1800f + hertz * 2f, 0.05f), resonance: 0.9f)
            .Gain(Curve.Sweep(1f, 0.7f, 0.25f))
            .Fade(0.012f, 0.06f);

    /// <summary>
    /// Two saws either side of the pitch beat slowly, about 2.6 times a second at 440 hertz, and
    /// sound like several players.
    /// </summary>
    public static Signal Strings(float hertz, float seconds) =>
        Wave.Saw(seconds + 0.2f, hertz * 0.997f)
            .Plus(Wave.Saw(seconds + 0.2f, hertz * 1.003f), 0.6f)
            .LowPass(1400f)
            .Fade(0.2f, 0.3f);

    /// <summary>A pitch whose vibrato grows as the note is held.</summary>
    private static Curve Sung(float hertz) =>
        new(time => hertz * (1f + 0.005f * float.InverseLerp(0.15f, 0.5f, time) * MathF.Sin(MathF.Tau * 5.5f * time)));
}
