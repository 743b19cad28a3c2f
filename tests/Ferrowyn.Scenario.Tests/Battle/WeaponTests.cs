/*
 * Fires weapons in the battle test through held pads and pressed channel buttons, then checks the
 * projectiles, buffs and hit points that follow. A test uses the battle test's default vehicle or
 * builds one with VehicleBuilder, where parts are attached to numbered places on a block's sides
 * and may be given the channel that a button later presses. A mirrored copy of the vehicle stands
 * opposite as the enemy. The helpers at the end query BlockManager.Instance, so they need an open
 * GameDriver.
 */
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Designs;

namespace Ferrowyn.Scenario.Tests.Battle;

/// <summary>Staged fights in the battle test, fired through the real pads and buttons.</summary>
public sealed class WeaponTests
{
    [Fact]
    public void A_raised_cannon_fires_an_arcing_shell_with_a_flash_and_a_case_and_then_reloads()
    {
        using var game = GameDriver.InBattleTest();
        var cannon = Part("Cannon", Block.Side.Mine);
        // Holding the pad raises the cannon, and the short wait after the release lets it come to
        // rest before its angle is read.
        game.HoldPad(2, -1);
        game.RunSeconds(0.8);
        game.MouseUp();
        game.RunSeconds(0.3);
        Assert.InRange(cannon.Object.Angle, 10f, 60f);

        // Kept from before the shot, so that the recoil shows as a smaller X afterwards.
        var before = cannon.GetPosition();
        game.PressButton(5);
        game.RunSeconds(0.1);
        game.Screenshot("weapons-cannon-fires");
        var shell = Assert.Single(Blocks("CannonShell"));
        Assert.True(shell.rigidBodies[0].Velocity is { X: > 5f, Y: > 3f });
        Assert.NotNull(SceneObject.FindInScene("ShellCase"));
        Assert.NotNull(SceneObject.FindInScene("FX_Muzzle_Cannon"));
        Assert.True(cannon.GetPosition().X < before.X);
        // The cooldown is a share of the reload that runs from 1 down to 0, so a tenth of a second
        // after the shot most of it must be left.
        Assert.InRange(cannon.GetSignalModuleCooldown(), 0.8f, 1f);

        // A press during the reload does nothing.
        game.PressButton(5);
        game.RunSeconds(0.5);
        Assert.Single(Blocks("CannonShell"));
        game.RunUntil(() => !Block.IsActive(shell));
        game.Screenshot("weapons-shell-lands");
        game.RunSeconds(1);
        Assert.Equal(0f, cannon.GetSignalModuleCooldown());
    }

    [Fact]
    public void A_fire_bomb_a_missile_a_mine_and_a_thrown_bomb_reach_the_mirrored_copy()
    {
        var builder = new VehicleBuilder(GameData.BuiltIn);
        var hull = builder.Begin("Frame3x6");
        // The mortar stands on the motor mount, so channel 2 tilts it and channel 6 fires it.
        hull.Top(0).Add("MotorMount", channel: 2).Top(0).Add("Mortar", channel: 6);
        hull.Top(3).Add("MissileLauncher", channel: 7);
        var bow = hull.Right(0).Add("Frame2x4");
        bow.Top(0).Add("MineLayer", channel: 8);
        bow.Top(2).Add("BombLauncher", channel: 5).Top(0).Add("Bomb");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(5).Add("Wheel2");
        using var game = GameDriver.InBattleTest(builder.Finish());

        // The mortar's tube lies along its block, so the mount lifts it for a lob.
        game.HoldPad(2, -1);
        game.RunSeconds(1);
        game.MouseUp();
        game.Screenshot("weapons-arsenal");
        // Taken before the first shot, as the mark that the enemy's hit points must fall below.
        var strength = EnemyHitPoints();

        foreach (var channel in new[] { 6, 7, 8 })
            game.PressButton(channel);

        game.RunSeconds(0.3);
        game.Screenshot("weapons-volley");
        Assert.NotEmpty(Blocks("FireBomb"));
        Assert.NotEmpty(Blocks("EmpMissile"));
        Assert.NotEmpty(Blocks("Mine"));

        // The bomb flies faster than the missile, which would go off against it if they met.
        game.RunSeconds(1);
        game.PressButton(5);
        game.RunSeconds(0.1);
        var bomb = Part("Bomb", Block.Side.Mine);
        Assert.False(bomb.IsConnected());

        var mine = Blocks("Mine")[0];
        // The effects come at different moments and may end again, so each flag keeps what was
        // seen in any of the 80 looks, 0.1 seconds apart.
        var (burnt, paralysed, crept) = (false, false, false);
        for (var tenth = 0; tenth < 80; tenth++)
        {
            game.RunSeconds(0.1);
            var enemies = BlockManager.Instance.GetBlocks(block => block.side == Block.Side.Enemy);
            burnt |= enemies.Any(block => block.ExistBuff(BlockBuff.Type.DAMAGEOVERTIME));
            paralysed |= enemies.Any(block => block.ExistBuff(BlockBuff.Type.PARALYZE));
            // The sensor is asked while the mine is still active, because the mine goes off later
            // and its last state says nothing about the approach.
            crept |= Block.IsActive(mine) && mine.Object.Require<ProximitySensor>().target is not null;
            // Step 25 is the 26th, so the picture shows the fight 2.6 seconds into the loop.
            if (tenth == 25)
                game.Screenshot("weapons-hits");
        }

        Assert.True(burnt && paralysed && crept);
        Assert.False(Block.IsActive(mine));
        Assert.True(EnemyHitPoints() < strength);
    }

    [Fact]
    public void A_latch_drops_its_bomb_once_and_the_bomb_lies_where_it_falls()
    {
        var builder = new VehicleBuilder(GameData.BuiltIn);
        var hull = builder.Begin("Frame3x6");
        var boom = hull.Right(2).Add("Frame1x3");
        // The half turn lets the bomb hang by its link from the underside of the latch.
        boom.Bottom(1).Add("Release").Bottom(0).Add("Bomb", turn: 180f);
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(5).Add("Wheel2");
        using var game = GameDriver.InBattleTest(builder.Finish());
        game.RunSeconds(1);
        game.Screenshot("weapons-latch-holds");
        var bomb = Part("Bomb", Block.Side.Mine);
        var hanging = bomb.GetPosition();
        Assert.True(bomb.IsConnected());

        // The latch was added without a channel and answers to button 7 by default.
        game.PressButton(7);
        game.RunSeconds(0.3);
        game.Screenshot("weapons-latch-drops");
        Assert.False(bomb.IsConnected());
        Assert.True(bomb.GetPosition().Y < hanging.Y - 0.3f);

        // The floor is no enemy, so the bomb waits there.
        game.RunSeconds(2);
        Assert.True(Block.IsActive(bomb));
        Assert.InRange(bomb.GetPosition().Y, 0f, 0.8f);
    }

    /// <summary>
    /// Throws when no such block exists, so a missing part fails the test here. Blocks that are no
    /// longer active are not filtered out.
    /// </summary>
    private static Block Part(string classId, Block.Side side) =>
        BlockManager.Instance.GetBlocks(block => block.info.ClassID == classId && block.side == side).First();

    /// <summary>What the copy has left, counting nothing for the blocks that it lost.</summary>
    private static float EnemyHitPoints() =>
        BlockManager.Instance.GetBlocks(block => block.side == Block.Side.Enemy && Block.IsActive(block)).Sum(block => block.hp);

    /// <summary>
    /// Takes both sides together, so a single CannonShell also proves that the enemy has fired
    /// none.
    /// </summary>
    private static List<Block> Blocks(string classId) =>
        BlockManager.Instance.GetBlocks(block => block.info.ClassID == classId && Block.IsActive(block));
}
