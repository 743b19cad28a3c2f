/*
 * Checks legs, turning mounts, pistons and signal relays on small vehicles built for each test.
 * Input goes through the on-screen pads and buttons, and the results are read from the joints and
 * actuators themselves. The waits follow one another on a single clock, so changing one moves all
 * the later checks in that test. Part and Legs look only at the player's side, because the enemy's
 * copy has the same blocks.
 */
using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Designs;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.Scenario.Tests.Battle;

/// <summary>Legs, mounts and pistons in the battle test, driven through the real pads.</summary>
public sealed class MechanismTests
{
    [Fact]
    public void A_walker_steps_right_on_alternating_legs_and_finishes_its_step_after_the_release()
    {
        var builder = new VehicleBuilder(GameData.BuiltIn);
        var hull = builder.Begin("Frame2x4");
        hull.Bottom(0).Add("Leg");
        hull.Bottom(2).Add("LegReverse");
        using var game = GameDriver.InBattleTest(builder.Finish());
        game.RunSeconds(1.5);
        game.Screenshot("walker-standing");
        var legs = Legs();
        var start = Hull().Position.X;

        game.HoldPad(1, direction: 1);
        // The pad is held from here to the release 3.2 s later. At 1.2 s the first step is under
        // way with rightFront true, and at 2.6 s the second has begun with it false.
        game.RunSeconds(1.2);
        game.Screenshot("walker-stepping");
        Assert.All(legs, leg => Assert.True(leg.moving && leg.rightFront));
        game.RunSeconds(1.4);
        Assert.All(legs, leg => Assert.False(leg.rightFront));

        // Let go in the middle of the second step, which carries on to its end.
        game.RunSeconds(0.6);
        game.MouseUp();
        game.RunSeconds(0.3);
        Assert.All(legs, leg => Assert.True(leg.moving));
        // The second step has ended by now, 2.1 s after the release, and rightFront is back to
        // true, as it was in the first step.
        game.RunSeconds(1.8);
        game.Screenshot("walker-stepped");
        Assert.All(legs, leg => Assert.True(!leg.moving && leg.rightFront));
        Assert.InRange(Hull().Position.X - start, 0.5f, 4f);

        // A further wait shows that no third step starts without the pad.
        game.RunSeconds(2);
        Assert.All(legs, leg => Assert.False(leg.moving));
    }

    [Fact]
    public void A_turntable_swings_its_gun_past_the_stops_of_a_plain_mount_and_holds_it_there()
    {
        var builder = new VehicleBuilder(GameData.BuiltIn);
        var hull = builder.Begin("Frame2x4");
        hull.Top(1).Add("MotorOmni").Top(0).Add("Cannon");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(3).Add("Wheel2");
        using var game = GameDriver.InBattleTest(builder.Finish());
        var mount = Part("MotorOmni").Object.Require<ActuatorMount>();
        Assert.True(mount.isOmniDirection());
        Assert.True(mount.GetAngleMin() < mount.GetAngleMax());

        game.RunSeconds(1);
        game.HoldPad(2, direction: -1);
        game.RunSeconds(4);
        game.MouseUp();
        game.RunSeconds(0.2);
        game.Screenshot("turntable-behind");
        var turned = mount.GetAngle();
        // The hinge angle runs on past 180 instead of wrapping to a negative value, so a gun swung
        // round behind reads 200 or more.
        Assert.InRange(turned, 200f, 280f);

        game.RunSeconds(2);
        // Compared with the angle just after the release, not with a fixed one, since the check is
        // that the mount holds still with no pad pressed.
        Assert.Equal(turned, mount.GetAngle(), tolerance: 3f);
    }

    [Fact]
    public void A_piston_extends_on_pad_3_up_to_its_stop_holds_when_let_go_and_pulls_back()
    {
        using var game = GameDriver.InBattleTest(PistonCar());
        var rail = Part("SliderPiston").Object.Require<SliderJoint>();
        game.RunSeconds(1);
        Assert.Equal(0f, rail.Translation, tolerance: 0.02f);

        game.HoldPad(3, direction: 1);
        // Short enough to let go before the stop: the rail must be caught partway, or holding its
        // place could not be told from resting against the limit.
        game.RunSeconds(0.6);
        game.MouseUp();
        game.RunSeconds(0.5);
        var halfway = rail.Translation;
        Assert.InRange(halfway, 0.5f, 0.9f);
        game.RunSeconds(1);
        // One more second with the pad free. A piston that sagged or crept would differ from its
        // own earlier reading.
        Assert.Equal(halfway, rail.Translation, tolerance: 0.03f);

        game.HoldPad(3, direction: 1);
        game.RunSeconds(2);
        game.Screenshot("piston-extended");
        Assert.Equal(rail.UpperLimit, rail.Translation, tolerance: 0.05f);

        // The one mouse holds the pad, so it must be let go before it can press the other
        // direction.
        game.MouseUp();
        game.HoldPad(3, direction: -1);
        game.RunSeconds(2);
        game.MouseUp();
        Assert.Equal(0f, rail.Translation, tolerance: 0.05f);
    }

    [Fact]
    public void A_button_sounds_the_horn_through_a_receiver_that_passes_its_channel_on()
    {
        var builder = new VehicleBuilder(GameData.BuiltIn);
        var hull = builder.Begin("Frame2x4");
        hull.Top(0).Add("Receiver", channel: 6);
        hull.Top(2).Add("Horn");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(3).Add("Wheel2");
        var vehicle = builder.Finish();

        // Set on the design screen: the receiver hears button 6 and speaks on the horn's channel 8.
        var relayed = vehicle with
        {
            Blocks = [.. vehicle.Blocks.Select(block => block.Info == "Receiver" ? block with { OutputChannels = [8, 0] } : block)],
        };
        using var game = GameDriver.InBattleTest(relayed);
        game.RunSeconds(1);
        var horn = Part("Horn").Object.Require<Animator>();
        var controls = UI.Instance.onScreenControls;
        // Both buttons must be on screen: 6 because the receiver listens to it, and 8 because the
        // horn does.
        Assert.True(controls.GetControl(6).IsActiveInScene && controls.GetControl(8).IsActiveInScene);

        game.PressButton(6);
        game.RunSeconds(0.05);
        game.Screenshot("horn-through-receiver");
        Assert.Equal("active", horn.CurrentState);
        Assert.Contains(SceneObject.AllInScene<SoundSource>(), source => source is { IsPlaying: true, Clip.Name: var name }
            && name.StartsWith("block_horn", StringComparison.Ordinal));
        // Only button 6 was pressed, so a nearly full cooldown on channel 8 shows that the
        // receiver passed the signal on.
        Assert.InRange(BlockManager.Instance.signalChannels.ChannelCooldownRatio(Block.Side.Mine, 8), 0.8f, 1f);
    }

    /// <summary>A hull on two wheels with a piston at the back, whose ram reaches out over the hull.</summary>
    internal static VehicleDocument PistonCar()
    {
        var builder = new VehicleBuilder(GameData.BuiltIn);
        var hull = builder.Begin("Frame2x4");
        hull.Top(0).Add("SliderPiston");
        hull.Bottom(0).Add("Wheel2");
        hull.Bottom(3).Add("Wheel2");
        return builder.Finish();
    }

    private static SceneObject Hull() => Part("Frame2x4").Object;

    /// <summary>
    /// Legs have the block type "Wheel", the same as wheels, so this suits only a vehicle that
    /// stands on legs alone: Require asks each such block for an ActuatorLeg.
    /// </summary>
    private static ActuatorLeg[] Legs() =>
    [
        .. BlockManager.Instance.GetBlocks(block => block.side == Block.Side.Mine && block.info.Type == "Wheel")
            .Select(block => block.Object.Require<ActuatorLeg>()),
    ];

    /// <summary>
    /// Takes the first match, and the index throws if the player's side has no such block.
    /// </summary>
    private static Block Part(string classId) =>
        BlockManager.Instance.GetBlocks(block => block.info.ClassID == classId && block.side == Block.Side.Mine)[0];
}
