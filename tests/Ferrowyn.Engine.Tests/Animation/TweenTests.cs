/*
 * Drives a private game by seconds or frames and checks how tweens change scene objects and their
 * components. A call on the target starts a tween, chained calls such as Eased, After, Forever and
 * Then shape it, and it advances only while the game runs. Completion callbacks add to one
 * counter, which tells a tween that finished from one that was killed or replaced.
 */
namespace Ferrowyn.Engine.Tests.Animation;

public sealed class TweenTests : IDisposable
{
    private readonly GameDriver game = new();
    private readonly SceneObject coin = SceneObject.Create("coin");
    private int completions;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// One vector holds three samples, so a single comparison covers them. InQuad gives 0.25
    /// squared, 0.0625; OutBack overshoots to 1.0641 but must still end at 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.0625f, 0.5625f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.9375f)]
    [InlineData(Ease.OutSine, 0.3827f, 0.9239f)]
    [InlineData(Ease.InOutSine, 0.1464f, 0.8536f)]
    [InlineData(Ease.InOutCubic, 0.0625f, 0.9375f)]
    [InlineData(Ease.InOutQuint, 0.0156f, 0.9844f)]
    [InlineData(Ease.OutBack, 0.8174f, 1.0641f)]
    public void The_curves_are_the_standard_ones(Ease ease, float atQuarter, float atThreeQuarters) => Near.Equal(
        new Vector3(atQuarter, atThreeQuarters, 1f), new Vector3(ease.At(0.25f), ease.At(0.75f), ease.At(1f)));

    [Fact]
    public void A_tween_waits_out_its_delay_in_game_time_then_lands_exactly_and_completes_once()
    {
        coin.MoveTo(new Vector3(10f, 0f, 0f), 1f).Eased(Ease.Linear).After(0.5f).Then(() => completions++);
        game.RunSeconds(0.25);
        // Moved during the delay, so the tween must read its start only when the delay ends: half
        // a second in, it is at 2 + 0.5 * 8 = 6.
        coin.Position = new Vector3(2f, 0f, 0f);
        game.RunSeconds(0.75);
        Assert.Equal(6f, coin.Position.X, 0.001f);

        GameTime.Scale = 0f;
        game.RunSeconds(1);
        Assert.Equal(6f, coin.Position.X, 0.001f);

        GameTime.Scale = 1f;
        // An inactive object's tween still runs to its end.
        coin.Active = false;
        game.RunSeconds(0.5);
        Assert.Equal((10f, 1), (coin.Position.X, completions));
        game.RunSeconds(1);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_later_move_takes_over_from_an_earlier_one_and_leaves_other_properties_alone()
    {
        var first = coin.MoveLocalTo(new Vector3(100f, 0f, 0f), 5f).Then(() => completions++);
        coin.LocalAngle = -15f;
        coin.RotateTo(15f, 1f).Eased(Ease.Linear);
        game.RunSeconds(0.25);
        // -15 reads back as 345 degrees, and a quarter of the 30-degree turn through zero gives
        // 352.5.
        Assert.Equal(352.5f, coin.LocalAngle, 0.01f);

        coin.MoveLocalTo(new Vector3(-1f, 0f, 0f), 0.2f);
        game.RunSeconds(6);

        Assert.Equal((-1f, false, 0), (coin.LocalPosition.X, first.IsRunning, completions));
        Assert.Equal(15f, coin.LocalAngle, 0.01f);
    }

    [Fact]
    public void An_endless_bob_goes_there_and_back_wherever_its_object_is_put()
    {
        coin.MoveLocalBy(Vector3.UnitY, 0.3f).Forever(TweenLoop.Yoyo);
        game.RunSeconds(0.6);
        coin.LocalPosition = new Vector3(3f, 4f, -100f);

        game.RunSeconds(0.3);
        Near.Equal(new Vector3(3f, 5f, -100f), coin.LocalPosition);
        // 60.3 seconds are 201 legs of 0.3, an odd number, so the bob is at the bottom again.
        game.RunSeconds(60.3);
        Near.Equal(new Vector3(3f, 4f, -100f), coin.LocalPosition);
    }

    [Fact]
    public void Killing_completes_only_when_asked_and_only_what_has_an_end()
    {
        var view = coin.Add<SpriteView>();
        var group = SceneObject.Create("panel").Add<FadeGroup>();
        view.FadeTo(0.2f, 0.8f).Forever(TweenLoop.Yoyo);
        coin.ScaleTo(new Vector3(2f), 1f).Then(() => completions++);
        var fade = group.FadeTo(0f, 1f).Eased(Ease.Linear).Then(() => completions += 10);
        game.RunSeconds(0.25);

        view.Color = Color.Black;
        // The scale jumps to its end and counts 1, while the endless fade has no end to jump to
        // and just stops. The panel's fade belongs to another object and goes on.
        coin.KillTweens(complete: true);
        game.RunSeconds(0.25);
        fade.Kill();
        fade.Kill(complete: true);
        game.RunSeconds(1);

        Assert.Equal((Color.Black, new Vector3(2f), 1), (view.Color, coin.LocalScale, completions));
        Assert.Equal(0.5f, group.Alpha, 0.001f);
    }

    [Fact]
    public void A_destroyed_target_or_a_failing_completion_ends_only_its_own_tween()
    {
        var doomed = SceneObject.Create("doomed");
        var orphan = doomed.MoveTo(Vector3.One, 1f).Then(() => completions += 10);
        coin.ScaleTo(Vector3.Zero, 0f).Then(() => throw new InvalidOperationException("boom"));
        // The callback starts a move of the same property while the first is completing, and the
        // new move must survive that.
        coin.MoveTo(Vector3.One, 0f).Then(() => coin.MoveTo(-Vector3.One, 0.5f).Then(() => completions++));
        doomed.Destroy(0.5f);

        game.RunSeconds(2);

        game.ExpectError("boom");
        Assert.Equal((false, -Vector3.One, 1), (orphan.IsRunning, coin.Position, completions));
    }

    [Fact]
    public void A_punch_swings_both_ways_and_ends_where_it_began()
    {
        var punch = coin.PunchScale(new Vector3(0.3f), 1f, vibrations: 15, elasticity: 1f);
        var scales = new List<float>();
        while (punch.IsRunning)
        {
            game.RunFrames();
            scales.Add(coin.LocalScale.X);
        }

        // With an elasticity of 1 the swing must go about as far below 1 as above it.
        Assert.InRange(scales.Max(), 1.25f, 1.3f);
        Assert.InRange(scales.Min(), 0.7f, 0.8f);
        Assert.Equal(Vector3.One, coin.LocalScale);
    }
}
