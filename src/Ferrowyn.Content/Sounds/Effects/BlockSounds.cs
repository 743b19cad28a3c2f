/*
 * Synthesizes the short knocks and clicks of linking, unlinking, picking up and putting down
 * blocks. Clips ties each clip name to a number of variants, a length in seconds, a level and a
 * recipe. A recipe layers its signals onto the Take it is given, and passes pitches through Vary
 * so that repeated sounds differ a little.
 */
using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Content.Sounds.Effects;

/// <summary>The sounds of building with blocks.</summary>
internal static class BlockSounds
{
    public static IReadOnlyList<SoundClip> Clips { get; } =
    [
        .. SoundClip.Variants("block_linked", 3, 0.32f, Levels.Normal, SnapTogether),
        .. SoundClip.Variants("block_unlinked", 2, 0.3f, Levels.Normal, PullApart),
        .. SoundClip.Variants("block_selected", 2, 0.18f, Levels.Light, PickUp),
        .. SoundClip.Variants("block_deselected", 2, 0.2f, Levels.Light, PutDown),
    ];

    /// <summary>A pin slides past its catch and seats with a thud.</summary>
    private static void SnapTogether(Take take)
    {
        // Drawn once and shared, so the knock, the ring and the low thump all start together,
        // about 0.045 seconds after the first clink. Separate draws would pull the thud apart.
        var seated = take.Vary(0.045f, 0.2f);
        take.Add(take.Clink(take.Vary(2100f, 0.1f), 0.05f), 0.3f)
            .Add(take.WoodBlock(take.Vary(640f, 0.1f)), 0.8f, seated)
            .Add(take.Clink(take.Vary(1350f, 0.1f), 0.2f), 0.3f, seated)
            .Add(Wave.Sine(0.18f, Curve.Sweep(280f, 140f, 0.05f)).Decay(), 0.8f, seated)
            .Reverb(0.1f, seconds: 0.25f);
    }

    /// <summary>The catch gives, and the pin pops out.</summary>
    private static void PullApart(Take take) => take
        .Add(take.Click(2400f), 0.6f)
        .Add(Wave.Sine(0.12f, Curve.Sweep(take.Vary(260f), 720f, 0.07f)).Decay(), 0.8f, 0.015f)
        .Add(take.Clink(take.Vary(1750f, 0.1f), 0.16f), 0.25f, 0.05f)
        .Reverb(0.1f, seconds: 0.2f);

    /// <summary>
    /// The tone under the knock climbs from about 520 to 780 hertz, where PutDown's falls from
    /// about 330 to 190, so the direction tells the two apart.
    /// </summary>
    private static void PickUp(Take take) => take
        .Add(take.WoodBlock(take.Vary(880f)), 0.7f)
        .Add(Wave.Triangle(0.1f, Curve.Sweep(take.Vary(520f), 780f, 0.06f)).Decay(0.006f), 0.5f);

    private static void PutDown(Take take) => take
        .Add(take.WoodBlock(take.Vary(520f)), 0.7f)
        .Add(Wave.Sine(0.13f, Curve.Sweep(take.Vary(330f), 190f, 0.06f)).Decay(), 0.7f);
}
