/*
 * Renders short recipes to samples and checks them by measurement: strength at a frequency, peak,
 * loudness and the steepest step between samples. No game or device is needed, since a clip's
 * Render returns the sound directly. Most tests go through the Render helper, which wraps a recipe
 * in a one-shot clip, so levelling applies and the checks compare ratios rather than absolute
 * strengths.
 */
using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Engine.Tests.Audio;

public sealed class SynthesisTests
{
    private static readonly Player Whistle = new((hertz, seconds) => Wave.Sine(seconds, hertz).Fade());

    [Fact]
    public void Every_voice_is_in_tune_and_does_not_alias()
    {
        // The 13th partial lies above half the sample rate, and would fold down to 2,500 Hz.
        const float hertz = 3500f;
        Signal[] voices =
        [
            Wave.Triangle(0.2f, hertz), Wave.Saw(0.2f, hertz), Wave.Pulse(0.2f, hertz, 0.3f),
            Wave.Fm(0.2f, hertz, 2f, 1f), Wave.Plucked(0.2f, hertz),
            Wave.Struck(0.2f, hertz, (1f, 1f, 1f), (13f, 1f, 1f)),
        ];

        // Six percent above the pitch is about a semitone, so a voice that far out of tune would
        // fail the first check.
        Assert.All(voices, voice =>
        {
            var sound = Render(0.2f, take => take.Add(voice));
            Assert.True(sound.StrengthAt(hertz) > 20f * sound.StrengthAt(hertz * 1.06f));
            Assert.True(sound.StrengthAt(hertz) > 1000f * sound.StrengthAt(2500f));
        });
    }

    [Fact]
    public void Filters_keep_their_own_part_of_the_spectrum()
    {
        float[] tones = [100f, 1000f, 10_000f];
        // Zip pairs the filters with the tones by position, so both lists must keep the same
        // order.
        Func<Signal, Signal>[] filters = [s => s.LowPass(200f), s => s.BandPass(1000f, 3f), s => s.HighPass(5000f)];

        foreach (var (kept, filter) in tones.Zip(filters))
        {
            var mix = tones.Select(hertz => Wave.Sine(0.2f, hertz)).Aggregate((sum, tone) => sum.Plus(tone));
            var sound = Render(0.2f, take => take.Add(filter(mix)));
            Assert.Equal([kept], tones.Where(hertz => sound.StrengthAt(hertz) > 0.1f * sound.StrengthAt(kept)));
        }
    }

    [Fact]
    public void Variants_differ_but_are_equally_loud_and_the_same_every_time()
    {
        static SoundClip[] Make() =>
            SoundClip.Variants("puff", 2, 0.2f, Levels.Light, take => take.Add(take.Noise(0.2f), take.Between(1f, 9f)));

        var clips = Make();

        Assert.Equal(["puff_00", "puff_01"], clips.Select(clip => clip.Name));
        Assert.NotEqual(clips[0].Render(), clips[1].Render());
        // Make builds new clips, so equal samples come from a repeatable recipe and not from a
        // stored render.
        Assert.Equal(clips[1].Render(), Make()[1].Render());
        Assert.All(clips, clip => Assert.Equal(Levels.Light, Levels.Measure(clip.Render(), isLoop: false), 0.1f));
    }

    [Fact]
    public void Notes_drones_and_effects_run_over_the_seam_of_a_loop()
    {
        // The note runs from 0.35 to 0.65 seconds, so its last 0.15 must wrap to the start. The
        // drone makes 75.25 cycles in the loop, which would not close by itself.
        var sound = SoundClip.Loop("round", 0.5f, Levels.Normal, take => take
            .Add(Wave.Sine(0.3f, 333f).Fade(0.05f, 0.05f), at: 0.35f)
            .AddDrone(seconds => Wave.Sine(seconds, 150.5f))
            .Echo(0.5f, 0.13f)
            .Reverb(0.5f, 1.2f)).Render();

        Vector2[] twice = [.. sound, .. sound];
        // Differences of neighbours turn a sudden change of slope into a step, so a kink at the
        // seam shows as well as a jump. The limit comes from the first pass alone, without the
        // seam.
        var bends = twice.Zip(twice.Skip(1), (a, b) => b - a).ToArray();
        Assert.InRange(bends.SteepestStep(), 0f, 1.2f * bends[..(sound.Length - 1)].SteepestStep());
    }

    [Fact]
    public void A_score_puts_each_note_at_its_pitch_and_time()
    {
        const float beatsPerMinute = 480f;
        // The hyphen holds A4 for a second beat and a dot is a rest. In the last bar Am and G7
        // take two beats each, and their first and third notes give A3 C4, then B3 G3.
        string[] beats = ["A4", "A4", "", "C#5", "Bb3", "", "", "", "A3", "C4", "B3", "G3"];

        var sound = Render(Score.Seconds(4, beatsPerMinute), take =>
        {
            var score = new Score(take, beatsPerMinute).Melody(Whistle, "A4 - . C#5 | Bb3 . . .");
            score.Bar = 2;
            score.Accompany(Whistle, "Am G7", "1 3 3 1", lowest: "E3");
        });

        foreach (var (beat, name) in beats.Index())
        {
            // At 480 beats a minute a beat lasts 0.125 seconds, or 6000 samples.
            var heard = sound[(beat * 6000)..((beat + 1) * 6000)];
            if (name == "")
                Assert.InRange(heard.Peak().X, 0f, 0.01f);
            else
                Assert.InRange(heard.StrengthAt(Note.Hertz(name)) / heard.Peak().X, 0.85f, 1f);
        }

        // The loop takes its expected pitches from Note.Hertz itself, so this pins them to a known
        // value.
        Assert.Equal(261.63f, Note.Hertz("C4"), 0.01f);
    }

    private static Vector2[] Render(float seconds, Action<Take> recipe) =>
        SoundClip.Once("test", seconds, Levels.Normal, recipe).Render();
}
