/*
 * Drives a ram built from two joined frames, with a drill and a spike, into its own copy and
 * follows one long push through three stages: the drill sparks and wears the copy down, pieces
 * break off, and the copy's spike takes damage. The stages depend on their order, because the pad
 * held in the first stays held until the mouse is released near the end. Each stage waits for a
 * condition within a time limit, and the helpers find blocks through the global registry that the
 * running battle fills.
 */
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Designs;

namespace Ferrowyn.Scenario.Tests.Battle;

/// <summary>A ram with a drill and a spike, driven by the first pad into its mirrored copy before that one moves.</summary>
public sealed class RamTests
{
    private static BlockManager Registry => BlockManager.Instance;

    [Fact]
    public void A_ram_throws_sparks_shakes_the_camera_and_breaks_blocks_off_its_copy()
    {
        var builder = new VehicleBuilder(GameData.BuiltIn);
        var stern = builder.Begin("Frame2x4");
        stern.Top(0).Add("Engine");
        var bow = stern.Right(0).Add("Frame2x4");
        bow.Right(0).Add("Drill");
        bow.Top(0).Add("Frame2x4").Right(0).Add("Spike");
        stern.Bottom(0).Add("Wheel2");
        bow.Bottom(3).Add("Wheel2");
        using var game = GameDriver.InBattleTest(builder.Finish());
        game.RunSeconds(1.5);
        var drill = Part("Drill", Block.Side.Mine);
        var spike = Part("Spike", Block.Side.Enemy);
        // Taken before contact and kept, so the later counts run over these same blocks and a lost
        // one lowers the count below `whole`.
        var copy = Foes();
        var whole = copy.Count;
        Assert.False(drill.Object.Require<Animator>().GetFlag("power"));

        game.HoldPad(1, direction: 1);
        game.RunUntil(() => drill.Object.Require<Animator>().GetFlag("power"), withinSeconds: 9);
        Assert.Contains(SceneObject.AllInScene<ParticleStretcher>(), spark => spark.Object.Active);
        Assert.True(App.cameraEffect!.shakeIntensity > 0f);
        Assert.Contains(copy, block => block.hp < block.info.HP);
        game.RunSeconds(0.5);
        game.Screenshot("ram-drilling");

        // One break is enough: whichever piece the first block ends up on, blocks in another group
        // stop matching it, as do destroyed ones.
        game.RunUntil(() => copy.Count(block => IsStill(block, copy[0])) < whole, withinSeconds: 8);
        game.Screenshot("ram-broken");

        // With the bits gone, the points meet.
        game.RunUntil(() => spike.hp < spike.info.HP, withinSeconds: 6);
        game.MouseUp();
        game.RunSeconds(0.2);
        game.Screenshot("ram-spiked");
        Assert.Contains(SceneObject.AllInScene<ParticleEmitter>(), IsSparking);
    }

    private static bool IsSparking(ParticleEmitter emitter) =>
        emitter.Object.Name.StartsWith("FX_Spark_Spike", StringComparison.Ordinal) && emitter.ParticleCount > 0;

    /// <summary>Whether a block of the copy is still there and in one group with its first block.</summary>
    private static bool IsStill(Block block, Block first) => Block.IsActive(block) && block.groupid == first.groupid;

    private static Block Part(string classId, Block.Side side) =>
        Registry.GetBlocks(block => block.info.ClassID == classId && block.side == side).First();

    private static List<Block> Foes() =>
        Registry.GetBlocks(block => block.side == Block.Side.Enemy && Block.IsActive(block));
}
