using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Content.Sounds.Effects;

/// <summary>The sounds of lasers, flame throwers, rocket engines and repulsers.</summary>
internal static class BeamSounds
{
    /// <summary>As long as a laser's charge, after which its beam hums.</summary>
    private const float ChargeSeconds = 3f;

    /// <summary>As long as a laser's beam.</summary>
    private const float BeamSeconds = 2f;

    public static IReadOnlyList<SoundClip> Clips { get; } =
    [
        SoundClip.Loop("block_rocket_loop_00", 1f, Levels.Hum, Roar),
        .. SoundClip.Variants("block_laser_shot", 2, ChargeSeconds + BeamSeconds + 1f, Levels.Normal, ChargeAndBeam),
        .. SoundClip.Variants("block_flame_shot", 2, 1.6f, Levels.Normal, Whoosh),
        .. SoundClip.Variants("block_repulser_shot", 2, 1.1f, Levels.Normal, Pulse),
    ];

    /// <summary>A rushing burn over a deep rumble, which flutters as the thrust does.</summary>
    private static void Roar(Take take) => take
        .AddDrone(seconds => take.Noise(seconds).LowPass(900f).Gain(((Curve)1f).Wobble(8f, 0.25f)), 1f)
        .AddDrone(seconds => take.Noise(seconds).LowPass(160f).Drive(2f), 1.2f)
        .AddDrone(seconds => take.Noise(seconds).HighPass(3500f), 0.12f);

    /// <summary>A whine that rises and quickens through the charge, a crack, and the beam's electric hum.</summary>
    private static void ChargeAndBeam(Take take)
    {
        // Its pulse quickens from 4 to 18 a second over the charge.
        var quickening = new Curve(time => 0.65f + 0.35f * MathF.Sin(MathF.Tau * ((4f * time) + (7f / 3f * time * time))));
        take.Add(take.Click(2600f), 0.6f)
            .Add(Wave.Sine(0.12f, Curve.Sweep(600f, 900f, 0.1f)).Decay(), 0.6f)
            .Add(Wave.Sine(ChargeSeconds, Curve.Sweep(take.Vary(180f), 1300f, ChargeSeconds))
                .Gain(Curve.Sweep(0.1f, 1f, ChargeSeconds)).Fade(0.3f, 0.05f), 0.6f)
            .Add(Wave.Saw(ChargeSeconds, Curve.Sweep(90f, 650f, ChargeSeconds))
                .LowPass(Curve.Sweep(300f, 2500f, ChargeSeconds))
                .Gain(quickening)
                .Gain(Curve.Sweep(0.05f, 0.5f, ChargeSeconds)).Fade(0.5f, 0.05f), 0.4f);

        take.Add(take.Noise(0.3f).HighPass(1500f).Decay(), 0.7f, ChargeSeconds)
            .Add(Wave.Sine(0.3f, Curve.Sweep(1800f, 300f, 0.2f)).Decay(), 0.5f, ChargeSeconds);

        var hum = BeamSeconds + 0.2f;
        take.Add(Wave.Saw(hum, ((Curve)take.Vary(110f, 0.03f)).Wobble(6f, 0.02f)).LowPass(1400f).Fade(0.02f, 0.3f), 0.5f,
                ChargeSeconds)
            .Add(Wave.Sine(hum, ((Curve)220f).Wobble(6f, 0.02f)).Fade(0.02f, 0.3f), 0.5f, ChargeSeconds)
            .Add(Wave.Sine(hum, 880f).Gain(((Curve)1f).Wobble(30f, 0.5f)).Fade(0.02f, 0.3f), 0.12f, ChargeSeconds)
            .Reverb(0.1f, seconds: 0.4f);
    }

    /// <summary>The pilot catches with a pop, the jet roars, and the fire crackles.</summary>
    private static void Whoosh(Take take)
    {
        take.Add(take.Click(1500f), 0.5f)
            .Add(take.Noise(1.6f).LowPass(Curve.Sweep(500f, 2200f, 0.25f)).Fade(0.08f, 0.9f))
            .Add(take.Noise(1.6f).LowPass(220f).Drive(2f).Fade(0.05f, 1f), 0.8f);
        for (var crackle = 0; crackle < 14; crackle++)
            take.Add(take.Click(take.Between(1200f, 4000f)), 0.25f, take.Between(0.1f, 1.3f), take.Between(-0.5f, 0.5f));
    }

    /// <summary>A quick rise, then a deep push of air with a shimmer round it.</summary>
    private static void Pulse(Take take) => take
        .Add(Wave.Sine(0.1f, Curve.Sweep(200f, 900f, 0.08f)).Fade(0.02f, 0.03f), 0.4f)
        .Add(Wave.Sine(0.9f, Curve.Sweep(take.Vary(420f), 70f, 0.6f)).Decay().Drive(1.5f), 1f, 0.06f)
        .Add(Wave.Fm(0.8f, 660f, 1.5f, Curve.Sweep(3f, 0.1f, 0.8f)).Decay(), 0.3f, 0.06f)
        .Add(take.Noise(0.7f).BandPass(Curve.Sweep(3000f, 400f, 0.5f)).Decay(), 0.5f, 0.06f)
        .Reverb(0.25f, seconds: 0.8f);
}
