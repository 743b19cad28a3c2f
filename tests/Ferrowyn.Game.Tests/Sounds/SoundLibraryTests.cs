/*
 * Renders the whole sound library and measures the samples, so that a changed recipe is judged by
 * its output. Every clip is held to its declared loudness, a peak range and a centred waveform.
 * After that, loops must join end to start without a click, while the others must start promptly
 * and fade to silence. Music is also checked for length and for an even level throughout.
 */
using Ferrowyn.Content.Sounds;
using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Game.Tests.Sounds;

public sealed class SoundLibraryTests
{
    /// <summary>
    /// The number of samples in one second, used to turn times into array lengths.
    /// </summary>
    private const int Second = ISoundFeed.SampleRate;

    private static readonly SoundClip[] All = [.. SoundLibrary.Music, .. SoundLibrary.Clips];

    [Fact]
    public void No_name_is_used_twice() =>
        Assert.Distinct(All.Select(clip => clip.Name), StringComparer.OrdinalIgnoreCase);

    [Fact]
    public void Every_clip_is_clean_and_at_its_level()
    {
        // A recipe that fails only logs an error, which the driver turns into a failure.
        using var game = new GameDriver();
        Parallel.ForEach(All, clip => clip.Render());

        Assert.All(All, clip =>
        {
            var sound = clip.Render();
            Assert.Equal(clip.Loudness, Levels.Measure(sound, clip.IsLoop), tolerance: 1f);
            Assert.InRange(MathF.Max(sound.Peak().X, sound.Peak().Y), 0.02f, 0.9f);
            // The mean of all samples must be near zero, as a constant offset would waste headroom
            // and click at start and stop.
            Near.Equal(Vector2.Zero, sound.Aggregate(Vector2.Add) / sound.Length);
            if (clip.IsLoop)
                AssertSeamless(sound);
            else
                AssertPromptAndDyingAway(sound, clip.Loudness);
        });
    }

    [Fact]
    public void The_music_is_long_and_even()
    {
        Assert.Equal(["Home", "Build", "Ready", "Battle"], SoundLibrary.Music.Select(clip => clip.Name));
        Assert.All(SoundLibrary.Music, clip =>
        {
            Assert.InRange(clip.Seconds, 30f, 90f);
            // Only full four-second passages are measured: a clip of 30 seconds gives seven, and
            // its last two seconds are left out.
            Assert.All(
                clip.Render().Chunk(4 * Second).Where(passage => passage.Length == 4 * Second),
                passage => Assert.Equal(Levels.Music, Levels.Measure(passage, isLoop: true), tolerance: 3f));
        });
    }

    private static void AssertSeamless(Vector2[] sound)
    {
        // One millisecond of samples. The jump from the last sample to the first may be at most a
        // tenth larger than the steepest step this close to the seam, so a bright sound is allowed
        // a larger jump than a soft one.
        const int nearby = Second / 1000;
        var steepestNearby = MathF.Max(sound[..nearby].SteepestStep(), sound[^nearby..].SteepestStep());
        Assert.InRange(Vector2.Distance(sound[^1], sound[0]), 0f, 1.1f * steepestNearby);
    }

    private static void AssertPromptAndDyingAway(Vector2[] sound, float loudness)
    {
        Near.Equal(Vector2.Zero, sound[0]);
        Near.Equal(Vector2.Zero, sound[^1]);
        // Something must be heard within the first twentieth of a second.
        Assert.InRange(sound[..(Second / 20)].Peak().Length(), 0.01f, float.MaxValue);

        // Were it still loud here, the clip would be too short for its recipe.
        var ending = Levels.Measure(sound.AsSpan(sound.Length * 9 / 10), isLoop: true);
        // A clip at -20 must have fallen to -45 or lower in its last tenth. Full silence, measured
        // as negative infinity, passes too.
        Assert.InRange(ending, float.NegativeInfinity, loudness - 25f);
    }
}
