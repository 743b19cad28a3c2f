using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Content.Sounds.Effects;

/// <summary>The sounds of building with blocks.</summary>
internal static class BlockSounds
{
    public static IReadOnlyList<SoundClip> Clips { get; } =
        SoundClip.Variants("block_linked", 3, 0.32f, Levels.Normal, SnapTogether);

    /// <summary>A pin slides past its catch and seats with a thud.</summary>
    private static void SnapTogether(Take take)
    {
        var seated = take.Vary(0.045f, 0.2f);
        take.Add(take.Clink(take.Vary(2100f, 0.1f), 0.05f), 0.3f)
            .Add(take.WoodBlock(take.Vary(640f, 0.1f)), 0.8f, seated)
            .Add(take.Clink(take.Vary(1350f, 0.1f), 0.2f), 0.3f, seated)
            .Add(Wave.Sine(0.18f, Curve.Sweep(280f, 140f, 0.05f)).Decay(), 0.8f, seated)
            .Reverb(0.1f, seconds: 0.25f);
    }
}
