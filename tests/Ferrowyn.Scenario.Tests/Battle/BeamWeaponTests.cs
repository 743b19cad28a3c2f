/*
 * Stages fights with purpose-built vehicles and checks what their beams, flames and repulsers do
 * to blocks and projectiles. A test assembles a vehicle with VehicleBuilder, enters the battle
 * test with it, lets it settle, and then adds enemy walls or launches enemy projectiles at places
 * measured from the vehicle's own parts. Weapons are worked through the on-screen buttons, and the
 * timed runs that follow separate charging, firing and fading. Results are read from block health,
 * sides, velocities and effect objects, all found through the shared BlockManager.
 */
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Designs;

namespace Ferrowyn.Scenario.Tests.Battle;

/// <summary>Staged fights in the battle test with lasers, rocket engines, flame throwers and repulsers.</summary>
public sealed class BeamWeaponTests
{
    private static BlockManager Registry => BlockManager.Instance;

    [Fact]
    public void A_rocket_pushes_with_a_trail_and_lasers_burn_the_first_enemy_block_ahead_and_behind()
    {
        var builder = new VehicleBuilder(GameData.BuiltIn);
        var stern = builder.Begin("Frame2x4");
        stern.Top(0).Add("Engine");
        stern.Top(2).Add("RocketEngine");
        var middle = stern.Right(0).Add("Frame2x4");
        // Its own channel lets this laser be fired by button 5, apart from the one on the bow,
        // which answers to button 6.
        middle.Top(2).Add("Laser", flip: true, channel: 5);
        var bow = middle.Right(0).Add("Frame2x4");
        bow.Top(2).Add("Laser");
        stern.Bottom(0).Add("Wheel2");
        stern.Bottom(3).Add("Wheel2");
        bow.Bottom(0).Add("Wheel2");
        bow.Bottom(3).Add("Wheel2");
        using var game = GameDriver.InBattleTest(builder.Finish());
        game.RunSeconds(1.5);
        var hull = Part("Frame2x4", Block.Side.Mine).rigidBodies[0];
        var rocket = Part("RocketEngine", Block.Side.Mine);
        // Stands 3 units behind the rearmost block, as the target for the flipped laser.
        var wall = Wall(Mine().Min(block => block.BoundsMin.X) - 3f);

        game.HoldButton(7);
        game.RunSeconds(1.5);
        game.Screenshot("beams-rocket");
        Assert.True(IsEmitting(rocket));
        // The lower bound proves a push towards positive X, since only the rocket's button is
        // held.
        Assert.InRange(hull.Velocity.X, 1.5f, 20f);
        game.MouseUp();
        game.RunSeconds(0.2);
        Assert.False(IsEmitting(rocket));

        // Closer, by the keys of the first pad, for the beam's reach.
        var (front, laser) = (Mine().Max(block => block.BoundsMax.X), Laser(flipped: false));
        var key = OnScreenControls.GetChannelKey(1, 1);
        game.KeyDown(key);
        game.RunUntil(() => Foes().Min(block => block.BoundsMin.X) - laser.Object.Position.X < 12f, withinSeconds: 8);
        game.KeyUp(key);
        game.RunSeconds(1);

        game.PressButton(6);
        game.RunSeconds(2.8);
        // At 2.8 s after the press the laser is still charging; the beam is expected by 3.3 s.
        Assert.Equal((true, false), (laser.chargeEffect!.Active, laser.beam!.Active));
        game.RunSeconds(0.5);
        Assert.True(laser.beam.Active);
        // Single fails on no damaged block as well as on two, so the beam must stop at the first
        // block and leave the wall behind untouched.
        var burnt = Assert.Single(Foes(), block => block.hp < block.info.HP);
        // The hit point lies on the surface, so the probe goes 0.05 further along the beam to land
        // inside the struck block.
        Assert.Equal(burnt, BlockAt(Foes(), laser.hitEffect!.Position.XY + Vector2.UnitX * 0.05f));
        Photograph(game, "beams-laser", laser.hitEffect.Position.X - 4f);
        // About 5.3 s after the press the shot is over, and the beam and its hit effect must both
        // be gone.
        game.RunSeconds(2);
        Assert.False(laser.beam.Active || laser.hitEffect.Active);

        var backwards = Laser(flipped: true);
        game.PressButton(5);
        // Long enough to pass the charge and catch the beam while it burns.
        game.RunSeconds(3.4);
        Photograph(game, "beams-laser-flipped", backwards.hitEffect!.Position.X + 6f);
        Assert.True(wall.hp < wall.info.HP);
        // The beam comes from the vehicle's side, so the margin is added at the wall's near face,
        // BoundsMax.
        Assert.InRange(backwards.hitEffect!.Position.X, wall.BoundsMin.X, wall.BoundsMax.X + 0.05f);
    }

    [Fact]
    public void A_flame_burns_after_half_a_second_and_for_half_a_second_after_release()
    {
        var builder = new VehicleBuilder(GameData.BuiltIn);
        var stern = builder.Begin("Frame2x4");
        stern.Top(0).Add("Engine");
        var bow = stern.Right(0).Add("Frame2x4");
        bow.Top(2).Add("FlameThrower");
        stern.Bottom(0).Add("Wheel2");
        bow.Bottom(3).Add("Wheel2");
        using var game = GameDriver.InBattleTest(builder.Finish());
        game.RunSeconds(1.5);
        var wall = Wall(Part("FlameThrower", Block.Side.Mine).BoundsMax.X + 2f);
        game.RunSeconds(0.5);

        // Too short a press never builds up to a burn.
        game.PressButton(6);
        game.RunSeconds(1);
        Assert.Equal(wall.info.HP, wall.hp);

        game.HoldButton(6);
        // Held for 0.4 s the flame has not yet built up; the next 0.3 s carry it past the half
        // second.
        game.RunSeconds(0.4);
        Assert.Equal(wall.info.HP, wall.hp);
        game.RunSeconds(0.3);
        Assert.True(wall.hp < wall.info.HP);
        game.Screenshot("beams-flame");
        game.RunSeconds(0.8);
        game.MouseUp();

        // Health at the moment of release is the mark: it must still fall 0.3 s later, and by 0.7
        // s the flame must be out.
        var released = wall.hp;
        game.RunSeconds(0.3);
        Assert.True(wall.hp < released);
        game.RunSeconds(0.4);
        var burntOut = wall.hp;
        game.RunSeconds(1);
        Assert.Equal(burntOut, wall.hp, tolerance: 0.01f);
    }

    [Fact]
    public void A_repulser_opened_as_a_shell_arrives_throws_it_back_at_its_owner_while_bullets_pass()
    {
        var builder = new VehicleBuilder(GameData.BuiltIn);
        var hull = builder.Begin("Frame2x4");
        hull.Top(0).Add("Engine");
        hull.Top(2).Add("Repulser");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(3).Add("Wheel2");
        using var game = GameDriver.InBattleTest(builder.Finish());
        game.RunSeconds(1.5);
        var repulser = Part("Repulser", Block.Side.Mine);
        var area = repulser.Object.FindDescendant("area")!;
        // Far enough away for the shell to be seen flying in, and in the path of its return.
        var gunner = Wall(area.Position.X + 10f);

        // The wall stands in for the gun that fired them.
        var from = new Vector3(gunner.BoundsMin.X - 0.6f, area.Position.Y, 0f);
        var shell = Launch("CannonShell", from, new Vector2(-1f, 0.15f), force: 360f);
        game.RunUntil(() => Vector2.Distance(shell.GetPosition().XY, area.Position.XY) < 3.2f, withinSeconds: 3);
        // Pressed only now because the area closes again soon; the shell has to arrive while it is
        // open.
        game.PressButton(8);
        var bullet = Launch("Bullet", area.Position + new Vector3(4f, 1.4f, 0f), -Vector2.UnitX, force: 150f);
        game.RunSeconds(0.1);
        Photograph(game, "beams-repulser", area.Position.X + 3f);
        // The shell changes sides as well as direction, which is what lets it harm the enemy wall
        // afterwards.
        Assert.Equal((Block.Side.Mine, true), (shell.side, shell.rigidBodies[0].Velocity.X > 0f));
        game.RunUntil(() => bullet.GetPosition().X < area.Position.X, withinSeconds: 1);
        Assert.True(area.Active);
        // The bullet has crossed the open area with its side and heading unchanged.
        Assert.Equal((Block.Side.Enemy, true), (bullet.side, bullet.rigidBodies[0].Velocity.X < 0f));

        game.RunUntil(() => gunner.hp < gunner.info.HP, withinSeconds: 3);
        Assert.Equal(1f, repulser.signalModule!.GetSignalModuleCooldown(), tolerance: 0.5f);

        // A second press within the reload opens nothing.
        game.RunSeconds(0.5);
        game.PressButton(8);
        game.RunSeconds(0.1);
        Assert.False(area.Active);
    }

    /// <summary>The camera follows the player's vehicle, so it is turned to what is to be seen just for the picture.</summary>
    private static void Photograph(GameDriver game, string name, float x)
    {
        // Only X is replaced, so the camera keeps its height and depth.
        Camera.Main.Object.Position = Camera.Main.Object.Position with { X = x };
        game.Screenshot(name);
    }

    /// <summary>A high enemy wall that stands where it is put, as a target.</summary>
    private static Block Wall(float x)
    {
        var id = GameData.BuiltIn.FindBlock("Frame3x6")!.ID;
        // The height is the same for all walls; callers choose only the distance along the ground.
        var place = new Vector3(x, 2.55f, 0f);
        return Registry.Add(id, place, Quaternion.AboutZ(90f), Block.Slot.NA, Block.Side.Enemy)!;
    }

    private static Block Launch(string classId, Vector3 from, Vector2 direction, float force)
    {
        var info = BlockInfoManager.Instance.Get(GameData.BuiltIn.FindBlock(classId)!.ID)!;
        var turn = Quaternion.AboutZ(Angles.Of(direction));
        // Normalised so that force alone sets the strength: (-1, 0.15) is about 1.011 long and
        // would otherwise add to it.
        var dir = direction.Normalized.WithZ(0f);
        return ActuatorProjector.Launch(info, turn, from, dir, force, Block.Side.Enemy)!;
    }

    private static ActuatorLaser Laser(bool flipped) => Mine()
        .First(block => block.info.ClassID == "Laser" && block.flip == flipped).Object.Require<ActuatorLaser>();

    /// <summary>
    /// All is true for a block without emitters, so the check that the rocket stops emitting also
    /// proves that it has some.
    /// </summary>
    private static bool IsEmitting(Block block) => block.Trails.effectTrails
        .SelectMany(trail => trail.GetAllInSubtree<ParticleEmitter>())
        .All(emitter => emitter.Emits);

    private static Block Part(string classId, Block.Side side) =>
        Registry.GetBlocks(block => block.info.ClassID == classId && block.side == side).First();

    private static List<Block> Mine() => Registry.GetBlocks(block => block.side == Block.Side.Mine);

    /// <summary>
    /// Inactive blocks are left out, unlike in Mine, so only enemy blocks still in play count as
    /// targets.
    /// </summary>
    private static List<Block> Foes() =>
        Registry.GetBlocks(block => block.side == Block.Side.Enemy && Block.IsActive(block));

    /// <summary>
    /// Returns the first listed block owning a collider at the point, or null if the point touches
    /// none of them.
    /// </summary>
    private static Block? BlockAt(List<Block> blocks, Vector2 point)
    {
        var found = new List<Collider>();
        PhysicsWorld.OverlapPoint(point, found);
        return blocks.FirstOrDefault(block => found.Any(collider => Block.GetBlock(collider.Object) == block));
    }
}
