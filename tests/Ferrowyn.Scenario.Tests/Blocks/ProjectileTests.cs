using static Ferrowyn.Scenario.Tests.Blocks.Yard;

namespace Ferrowyn.Scenario.Tests.Blocks;

/// <summary>Projectiles on their own: the blast and its budget, fuses, fading, homing and mines.</summary>
public sealed class ProjectileTests
{
    [Fact]
    public void A_splash_is_one_budget_spent_front_to_back_and_by_uid_at_one_depth()
    {
        using var game = Open();
        var shell = Add("CannonShell", 0f, 3f, side: Block.Side.Enemy);
        var sameDepth = new[] { Add("Frame1x1", -0.3f, 3.4f), Add("Frame1x1", -0.3f, 2.6f) };
        var behind = Add("Frame1x1", 0.3f, 3f);
        var front = Registry.Add("Frame1x1.1", new(0.3f, 3.4f, -1f), Quaternion.Identity, Block.Slot.NA, Block.Side.Mine)!;
        foreach (var target in (Block[])[behind, .. sameDepth, front])
            target.hp = 20f;

        // The shell's 60 reach the nearer block, then the earlier uid of the two at the same depth, and so on.
        shell.explosion!.ForceExplosion();
        Assert.Equal(60f, shell.info.SplashDamage);
        Assert.Equal([0f, 0f, 0f, 20f], [front.hp, sameDepth[0].hp, sameDepth[1].hp, behind.hp]);
        game.RunFrames(2);
        Assert.False(Block.IsActive(shell));
    }

    [Fact]
    public void Fuses_that_burn_down_in_one_frame_make_one_blast()
    {
        using var game = Open();
        var target = Add("Frame3x6", 0f, 1.5f);
        target.hp = 1000f;
        var grenade = Add("Grenade", 2.6f, 0.6f, side: Block.Side.Enemy);
        Registry.Run();
        ActuatorProjector.AddForce(grenade.rigidBodies, Vector2.Zero, setDynamic: true);

        // Lying on the floor lights a fuse at every step. A frame of a tenth of a second holds three steps, whose
        // fuses then come due in one frame.
        for (var frame = 0; frame < 50 && Block.IsActive(grenade); frame++)
            game.RunFrame(0.1);

        Assert.False(Block.IsActive(grenade));
        Assert.Equal(1000f - grenade.info.SplashDamage, target.hp);
    }

    [Fact]
    public void A_bullet_flies_its_range_at_full_strength_then_fades_out()
    {
        using var game = Open();
        var bullet = ActuatorProjector.LaunchBySpeed("Bullet.1", Quaternion.Identity, new(-20f, 6f, 0f), new(30f, 0f), Block.Side.Mine, 0f)!;
        bullet.rigidBodies[0].GravityScale = 0f;
        var explosion = bullet.explosion!;
        var range = explosion.EffectiveRange;

        game.RunUntil(() => bullet.GetPosition().X > -20f + 1.5f * range);
        Assert.InRange(explosion.falloffDmgReduction, 0.45f, 0.55f);
        game.RunUntil(() => !Block.IsActive(bullet));
        Assert.InRange(bullet.lastPosition.X, -20f + 1.95f * range, -20f + 2.05f * range);
    }

    [Fact]
    public void A_launch_push_gives_the_speed_that_the_aiming_assumes()
    {
        using var game = Open();
        var shell = ActuatorProjector.Launch("CannonShell.1", Quaternion.Identity, new(0f, 6f, 0f), Vector3.UnitX, 510f, Block.Side.Mine)!;
        game.RunSteps(2);
        Assert.Equal(510f / 30f / shell.info.Mass, shell.rigidBodies[0].Velocity.X, tolerance: 0.05f);

        var thrower = Add("BombLauncher", 5f, 3f).Object.Require<ActuatorProjector>();
        game.RunFrames();
        Assert.Equal((0f, true, 0f), (thrower.GetInitialSpeed(), thrower.IsParabolic(), thrower.GuessMaxDistance()));
    }

    [Fact]
    public void A_missile_waits_and_then_picks_only_a_near_design_block()
    {
        using var game = Open();
        var missile = Add("EmpMissile", 0f, 5f, side: Block.Side.Enemy);
        var homing = missile.Object.Require<HomingMissile>();
        Add("Frame1x1", 0.5f, 5.6f);
        Add("Frame1x1", 12f, 5f);
        Add("CannonShell", 0f, 4.6f);
        game.RunSeconds(0.7);
        Assert.False(homing.targetAcquired);

        // The block just above it counts; the far one and the shell never do.
        game.RunSeconds(0.3);
        Assert.True(homing.targetAcquired);
        Assert.Null(homing.target);
        game.RunSeconds(1);
        Assert.Equal(new Vector2(0.5f, 5.6f), homing.target!.Position.XY);
    }

    [Fact]
    public void A_mine_hunts_what_is_beside_or_above_it_but_not_in_a_replay()
    {
        using var game = Open();
        var mine = Add("Mine", 0f, 3f, side: Block.Side.Enemy);
        var sensor = mine.Object.Require<ProximitySensor>();
        Add("Frame1x1", 0f, 1.5f);
        Add("CannonShell", 2f, 3f);
        var above = Add("Frame1x1", 5f, 8f);

        using var stream = new Util.GZipStream();
        Replay.Instance.BeginPlay(stream.Flush(), static (_, _) => { }, null);
        game.RunSeconds(0.8);
        Assert.Null(sensor.target);
        Assert.Equal(0f, mine.GetPosition().X);

        Replay.Instance.EndPlay();
        game.RunSeconds(0.4);
        Assert.Same(above, sensor.target);
        game.RunUntil(() => !Block.IsActive(mine));
        Assert.InRange(Vector2.Distance(mine.lastPosition.XY, above.GetPosition().XY), 2.3f, 2.6f);
        Assert.True(above.hp < above.info.HP);
    }

    [Fact]
    public void Burning_kills_a_block_with_wreckage_and_paralysis_holds_the_last_value()
    {
        using var game = Open();
        var hull = Add("Frame2x4", 0f, 1f);
        hull.hp = 3f;
        hull.AddBuff(new BlockBuff_DoT(1f, 10f));
        hull.AddBuff(new BlockBuff_DoT(1f, 10f));
        game.RunSeconds(0.2);
        Assert.Equal(0.5f, hull.hp, tolerance: 0.01f);
        game.RunSeconds(0.2);
        Assert.False(Block.IsActive(hull));

        var gadget = Add(Gadget, 4f, 3f);
        var probe = gadget.Object.Require<Probe>();
        gadget.Signal(1);
        gadget.AddBuff(new BlockBuff_Paralyze(0.5f));
        gadget.Signal(0);
        Assert.Equal(1, probe.Values[^1]);
        game.RunSeconds(0.6);
        gadget.Signal(0);
        Assert.Equal(0, probe.Values[^1]);
    }
}
