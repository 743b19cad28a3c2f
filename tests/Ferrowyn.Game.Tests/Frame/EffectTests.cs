/*
 * Runs effects, scenery and music in a scene with the real templates and art, but with an App that
 * is disabled. Effects come out of the shared PrefabPool and go back to it when their time is up,
 * so several checks count pooled objects as well as looking at the scene. Time moves only through
 * the driver, which makes the waits part of each test.
 */
using Ferrowyn.Content;
using Ferrowyn.Content.Templates;

namespace Ferrowyn.Game.Tests.Frame;

public sealed class EffectTests : IDisposable
{
    private readonly GameDriver game = new(() => SceneObject.Create("App").With(
        new References
        {
            prefabReferences =
            [
                new(References.PrefabGroup, TemplateLibrary.All().Append(new("Glow", () => new SceneObject("")))),
                new(References.SpriteGroup, Art.All()),
            ],
        },
        new Camera { Background = Color.FromRgb(0x6fb1e6) },
        new App { Enabled = false }));

    public void Dispose() => game.Dispose();

    [Fact]
    public void An_effect_stays_with_its_parent_and_no_more_than_fifty_are_out()
    {
        var soldier = SceneObject.Create("Soldier");
        // This first effect must survive the 60 that follow: the limit of 50 turns away newcomers
        // and does not take back the oldest.
        Effects.Play("Glow", Vector3.UnitY, scale: 2f, lifeTime: 1f, soldier);
        for (var i = 0; i < 60; i++)
            Effects.Play("Glow", Vector3.Zero, lifeTime: 5f);

        Assert.Equal(new Vector3(2f, 2f, 1f), soldier.FindChild("Glow")?.LocalScale);
        Assert.Equal(50, PrefabPool.Instance.GetActiveCount("Glow"));

        game.RunSeconds(1.1);
        // Only the one-second effect has ended, which leaves 49 of the five-second ones.
        Assert.Equal((0, 49), (soldier.Children.Length, PrefabPool.Instance.GetActiveCount("Glow")));
    }

    [Fact]
    public void Sparks_fly_along_the_blast_and_start_afresh_when_reused()
    {
        // Equal minimum and maximum make the number of sparks certain.
        var explosion = new EffectExplosionParticle { minCount = 12, maxCount = 12, force = 200f };
        // The second blast goes the other way, so a speed, stretch or fade left over from the
        // first would show.
        foreach (var side in new[] { 1f, -1f })
        {
            explosion.Play(Vector3.Zero, new Vector3(side, 1f, 0f));
            game.RunSeconds(0.25);
            game.Screenshot("sparks");

            var sparks = SceneObject.AllInScene<ParticleStretcher>().Select(spark => spark.Object).ToList();
            Assert.Equal(12, sparks.Count);
            Assert.All(sparks, spark =>
            {
                Assert.InRange(spark.Position.X * side, 0.2f, 4f);
                Assert.InRange(spark.LocalScale.X, 1.1f, 5f);
                // A spark's right side must point along its flight, since it is stretched along x.
                Near.Equal(spark.Require<Body>().Velocity.Normalized, spark.Right.XY, 0.2f);
                Assert.Equal(1f, spark.Require<SpriteView>().Color.A);
            });
            // Long enough for the sparks to go back to the pool before the next blast.
            game.RunSeconds(2);
        }

        // Still 12 after two blasts, so the second reused the sparks of the first.
        Assert.Equal(12, PrefabPool.Instance.GetCount("Spark"));
    }

    [Fact]
    public void Scenery_follows_the_camera_and_flares_fade_when_the_sun_is_out_of_view()
    {
        var sky = new SceneObject("Sky") { LocalPosition = new(0f, 0f, 9f) }.With(new Skybox()).EnterScene();
        var bird = new SceneObject("Bird") { LocalPosition = new(-149.9f, 7f, 0f) }.With(new Bird()).EnterScene();
        var flare = new SceneObject("Flare").With(new SpriteView());
        new SceneObject("Sun") { LocalPosition = new(4f, 0f, 0f) }
            .With(new SunLensFlare { subs = [new(0.25f, flare)] }).With(flare).EnterScene();

        game.RunFrames();
        // The flare sits a quarter of the way from the sun at x = 4 to the view's centre at 0: 4 -
        // 0.25 * 4 = 3. Its up side points along that line.
        Near.Equal(new Vector3(3f, 0f, -100f), flare.Position);
        Near.Equal(Vector3.UnitX, flare.Up);

        // Moving 50 to the left puts the sun out of view, and the doubled height should double the
        // sky's scale.
        Camera.Main.Object.Position = new Vector3(-50f, 2f, 0f);
        Camera.Main.HalfHeight *= 2f;
        game.RunSeconds(0.5);
        // Half gone after half a second, so a full fade takes about one second.
        Assert.Equal(0.5f, flare.Require<SpriteView>().Color.A, tolerance: 0.02f);
        Assert.Equal((new Vector3(-50f, 2f, 9f), new Vector3(2f)), (sky.Position, sky.LocalScale));
        // The bird started just short of -150, so it has passed that end and come back at the
        // other; the tolerance covers its flight since.
        Near.Equal(new Vector3(Bird.loopDistance, 7f, 0f), bird.Position, 1f);
    }

    [Fact]
    public void Each_screens_music_is_heard_alone()
    {
        var music = Util.InstantiatePrefab("BGM", "BGM")!;
        foreach (var track in new[] { "Home", "Build", "Ready", "Battle" })
        {
            music.Require<MixerTransitor>().Fade(track, 0f);
            // Single fails on silence as well as on two tracks at once. A source counts as heard
            // only if it plays and its group has gain.
            var heard = music.GetAll<SoundSource>().Single(source => source is { IsPlaying: true, Group.Gain: > 0f });
            Assert.Equal((track, true), (heard.Clip?.Name, heard.Loop));
        }
    }
}
