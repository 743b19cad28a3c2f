namespace Ferrowyn.Scenario.Tests.Hangar;

/// <summary>The hangar played by mouse alone, from the base's hangar button to a relaunch.</summary>
public sealed class HangarByHandTests : IDisposable
{
    private static readonly Vector2 Lift = new(0f, 300f);

    private readonly GameDriver game = GameDriver.InHangar();

    private static List<Block> MyBlocks => BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_vehicle_built_by_mouse_from_an_empty_hangar_stands_linked_on_the_base_after_a_relaunch()
    {
        game.Click("ButtonNew");
        game.Click("ButtonOK");
        Assert.Empty(MyBlocks);

        var hull = Take("Frame", "Frame2x4", new Vector2(9f, 6f));
        var nose = Take("Frame", "Frame2x2", new Vector2(15f, 9f));
        SnapTo(nose, FreeLink(nose, -Vector2.UnitX), FreeLink(hull, Vector2.UnitX));
        var back = Take("Wheel", "Wheel1", new Vector2(5f, 9f));
        SnapTo(back, back.links[0], FreeLink(hull, new Vector2(-1f, -2f)));
        var front = Take("Wheel", "Wheel1", new Vector2(13f, 10f));
        SnapTo(front, front.links[0], FreeLink(nose, -Vector2.UnitY));
        var plate = Take("Armor", "ArmorSquare2x2Sand", new Vector2(4f, 10f));
        SnapTo(plate, FreeLink(plate, -Vector2.UnitY), FreeLink(hull, new Vector2(-1f, 2f)));
        game.RunSeconds(0.5);
        game.Screenshot("hangar-built-by-hand");

        game.Click("ButtonExit");
        game.WaitForBase();
        game.Relaunch();
        game.WaitForBase();
        game.RunSeconds(3);
        game.Screenshot("base-built-by-hand");

        var built = BlockManager.Instance.GetMyBlocks(Block.Slot.Hangar1);
        Assert.Equal(
            ["ArmorSquare2x2Sand", "Frame2x2", "Frame2x4", "Wheel1", "Wheel1"],
            built.Select(block => block.info.ClassID).Order());
        Assert.All(built, block => Assert.Equal(built.Count, block.GetLinkedAllBlocks().Count));
    }

    /// <summary>Opens the inventory on the block's tab, pulls its row up, drops it at a point and closes the tray.</summary>
    private Block Take(string type, string classID, Vector2 worldPoint)
    {
        var count = MyBlocks.Count;
        game.Click("ButtonInventory");
        game.RunSeconds(0.5);
        var category = Block.GetCategoryName(type);
        SceneObject[] tabs = [.. game.Find("DialogInventory/ScrollPanelCategory").Children];
        game.Click(tabs.First(tab => tab.Part<Label>("TextName").Text == category).Part("ButtonSelect"));

        var name = Block.GetClassName(classID);
        SceneObject[] rows = [.. game.Find("DialogInventory/ScrollPanel").Children];
        var from = game.PointOn(rows.First(row => row.Part<Label>("TextName").Text == name).Part("ButtonSelect"));
        game.MouseDown(from);
        game.GlideMouse(from + Lift);
        game.GlideMouse(Camera.Main.WorldToScreen(worldPoint));
        game.MouseUp();
        game.RunSeconds(0.5);
        game.Click("DialogInventory/ButtonClose");
        game.RunSeconds(0.5);

        Assert.Equal(count + 1, MyBlocks.Count);
        return MyBlocks[^1];
    }

    /// <summary>Drags a block by its middle until one of its link points lies on another's, and lets go.</summary>
    private void SnapTo(Block block, Link own, Link target)
    {
        var start = Camera.Main.WorldToScreen(block.BoundsCenter);
        game.MouseDown(start);
        game.GlideMouse(start + new Vector2(30f, 0f), frames: 3);
        var mouse = Camera.Main.ScreenToWorld(start + new Vector2(30f, 0f));
        game.GlideMouse(Camera.Main.WorldToScreen(mouse + target.Point - own.Point), frames: 20);
        game.MouseUp();
        game.RunFrames(2);

        Assert.Same(target, own.Connected);
    }

    /// <summary>The free link point that lies furthest towards a direction from the block's middle.</summary>
    private static Link FreeLink(Block block, Vector2 direction) =>
        block.links.Where(link => link.Connected is null)
            .MaxBy(link => Vector2.Dot(link.Point - block.BoundsCenter, direction))!;
}
