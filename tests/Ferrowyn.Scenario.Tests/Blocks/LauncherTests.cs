using Newtonsoft.Json.Linq;
using static Ferrowyn.Scenario.Tests.Blocks.Yard;

namespace Ferrowyn.Scenario.Tests.Blocks;

/// <summary>Launchers and what they fire, in the lives of pooled blocks and under the tutorial's handicaps.</summary>
public sealed class LauncherTests
{
    [Fact]
    public void A_thrower_throws_only_the_block_still_on_its_link_and_forgets_it_in_a_new_life()
    {
        using var game = Open();
        var thrower = Add("BombLauncher", 0f, 3f);
        Carry(thrower);
        Registry.Run();
        Assert.True(Projector(thrower).IsBlockAttached());

        // The thrower's object goes to the pool with a bomb on it, and comes back with nothing to throw.
        Registry.Remove(thrower);
        var successor = Add("BombLauncher", 0f, 3f);
        Assert.Same(thrower, successor);
        Assert.False(Projector(successor).IsBlockAttached());

        // Now the carried bomb is removed, and its object lies loose as another bomb when the button is pressed.
        var carried = Carry(successor);
        Registry.Run();
        Registry.Remove(carried);
        var loose = Add("Bomb", 4f, 6f);
        Assert.Same(carried, loose);
        game.RunSeconds(successor.info.ReloadTime + 0.1);
        Press(game, successor);
        var body = loose.rigidBodies[0];
        Assert.False(Projector(successor).IsBlockAttached());
        Assert.Equal((true, Vector2.Zero), (body.IsKinematic, body.Velocity));

        // A bomb that still hangs on the link is thrown along the thrower's right axis.
        var thrown = Carry(successor);
        Registry.Run();
        game.RunSeconds(successor.info.ReloadTime + 0.1);
        Press(game, successor);
        Assert.Null(thrown.links[0].Connected);
        Assert.True(thrown.rigidBodies[0].Velocity.X > 1f);
    }

    [Fact]
    public void In_the_tutorial_an_enemy_gun_reloads_slower_and_its_splash_offers_less_but_spends_only_the_take()
    {
        using var game = Open();
        Variables.Instance.Load(JObject.Parse("{ AIHandicapReload: { Value: 1.5 }, AIHandicapDamage: { Value: 0.5 } }"));
        TutorialManager.Instance.SetPhase(TutorialManager.Progress.TestBattle);

        // Each block at one depth, in order of uid, is offered half of what is left: 30 of 60, 20 of 40, 10 of 20,
        // and 5 of 10. The budget falls by what each took, not by what that cost before the handicap.
        var shell = Add("CannonShell", 0f, 3f, side: Block.Side.Enemy);
        Block[] targets =
        [
            Add("Frame1x1", -0.3f, 3.4f), Add("Frame1x1", 0.3f, 3.4f),
            Add("Frame1x1", -0.3f, 2.6f), Add("Frame1x1", 0.3f, 2.6f),
        ];
        foreach (var target in targets)
            target.hp = 20f;

        shell.explosion!.ForceExplosion();
        Assert.Equal([0f, 0f, 10f, 15f], targets.Select(target => target.hp));

        // The cannons fire together once both may. Only the enemy's reload is stretched, and a press within it
        // neither fires nor starts it again.
        var guns = new[] { Add("Cannon", -30f, 8f), Add("Cannon", 30f, 8f, side: Block.Side.Enemy) };
        var reload = guns[0].info.ReloadTime;
        game.RunSeconds(1.5 * reload + 0.1);
        foreach (var gun in guns)
            Press(game, gun);

        game.RunSeconds(reload + 0.1);
        var before = Cooldown(guns[1]);
        Press(game, guns[1]);
        Assert.Equal(0f, Cooldown(guns[0]));
        Assert.InRange(before, 0.2f, 0.4f);
        Assert.Equal(before - 4f / 30f / (1.5f * reload), Cooldown(guns[1]), tolerance: 0.01f);
        game.RunSeconds(0.5 * reload);
        Assert.Equal(0f, Cooldown(guns[1]));
    }

    [Fact]
    public void A_missile_from_the_pool_searches_as_soon_as_it_may_and_keeps_a_target_that_is_gone()
    {
        using var game = Open();
        var target = Add("Frame1x1", 8f, 12f);
        var missile = Fire();
        var homing = missile.Object.Require<HomingMissile>();

        // A new missile's first look after its wait only starts its search clock; one from the pool kept its clock.
        game.RunSeconds(0.8);
        Assert.False(homing.targetAcquired);
        Registry.Remove(missile);
        Assert.Same(missile, Fire());
        game.RunSeconds(0.8);
        Assert.True(homing.targetAcquired);
        Assert.Equal(missile.rigidBodies[0].Velocity.Length(), homing.initialSpeed, tolerance: 0.5f);

        // It steers at the speed that it had, gaining 15 a second, and goes on after the block that it picked.
        game.RunSeconds(1.1);
        Assert.Same(target.Object, homing.target);
        var start = homing.speed;
        Registry.Remove(target);
        game.RunSeconds(0.5);
        Assert.Same(target.Object, homing.target);
        Assert.Equal(float.Min(start + 7.5f, 5f * homing.initialSpeed), homing.speed, tolerance: 0.6f);
    }

    private static ActuatorProjector Projector(Block block) => block.Object.Require<ActuatorProjector>();

    private static float Cooldown(Block block) => block.signalModule!.GetSignalModuleCooldown();

    /// <summary>A press held for a few steps, and a release.</summary>
    private static void Press(GameDriver game, Block block)
    {
        block.Signal(1);
        game.RunSteps(3);
        block.Signal(0);
        game.RunSteps(1);
    }

    /// <summary>Hangs a bomb by its one link on the thrower's point "link_projectile".</summary>
    private static Block Carry(Block thrower)
    {
        var point = thrower.links.First(link => link.Object.Name == "link_projectile");
        var bomb = Add("Bomb", 0f, 0f);
        var latch = bomb.links[0];
        bomb.Move((point.Point - latch.Point).WithZ(0f), Block.LinkCheck.None);
        Link.Connect(point, latch);
        return bomb;
    }

    /// <summary>A missile flying level to the right from the left of the yard, with an enemy's side.</summary>
    private static Block Fire()
    {
        var missile = ActuatorProjector.LaunchBySpeed(
            "EmpMissile.1", Quaternion.Identity, new(0f, 5f, 0f), new(4f, 0f), Block.Side.Enemy, 0f)!;
        missile.rigidBodies[0].GravityScale = 0f;
        return missile;
    }
}
