/*
 * Checks the inventory dialog from scrolling to placing blocks until the points are spent, and the
 * order in which its rows are listed. Pull makes the lifting gesture and returns the drop point,
 * which is compared with the position of the new block. Row and Tab find their targets by shown
 * name at each call, so a test sees the labels as they stand after the last change. Steps within a
 * test build on each other, since each placed block leaves fewer points for the next.
 */
namespace Ferrowyn.Scenario.Tests.Economy;

public sealed class InventoryTests : IDisposable
{
    /// <summary>
    /// Upward travel that is well past what lifts a picture.
    /// </summary>
    private static readonly Vector2 Lift = new(0f, 300f);

    private readonly GameDriver game = GameDriver.AtBase();

    private static DialogInventory Inventory => UI.Instance.dialogInventory;

    private static List<Block> MyBlocks => BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_swipe_scrolls_a_click_opens_the_detail_and_a_pull_places_the_block_until_the_points_run_out()
    {
        // The base's camera eases out first.
        game.RunSeconds(3);
        Inventory.Show();
        game.RunSeconds(0.5);
        var panel = game.Find("DialogInventory/ScrollPanel");
        var start = panel.LocalPosition.X;
        var from = game.PointOn(Row("Frame2x2"));
        game.Drag(from, from - new Vector2(400f, 0f));
        game.RunSeconds(0.5);
        // The panel moves left with the drag. A margin of 100 out of the 400 dragged is enough to
        // tell a scroll from a small shift.
        Assert.True(panel.LocalPosition.X < start - 100f, $"{panel.LocalPosition.X} {start}");
        Assert.False(game.IsShown("DialogBlockDetail"));
        game.Screenshot("inventory-scrolled");
        // The same drag backwards brings the first rows into view again for the pulls below.
        game.Drag(from - new Vector2(400f, 0f), from);
        game.RunSeconds(0.5);

        var before = MyBlocks.Count;
        var drop = Pull("Frame2x4");
        game.RunSeconds(0.5);
        game.Screenshot("inventory-placed");
        Assert.Equal(before + 1, MyBlocks.Count);
        // The block just placed is taken to be the last in the list, which the class ID and
        // position below confirm.
        var placed = MyBlocks[^1];
        Assert.Equal("Frame2x4", placed.info.ClassID);
        // The drop is a screen point and the block stands in the world, so the point goes through
        // the camera before the two are compared.
        Near.Equal(Camera.Main.ScreenToWorld(drop), placed.position.XY);
        Assert.Equal("Chassis deployed.", game.TextOf("Toast"));
        Assert.Equal("Not enough points", Row("Frame2x4").Part<Label>("TextCannotDeploy").Text);

        // A row that fails its check never lifts, and the tap that follows still opens it.
        Pull("Frame2x4");
        Assert.Equal(before + 1, MyBlocks.Count);
        Pull("Frame1x3");
        // Frame2x4 was refused a second time, yet the points left still pay for Frame1x3. That
        // brings the count to two more than before and the tab's points to 0.
        Assert.Equal(before + 2, MyBlocks.Count);
        var tab = Tab("Frame");
        Assert.Equal("0", tab.Part<Label>("TextDeployPoint").Text);
        Assert.False(tab.Part("ImageDeployPoint").Active);
        Assert.Equal("Frames: 10/10 points used. There is no room for more.", game.TextOf("DialogInventory/TextMessage"));
        Assert.All(["Frame1x1", "Frame1x3", "Frame2x2"], classID =>
        {
            // Red reads on its own dark ground, not on the blue of the picture.
            var (text, ground) = (Row(classID).Part<Label>("TextCannotDeploy"), Row(classID).Part("NoPointsGround"));
            Assert.Equal("Not enough points", text.Text);
            Assert.True(ground.IsActiveInScene);
            var (label, under) = (text.Object.Require<UiRect>().WorldBounds, ground.Require<UiRect>().WorldBounds);
            // Two rectangles intersect in the first one only when it lies wholly inside the
            // second, so this holds the label to its ground on all sides.
            Assert.Equal(label, label.Intersection(under));

            // The badges of the level and the points, drawn over it, leave all of its ground in sight.
            foreach (var badge in new[] { "ImageLevel", "DeployPoint" })
            {
                var over = Row(classID).Part(badge).Require<UiRect>().WorldBounds;
                Assert.False(over.Overlaps(under), $"The {badge} at {over} covers the ground at {under}.");
            }
        });
        game.Screenshot("inventory-full");

        game.RunSeconds(0.2);
        game.Click(Row("Frame1x1"));
        Assert.Equal("Coupler", game.TextOf("DialogBlockDetail/TextTitle"));
        // With no points left the detail still opens, but its deploy button is disabled.
        Assert.False(game.Find("DialogBlockDetail/ButtonDeploy").Require<Button>().Interactable);
        game.RunSeconds(0.5);
        game.Screenshot("inventory-detail-full");
    }

    [Fact]
    public void Rows_put_what_can_be_placed_first_then_what_can_be_bought_then_what_later_levels_bring()
    {
        // The level decides which rows fall into which group, so it is fixed before the order is
        // compared.
        game.RelaunchWith(status => status.Xp = GameDriver.XPOfLevel(3));
        Inventory.Show();
        Assert.Equal(
            [
                "Frame1x1", "Frame1x3", "Frame2x2", "Frame2x4", "FrameGusset2x2", "FrameCorner3x3", "Frame1x6",
                "FrameTee2x3", "FrameBridge2x5", "FrameKeel2x6", "Frame3x6",
            ],
            RowClasses());

        game.Click(Tab("Wheel").Part("ButtonSelect"));
        Assert.Equal("Wheel2", RowClasses()[1]);
        Assert.Contains("Wheels: ", game.TextOf("DialogInventory/TextMessage"));

        // Reopening must keep the wheel tab chosen. Falling back to the frames would put Frame1x3
        // at index 1.
        Inventory.Hide();
        Inventory.Show();
        Assert.Equal("Wheel2", RowClasses()[1]);
    }

    private static List<string> RowClasses()
    {
        // Rows show only a name, so this maps names back to class IDs. Infos that share a class ID
        // are reduced to one, because ToDictionary throws on a repeated key. Two classes with the
        // same shown name would throw too, as would a row whose name is not in the map.
        var names = BlockInfoManager.Instance.GetItems().Values.Where(info => info.Design != 0).DistinctBy(info => info.ClassID)
            .ToDictionary(info => Block.GetClassName(info.ClassID), info => info.ClassID);
        SceneObject[] rows = [.. Inventory.Object.Part("ScrollPanel").Children];
        return [.. rows.Select(row => names[row.Part<Label>("TextName").Text])];
    }

    /// <summary>Lifts a row's picture straight up, and drops it a little to the right.</summary>
    private Vector2 Pull(string classID)
    {
        var from = game.PointOn(Row(classID));
        var drop = from + Lift + new Vector2(300f, 0f);
        game.MouseDown(from);
        // The rise comes before the move to the right, since a gesture that starts sideways
        // scrolls the list instead of lifting.
        game.GlideMouse(from + Lift);
        game.GlideMouse(drop);
        game.MouseUp();
        return drop;
    }

    private SceneObject Tab(string category)
    {
        var name = Block.GetCategoryName(category);
        SceneObject[] tabs = [.. game.Find("DialogInventory/ScrollPanelCategory").Children];
        // Returns the whole tab, unlike Row, which returns the button inside. Callers read the
        // tab's labels or pick its ButtonSelect themselves.
        return tabs.First(tab => tab.Part<Label>("TextName").Text == name);
    }

    private SceneObject Row(string classID)
    {
        var name = Block.GetClassName(classID);
        SceneObject[] rows = [.. game.Find("DialogInventory/ScrollPanel").Children];
        return rows.First(row => row.Part<Label>("TextName").Text == name).Part("ButtonSelect");
    }
}
