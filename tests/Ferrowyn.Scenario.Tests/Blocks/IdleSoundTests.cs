/*
 * Runs an engine's idle sound a second time in a battle and checks that no further loop starts, by
 * counting the playing engine loops in the whole scene before and after.
 */
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Designs;

namespace Ferrowyn.Scenario.Tests.Blocks;

public sealed class IdleSoundTests
{
    [Fact]
    public void An_engine_run_again_without_being_freed_keeps_a_single_loop()
    {
        var builder = new VehicleBuilder(GameData.BuiltIn);
        var hull = builder.Begin("Frame2x4");
        hull.Top(0).Add("Engine");
        using var game = GameDriver.InBattleTest(builder.Finish());
        game.RunSeconds(0.5);
        var engine = BlockManager.Instance
            .GetBlocks(block => block.info.ClassID == "Engine" && block.side == Block.Side.Mine).First();
        // Compared with itself later, not with one, since other engines in the scene are counted
        // too.
        var loops = Loops();

        // As a slot change on the Ready screen does.
        engine.Object.Require<IdleSound>().Run();
        game.RunSeconds(0.1);

        Assert.Equal(loops, Loops());
    }

    private static int Loops() => SceneObject.AllInScene<SoundSource>()
        .Count(source => source is { IsPlaying: true, Loop: true, Clip.Name: "block_engine_loop_00" });
}
