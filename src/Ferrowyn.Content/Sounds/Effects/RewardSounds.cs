/*
 * Synthesizes the sounds of collecting, opening and unlocking. Clips ties each name to a variant
 * count, a length, a level and a recipe that fills a Take. All the recipes but Oil play a run of
 * bells through Chime, and lay knocks, clinks or rushes of air around it. Where something lands or
 * opens, the start times of those layers must stay matched to the chime's start, since nothing
 * else links them.
 */
using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Content.Sounds.Effects;

/// <summary>Gold, gems, oil and supply boxes. The chimes keep to C, D, E, G and A, which suit all the music.</summary>
internal static class RewardSounds
{
    public static IReadOnlyList<SoundClip> Clips { get; } =
    [
        .. SoundClip.Variants("ui_collect_gold", 3, 0.7f, Levels.Normal, Coins),
        .. SoundClip.Variants("ui_collect_gem", 3, 1f, Levels.Normal, Gem),
        .. SoundClip.Variants("ui_use_oil", 2, 0.65f, Levels.Normal, Oil),
        .. SoundClip.Variants("ui_supply_open_a", 2, 1.5f, Levels.Normal, BoxBursts),
        .. SoundClip.Variants("ui_supply_open_b", 2, 0.9f, Levels.Normal, BoxArrives),
        .. SoundClip.Variants("ui_supply_get", 3, 0.8f, Levels.Normal, Prize),
        .. SoundClip.Variants("ui_unlock_block_a", 1, 1.6f, Levels.Normal, NewBlock),
        .. SoundClip.Variants("ui_unlock_block_b", 1, 1.5f, Levels.Normal, Unlock),
    ];

    private static void Coins(Take take)
    {
        for (var coin = 0; coin < 6; coin++)
        {
            // The random delay stays below the 0.05 second step, so the coins keep their order
            // while their rhythm is uneven.
            var at = coin * 0.05f + take.Between(0f, 0.025f);
            // The gain drops from 0.5 for the first coin to 0.2 for the sixth. It would turn
            // negative at a tenth coin, so a longer spill needs a smaller step.
            take.Add(take.Clink(take.Vary(2300f, 0.2f), 0.25f), 0.5f - coin * 0.06f, at, take.Between(-0.4f, 0.4f));
        }

        Chime(take, ["G5", "C6"], gain: 0.5f, at: 0f, gap: 0.07f).Reverb(0.12f, seconds: 0.5f);
    }

    /// <summary>
    /// The gap is drawn once per take, so the four notes stay evenly spaced within a take while the
    /// speed of the run differs between takes.
    /// </summary>
    private static void Gem(Take take) =>
        Chime(take, ["E6", "A6", "D7", "E7"], gain: 1f, at: 0f, gap: take.Vary(0.05f, 0.3f))
            .Add(take.Clink(take.Vary(3500f), 0.15f), 0.3f)
            .Add(take.Whoosh(0.35f, 5000f, 9000f), 0.15f)
            .Reverb(0.3f, seconds: 0.9f);

    private static void Oil(Take take)
    {
        take.Add(take.Clink(take.Vary(480f), 0.12f), 0.25f).Add(take.Whoosh(0.5f, 500f, 1100f), 0.4f);
        for (var glug = 0; glug < 4; glug++)
        {
            // The base pitch climbs by 40 hertz a glug, from about 190 to 310, as in a vessel
            // filling up. Each bubble then sweeps to 2.4 times its own base, such as 190 to 456.
            var hertz = take.Vary(190f + glug * 40f, 0.08f);
            var bubble = Wave.Triangle(0.2f, Curve.Sweep(hertz, hertz * 2.4f, 0.09f)).Decay(0.012f);
            // Bubbles last 0.2 seconds but start 0.11 apart, so they overlap. The fourth starts at
            // 0.36 and ends at 0.56, within the clip's 0.65.
            take.Add(bubble, at: 0.03f + glug * 0.11f);
        }
    }

    /// <summary>The latch gives, the lid flies off, and what is inside glitters.</summary>
    private static void BoxBursts(Take take) =>
        Chime(take, ["C5", "G5", "C6", "E6", "G6", "C7"], gain: 0.35f, at: 0.14f, gap: take.Vary(0.06f, 0.15f))
            .Add(take.Clink(take.Vary(1300f), 0.1f), 0.4f)
            .Add(take.Tom(take.Vary(130f)), at: 0.07f)
            .Add(take.WoodBlock(take.Vary(380f)), 0.8f, at: 0.07f)
            .Add(take.Whoosh(0.45f, 700f, 6000f), 0.6f, at: 0.05f)
            .Reverb(0.25f, seconds: 1.1f);

    /// <summary>A crate lands and bounces once.</summary>
    private static void BoxArrives(Take take) =>
        Chime(take, ["E5", "A5"], gain: 0.35f, at: 0.2f, gap: 0.09f)
            .Add(take.Tom(take.Vary(105f)))
            .Add(take.WoodBlock(take.Vary(310f)))
            .Add(take.WoodBlock(take.Vary(360f)), 0.5f, at: 0.12f)
            .Add(take.Clink(take.Vary(1500f), 0.12f), 0.15f, at: 0.13f)
            .Reverb(0.15f, seconds: 0.6f);

    /// <summary>
    /// The pop starts at once and the chime 0.04 seconds later, so the pop's quick rise leads into
    /// the first note.
    /// </summary>
    private static void Prize(Take take) =>
        Chime(take, ["G5", "D6", "G6"], gain: 0.5f, at: 0.04f, gap: take.Vary(0.055f, 0.3f))
            .Add(Wave.Sine(0.14f, Curve.Sweep(take.Vary(280f, 0.15f), 900f, 0.05f)).Decay(0.003f))
            .Add(take.Whoosh(0.12f, 1200f, 4500f), 0.4f)
            .Reverb(0.2f, seconds: 0.7f);

    /// <summary>A heavy part swings in, is set down on the bench, and shines.</summary>
    private static void NewBlock(Take take) =>
        Chime(take, ["C5", "E5", "G5", "A5", "C6", "E6"], gain: 0.4f, at: 0.26f, gap: 0.07f)
            .Add(take.Whoosh(0.22f, 600f, 3200f), 0.4f)
            .Add(take.Clink(440f, 0.3f), 0.6f, at: 0.18f)
            .Add(take.Tom(110f), 0.7f, at: 0.18f)
            .Reverb(0.25f, seconds: 1f);

    /// <summary>A key turns over three pins, and the lock springs open.</summary>
    private static void Unlock(Take take)
    {
        // The pins click at 0, 0.055 and 0.11 seconds, at 1500, 1700 and 1900 hertz. All of them
        // come before the lock gives at 0.2 and the chime begins at 0.28.
        for (var pin = 0; pin < 3; pin++)
            take.Add(take.Clink(1500f + pin * 200f, 0.06f), 0.35f, at: pin * 0.055f);

        Chime(take, ["G5", "C6", "E6", "G6"], gain: 0.45f, at: 0.28f, gap: 0.08f)
            .Add(take.Clink(620f, 0.25f), 0.6f, at: 0.2f)
            .Add(take.Tom(150f), 0.6f, at: 0.2f)
            .Reverb(0.25f, seconds: 1f);
    }

    /// <summary>
    /// Adds one bell per note, each a fixed gap after the one before: NewBlock's six notes start at
    /// 0.26 and end with one at 0.61. The bells are held for zero seconds, which still leaves them
    /// their 1.1 second ring. Returns the same take, so that callers can chain further layers and
    /// put the reverb last.
    /// </summary>
    private static Take Chime(Take take, string[] notes, float gain, float at, float gap)
    {
        foreach (var (index, note) in notes.Index())
            take.Add(Instruments.Bells(Note.Hertz(note), 0f), gain, at + index * gap, take.Between(-0.3f, 0.3f));

        return take;
    }
}
