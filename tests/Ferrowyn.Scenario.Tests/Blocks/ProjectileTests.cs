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

        // Lying on the floor lights a fuse at every step from the third on, and at the first. A frame of a tenth of
        // a second holds three steps, so the fuses of the first and third come due in one frame. The world's very
        // first step is a frame of its own, hence the grenade comes in after it.
        game.RunFrame(0.1);
        var grenade = Add("Grenade", 2.6f, 0.6f, side: Block.Side.Enemy);
        Registry.Run();
        ActuatorProjector.AddForce(grenade.rigidBodies, Vector2.Zero, setDynamic: true);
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
    public void A_launch_push_spares_the_block_that_took_over_a_removed_projectile()
    {
        using var game = Open();
        var shell = ActuatorProjector.Launch("CannonShell.1", Quaternion.Identity, new(0f, 6f, 0f), Vector3.UnitX, 510f, Block.Side.Mine)!;
        Registry.Remove(shell);
        var successor = Add("CannonShell", 4f, 6f);
        Assert.Same(shell, successor);

        game.RunSteps(2);
        Assert.Equal((true, 0f), (successor.rigidBodies[0].IsKinematic, successor.rigidBodies[0].Velocity.X));
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void A_gun_fires_along_its_facing_and_recoils_the_other_way(bool flip, float facing)
    {
        using var game = Open();
        var cannon = Add("Cannon", 0f, 0.6f, flip);
        ActuatorProjector.AddForce(cannon.rigidBodies, Vector2.Zero, setDynamic: true);
        Registry.Run();

        // The reload counts from game time 0, as after a shot.
        game.RunSeconds(cannon.info.ReloadTime + 0.1);

        cannon.Signal(1);
        game.RunSteps(2);
        var shell = Registry.GetBlocks(block => block.info.ClassID == "CannonShell").Single();
        Assert.True(shell.rigidBodies[0].Velocity.X * facing > 10f);
        Assert.True(cannon.rigidBodies[0].Velocity.X * facing < 0f);
    }

    [Fact]
    public void A_fire_bomb_bounces_on_level_ground_and_off_an_enemy_but_a_wall_swallows_it()
    {
        using var game = Open();
        (Vector3 Start, Vector2 Velocity, float GravityScale, Vector2 Target)[] throws =
        [
            (new(-20f, 3f, 0f), new(0f, -8f), 1f, new(-19f, 0.5f)),
            (new(20f, 6f, 0f), new(15f, 0f), 0f, new(22f, 6f)),
            (new(55f, 6f, 0f), new(20f, 0f), 0f, new(59f, 4.6f)),
        ];

        // A contact within the debounce of game time 0 would be taken for a repeat.
        game.RunSeconds(0.2);
        var bombs = new Block[throws.Length];
        var targets = new Block[throws.Length];
        for (var i = 0; i < throws.Length; i++)
        {
            var (start, velocity, gravity, target) = throws[i];
            targets[i] = Add("Frame1x1", target.X, target.Y);
            bombs[i] = ActuatorProjector.LaunchBySpeed("FireBomb.1", Quaternion.Identity, start, velocity, Block.Side.Enemy, 0f)!;
            bombs[i].rigidBodies[0].GravityScale = gravity;
        }

        // Level ground and an enemy block each take a burst that the bomb flies on from; a wall takes no burst.
        game.RunSeconds(0.5);
        Assert.Equal([1, 1, 0], targets.Select(Burns));
        Assert.Equal([true, true, false], bombs.Select(Block.IsActive));

        // Where the bounce comes down, the bomb bursts for good.
        var ground = bombs[0];
        game.RunUntil(() => !Block.IsActive(ground));
        Assert.Equal(2, Burns(targets[0]));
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

    private static int Burns(Block block) => block.listBuff.Count(buff => buff.type == BlockBuff.Type.DAMAGEOVERTIME);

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
