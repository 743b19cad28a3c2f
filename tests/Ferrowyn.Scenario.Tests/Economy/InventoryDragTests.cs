/*
 * Plays mouse and touch gestures on the inventory dialog and checks whether each counts as a tap,
 * a scroll or a lift of the block's picture. The driver is made before the constructor body runs,
 * which then opens the dialog, so each test begins with the rows in view. Row finds the part to
 * press, and BlockCount, read before and after a gesture, shows whether a block was placed.
 */
namespace Ferrowyn.Scenario.Tests.Economy;

public sealed class InventoryDragTests : IDisposable
{
    private const int SecondFinger = 1;

    private readonly GameDriver game = GameDriver.AtBase();

    public InventoryDragTests()
    {
        // The base's camera eases out first.
        game.RunSeconds(3);
        UI.Instance.dialogInventory.Show();
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// Counted afresh at each read, so a test must keep the earlier number in a local to compare
    /// with.
    /// </summary>
    private static int BlockCount => BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot).Count;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(20f, 0f, true)]
    [InlineData(-30f, 0f, false)]
    [InlineData(300f, 300f, false)]
    public void A_wobble_is_still_a_tap_but_a_swipe_is_not_and_a_scroll_lifts_nothing(float dx, float dy, bool taps)
    {
        var before = BlockCount;
        var from = game.PointOn(Row("Frame1x3"));
        game.MouseDown(from);
        // The pointer goes sideways first and rises after. In the (300, 300) case the scroll has
        // therefore begun before the rise, which is more than the 70 that lifts a picture in the
        // next test, and still nothing is lifted.
        game.GlideMouse(from + new Vector2(dx, 0f));
        game.GlideMouse(from + new Vector2(dx, dy));
        game.MouseUp();
        game.RunSeconds(0.5);

        Assert.Equal(taps, game.IsShown("DialogBlockDetail"));
        Assert.Equal(before, BlockCount);
    }

    [Fact]
    public void A_lifted_picture_follows_only_its_finger_and_goes_back_when_lowered()
    {
        var before = BlockCount;
        var row = Row("Frame1x3");
        var picture = row.Part("Images");
        var (home, scale) = (picture.Parent, picture.LocalScale);
        var from = game.PointOn(row);
        game.MouseDown(from);
        game.GlideMouse(from + new Vector2(0f, 70f));
        Assert.Equal(UI.Instance.Canvas, picture.Parent);
        Assert.Equal(scale * 1.5f, picture.LocalScale);
        Near.Equal(from + new Vector2(0f, 70f), picture.Position.XY);
        game.Screenshot("inventory-lifted");

        // A second finger goes through a whole touch while the mouse still holds the picture. The
        // picture must stay 70 above the press and not go to the finger's 200.
        Touch(TouchPhase.Began, from);
        Touch(TouchPhase.Moved, from + new Vector2(0f, 200f));
        Touch(TouchPhase.Ended, from + new Vector2(0f, 200f));
        Near.Equal(from + new Vector2(0f, 70f), picture.Position.XY);
        Assert.Equal(before, BlockCount);

        // Coming down from 70 to 50 above the press puts the picture back under its old parent at
        // its old scale, with the button still held. The release then neither places a block nor
        // counts as a tap.
        game.GlideMouse(from + new Vector2(0f, 50f));
        Assert.Equal((home, scale), (picture.Parent, picture.LocalScale));
        game.MouseUp();
        Assert.Equal(before, BlockCount);
        Assert.False(game.IsShown("DialogBlockDetail"));

        game.RunSeconds(0.2);
        game.Click(row);
        Assert.True(game.IsShown("DialogBlockDetail"));
    }

    [Fact]
    public void A_row_hidden_in_mid_drag_forgets_it_and_taps_again()
    {
        var before = BlockCount;
        var row = Row("Frame2x4");
        var from = game.PointOn(row);
        game.MouseDown(from);
        game.GlideMouse(from + new Vector2(0f, 200f));
        UI.Instance.dialogInventory.Hide();
        // The button is let go after the row is hidden, so the drag must end without the row's
        // help and place nothing.
        game.MouseUp();
        game.RunSeconds(0.5);
        Assert.Equal(before, BlockCount);

        // Now the chassis has too few points to be lifted, and its row must not drop one.
        App.Instance.mine.DeploySafe("Frame2x4", new Vector3(10f, 6f, 0f), _ => { });
        UI.Instance.dialogInventory.Show();
        game.RunSeconds(0.5);
        // The point measured before the dialog was hidden is used again, so the row has to reopen
        // in the same place.
        game.MouseDown(from);
        game.GlideMouse(from + new Vector2(0f, 200f));
        game.MouseUp();
        // The one block more is the one deployed directly above. The drag added none.
        Assert.Equal(before + 1, BlockCount);

        game.RunSeconds(0.2);
        game.Click(row);
        Assert.True(game.IsShown("DialogBlockDetail"));
    }

    private void Touch(TouchPhase phase, Vector2 point)
    {
        // Frames run after each phase, so the game meets Began, Moved and Ended one after another.
        game.Loop.Input.Touch(SecondFinger, phase, point);
        game.RunFrames();
    }

    private SceneObject Row(string classID)
    {
        // Rows are told apart by the name they show, so the class ID is turned into that name
        // first. First throws when no row matches.
        var name = Block.GetClassName(classID);
        SceneObject[] rows = [.. game.Find("DialogInventory/ScrollPanel").Children];
        return rows.First(row => row.Part<Label>("TextName").Text == name).Part("ButtonSelect");
    }
}
