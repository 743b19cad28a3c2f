/*
 * Synthesizes engines, running gear, guns, impacts and the horn. Clips holds two kinds of sound:
 * loops, which play on while a vehicle runs, and one-shot variants for single events. The loops
 * are built on AddDrone, which passes each layer the length it wants, and Idle and Crawl add
 * separate knocks on top. Those knocks are spaced by take.Seconds, so their rhythm carries on
 * evenly when the loop starts again.
 */
using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Content.Sounds.Effects;

/// <summary>The sounds of vehicles that drive, fire, collide and come apart.</summary>
internal static class VehicleSounds
{
    public static IReadOnlyList<SoundClip> Clips { get; } =
    [
        SoundClip.Loop("block_engine_loop_00", 2f, Levels.Hum, Idle),
        SoundClip.Loop("block_wheel_loop_00", 2f, Levels.Hum, Roll),
        SoundClip.Loop("block_track_loop_00", 2f, Levels.Hum, Crawl),
        .. SoundClip.Variants("block_hit_metal", 3, 0.45f, Levels.Light, Clang),
        .. SoundClip.Variants("block_hit_rubber", 2, 0.25f, Levels.Light, Bump),
        .. SoundClip.Variants("block_cannon_shot", 3, 1f, Levels.Heavy, Shot),
        .. SoundClip.Variants("block_explosion", 3, 1.4f, Levels.Heavy, Blast),
        .. SoundClip.Variants("block_destroyed", 3, 1f, Levels.Normal, Shatter),
        .. SoundClip.Variants("block_horn", 2, 0.7f, Levels.Normal, Honk),
    ];

    /// <summary>Two reeds a third apart, blown hard.</summary>
    private static void Honk(Take take)
    {
        // The pitches stand in a ratio of about 1.26, a major third. Each reed is varied by
        // itself, so the chord is slightly out of tune in a different way in each take.
        foreach (var hertz in (ReadOnlySpan<float>)[311f, 392f])
        {
            var reed = Wave.Saw(0.6f, ((Curve)take.Vary(hertz, 0.02f)).Wobble(5f, 0.006f));
            take.Add(reed.LowPass(2400f).Fade(0.02f, 0.12f).Drive(1.6f), 0.45f);
        }
    }

    /// <summary>A slow diesel: each stroke is a thump, a puff and the tick of a valve.</summary>
    private static void Idle(Take take)
    {
        // Twenty strokes over the two-second loop make ten a second. The last starts at 1.9, which
        // leaves the same 0.1 seconds before the loop's first stroke comes round again.
        const int strokes = 20;
        take.AddDrone(seconds => Wave.Saw(seconds, 60f).LowPass(260f), 0.2f);
        for (var stroke = 0; stroke < strokes; stroke++)
        {
            var at = take.Seconds * stroke / strokes;
            // Strong and weak strokes alternate, which gives the engine its lope. The count of
            // strokes must stay even, or two strong ones would meet where the loop joins.
            var force = take.Vary(stroke % 2 == 0 ? 1f : 0.7f, 0.1f);
            take.Add(Wave.Sine(0.14f, Curve.Sweep(take.Vary(150f), 70f, 0.06f)).Decay(0.004f).Drive(2f), force, at)
                .Add(take.Noise(0.1f).BandPass(480f).Decay(0.005f), force, at)
                .Add(take.Click(2600f), 0.12f, at + 0.05f);
        }
    }

    /// <summary>A geared motor over the rumble of a tyre.</summary>
    private static void Roll(Take take) => take
        .AddDrone(seconds => take.Noise(seconds).LowPass(420f).Gain(((Curve)1f).Wobble(9f, 0.35f)), 2f)
        .AddDrone(seconds => Wave.Saw(seconds, ((Curve)110f).Wobble(3f, 0.015f)).LowPass(700f), 0.3f)
        .AddDrone(seconds => Wave.Triangle(seconds, ((Curve)440f).Wobble(3f, 0.015f)), 0.05f);

    /// <summary>A motor under load, and the belt's links knocking over the wheels, sixteen times round the loop.</summary>
    private static void Crawl(Take take)
    {
        // Sixteen links over two seconds knock every 0.125 seconds. The last falls at 1.875, so
        // the gap across the join equals the others.
        const int links = 16;
        take.AddDrone(seconds => take.Noise(seconds).LowPass(300f).Gain(((Curve)1f).Wobble(8f, 0.3f)), 1.6f)
            .AddDrone(seconds => Wave.Saw(seconds, ((Curve)82.5f).Wobble(4f, 0.02f)).LowPass(520f), 0.35f);
        for (var link = 0; link < links; link++)
        {
            var at = take.Seconds * link / links;
            // Pitch and both gains are drawn anew for each link, so the belt doesn't sound like
            // one sample repeated; only the timing is strict.
            take.Add(take.Clink(take.Vary(640f, 0.15f), 0.08f), take.Vary(0.22f, 0.25f), at)
                .Add(take.Noise(0.06f).BandPass(1300f).Decay(0.003f), take.Vary(0.3f, 0.2f), at);
        }
    }

    /// <summary>
    /// The two clinks are varied apart, so the interval between them changes from hit to hit, over
    /// a low thump that stays the same.
    /// </summary>
    private static void Clang(Take take) => take
        .Add(take.Click(1800f), 0.7f)
        .Add(take.Clink(take.Vary(420f, 0.2f), 0.35f), 0.6f)
        .Add(take.Clink(take.Vary(690f, 0.2f), 0.22f), 0.35f)
        .Add(Wave.Sine(0.16f, Curve.Sweep(190f, 90f, 0.06f)).Decay(), 0.8f);

    /// <summary>
    /// Has no clink, unlike Clang: a driven low thump and a puff of muffled noise keep the hit
    /// dull.
    /// </summary>
    private static void Bump(Take take) => take
        .Add(Wave.Sine(0.2f, Curve.Sweep(take.Vary(210f, 0.12f), 95f, 0.08f)).Decay(0.004f).Drive(1.5f))
        .Add(take.Noise(0.08f).LowPass(900f).Decay(), 0.8f);

    /// <summary>A crack, a boom, and the breech thrown open.</summary>
    private static void Shot(Take take) => take
        .Add(take.Click(2200f), 0.8f)
        .Add(take.Noise(0.6f).LowPass(Curve.Sweep(6000f, 260f, 0.25f)).Decay().Drive(2.5f))
        .Add(Wave.Sine(0.5f, Curve.Sweep(take.Vary(210f), 52f, 0.16f)).Decay().Drive(2.5f), 0.8f)
        .Add(take.Clink(take.Vary(900f), 0.14f), 0.1f, 0.3f)
        .Reverb(0.2f, seconds: 0.7f);

    private static void Blast(Take take)
    {
        // The time in which the filter closes from 4200 to 160 hertz is varied too, so blasts
        // differ in how fast they darken, and not only in pitch.
        take.Add(take.Noise(1.2f).LowPass(Curve.Sweep(4200f, 160f, take.Vary(0.55f, 0.2f))).Decay(0.004f).Drive(3f))
            .Add(Wave.Sine(0.8f, Curve.Sweep(take.Vary(140f, 0.12f), 40f, 0.3f)).Decay().Drive(2f), 0.8f);
        // Pebbles start between 0.1 and 0.65 seconds, after the first burst. They are added before
        // the reverb, which closes the recipe.
        for (var pebble = 0; pebble < 9; pebble++)
            take.Add(take.Click(take.Between(900f, 3200f)), 0.3f, take.Between(0.1f, 0.65f), take.Between(-0.6f, 0.6f));

        take.Reverb(0.25f, seconds: 1f);
    }

    /// <summary>A plate bursts, and its pieces ring as they scatter.</summary>
    private static void Shatter(Take take)
    {
        take.Add(take.Noise(0.5f).LowPass(Curve.Sweep(5000f, 350f, 0.25f)).Decay().Drive(2f))
            .Add(Wave.Sine(0.3f, Curve.Sweep(take.Vary(170f), 60f, 0.12f)).Decay(), 0.7f)
            .Add(take.Clink(take.Vary(330f, 0.2f), 0.5f), 0.4f);
        // Counts from 1 because the piece number divides the gain and sets the delay; zero would
        // divide by zero. Piece 1 rings at gain 0.3 about 0.075 seconds in, piece 4 at 0.15 about
        // 0.3 seconds in, so the pieces thin out as they scatter.
        for (var piece = 1; piece <= 6; piece++)
        {
            var ring = take.Clink(take.Between(700f, 2400f), 0.18f);
            take.Add(ring, 0.3f / MathF.Sqrt(piece), take.Vary(0.075f * piece, 0.2f), take.Between(-0.6f, 0.6f));
        }

        take.Reverb(0.15f, seconds: 0.5f);
    }
}
