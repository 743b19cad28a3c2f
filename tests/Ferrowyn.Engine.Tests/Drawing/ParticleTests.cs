/*
 * Runs particle emitters and trails in a Studio's game, then counts live particles or probes
 * colours on the picture. Place puts an effect on a new object in the scene, the game is run for a
 * time, and the expected numbers follow from rates, bursts, lifetimes and speeds. Other tests
 * check that effects leave the shared random sequence alone and allocate nothing once warmed up,
 * and one takes a screenshot of sample effects.
 */
using SkiaSharp;

namespace Ferrowyn.Engine.Tests.Drawing;

public sealed class ParticleTests : IDisposable
{
    private readonly Studio studio = new();

    private GameDriver Game => studio.Game;

    public void Dispose() => studio.Dispose();

    [Fact]
    public void An_effect_plays_on_each_activation_until_its_last_particle_dies()
    {
        var puff = Place(new ParticleEmitter { Duration = 0.5f, Rate = 21f, Bursts = [(0f, 5), (0.25f, 2)] });
        puff.Play();
        Game.RunFrames();
        Assert.Equal(5, puff.ParticleCount);
        Game.RunSeconds(0.9);
        // Half a second at 21 a second gives 10 whole particles, and the bursts add 5 and 2.
        // Emission is over by now, but the effect plays on while particles live.
        Assert.Equal((17, true), (puff.ParticleCount, puff.IsPlaying));

        puff.Object.Active = false;
        puff.Object.Active = true;
        Assert.Equal((0, true), (puff.ParticleCount, puff.IsPlaying));
        Game.RunSeconds(1.6);
        Assert.Equal((0, false), (puff.ParticleCount, puff.IsPlaying));
    }

    [Fact]
    public void Stopping_and_the_emission_switch_let_live_particles_run_their_course()
    {
        var smoke = Place(new ParticleEmitter { Loops = true, Duration = 0.2f, Bursts = [(0f, 1)], Life = 9f });
        var layer = SceneObject.Create("layer", smoke.Object)
            .Add(new ParticleEmitter { Rate = 900f, MostParticles = 7 });
        Game.RunSeconds(0.5);
        smoke.Emits = false;
        Game.RunSeconds(1);
        // Bursts at 0, 0.2 and 0.4 seconds make three, which outlive the second without emission.
        // The switch does not reach the child, which stays at its limit of 7 despite its rate.
        Assert.Equal((3, true, 7), (smoke.ParticleCount, smoke.IsPlaying, layer.ParticleCount));

        smoke.Emits = true;
        // Stop does reach the child, whose particles die out within 1.1 seconds. The three with a
        // life of 9 remain, so the next Play adds its burst to them and makes four.
        smoke.Stop();
        Game.RunSeconds(1.1);
        Assert.Equal((3, false, 0), (smoke.ParticleCount, smoke.IsPlaying, layer.ParticleCount));

        smoke.Play();
        Game.RunFrames();
        Assert.Equal((4, true), (smoke.ParticleCount, layer.IsPlaying));
    }

    [Fact]
    public void Travel_lays_particles_along_the_way_but_being_put_in_place_does_not()
    {
        var exhaust = Place(new ParticleEmitter { RatePerUnit = 1f, Size = 0.2f });
        // Set before the first frame, so this move counts as placing and leaves no particles.
        exhaust.Object.Position = new Vector3(-2f, 0f, 0f);
        Game.RunFrames(5);
        exhaust.Object.Position = new Vector3(1.5f, 0f, 0f);
        Game.RunFrames(5);

        // Travelling 3.5 units at one particle per unit leaves three, at -1, 0 and 1.
        Assert.Equal(3, exhaust.ParticleCount);
        studio.Expect(Color.White, -1f, 0f);
        studio.Expect(Color.Black, -0.5f, 0f);
        studio.Expect(Color.White, 1f, 0f);
    }

    [Theory]
    [InlineData(false, -2f)]
    [InlineData(true, -1f)]
    public void Particles_are_mirrored_and_scaled_by_their_object_and_follow_it_if_carried(bool carried, float x)
    {
        var jet = Place(new ParticleEmitter { Bursts = [(0f, 1)], Direction = 0f, Speed = 2f, Size = 0.25f });
        jet.CarriesParticles = carried;
        // The scale mirrors and doubles the motion: 2 units a second to the right become 4 to the
        // left, or -2 after half a second. Carried particles also take the object's later step to
        // 1 and end at -1.
        jet.Object.LocalScale = new Vector3(-2f, 2f, 1f);
        Game.RunFrames();
        jet.Object.Position = Vector3.UnitX;
        Game.RunSeconds(0.5);

        // The size of 0.25 is doubled too, so the particle reaches 0.25 from its centre: 0.2 lies
        // inside and 0.3 outside.
        studio.Expect(Color.White, x + 0.2f, 0.2f);
        studio.Expect(Color.Black, x + 0.3f, 0f);
    }

    [Fact]
    public void A_particle_shows_its_sprite_upright_tinted_and_through_its_material()
    {
        studio.Camera.Background = Studio.Blue;
        var flash = Place(new ParticleEmitter { Bursts = [(0f, 1)], Sprite = Studio.Quarters });
        // The tint multiplies the sprite's colours, so red stays as it is and green is halved.
        flash.Color = new Color(1f, 0.5f, 1f);
        Game.RunFrames();
        studio.Expect(Studio.Red, -0.25f, 0.25f);
        studio.Expect(new Color(0f, 0.5f, 0f), 0.25f, 0.25f);

        flash.Material = Material.Additive;
        // Additive drawing adds the red of the sprite to the blue behind it.
        studio.Expect(new Color(1f, 0f, 1f), -0.25f, 0.25f);
    }

    [Fact]
    public void A_trail_fades_behind_its_object_and_is_not_drawn_across_a_jump_that_was_cleared()
    {
        var trail = Place(new Trail { Seconds = 1f, Width = 1f });
        trail.Object.MoveTo(new Vector3(4f, 0f, 0f), 1f).Eased(Ease.Linear);
        Game.RunSeconds(1);
        // The object passed here half a second ago, half the trail's life. Brightness and width
        // have both halved, so the trail reaches 0.25 from its middle.
        studio.Expect(new Color(0.5f, 0.5f, 0.5f), 2f, 0.2f);
        studio.Expect(Color.Black, 2f, 0.3f);

        trail.Object.Position = new Vector3(-4f, 0f, 0f);
        // Comes after the jump, so that neither the old trail nor a stretch from 4 to -4 is left
        // to draw.
        trail.Clear();
        Game.RunFrames(2);
        studio.Expect(Color.Black, 2f, 0f);
    }

    [Fact]
    public void Effects_leave_the_shared_random_numbers_alone()
    {
        GameRandom.Seed(7);
        var undisturbed = GameRandom.Value;
        // Seeding again restarts the sequence, so the next value matches only if the explosion
        // drew none.
        GameRandom.Seed(7);
        SampleEffects.Explosion().EnterScene();
        Game.RunSeconds(0.5);

        Assert.Equal(undisturbed, GameRandom.Value);
    }

    [Fact]
    public void Running_effects_clips_and_tweens_allocate_nothing()
    {
        var clip = new MotionClip("spin").Looping().Angle((0, 0), (1, 360)).Alpha((0, 0), (1, 1)).Cue(0.5f, _ => { });
        var smoke = new ParticleEmitter { Sprite = Studio.Quarters, Rate = 100f, Speed = (1f, 2f) };
        var rocket = SceneObject.Create("rocket").With(smoke, new Trail(), new SpriteView());
        rocket.With(new Animator(clip)).MoveTo(Vector3.One, 0.25f).Forever(TweenLoop.Yoyo);
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));

        // The lists first grow to what they need.
        BytesInFrames(180);

        // One second covers a full turn of the clip with its cue, and four legs of the tween.
        Assert.Equal(0, BytesInFrames(60));

        long BytesInFrames(int count)
        {
            // Tuple elements are evaluated left to right, so the canvas is fetched before the
            // bytes are counted.
            var (canvas, before) = (surface.Canvas, GC.GetAllocatedBytesForCurrentThread());
            for (var i = 0; i < count; i++)
                Game.Loop.RunFrame(1.0 / 60, canvas);

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    [Fact]
    public void Explosions_of_four_ages_and_two_shells_sit_for_their_picture()
    {
        studio.Camera.Background = Color.FromRgb(0x7db8e6);
        Launch(new Trail { Seconds = 0.5f, Color = Color.FromRgb(0xfff3c4) }, fromX: -6f);
        Launch(SampleEffects.Exhaust(), fromX: 0.5f);
        // Each explosion also ages through the later waits, so the ages come to 0.67, 0.32, 0.15
        // and 0.05 seconds.
        foreach (var (x, seconds) in new[] { (4.5f, 0.35), (1.5f, 0.17), (-1.5f, 0.1), (-4.5f, 0.05) })
        {
            SampleEffects.Explosion().EnterScene().Position = new Vector3(x, -1.5f, 0f);
            Game.RunSeconds(seconds);
        }

        Game.Screenshot("explosions-and-trails");
        // The third explosion must be nearly full red here, at least 215, where the sky has only
        // 125.
        Assert.Equal(byte.MaxValue, studio.ColorAt(-1.5f, -1.5f).Red, 40.0);

        static void Launch(EffectVisual effect, float fromX)
        {
            // Steady travel in x, with a rise that slows and a fall that quickens, makes a
            // parabola.
            var flight = new MotionClip("fly").X((0, fromX), (1, fromX + 8, Ease.Linear))
                .Y((0, 1), (0.5f, 3, Ease.OutQuad), (1, 1, Ease.InQuad));
            SceneObject.Create("shell").With(effect, new Animator(flight));
        }
    }

    private static T Place<T>(T effect)
        where T : EffectVisual => SceneObject.Create("effect").Add(effect);
}
