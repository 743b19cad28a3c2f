namespace Ferrowyn.Scenario.Tests.Battle;

/// <summary>The starter vehicle in the battle test, played by keys and mouse together as a player would.</summary>
public sealed class HandPlayTests
{
    /// <summary>The starter's wheels carry it at about 3 units a second; the twin waits 11.5 s before it comes.</summary>
    private const double LongestCrossingSeconds = 10;

    [Fact]
    public void The_starter_crosses_to_its_waiting_twin_by_the_keys_without_tipping_or_shedding_a_part()
    {
        using var game = GameDriver.InBattleTest();
        game.RunSeconds(1);
        var (mine, twin) = (Side(Block.Side.Mine), Side(Block.Side.Enemy));
        var hull = mine.First(block => block.info.ClassID == "Frame2x4").Object;

        game.KeyDown(OnScreenControls.GetChannelKey(1, 1));
        var (seconds, steepest) = (0.0, 0f);
        while (Gap() > 0.3f && seconds < LongestCrossingSeconds)
        {
            game.RunSeconds(0.1);
            seconds += 0.1;
            steepest = MathF.Max(steepest, MathF.Abs(MathF.IEEERemainder(hull.Angle, 360f)));
        }

        // Pushing on against the twin's bow neither lifts the starter nor tears it apart.
        game.RunSeconds(2);
        game.Screenshot("hand-play-at-the-twin");
        game.KeyUp(OnScreenControls.GetChannelKey(1, 1));
        Assert.True(Gap() < 0.3f, $"The starter was still {Gap()} units short after {seconds} s.");
        Assert.InRange(steepest, 0f, 8f);
        Assert.InRange(MathF.IEEERemainder(hull.Angle, 360f), -8f, 8f);
        Assert.All(mine.Concat(twin), block => Assert.True(block.IsConnected(), $"{block.info.ClassID} came off."));

        float Gap() => twin.Min(block => block.BoundsMin.X) - mine.Max(block => block.BoundsMax.X);
    }

    [Fact]
    public void Keys_drive_and_fire_at_once_then_the_mouse_takes_either_and_the_cooldown_mask_drains()
    {
        using var game = GameDriver.InBattleTest();
        game.RunSeconds(1);
        var mask = UI.Instance.onScreenControls.GetControl(5).Part<Picture>("CooldownMask");
        var (drive, fire) = (OnScreenControls.GetChannelKey(1, 1), OnScreenControls.GetChannelKey(5, 1));

        game.KeyDown(drive);
        game.RunSeconds(0.5);
        game.KeyDown(fire);
        game.RunSeconds(GameTime.PhysicsStep);
        game.KeyUp(fire);
        game.RunSeconds(0.05);
        Assert.Equal((1, 1), (Wheels()[0].GetSignal(), Shells()));
        Assert.True(mask.Object.IsActiveInScene);
        var fresh = mask.Fill;
        Assert.InRange(fresh, 0.8f, 1f);
        game.Screenshot("hand-play-keys-drive-and-fire");

        // The mask drains as the gun reloads, and a mouse press while it covers the button fires nothing.
        game.RunSeconds(0.5);
        Assert.InRange(mask.Fill, 0.05f, fresh - 0.1f);
        game.PressButton(5);
        Assert.Equal(1, Shells());
        game.RunUntil(() => !mask.Object.IsActiveInScene, withinSeconds: 3);
        game.KeyUp(drive);

        // The mouse holds the pad while a key fires.
        game.HoldPad(1, direction: -1);
        game.RunSeconds(0.3);
        game.KeyDown(fire);
        game.RunSeconds(GameTime.PhysicsStep);
        game.KeyUp(fire);
        game.RunSeconds(0.05);
        Assert.Equal((-1, true), (Wheels()[0].GetSignal(), JustFired()));
        game.MouseUp();
        game.RunUntil(() => !mask.Object.IsActiveInScene, withinSeconds: 3);

        // And a key drives while the mouse fires.
        game.KeyDown(drive);
        game.RunSeconds(0.3);
        game.PressButton(5);
        game.RunSeconds(0.05);
        game.Screenshot("hand-play-key-drives-mouse-fires");
        Assert.Equal((1, true), (Wheels()[0].GetSignal(), JustFired()));
        Assert.True(mask.Object.IsActiveInScene);
        game.KeyUp(drive);
    }

    [Fact]
    public void A_shell_fired_at_the_twins_bow_spends_its_blast_on_the_front_blocks_first()
    {
        using var game = GameDriver.InBattleTest();
        game.RunSeconds(1);
        var (mine, twin) = (Side(Block.Side.Mine), Side(Block.Side.Enemy));
        game.KeyDown(OnScreenControls.GetChannelKey(1, 1));
        game.RunUntil(() => twin.Min(block => block.BoundsMin.X) - mine.Max(block => block.BoundsMax.X) < 5f, withinSeconds: 9);
        game.KeyUp(OnScreenControls.GetChannelKey(1, 1));
        game.RunSeconds(1);

        game.PressButton(5);
        game.RunUntil(() => Shells() == 0, withinSeconds: 3);
        game.RunSeconds(0.1);
        game.Screenshot("hand-play-shell-on-the-bow");

        // The twin faces left, so its bow is the low side; the blast is spent before it reaches the stern.
        var middle = twin.First(block => block.info.ClassID == "Frame2x4").GetPosition().X;
        var hurt = twin.Where(block => block.hp < block.info.HP).ToArray();
        Assert.NotEmpty(hurt);
        Assert.All(hurt, block => Assert.True(block.GetPosition().X < middle, $"{block.info.ClassID} behind the middle was hurt."));
        Assert.All(twin.Where(block => block.info.ClassID is "Engine" or "ArmorSquare2x2Sand"), block => Assert.Equal(block.info.HP, block.hp));
    }

    private static List<Block> Side(Block.Side side) =>
        BlockManager.Instance.GetBlocks(block => block.side == side && block.info.Design != 0);

    private static ActuatorWheel[] Wheels() =>
        [.. Side(Block.Side.Mine).Select(block => block.Object.Get<ActuatorWheel>()).OfType<ActuatorWheel>()];

    /// <summary>A gun's cooldown starts full at its shot, and this soon after it has hardly run down.</summary>
    private static bool JustFired() =>
        Side(Block.Side.Mine).First(block => block.info.ClassID == "Cannon").GetSignalModuleCooldown() > 0.8f;

    private static int Shells() =>
        BlockManager.Instance.GetBlocks(block => block.info.ClassID == "CannonShell" && Block.IsActive(block)).Count;
}
