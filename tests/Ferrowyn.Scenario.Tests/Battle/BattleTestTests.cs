namespace Ferrowyn.Scenario.Tests.Battle;

public sealed class BattleTestTests
{
    [Fact]
    public void A_battle_test_opens()
    {
        using var game = GameDriver.InBattleTest();
        game.RunSeconds(3);
        game.Screenshot("battle-test");
    }

    [Fact]
    public void Pad_1_drives_the_vehicle_raising_dust_and_a_release_lets_its_wheels_roll_free()
    {
        using var game = GameDriver.InBattleTest();
        var ui = UI.Instance;
        Assert.Equal(
            [true, true, false, false, false, false, false, false],
            Enumerable.Range(1, Block.channelCount).Select(channel => ui.GetControl(channel).Active));

        game.RunSeconds(1);
        var start = Hull().Position.X;
        game.HoldPad(1, direction: 1);

        // Wheels throw dust only while they labour, well below their full speed.
        game.RunSeconds(0.6);
        Assert.True(PrefabPool.Instance.GetActiveCount("dust") > 0);
        game.Screenshot("battle-test-driving");
        game.RunSeconds(2.4);
        Assert.Equal(0, PrefabPool.Instance.GetActiveCount("dust"));
        Assert.True(Hull().Position.X > start + 3f);
        Assert.All(Wheels(), wheel => Assert.Equal(1, wheel.GetSignal()));

        game.MouseUp();
        game.RunSeconds(0.1);
        Assert.All(Wheels(), wheel => Assert.Equal(0, wheel.GetSignal()));
        Assert.All(Hubs(), hub => Assert.False(hub.MotorOn));
        Assert.True(Hull().Require<Body>().Velocity.X > 0.5f);
    }

    [Fact]
    public void Keys_drive_beside_the_mouse_and_let_go_whenever_the_controls_are_covered_or_left()
    {
        using var game = GameDriver.InBattleTest();
        var ui = UI.Instance;
        var mount = BlockManager.Instance.blocks.First(block => block.side == Block.Side.Mine && block.info.ClassID == "MotorMount");
        var tilt = mount.Object.Get<ActuatorMount>()!;

        game.KeyDown(UI.GetChannelKey(1, 1));
        game.HoldPad(2, direction: -1);
        game.RunSeconds(0.5);
        Assert.Equal((1, -1), (Wheels()[0].GetSignal(), tilt.GetSignal()));

        // The later of a pad's two keys counts, and the earlier again once that is let go.
        game.KeyDown(UI.GetChannelKey(1, -1));
        game.RunSeconds(0.1);
        Assert.Equal(-1, Wheels()[0].GetSignal());
        game.KeyUp(UI.GetChannelKey(1, -1));
        game.RunSeconds(0.1);
        Assert.Equal(1, Wheels()[0].GetSignal());
        game.Screenshot("battle-test-keys-and-mouse");

        ui.dialogMessage.Show("Error", "Internal error");
        game.RunSeconds(0.1);
        Assert.Equal(0, Wheels()[0].GetSignal());
        ui.dialogMessage.Hide();
        game.RunSeconds(0.1);
        Assert.Equal(1, Wheels()[0].GetSignal());

        game.Loop.Input.FocusLost();
        game.RunSeconds(0.1);
        Assert.Equal(0, Wheels()[0].GetSignal());
        game.MouseUp();

        // A pad greyed while it is held still lets go, and so does a pad that is hidden while it is held.
        game.HoldPad(1, direction: 1);
        TutorialManager.Instance.OnlyEnableChannel(2);
        game.RunSeconds(0.1);
        Assert.False(ui.GetControl(1).Require<Joystick>().activated);
        game.MouseUp();
        game.RunSeconds(0.1);
        Assert.Equal(0, Wheels()[0].GetSignal());

        TutorialManager.Instance.ResetChannel();
        game.HoldPad(1, direction: 1);
        game.RunSeconds(0.1);
        ui.layout.SetState(UI.Layout.Fortress);
        Assert.Equal(0, ui.GetControl(1).Require<Joystick>().direction);
    }

    private static SceneObject Hull() =>
        BlockManager.Instance.blocks.First(block => block.side == Block.Side.Mine && block.info.ClassID == "Frame2x4").Object;

    private static ActuatorWheel[] Wheels() =>
        [.. BlockManager.Instance.blocks.Where(block => block.side == Block.Side.Mine)
            .Select(block => block.Object.Get<ActuatorWheel>()).OfType<ActuatorWheel>()];

    private static Hinge[] Hubs() =>
        [.. BlockManager.Instance.blocks.Where(block => block.side == Block.Side.Mine && block.info.Type == "Wheel")
            .SelectMany(block => block.links).Select(link => link.joint).OfType<Hinge>()];
}
