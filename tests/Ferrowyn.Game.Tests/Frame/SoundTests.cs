/*
 * Checks sound clips, the limited pool of sources they play on, fades, and the switch between
 * music tracks. A play returns the index of its source in the pool, or NoSource when nothing is
 * played, and the tests use that index to look at the source itself. The clips are silent and last
 * one second, so a source stays busy unless it is stopped or its clip runs out.
 */
namespace Ferrowyn.Game.Tests.Frame;

public sealed class SoundTests : IDisposable
{
    private const int None = SimpleAudioSourcePool.NoSource;

    /// <summary>
    /// The gaps are deliberate input: hit has no 02, so 03 is out of reach, and late has no 00, so
    /// it has no variants at all.
    /// </summary>
    private static readonly string[] ClipNames = ["jingle", "hum_00", "hit_00", "hit_01", "hit_03", "late_01"];

    private readonly GameDriver game = new(() => SceneObject.Create("App").With(
        new References { prefabReferences = [new(References.AudioClipGroup, ClipNames.Select(Silence))] },
        new Camera(),
        new App { Enabled = false }));

    private static SimpleAudioClips Sounds => SimpleAudioClips.Instance;

    private static SimpleAudioSourcePool Pool => SimpleAudioSourcePool.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_clip_plays_in_the_first_moment_but_not_twice_within_the_gap()
    {
        var jingle = new SimpleAudioClip("jingle");

        // The second play falls within the gap and is dropped; the third ignores the gap and takes
        // the next source, as the first is still busy.
        Assert.Equal([0, None, 1], [jingle.Play(), jingle.Play(), jingle.Play(needTimeGap: false)]);
        game.RunSeconds(0.12);
        Assert.Equal(2, jingle.Play());
    }

    [Fact]
    public void Variants_end_at_the_first_missing_number_and_a_full_pool_drops_the_sound()
    {
        var missing = new SimpleAudioClip("absent");
        Assert.All([Sounds.Play("late"), Sounds.Play(""), missing.Play(), missing.Play(needTimeGap: false)], id =>
            Assert.Equal(None, id));
        // Two plays of the missing clip leave just one error line.
        Assert.Equal(1, game.ExpectError("AudioClip absent not found."));

        // Looping sounds do not end by themselves, so they fill the pool.
        var played = Enumerable.Range(0, SimpleAudioSourcePool.MaxPoolSize).Select(_ => Source(Loop("hit"))).ToList();
        Assert.Equal(["hit_00", "hit_01"], played.Select(source => source.Clip!.Name).Distinct().Order());
        Assert.Equal(None, Loop("hit"));

        var id = 7;
        // Stopping clears the caller's id and frees source 7, which the next sound takes.
        Sounds.Stop(ref id);
        Assert.Equal((None, 7), (id, Loop("hum")));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_fade_ends_at_the_volume_that_the_switch_now_asks_for(float volume)
    {
        var id = Loop("hum");
        var source = Source(id);
        Sounds.FadeOut(ref id, 1f);
        game.RunSeconds(0.5);
        Pool.Volume = volume;
        // Half of the fade is over, so the source stands at half of the volume now set: 0.5 for 1,
        // and 0 for 0.
        Assert.Equal(volume / 2f, source.Volume, tolerance: 0.05f);

        game.RunSeconds(0.6);
        // The stopped source is left at the pool's volume, not at the fade's end of 0, ready for
        // its next sound.
        Assert.Equal((None, false, volume), (id, source.IsPlaying, source.Volume));
    }

    [Fact]
    public void A_fade_does_not_run_on_into_the_next_sound_of_its_source()
    {
        Pool.FadeOut(Loop("hum"), 1f);
        game.RunSeconds(0.5);
        Pool.Stop(0);
        // The pool may hand out other sources first, so sounds are started until one lands on
        // source 0.
        while (Loop("hum") != 0)
        {
        }

        game.RunSeconds(1);
        Assert.Equal((true, 1f), (Source(0).IsPlaying, Source(0).Volume));
    }

    [Fact]
    public void The_music_ends_up_on_the_track_last_asked_for()
    {
        var mixer = new Mixer(MixerSnapshot.Solo("Home"), MixerSnapshot.Solo("Battle"));
        var (home, battle, music) = (Track("Home"), Track("Battle"), new MixerTransitor { mixer = mixer });
        new SceneObject("BGM").With(home, battle, music).EnterScene();

        music.Fade("Battle", 0f);
        game.RunSeconds(0.5);
        music.Fade("Home");
        game.RunSeconds(2);
        Assert.Equal((true, false, 1f), (home.IsPlaying, battle.IsPlaying, home.Group!.Gain));

        music.Enable(false);
        // A track asked for while the music is off stays silent, but is remembered and starts when
        // the music is enabled.
        music.Fade("Battle");
        Assert.Equal((false, false), (home.IsPlaying, battle.IsPlaying));
        music.Enable(true);
        Assert.Equal((false, true), (home.IsPlaying, battle.IsPlaying));

        SoundSource Track(string name) => new() { Clip = Silence(name), Loop = true, Group = mixer.Group(name) };
    }

    private static SoundClip Silence(string name) => SoundClip.Once(name, seconds: 1f, loudness: 0f, _ => { });

    private static int Loop(string name) => Sounds.Play(name, Vector3.One, loop: true, needTimeGap: false);

    private static SoundSource Source(int id) =>
        SceneObject.FindInScene("AudioSourcePool")!.Children[id].Require<SoundSource>();
}
