namespace Ferrowyn.Scenario.Tests.Battle;

public sealed class BattleTestTests
{
    private const string Refusal = """{"result":1,"message":"not today"}""";

    private static UI Screen => UI.Instance;

    private static float SecondsOnScreen => Screen.layout.GetCurrentElapsedTime();

    [Fact]
    public void A_battle_test_opens()
    {
        using var game = GameDriver.InBattleTest();
        game.RunSeconds(3);
        game.Screenshot("battle-test");
    }

    [Fact]
    public void From_the_hangar_a_mirrored_twin_waits_ten_seconds_and_nothing_is_shown_polled_or_recorded()
    {
        using var game = GameDriver.InHangar();
        var askedBefore = game.Server.Requested.Count;
        game.Click("ButtonClose");
        game.WaitForBattleTest();
        Assert.Equal("Try out your vehicle. Its twin will soon attack!", game.TextOf("Toast"));

        var (mine, twin) = (Side(Block.Side.Mine), Side(Block.Side.Enemy));
        Assert.Equal(Classes(mine), Classes(twin));
        Assert.All(twin, block => Assert.True(block.flip));
        Assert.Equal(-MeanX(mine), MeanX(twin), tolerance: 0.05f);
        Assert.DoesNotContain(BlockManager.Instance.blocks, block => block.info.IsBuilding());

        Assert.Equal(ListenedChannels(mine), ShownControls());
        Assert.True(game.IsShown("AutoButtonPanel"));
        Assert.False(game.IsShown("LayoutMatch"));

        game.RunUntil(() => SecondsOnScreen > 9.8f, withinSeconds: 12);
        var twinAtRest = MeanX(twin);
        Assert.False(Match.Instance.started);
        game.RunUntil(() => SecondsOnScreen > 10.2f);
        Assert.True(Match.Instance.started);

        // The drivers take the wheel 1.5 s after the match starts, so until then the twin stands still.
        game.RunUntil(() => SecondsOnScreen > 11.4f);
        game.Screenshot("battle-test-before-the-attack");
        Assert.Equal(twinAtRest, MeanX(twin), tolerance: 0.05f);

        game.RunSeconds(5);
        Assert.True(Screen.IsLayoutPlay());
        Assert.Equal(Match.Result.NA, Match.Instance.result);
        Assert.False(Replay.Instance.IsRecording() || game.IsShown("LayoutMatch"));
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
        game.RunUntil(() => Match.Instance.started, withinSeconds: 12);

        game.Press(Key.Escape);
        game.WaitForHangar();
        Assert.True(Screen.IsLayoutDesign());
        Assert.False(Match.Instance.started || game.IsShown("Controllers") || game.IsShown("LayoutPlay"));

        game.Click("ButtonClose");
        game.WaitForBattleTest();
        game.RunUntil(() => SecondsOnScreen > 9.8f, withinSeconds: 12);
        Assert.False(Match.Instance.started);
        game.RunUntil(() => Match.Instance.started);
        Assert.InRange(SecondsOnScreen, 10f, 10.2f);
    }

    [Fact]
    public void A_vehicle_that_cannot_be_loaded_sends_the_player_back_to_the_hangar_with_an_error()
    {
        using var game = GameDriver.InHangar();
        var slot = Screen.currentSlot;
        game.Server.ForgeReply("/state", _ => Refusal);
        game.Click("ButtonClose");

        game.RunUntil(() => Screen.IsLayoutDesign());
        Assert.Equal("Internal error", game.TextOf("Toast"));
        game.WaitForHangar();
        game.Screenshot("battle-test-load-failed");
        Assert.Equal(slot, Screen.currentSlot);
        Assert.NotEmpty(Side(Block.Side.Mine));
        Assert.Empty(Side(Block.Side.Enemy));
        Assert.False(game.IsShown("Controllers") || game.IsShown("LayoutPlay"));
    }

    private static List<Block> Side(Block.Side side) =>
        BlockManager.Instance.GetBlocks(block => block.side == side && block.info.Design != 0);

    private static List<string> Classes(List<Block> blocks) => [.. blocks.Select(block => block.info.ClassID).Order()];

    private static float MeanX(List<Block> blocks) => blocks.Average(block => block.GetPosition().X);

    private static List<int> ListenedChannels(List<Block> blocks) =>
    [
        .. blocks.Where(block => block.signalModule is not null && block.inputChannel > 0)
            .Select(block => block.inputChannel).Distinct().Order(),
    ];

    private static List<int> ShownControls() =>
    [
        .. Enumerable.Range(1, Block.channelCount).Where(channel => Screen.GetControl(channel).IsActiveInScene),
    ];
}
