using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Content.Sounds.Effects;

/// <summary>The soldiers' rifles, the welder, the healing gun, and a soldier hit and falling.</summary>
internal static class SoldierSounds
{
    public static IReadOnlyList<SoundClip> Clips { get; } =
    [
        .. SoundClip.Variants("block_ranger_shot", 4, 0.3f, Levels.Normal, RifleShot),
        .. SoundClip.Variants("block_sniper_shot", 2, 1.2f, Levels.Heavy, SniperShot),
        .. SoundClip.Variants("block_weld", 3, 1f, Levels.Normal, Weld),
        .. SoundClip.Variants("block_heal", 3, 0.6f, Levels.Normal, HealShot),
        .. SoundClip.Variants("block_healgun_hit", 3, 0.8f, Levels.Normal, Healed),
        .. SoundClip.Variants("block_hit_soldier", 3, 0.25f, Levels.Light, Thud),
        .. SoundClip.Variants("block_soldier_down", 2, 0.6f, Levels.Normal, Fall),
    ];

    /// <summary>A lighter crack than the machine gun's, with a short slap off the ground.</summary>
    private static void RifleShot(Take take) => take
        .Add(take.Click(take.Vary(3400f, 0.12f)), 0.9f)
        .Add(take.Noise(0.2f).BandPass(take.Vary(1900f, 0.2f), 0.9f).Decay().Drive(2.2f))
        .Add(Wave.Sine(0.12f, Curve.Sweep(take.Vary(520f), 160f, 0.06f)).Decay(), 0.4f)
        .Reverb(0.1f, seconds: 0.25f);

    /// <summary>A hard crack that rolls away over the field.</summary>
    private static void SniperShot(Take take) => take
        .Add(take.Click(4200f), 1f)
        .Add(take.Noise(0.5f).HighPass(900f).LowPass(Curve.Sweep(9000f, 1200f, 0.2f)).Decay().Drive(3f))
        .Add(Wave.Sine(0.35f, Curve.Sweep(take.Vary(300f), 70f, 0.2f)).Decay().Drive(2f), 0.6f)
        .Echo(0.25f, seconds: 0.28f)
        .Reverb(0.35f, seconds: 0.9f);

    /// <summary>The arc hisses and crackles while the bead is laid.</summary>
    private static void Weld(Take take)
    {
        take.Add(take.Noise(0.9f).HighPass(2500f).Gain(Curve.Sweep(1f, 0.6f, 0.9f).Wobble(take.Vary(23f), 0.5f))
            .Fade(0.03f, 0.2f), 0.6f);
        for (var crackle = 0; crackle < 9; crackle++)
            take.Add(take.Click(take.Vary(5200f, 0.3f)), take.Between(0.2f, 0.6f), take.Between(0.02f, 0.8f));

        take.Add(Wave.Saw(0.85f, take.Vary(120f)).LowPass(400f).Fade(0.05f, 0.2f), 0.15f);
    }

    /// <summary>A soft pop and a rising shimmer as the healing shot leaves.</summary>
    private static void HealShot(Take take) => take
        .Add(Wave.Sine(0.12f, Curve.Sweep(take.Vary(180f), 90f, 0.08f)).Decay(), 0.6f)
        .Add(Wave.Triangle(0.45f, Curve.Sweep(take.Vary(660f), 1320f, 0.4f).Wobble(9f, 0.02f)).Fade(0.04f, 0.3f), 0.5f)
        .Add(take.Noise(0.3f).BandPass(Curve.Sweep(1500f, 5000f, 0.3f), 1.2f).Fade(0.02f, 0.2f), 0.25f)
        .Reverb(0.25f, seconds: 0.5f);

    /// <summary>Two bright notes, up a fifth, as the wounds close.</summary>
    private static void Healed(Take take)
    {
        var root = take.Vary(880f, 0.03f);
        take.Add(Instruments.Bells(root, 0.1f).Decay(), 0.6f)
            .Add(Instruments.Bells(root * 1.5f, 0.2f).Decay(), 0.5f, 0.1f)
            .Add(take.Noise(0.5f).HighPass(6000f).Fade(0.05f, 0.4f), 0.08f)
            .Reverb(0.3f, seconds: 0.7f);
    }

    /// <summary>A dull knock on cloth and webbing.</summary>
    private static void Thud(Take take) => take
        .Add(Wave.Sine(0.15f, Curve.Sweep(take.Vary(150f), 70f, 0.08f)).Decay(), 0.9f)
        .Add(take.Noise(0.1f).LowPass(take.Vary(900f, 0.2f)).Decay(), 0.6f);

    /// <summary>Kit rattles, and a body hits the ground.</summary>
    private static void Fall(Take take) => take
        .Add(take.Clink(take.Vary(1400f, 0.1f), 0.15f), 0.25f)
        .Add(take.Clink(take.Vary(1900f, 0.1f), 0.12f), 0.2f, 0.07f)
        .Add(Wave.Sine(0.3f, Curve.Sweep(take.Vary(110f), 50f, 0.15f)).Decay().Drive(1.5f), 0.9f, 0.2f)
        .Add(take.Noise(0.25f).LowPass(700f).Decay(), 0.6f, 0.2f)
        .Reverb(0.15f, seconds: 0.3f);
}
