using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Content.Sounds.Effects;

/// <summary>The guns and launchers other than the cannon, and what their shots do when they land.</summary>
internal static class WeaponSounds
{
    public static IReadOnlyList<SoundClip> Clips { get; } =
    [
        .. SoundClip.Variants("block_cannon_light_shot", 3, 0.8f, Levels.Heavy, LightShot),
        .. SoundClip.Variants("block_cannon_heavy_shot", 3, 1.4f, Levels.Heavy, HeavyShot),
        .. SoundClip.Variants("block_gun_shot", 4, 0.25f, Levels.Normal, GunShot),
        .. SoundClip.Variants("block_mortar_shot", 3, 0.9f, Levels.Heavy, Thump),
        .. SoundClip.Variants("block_missile_launch", 2, 1.2f, Levels.Normal, Whoosh),
        .. SoundClip.Variants("block_mine_drop", 2, 0.4f, Levels.Normal, Drop),
        .. SoundClip.Variants("block_bomb_throw", 2, 0.5f, Levels.Normal, Fling),
        .. SoundClip.Variants("block_bullet_hit", 4, 0.18f, Levels.Light, Ricochet),
        .. SoundClip.Variants("block_firebomb_burst", 3, 1.2f, Levels.Heavy, FireBurst),
        .. SoundClip.Variants("block_emp_burst", 3, 1f, Levels.Normal, Zap),
        .. SoundClip.Variants("block_spike_hit", 3, 0.5f, Levels.Normal, Stab),
        .. SoundClip.Variants("block_drill", 3, 0.3f, Levels.Light, Grind),
    ];

    /// <summary>A sharper crack than the cannon's, and a shorter boom.</summary>
    private static void LightShot(Take take) => take
        .Add(take.Click(2600f), 0.8f)
        .Add(take.Noise(0.4f).LowPass(Curve.Sweep(7000f, 400f, 0.18f)).Decay().Drive(2.5f))
        .Add(Wave.Sine(0.35f, Curve.Sweep(take.Vary(260f), 70f, 0.12f)).Decay().Drive(2f), 0.7f)
        .Reverb(0.15f, seconds: 0.5f);

    /// <summary>A deep boom that rolls on, over the ring of the breech.</summary>
    private static void HeavyShot(Take take) => take
        .Add(take.Click(1800f), 0.9f)
        .Add(take.Noise(1f).LowPass(Curve.Sweep(5000f, 150f, 0.4f)).Decay().Drive(3f))
        .Add(Wave.Sine(0.9f, Curve.Sweep(take.Vary(170f), 36f, 0.3f)).Decay().Drive(3f), 0.9f)
        .Add(take.Clink(take.Vary(620f), 0.3f), 0.12f, 0.35f)
        .Reverb(0.3f, seconds: 1.1f);

    /// <summary>A short bark: a crack and a little noise, different at every round.</summary>
    private static void GunShot(Take take) => take
        .Add(take.Click(take.Vary(3000f, 0.15f)), 0.9f)
        .Add(take.Noise(0.15f).BandPass(take.Vary(1500f, 0.2f), 0.8f).Decay().Drive(2f))
        .Add(Wave.Sine(0.1f, Curve.Sweep(take.Vary(420f), 140f, 0.05f)).Decay(), 0.5f)
        .Reverb(0.08f, seconds: 0.2f);

    /// <summary>A hollow pop from the tube, and the bomb's hiss as it goes.</summary>
    private static void Thump(Take take) => take
        .Add(Wave.Sine(0.4f, Curve.Sweep(take.Vary(140f), 55f, 0.1f)).Decay(0.002f).Drive(2.5f))
        .Add(take.Noise(0.25f).LowPass(900f).Decay(), 0.8f)
        .Add(take.Noise(0.6f).HighPass(3000f).Fade(0.1f, 0.4f), 0.12f, 0.08f)
        .Reverb(0.2f, seconds: 0.6f);

    /// <summary>The motor catches and roars away.</summary>
    private static void Whoosh(Take take) => take
        .Add(take.Click(1400f), 0.6f)
        .Add(take.Noise(1.1f).BandPass(Curve.Sweep(take.Vary(600f), 2400f, 0.9f), 0.7f).Fade(0.05f, 0.7f).Drive(1.5f))
        .Add(take.Noise(0.8f).LowPass(300f).Fade(0.02f, 0.5f), 0.6f)
        .Reverb(0.2f, seconds: 0.6f);

    /// <summary>A hatch clanks open and the mine rolls out.</summary>
    private static void Drop(Take take) => take
        .Add(take.Clink(take.Vary(520f, 0.1f), 0.2f), 0.5f)
        .Add(take.WoodBlock(take.Vary(300f)), 0.8f, 0.06f)
        .Add(Wave.Sine(0.2f, Curve.Sweep(take.Vary(160f), 80f, 0.08f)).Decay(), 0.7f, 0.06f)
        .Reverb(0.1f, seconds: 0.3f);

    /// <summary>A spring lets go.</summary>
    private static void Fling(Take take) => take
        .Add(take.Click(2000f), 0.6f)
        .Add(Wave.Triangle(0.3f, Curve.Sweep(take.Vary(180f), 520f, 0.2f)).Decay(), 0.6f)
        .Add(take.Noise(0.3f).BandPass(Curve.Sweep(800f, 2000f, 0.25f), 0.8f).Fade(0.02f, 0.2f), 0.4f)
        .Reverb(0.1f, seconds: 0.3f);

    private static void Ricochet(Take take) => take
        .Add(take.Click(take.Vary(3600f, 0.2f)), 0.7f)
        .Add(take.Clink(take.Vary(1900f, 0.25f), 0.12f), 0.4f)
        .Add(Wave.Sine(0.12f, Curve.Sweep(take.Vary(2400f, 0.2f), 1200f, 0.1f)).Decay(), 0.15f);

    /// <summary>Glass breaks, and the fire takes with a roar.</summary>
    private static void FireBurst(Take take)
    {
        take.Add(take.Clink(take.Vary(2200f, 0.2f), 0.15f), 0.35f)
            .Add(take.Noise(0.5f).LowPass(Curve.Sweep(3000f, 300f, 0.3f)).Decay().Drive(2f), 0.9f)
            .Add(take.Noise(1.1f).BandPass(take.Vary(700f, 0.2f), 0.6f).Fade(0.1f, 0.6f), 0.6f, 0.05f)
            .Add(Wave.Sine(0.5f, Curve.Sweep(take.Vary(110f), 45f, 0.2f)).Decay(), 0.6f);
        for (var crackle = 0; crackle < 7; crackle++)
            take.Add(take.Click(take.Between(1500f, 4000f)), 0.25f, take.Between(0.15f, 0.9f), take.Between(-0.5f, 0.5f));

        take.Reverb(0.2f, seconds: 0.7f);
    }

    /// <summary>An electric crackle that falls away.</summary>
    private static void Zap(Take take) => take
        .Add(Wave.Saw(0.6f, Curve.Sweep(take.Vary(1600f), 180f, 0.5f)).LowPass(3500f).Decay(0.002f), 0.5f)
        .Add(Wave.Fm(0.5f, take.Vary(330f), 3.1f, Curve.Sweep(8f, 0.5f, 0.4f)).Decay(), 0.5f)
        .Add(take.Noise(0.4f).HighPass(2500f).Decay(), 0.4f)
        .Add(Wave.Sine(0.3f, Curve.Sweep(140f, 60f, 0.15f)).Decay(), 0.6f)
        .Reverb(0.2f, seconds: 0.6f);

    /// <summary>A steel point punches into a plate, which rings and rattles after it.</summary>
    private static void Stab(Take take) => take
        .Add(take.Click(take.Vary(1500f, 0.15f)), 0.9f)
        .Add(take.Noise(0.2f).BandPass(take.Vary(2600f, 0.2f), 0.9f).Decay().Drive(2f), 0.7f)
        .Add(Wave.Sine(0.25f, Curve.Sweep(take.Vary(240f), 80f, 0.1f)).Decay(0.002f).Drive(2f), 0.9f)
        .Add(take.Clink(take.Vary(1150f, 0.2f), 0.3f), 0.35f, 0.01f)
        .Add(take.Clink(take.Vary(1730f, 0.2f), 0.2f), 0.2f, 0.02f)
        .Reverb(0.12f, seconds: 0.4f);

    /// <summary>
    /// One bite of the bit: a rasp of metal over the whine of the gears. It swells in and out, so that bites close
    /// together run into one another as a steady grind.
    /// </summary>
    private static void Grind(Take take) => take
        .Add(take.Noise(0.26f).BandPass(((Curve)take.Vary(1800f, 0.15f)).Wobble(40f, 0.3f), 0.7f).Fade(0.06f, 0.12f), 0.8f)
        .Add(Wave.Saw(0.26f, ((Curve)take.Vary(220f, 0.05f)).Wobble(40f, 0.04f)).LowPass(1400f).Fade(0.06f, 0.12f), 0.35f)
        .Add(take.Noise(0.26f).HighPass(5000f).Gain(((Curve)1f).Wobble(55f, 0.8f)).Fade(0.05f, 0.1f), 0.25f);
}
