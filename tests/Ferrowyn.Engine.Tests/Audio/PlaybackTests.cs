/*
 * Plays clips through a running game into a fake sound device and measures the samples that come
 * out. Each test places sources on scene objects, changes them, then calls Listen, which runs a
 * frame and pulls that frame's samples in turn. Loudness is judged against the peaks of the
 * rendered clips, so the tests check the gain that playback adds and not the synthesis. A frame is
 * a sixtieth of a second, or 800 stereo samples.
 */
using Ferrowyn.Engine.Audio.Synthesis;

namespace Ferrowyn.Engine.Tests.Audio;

public sealed class PlaybackTests : IDisposable
{
    /// <summary>
    /// Half a second holds 101 whole cycles of 202 Hz, so the wave meets itself where the loop
    /// closes.
    /// </summary>
    private static readonly SoundClip Tone =
        SoundClip.Loop("tone", 0.5f, Levels.Heavy, take => take.AddDrone(seconds => Wave.Sine(seconds, 202f)));

    /// <summary>Sounds for its first tenth of a second only.</summary>
    private static readonly SoundClip Pip =
        SoundClip.Once("pip", 1f, Levels.Normal, take => take.Add(Wave.Sine(0.1f, 500f).Fade()));

    /// <summary>
    /// Static fields are initialised in textual order, so the peaks must stay below the clips they
    /// render.
    /// </summary>
    private static readonly float TonePeak = Tone.Render().Peak().X;
    private static readonly float PipPeak = Pip.Render().Peak().X;

    private readonly Loudspeaker speaker = new();
    /// <summary>
    /// Not readonly, because one test replaces it with a game that has no device.
    /// </summary>
    private GameDriver game;

    public PlaybackTests() => game = new GameDriver(host: new WindowlessHost { SoundSink = speaker });

    public void Dispose() => game.Dispose();

    [Fact]
    public void Without_a_device_sources_keep_real_time_and_nothing_is_synthesised()
    {
        game.Dispose();
        Assert.Null(speaker.Feed);
        game = new GameDriver();
        // The recipe logs an error if it is ever run, and the clip must still have no rendered
        // sound at the end.
        var clip = SoundClip.Once("unheard", 0.5f, Levels.Normal, _ => Log.Error("Synthesised."));
        var delayed = Place(new SoundSource { Clip = clip });
        var looped = Place(new SoundSource { Clip = clip, Loop = true });
        GameTime.Scale = 0f;

        SoundClip.Prepare(clip);
        delayed.Play(delaySeconds: 0.25f);
        looped.Play();
        // The delay of 0.25 and the length of 0.5 seconds make 45 frames, so the source still
        // plays after 44. Game time stands still meanwhile, which shows that sources follow real
        // time.
        game.RunFrames(44);
        Assert.True(delayed.IsPlaying);
        game.RunFrames();
        Assert.False(delayed.IsPlaying);
        Assert.True(looped.IsPlaying);

        looped.Object.Active = false;
        // Play on an inactive object is dropped, not kept until the object is active again.
        looped.Play();
        looped.Object.Active = true;
        Assert.False(looped.IsPlaying);
        Assert.Null(clip.Ready);
    }

    [Fact]
    public void Play_waits_for_its_delay_restarts_a_playing_source_and_resumes_a_paused_one()
    {
        var source = Place(new SoundSource { Clip = Pip });
        source.Play(delaySeconds: 0.1f);
        Assert.Equal(0f, Listen(6).Peak().X);
        Assert.Equal(PipPeak, Listen(30).Peak().X, 0.001f);

        source.Play();
        Assert.Equal(PipPeak, Listen(30).Peak().X, 0.001f);

        source.Pause();
        Listen(90);
        Assert.False(source.IsPlaying);
        source.Play();
        // The pause came 30 frames into a clip of 60, past the audible part. Resuming leaves 30
        // silent frames, where a restart would sound the pip again.
        Assert.Equal(0f, Listen(29).Peak().X, 0.001f);
        Assert.True(source.IsPlaying);
        Listen(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void No_change_to_a_sounding_source_clicks()
    {
        var source = Place(new SoundSource { Clip = Tone, Loop = true });
        (Action Change, float Gain)[] changes =
        [
            (() => source.Play(), 1f),
            (() => source.Volume = 0.2f, 0.2f),
            (() => source.Volume = 1f, 1f),
            (() => source.Play(), 1f),
            (source.Pause, 0f),
            (() => source.Play(), 1f),
            (() => game.Loop.SetInBackground(true), 0f),
            (() => game.Loop.SetInBackground(false), 1f),
            (source.Stop, 0f),
            (() => source.Play(), 1f),
            (source.Object.DestroyNow, 0f),
        ];

        List<Vector2> heard = [];
        foreach (var (change, gain) in changes)
        {
            change();
            heard.AddRange(Listen(37));
            // Only the last 1000 samples count, about four cycles of the tone, so the gain has had
            // over half a second to settle.
            Assert.Equal(gain * TonePeak, heard[^1000..].Peak().X, 0.005f);
        }

        // A click is a jump between neighbouring samples. The whole recording, changes included,
        // may be at most 1.3 times as steep as the tone itself.
        Assert.InRange(heard.ToArray().SteepestStep(), 0f, 1.3f * Tone.Render().SteepestStep());
    }

    [Theory]
    [InlineData(0f, 4f, 1f, 1f)]
    [InlineData(0f, 10f, 0.75f, 0.75f)]
    [InlineData(60f, 0f, 0.41f, 0.65f)]
    [InlineData(-60f, 0f, 0.65f, 0.41f)]
    public void A_half_positional_source_is_heard_across_a_battle_whatever_the_depth(
        float x, float y, float left, float right)
    {
        // Listener and source lie 200 apart in depth, which must not count. At 10 units up, the
        // positional half falls to half: 0.5 + 0.5 * 0.5 = 0.75.
        Place(new SoundListener()).Object.Position = new Vector3(100f, 0f, -200f);
        var source = Place(new SoundSource { Clip = Tone, PositionalShare = 0.5f, SpreadDegrees = 60f });
        source.Object.Position = new Vector3(100f + x, y, 0f);

        source.Play();

        Near.Equal(new Vector2(left, right), Listen(6).Peak() / TonePeak, 0.01f);
    }

    [Fact]
    public void Snapshots_blend_from_the_present_gains_and_alone_keep_a_group_silent()
    {
        var mixer = new Mixer(MixerSnapshot.Solo("Calm"), MixerSnapshot.Solo("Wild"));
        var (calm, wild) = (mixer.Group("Calm"), mixer.Group("Wild"));
        Place(new SoundSource { Clip = Tone, Loop = true, Group = wild }).Play();
        Assert.Equal(0f, Listen(6).Peak().X);
        Assert.Null(mixer.FindSnapshot("Other"));

        GameTime.Scale = 0f;
        mixer.BlendTo(mixer.FindSnapshot("Wild")!, 1f);
        Listen(30);
        mixer.BlendTo(mixer.FindSnapshot("Calm")!, 1f);
        Listen(30);
        // Half a second towards Wild gives 0.5 each. Half a second back covers half of what
        // remains, so Calm reaches 0.75 and Wild 0.25, although game time is stopped.
        Near.Equal(new Vector2(0.75f, 0.25f), new Vector2(calm.Gain, wild.Gain));

        mixer.BlendTo(mixer.FindSnapshot("Wild")!, 0f);
        Assert.Equal(TonePeak, Listen(2).Peak().X, 0.005f);
    }

    [Fact]
    public void Sixty_four_voices_neither_clip_nor_allocate()
    {
        for (var i = 0; i < 64; i++)
            Place(new SoundSource { Clip = Tone, Loop = true }).Play();

        var heard = Listen(30);
        Assert.InRange(heard.Peak().X, 0.9f, 0.99f);
        // Clipping would flatten the peaks and add a third harmonic, at 606 Hz. The first quarter
        // of a second is left out.
        Assert.InRange(heard[12_000..].StrengthAt(3 * 202f), 0f, 0.005f);

        // One frame of stereo floats, allocated before the count starts; Listen would allocate its
        // own array.
        var buffer = new float[1600];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 40; i++)
        {
            game.RunFrames();
            speaker.Feed!.Read(buffer);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_clip_that_is_not_ready_holds_up_neither_frames_nor_the_device()
    {
        using var mayFinish = new ManualResetEventSlim();
        var slow = SoundClip.Once("slow", 1f, Levels.Normal, take =>
        {
            // The time limit keeps a failed test from blocking the recipe for ever.
            mayFinish.Wait(TimeSpan.FromSeconds(10));
            take.Add(Wave.Sine(1f, 500f));
        });

        Place(new SoundSource { Clip = slow }).Play();
        Assert.Equal(0f, Listen(6).Peak().X);

        mayFinish.Set();
        // Arguments are evaluated left to right, so Render has returned before the device is read
        // again.
        Assert.Equal(slow.Render().Peak().X, Listen(6).Peak().X, 0.01f);
    }

    private static T Place<T>(T component)
        where T : Component
    {
        SceneObject.Create("Sound").With(component);
        return component;
    }

    private Vector2[] Listen(int frames) => speaker.Listen(game, frames);
}
