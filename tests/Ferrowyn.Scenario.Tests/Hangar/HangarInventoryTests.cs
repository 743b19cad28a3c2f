/*
 * Drags a wheel out of the inventory and checks the new block, its place and the remaining limit
 * shown on the tab.
 */
namespace Ferrowyn.Scenario.Tests.Hangar;

public sealed class HangarInventoryTests : IDisposable
{
    private readonly GameDriver game = GameDriver.InHangar();

    private static List<Block> MyBlocks => BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_wheel_pulled_from_the_inventory_lands_where_it_is_dropped_and_the_limit_counts_it()
    {
        game.RunSeconds(1);
        game.Click("ButtonInventory");
        game.RunSeconds(0.5);
        SceneObject[] tabs = [.. game.Find("DialogInventory/ScrollPanelCategory").Children];
        game.Click(tabs[1].Part("ButtonSelect"));

        var before = MyBlocks.Count;
        var row = game.Find("DialogInventory/ScrollPanel").Children[1].Part("ButtonSelect");
        var from = game.PointOn(row);
        var drop = new Vector2(from.X + 200f, 400f);
        game.MouseDown(from);
        // Moves along y first to lift the item out of its row, and only then across to the drop
        // point.
        game.GlideMouse(from + new Vector2(0f, 120f));
        game.GlideMouse(drop);
        game.MouseUp();
        game.RunSeconds(0.5);
        game.Screenshot("hangar-inventory-wheel");

        Assert.Equal(before + 1, MyBlocks.Count);
        // The new block is expected at the end of the list, so the last entry is the one just
        // dropped.
        Assert.Equal("Wheel2", MyBlocks[^1].info.ClassID);
        Near.Equal(Camera.Main.ScreenToWorld(drop), MyBlocks[^1].position.XY);
        Util.Gameplay.GetDeployPoint("Wheel", out var total, out var used);
        // The tab shows what is left, not what is used: a total of 9 with 4 used would read 5.
        Assert.Equal($"{total - used}", tabs[1].Part<Label>("TextDeployPoint").Text);
    }
}
