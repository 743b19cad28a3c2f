/*
 * Plays the battle test through a scripted GameDriver session and checks how it opens, waits,
 * starts the match, ends and answers the controls. A test enters from the hangar or directly,
 * sends clicks, pads or keys, lets game time pass, and then reads the outcome from shared
 * instances such as Match, Replay, BlockManager and UI. The helpers at the end turn the block
 * registry into comparable lists, so that the vehicle and its twin can be matched by class,
 * position and channel. Order matters throughout: values such as the request count or a resting
 * position are taken before the step that may change them.
 */
namespace Ferrowyn.Scenario.Tests.Battle;

public sealed class BattleTestTests
{
    /// <summary>
    /// The text differs from the "Internal error" that the toast must show, so the check also
    /// proves that this message is not what the player sees.
    /// </summary>
    private const string Refusal = """{"result":1,"message":"not today"}""";

    private static UI Screen => UI.Instance;

    /// <summary>
    /// The count starts again with each entry into the battle test: on a second visit the match is
    /// again expected between 10 and 10.2.
    /// </summary>
    private static float SecondsOnScreen => Screen.layout.GetCurrentElapsedTime();

    [Fact]
    public void A_battle_test_opens_with_the_vehicle_and_its_twin_standing_and_nothing_recorded()
    {
        using var game = GameDriver.InBattleTest();
        game.RunSeconds(3);
        game.Screenshot("battle-test");

        var (mine, twin) = (Side(Block.Side.Mine), Side(Block.Side.Enemy));
        Assert.True(Screen.IsLayoutPlay());
        Assert.NotEmpty(mine);
        Assert.Equal(Classes(mine), Classes(twin));
        Assert.True(game.IsShown("AutoButtonPanel"));
        Assert.False(Match.Instance.started || Replay.Instance.IsRecording());
    }

    [Fact]
    public void From_the_hangar_a_mirrored_twin_waits_ten_seconds_and_nothing_is_shown_polled_or_recorded()
    {
        using var game = GameDriver.InHangar();
        // Taken before the click, so that the later Skip leaves only the requests caused by
        // entering and playing the battle test.
        var askedBefore = game.Server.Requested.Count;
        game.Click("ButtonClose");
        game.WaitForBattleTest();
        Assert.Equal("Try out your vehicle. Its twin will soon attack!", game.TextOf("Toast"));

        var (mine, twin) = (Side(Block.Side.Mine), Side(Block.Side.Enemy));
        Assert.Equal(Classes(mine), Classes(twin));
        Assert.All(twin, block => Assert.True(block.flip));
        // Mirrored about x = 0: a vehicle averaging -6 needs a twin averaging 6, within 0.05.
        Assert.Equal(-MeanX(mine), MeanX(twin), tolerance: 0.05f);
        Assert.DoesNotContain(BlockManager.Instance.blocks, block => block.info.IsBuilding());

        // Both lists run in ascending channel order, so this fails on a missing control as well as
        // on one that no block listens to.
        Assert.Equal(ListenedChannels(mine), ShownControls());
        Assert.True(game.IsShown("AutoButtonPanel"));
        Assert.False(game.IsShown("LayoutMatch"));

        // The checks at 9.8 and 10.2 bracket the ten-second wait, and the twin's place is read
        // while it still stands.
        game.RunUntil(() => SecondsOnScreen > 9.8f, withinSeconds: 12);
        var twinAtRest = MeanX(twin);
        Assert.False(Match.Instance.started);
        game.RunUntil(() => SecondsOnScreen > 10.2f);
        Assert.True(Match.Instance.started);

        // The drivers take the wheel 1.5 s after the match starts, so until then the twin stands still.
        game.RunUntil(() => SecondsOnScreen > 11.4f);
        game.Screenshot("battle-test-before-the-attack");
        // At 11.4 s on screen a match begun at ten is about 1.4 s old, just short of the 1.5 s at
        // which the drivers take over.
        Assert.Equal(twinAtRest, MeanX(twin), tolerance: 0.05f);

        game.RunSeconds(5);
        Assert.True(Screen.IsLayoutPlay());
        Assert.Equal(Match.Result.NA, Match.Instance.result);
        Assert.False(Replay.Instance.IsRecording() || game.IsShown("LayoutMatch"));
        // The whole list is compared, so one extra request of any kind during the wait or the
        // fight fails the test.
        Assert.Equal(["/state", "/state"], game.Server.Requested.Skip(askedBefore));

        game.HoldPad(1, direction: 1);
        game.RunSeconds(6);
        game.MouseUp();
        game.Screenshot("battle-test-twin");
    }

    [Fact]
    public void The_back_key_returns_to_the_hangar_and_the_next_test_waits_its_own_ten_seconds()
    {
        using var game = GameDriver.InHangar();
        game.Click("ButtonClose");
        game.WaitForBattleTest();
        // The limit must exceed the ten-second wait, or the run would give up before the match can
        // start.
        game.RunUntil(() => Match.Instance.started, withinSeconds: 12);

        game.Press(Key.Escape);
        game.WaitForHangar();
        Assert.True(Screen.IsLayoutDesign());
        Assert.False(Match.Instance.started || game.IsShown("Controllers") || game.IsShown("LayoutPlay"));

        game.Click("ButtonClose");
        game.WaitForBattleTest();
        // A match flag or screen time carried over from the first visit would show here, before
        // the second wait is over.
        game.RunUntil(() => SecondsOnScreen > 9.8f, withinSeconds: 12);
        Assert.False(Match.Instance.started);
        game.RunUntil(() => Match.Instance.started);
        // The extra 0.2 s leaves room for the frame in which the start is noticed.
        Assert.InRange(SecondsOnScreen, 10f, 10.2f);
    }

    [Fact]
    public void A_vehicle_that_cannot_be_loaded_sends_the_player_back_to_the_hangar_with_an_error()
    {
        using var game = GameDriver.InHangar();
        var slot = Screen.currentSlot;
        // The forged reply must be in place before the click, because the click sets off the load
        // that asks for it.
        game.Server.ForgeReply("/state", _ => Refusal);
        game.Click("ButtonClose");

        game.RunUntil(() => Screen.IsLayoutDesign());
        Assert.Equal("Internal error", game.TextOf("Toast"));
        game.WaitForHangar();
        game.Screenshot("battle-test-load-failed");
        Assert.Equal(slot, Screen.currentSlot);
        Assert.NotEmpty(Side(Block.Side.Mine));
        // Together with the check above: the player's own vehicle stands again and no twin is left
        // behind in the hangar.
        Assert.Empty(Side(Block.Side.Enemy));
        Assert.False(game.IsShown("Controllers") || game.IsShown("LayoutPlay"));
    }

    /// <summary>
    /// Blocks whose info has Design 0 are left out on both sides, which keeps the class lists and
    /// mean positions comparable.
    /// </summary>
    private static List<Block> Side(Block.Side side) =>
        BlockManager.Instance.GetBlocks(block => block.side == side && block.info.Design != 0);

    /// <summary>
    /// Sorting removes the order of registration but keeps duplicates, so a twin with one wheel too
    /// few does not match.
    /// </summary>
    private static List<string> Classes(List<Block> blocks) => [.. blocks.Select(block => block.info.ClassID).Order()];

    /// <summary>
    /// Average throws on an empty list, so a side without blocks fails the test instead of giving a
    /// mean of zero.
    /// </summary>
    private static float MeanX(List<Block> blocks) => blocks.Average(block => block.GetPosition().X);

    /// <summary>
    /// Several blocks may share a channel: inputs 2, 1, 2 and 0 give [1, 2], as zero means no
    /// channel here.
    /// </summary>
    private static List<int> ListenedChannels(List<Block> blocks) =>
    [
        .. blocks.Where(block => block.signalModule is not null && block.inputChannel > 0)
            .Select(block => block.inputChannel).Distinct().Order(),
    ];

    /// <summary>
    /// Channels count from 1 up to and including channelCount.
    /// </summary>
    private static List<int> ShownControls() =>
    [
        .. Enumerable.Range(1, Block.channelCount)
            .Where(channel => Screen.onScreenControls.GetControl(channel).IsActiveInScene),
    ];

    [Fact]
    public void Pad_1_drives_the_vehicle_raising_dust_and_a_release_lets_its_wheels_roll_free()
    {
        using var game = GameDriver.InBattleTest();
        var ui = UI.Instance;

        // The starter drives on pad 1, raises its gun on pad 2 and fires it with button A.
        Assert.Equal(
            [true, true, false, false, true, false, false, false],
            Enumerable.Range(1, Block.channelCount).Select(channel => ui.onScreenControls.GetControl(channel).Active));

        game.RunSeconds(1);
        var start = Hull().Position.X;
        game.HoldPad(1, direction: 1);

        // Wheels throw dust only while they labour, well below their full speed.
        game.RunSeconds(0.6);
        Assert.True(PrefabPool.Instance.GetActiveCount("dust") > 0);
        game.Screenshot("battle-test-driving");
        // Three seconds into the hold the wheels have come up to speed, so the dust must have
        // stopped although the pad is still held.
        game.RunSeconds(2.4);
        Assert.Equal(0, PrefabPool.Instance.GetActiveCount("dust"));
        Assert.True(Hull().Position.X > start + 3f);
        Assert.All(Wheels(), wheel => Assert.Equal(1, wheel.GetSignal()));

        game.MouseUp();
        game.RunSeconds(0.1);
        Assert.All(Wheels(), wheel => Assert.Equal(0, wheel.GetSignal()));
        Assert.All(Hubs(), hub => Assert.False(hub.MotorOn));
        // The hull must still be moving 0.1 s after release: with the motors off the wheels coast
        // and do not brake.
        Assert.True(Hull().Require<Body>().Velocity.X > 0.5f);
    }

    [Fact]
    public void Keys_drive_beside_the_mouse_and_let_go_whenever_the_controls_are_covered_or_left()
    {
        using var game = GameDriver.InBattleTest();
        var ui = UI.Instance;
        var mount = BlockManager.Instance.blocks.First(block => block.side == Block.Side.Mine && block.info.ClassID == "MotorMount");
        var tilt = mount.Object.Get<ActuatorMount>()!;

        game.KeyDown(OnScreenControls.GetChannelKey(1, 1));
        game.HoldPad(2, direction: -1);
        game.RunSeconds(0.5);
        // The key holds pad 1 while the mouse holds pad 2, so neither input may cancel the other.
        Assert.Equal((1, -1), (Wheels()[0].GetSignal(), tilt.GetSignal()));

        // The later of a pad's two keys counts, and the earlier again once that is let go.
        game.KeyDown(OnScreenControls.GetChannelKey(1, -1));
        game.RunSeconds(0.1);
        Assert.Equal(-1, Wheels()[0].GetSignal());
        game.KeyUp(OnScreenControls.GetChannelKey(1, -1));
        game.RunSeconds(0.1);
        Assert.Equal(1, Wheels()[0].GetSignal());
        game.Screenshot("battle-test-keys-and-mouse");

        ui.dialogMessage.Show("Error", "Internal error");
        game.RunSeconds(0.1);
        Assert.Equal(0, Wheels()[0].GetSignal());
        // The key was not released while the dialog was open, so hiding it brings the signal back
        // without a new press.
        ui.dialogMessage.Hide();
        game.RunSeconds(0.1);
        Assert.Equal(1, Wheels()[0].GetSignal());

        // Losing focus drops the held key, although no KeyUp is sent for it.
        game.Loop.Input.FocusLost();
        game.RunSeconds(0.1);
        Assert.Equal(0, Wheels()[0].GetSignal());
        // Ends the hold on pad 2, which frees the mouse for pad 1.
        game.MouseUp();

        // A pad greyed while it is held still lets go, and so does a pad that is hidden while it is held.
        game.HoldPad(1, direction: 1);
        TutorialManager.Instance.OnlyEnableChannel(2);
        game.RunSeconds(0.1);
        Assert.False(ui.onScreenControls.GetControl(1).Require<Joystick>().activated);
        game.MouseUp();
        game.RunSeconds(0.1);
        Assert.Equal(0, Wheels()[0].GetSignal());

        // Pad 1 has to be enabled again before it can be held for the second case.
        TutorialManager.Instance.ResetChannel();
        game.HoldPad(1, direction: 1);
        game.RunSeconds(0.1);
        ui.layout.SetState(UI.Layout.Fortress);
        // Read without running a frame after SetState, so hiding the pad must itself clear the
        // direction.
        Assert.Equal(0, ui.onScreenControls.GetControl(1).Require<Joystick>().direction);
    }

    private static SceneObject Hull() =>
        BlockManager.Instance.blocks.First(block => block.side == Block.Side.Mine && block.info.ClassID == "Frame2x4").Object;

    /// <summary>
    /// Get yields null for a block without a wheel actuator, and OfType drops those nulls.
    /// </summary>
    private static ActuatorWheel[] Wheels() =>
        [.. BlockManager.Instance.blocks.Where(block => block.side == Block.Side.Mine)
            .Select(block => block.Object.Get<ActuatorWheel>()).OfType<ActuatorWheel>()];

    /// <summary>
    /// The motors sit on the joints that link a wheel block to its neighbours; joints of other
    /// kinds are filtered out.
    /// </summary>
    private static Hinge[] Hubs() =>
        [.. BlockManager.Instance.blocks.Where(block => block.side == Block.Side.Mine && block.info.Type == "Wheel")
            .SelectMany(block => block.links).Select(link => link.joint).OfType<Hinge>()];
}
