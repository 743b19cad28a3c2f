namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    /// <summary>How far up a row of the inventory is pulled before it becomes a block.</summary>
    private static readonly Vector2 InventoryLift = new(0f, 300f);

    /// <summary>A new player in the hangar of the first slot, entered by the base's hangar button.</summary>
    public static GameDriver InHangar() => AtBase().Prepared(static game =>
    {
        game.Click("ButtonHangar");
        game.WaitForHangar();
    });

    /// <summary>Runs until the design screen has loaded the vehicle and takes presses.</summary>
    public void WaitForHangar() =>
        WaitUntilSettled(() => UI.Instance.designScreen.readyToDesign && UI.Instance.dialogWaiting.IsHide);

    /// <summary>Drags a block by its middle until one of its link points lies on another's, and lets go there.</summary>
    public void SnapTo(Block block, Link own, Link target)
    {
        WaitForBlocker();
        var start = Camera.Main.WorldToScreen(block.BoundsCenter);
        MouseDown(start);
        GlideMouse(start + new Vector2(30f, 0f), frames: 3);
        var mouse = Camera.Main.ScreenToWorld(start + new Vector2(30f, 0f));
        GlideMouse(Camera.Main.WorldToScreen(mouse + target.Point - own.Point), frames: 20);
        MouseUp();
        RunFrames(2);
        if (own.Connected != target)
            throw Failure($"{block} did not snap onto {target}.");
    }

    /// <summary>Opens the inventory on the block's tab, pulls its row up, drops it at a point and closes the tray.</summary>
    /// <returns>The new block of the design.</returns>
    public Block TakeFromInventory(string type, string classID, Vector2 worldPoint)
    {
        var count = BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot).Count;
        ClickWhenFree("ButtonInventory");
        RunSeconds(0.5);
        var category = Block.GetCategoryName(type);
        SceneObject[] tabs = [.. Find("DialogInventory/ScrollPanelCategory").Children];
        ClickWhenFree(tabs.First(tab => tab.Part<Label>("TextName").Text == category).Part("ButtonSelect"));

        var name = Block.GetClassName(classID);
        SceneObject[] rows = [.. Find("DialogInventory/ScrollPanel").Children];
        WaitForBlocker();
        var from = PointOn(rows.First(row => row.Part<Label>("TextName").Text == name).Part("ButtonSelect"));
        MouseDown(from);
        GlideMouse(from + InventoryLift);
        GlideMouse(Camera.Main.WorldToScreen(worldPoint));
        MouseUp();
        RunSeconds(0.5);
        ClickWhenFree("DialogInventory/ButtonClose");
        RunSeconds(0.5);

        var now = BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot);
        return now.Count == count + 1 ? now[^1] : throw Failure($"No {classID} came out of the inventory.");
    }

    /// <summary>Runs until no request holds the blocker up, which swallows every press, also one on the world.</summary>
    public void WaitForBlocker() => RunUntil(static () => !UI.Instance.blocker.Object.Active);
}
