namespace Ferrowyn.Scenario.Tests.Hangar;

/// <summary>The figures of the design that the hangar shows beside it, as the player edits it.</summary>
public sealed class DesignStatsTests : IDisposable
{
    private readonly GameDriver game = GameDriver.InHangar();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_defence_follows_a_new_wedge_its_snap_and_their_undo_and_redo()
    {
        var hull = BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot)
            .First(block => block.info.Type == "Frame");
        var before = Defense();
        var wedge = game.TakeFromInventory("Armor", "ArmorSlope1x1", new Vector2(4f, 10f));
        var added = Defense();
        Assert.NotEqual(before, added);
        game.SnapTo(wedge, wedge.links[0], hull.links.First(link => link.Connected is null));
        Assert.Equal(added, Defense());

        game.Click("ButtonUndo");
        Assert.Equal(added, Defense());
        game.Click("ButtonUndo");
        Assert.Equal(before, Defense());
        game.Click("ButtonRedo");
        Assert.Equal(added, Defense());
    }

    /// <summary>As shown, once the screen's once-a-second refresh has come round.</summary>
    private string Defense()
    {
        game.RunSeconds(1.2);
        return game.TextOf("PanelDefense/TextNumber");
    }
}
