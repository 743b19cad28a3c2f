/*
 * Checks placing and archiving blocks through the player's document, with each result callback
 * collected in a list. A null result means success, so the length and content of that list show
 * both how often and how a call answered.
 */
namespace Ferrowyn.Scenario.Tests.Economy;

public sealed class DesignActionTests : IDisposable
{
    private static readonly Vector3 Somewhere = new(10f, 6f, 0f);

    private readonly GameDriver game = GameDriver.AtBase();

    private static User Mine => App.Instance.mine;

    private static List<Block> MyBlocks => BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_block_past_its_categorys_limit_is_refused_with_the_limit_and_the_next_levels_gain()
    {
        List<string?> results = [];
        Mine.DeploySafe("Frame1x3", Somewhere, results.Add);
        Mine.DeploySafe("Frame1x3", Somewhere, results.Add);
        Assert.Equal([null, null], results);
        // The two frames just placed bring the category to 8 of 10 points, which leaves too little
        // for the corner frame below.
        Assert.StartsWith("<size=22>Lv.1 Limit</size>\n\n<color=#44ff44>Frames 8/10</color>\n", Mine.GetLimitText());

        var count = MyBlocks.Count;
        Mine.DeploySafe("FrameCorner3x3", Somewhere, results.Add);
        game.RunSeconds(0.5);
        game.Screenshot("design-over-the-limit");
        Assert.Equal("Info", game.TextOf("DialogMessage/TextTitle"));
        Assert.Equal(
            "Your level allows 10 points of Frames.\nThe next level adds 3 more.",
            game.TextOf("DialogMessage/TextMessage"));
        // A refusal opens the message and does not call back: the results stay at two and no block
        // is added.
        Assert.Equal((2, count), (results.Count, MyBlocks.Count));
    }

    [Fact]
    public void Archiving_takes_blocks_out_and_calls_back_once()
    {
        List<string?> results = [];
        var blocks = MyBlocks;
        Mine.Archive(blocks[0].uid, results.Add);
        Assert.Equal("Back in the inventory", game.TextOf("Toast"));
        Mine.Archive([], results.Add);
        Mine.Archive(null, results.Add);
        Mine.Archive([blocks[1].uid, blocks[2].uid], results.Add);
        // Four calls gave two results, because an empty or null list does nothing and the pair
        // answers once. 1 + 2 = 3 blocks are gone.
        Assert.Equal([null, null], results);
        Assert.Equal(blocks.Count - 3, MyBlocks.Count);

        Mine.ArchiveAll(results.Add);
        Mine.ArchiveAll(results.Add);
        // Clearing an empty design answers with a text instead of null.
        Assert.Equal([null, null, null, "already cleared"], results);
        Assert.Empty(MyBlocks);
    }
}
