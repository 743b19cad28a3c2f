/*
 * Places single beam parts in a Yard, signals them directly and checks how far their effect
 * reaches and whom it harms. A laser charges for about three seconds after its signal before the
 * beam appears, so the waits fall on either side of that moment. Flame throwers are judged by the
 * blocks in their enemies collection and by lost hit points. Parts come from a pool, which one
 * test uses to free a part in mid-shot and take the same one back.
 */
using static Ferrowyn.Scenario.Tests.Blocks.Yard;

namespace Ferrowyn.Scenario.Tests.Blocks;

/// <summary>Lasers, flame throwers and repulsers on their own, fired by their channels.</summary>
public sealed class BeamPartTests
{
    /// <summary>The muzzle of a laser at the origin, from where the beam is measured.</summary>
    private const float MuzzleX = 1.25f;

    private const float LaserY = 2f;

    /// <summary>The left edge of a Frame2x2 whose origin is at x = 8.</summary>
    private const float FarFrameEdge = 8f - 0.925f;

    /// <summary>
    /// Up to the enemy's edge the beam measures 8 - 0.925 - 1.25 = 5.825, and a friendly block or a
    /// crate at x = 4 must not shorten it. For the ground, the laser at height 2 is tilted 30
    /// degrees down: the line meets the floor after 2 / sin 30° = 4, less the 1.25 to the muzzle,
    /// which leaves 2.75.
    /// </summary>
    [Theory]
    [InlineData("nothing", 15f, false)]
    [InlineData("an enemy block", FarFrameEdge - MuzzleX, true)]
    [InlineData("a block of its own side", FarFrameEdge - MuzzleX, true)]
    [InlineData("a loose object", FarFrameEdge - MuzzleX, true)]
    [InlineData("the ground", 2.75f, false)]
    public void A_beam_stops_at_the_first_enemy_block_or_the_ground_and_burns_only_that(
        string inTheWay, float length, bool burns)
    {
        using var game = Open();
        var laser = Add("Laser", 0f, LaserY);
        Block? foe = inTheWay is "nothing" or "the ground" ? null : Add("Frame2x2", 8f, LaserY, side: Block.Side.Enemy);
        if (inTheWay == "a block of its own side")
            Add("Frame2x2", 4f, LaserY);
        else if (inTheWay == "a loose object")
            new SceneObject("Crate") { LocalPosition = new(4f, LaserY, 0f) }.With(new BoxCollider { Size = Vector2.One })
                .EnterScene();
        else if (inTheWay == "the ground")
            laser.SetRotation(Quaternion.AboutZ(-30f), Block.LinkCheck.None);

        var beam = laser.Object.Require<ActuatorLaser>().beam!;
        Fire(game, laser);
        // Still charging at this point; the beam shows within the next 0.6 seconds.
        game.RunSeconds(2.9);
        Assert.False(beam.Active);

        game.RunSeconds(0.6);
        Assert.True(beam.Active);
        // At a scale of 1 the beam is 6.4 long, so a length of 5.825 is a scale of about 0.91.
        Assert.Equal(length, beam.LocalScale.X * 6.4f, tolerance: 0.02f);
        Assert.Equal(burns, foe is { } burnt && burnt.hp < burnt.info.HP);
        // Covers the laser itself and the friendly block that the beam passes through.
        Assert.All(Registry.blocks.Where(block => block != foe), block => Assert.Equal(block.info.HP, block.hp));
    }

    [Fact]
    public void A_flipped_laser_fires_the_other_way()
    {
        using var game = Open();
        var laser = Add("Laser", 0f, LaserY, flip: true);
        var (ahead, behind) = (Add("Frame2x2", 8f, LaserY, side: Block.Side.Enemy),
            Add("Frame2x2", -8f, LaserY, side: Block.Side.Enemy));

        Fire(game, laser);
        game.RunSeconds(3.5);

        Assert.Equal((true, false), (behind.hp < behind.info.HP, ahead.hp < ahead.info.HP));
        // The near edge of the frame at x = -8 lies at -8 + 0.925 = -7.075, where the hit effect
        // has to sit.
        Assert.InRange(laser.Object.Require<ActuatorLaser>().hitEffect!.Position.X, -7.1f, -7f);
    }

    /// <summary>
    /// The laser is freed once while it charges, at 1 second, and once while its beam is out, at
    /// 3.5 seconds.
    /// </summary>
    [Theory]
    [InlineData("Laser", 1.0)]
    [InlineData("Laser", 3.5)]
    [InlineData("Repulser", 0.2)]
    public void A_part_freed_in_mid_shot_comes_back_from_the_pool_switched_off(string classID, double seconds)
    {
        using var game = Open();
        var block = Add(classID, 0f, LaserY);
        // These nodes are looked up once and stay valid in the second life, because the pool hands
        // back the same object.
        SceneObject[] switched = block.Object.Get<ActuatorLaser>() is { } laser
            ? [laser.beam!, laser.chargeEffect!, laser.hitEffect!]
            : [block.Object.FindDescendant("area")!];
        Add("Frame2x2", 6f, LaserY, side: Block.Side.Enemy);
        Fire(game, block);
        game.RunSeconds(seconds);
        Assert.Contains(switched, node => node.Active);

        block.Remove();
        Assert.Same(block, Add(classID, 0f, LaserY));
        game.RunSeconds(0.5);
        Assert.All(switched, node => Assert.False(node.Active));

        // Once reloaded, it fires again.
        game.RunSeconds(6);
        Fire(game, block);
        // The laser has to go through its whole charge again, while the repulser acts at once.
        game.RunSeconds(classID == "Laser" ? 3.2 : 0.2);
        Assert.Contains(switched, node => node.Active);
    }

    [Theory]
    [InlineData("Frame1x1", Block.Side.Enemy, true)]
    [InlineData("Frame1x1", Block.Side.Mine, false)]
    [InlineData("CannonShell", Block.Side.Enemy, false)]
    public void A_flame_takes_in_the_enemy_blocks_that_are_not_projectiles(
        string classID, Block.Side side, bool isTakenIn)
    {
        using var game = Open();
        var flame = Add("FlameThrower", 0f, 0.55f).Object.Require<FlameThrower>();
        var visitor = Add(classID, 2.5f, 0.6f, side: side);
        Registry.Run();
        game.RunSeconds(0.2);

        Assert.Equal(isTakenIn, flame.enemies.Contains(visitor));
    }

    [Fact]
    public void A_block_that_leaves_a_flame_is_no_longer_burnt_even_when_it_has_changed_sides()
    {
        using var game = Open();
        var flame = Add("FlameThrower", 0f, 0.55f);
        var visitor = Add("Frame1x1", 2.5f, 0.6f, side: Block.Side.Enemy);
        Registry.Run();
        game.RunSeconds(0.2);
        Assert.Contains(visitor, flame.Object.Require<FlameThrower>().enemies);

        // As a repulser hands what it throws back to its own side.
        visitor.SetSide(Block.Side.Mine);
        // Moved out of reach after the change of sides: leaving must take the block out of the
        // collection even though it no longer counts as an enemy.
        visitor.Object.Position = new(12f, 0.6f, 0f);
        game.RunSeconds(0.2);
        // No 0 follows, unlike in Fire, so the flame stays on for the whole wait.
        flame.Signal(1);
        game.RunSeconds(1.5);

        Assert.Empty(flame.Object.Require<FlameThrower>().enemies);
        Assert.Equal(visitor.info.HP, visitor.hp);
    }

    /// <summary>
    /// Presses the channel for a single step. The step in between is needed, since the part would
    /// otherwise find the signal back at 0 before it had run.
    /// </summary>
    private static void Fire(GameDriver game, Block block)
    {
        block.Signal(1);
        game.RunSteps(1);
        block.Signal(0);
    }
}
