/*
 * Checks that a piston's design parameter, set with the slider on screen, moves the ram at once
 * and is stored with the vehicle. The test gives the player a car with a piston before entering
 * the hangar, picks the piston by a click in the world, and reads the value again after leaving
 * and relaunching.
 */
using Ferrowyn.Scenario.Tests.Battle;

namespace Ferrowyn.Scenario.Tests.Hangar;

public sealed class DesignParameterTests
{
    [Fact]
    public void A_pistons_slider_moves_its_ram_and_keeps_its_value_after_leaving_and_a_relaunch()
    {
        using var game = GameDriver.AtBase();
        game.Server.GiveBuiltVehicle(App.Instance.mine.GetUID(), MechanismTests.PistonCar());
        game.Click("ButtonHangar");
        game.WaitForHangar();
        var piston = Piston();
        var ram = piston.Object.FindChild("slider")!;
        var rest = ram.LocalPosition.X;

        game.ClickAt(Camera.Main.WorldToScreen(piston.GetPosition().XY));
        game.RunFrames(2);
        Assert.Same(piston, Manipulation.Instance.SelectedBlock);
        Assert.True(game.IsShown("SliderParameter"));
        game.Click("SliderParameter");
        game.RunSeconds(0.5);
        game.Screenshot("hangar-piston-parameter");

        var value = piston.GetDesignParameter();
        Assert.InRange(value, 0.3f, 0.7f);
        // The ram travels 1.6 units over the whole range, measured from its place on entering: a
        // value of 0.5 puts it 0.8 further along X.
        Assert.Equal(rest + 1.6f * value, ram.LocalPosition.X, tolerance: 0.01f);

        game.Click("ButtonExit");
        game.WaitForBase();
        game.Relaunch();
        game.WaitForBase();
        game.RunSeconds(0.1);
        Assert.Equal(value, Piston().GetDesignParameter(), tolerance: 0.001f);
    }

    private static Block Piston() =>
        BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar1).First(block => block.info.ClassID == "SliderPiston");
}
