/*
 * Drives scroll views through simulated mouse, wheel and keys and measures how far their content
 * has moved. The constructor shows a list of forty buttons that write their names to a shared list
 * of clicks, so a test can tell a click from a drag. Tests of input let game time pass before they
 * measure, since the list goes on moving after the input; those that set a position from code
 * expect it to hold at once.
 */
using static Ferrowyn.Engine.Tests.Interface.Parts;

namespace Ferrowyn.Engine.Tests.Interface;

public sealed class ScrollTests : IDisposable
{
    private static readonly Vector2 OnSecondRow = new(640f, 385f);

    private readonly GameDriver game = new();
    private readonly List<string> clicks = [];
    private readonly ScrollView view;

    public ScrollTests()
    {
        view = List(Enumerable.Range(0, 40).Select(i => PushButton($"Row{i}", clicks))).Require<ScrollView>();
        Show(view.Object);
        game.RunFrames();
    }

    /// <summary>
    /// Zero at the start of the list and positive further down, because the content's top then lies
    /// above the view's. Negative means that the content is pulled below the top.
    /// </summary>
    private float Scrolled => view.Content!.WorldBounds.Top - view.UiRect.WorldBounds.Top;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_shaky_click_counts_but_a_drag_scrolls_coasts_and_springs_back_from_the_end()
    {
        game.Drag(OnSecondRow, OnSecondRow + new Vector2(0f, 6f));
        Assert.Equal(0f, Scrolled);

        game.Drag(OnSecondRow, OnSecondRow - new Vector2(0f, 300f));
        // A pull of 300 past the start moves the content by 70 at most, so the list resists beyond
        // its ends.
        Assert.InRange(Scrolled, -70f, -20f);
        game.RunSeconds(1);
        Assert.Equal(0f, Scrolled, 0.01f);

        // With game time stopped, the list must still coast: a quick drag of 60 carries it at
        // least 150. The click list afterwards holds just the one from the shaky press, so neither
        // real drag counted as a click.
        GameTime.Scale = 0f;
        game.Drag(OnSecondRow, OnSecondRow + new Vector2(0f, 60f), frames: 5);
        game.RunSeconds(3);
        Assert.InRange(Scrolled, 150f, 400f);
        Assert.Equal(["Row1"], clicks);
    }

    [Fact]
    public void The_wheel_and_the_paging_keys_move_the_list_under_the_mouse()
    {
        // The mouse is not over the list yet, so this key must do nothing; otherwise the wheel
        // below would not start from 0 and reach 160.
        game.Press(Key.End);
        game.MoveMouse(OnSecondRow);
        Assert.Equal(160f, After(() => game.TurnWheel(-2f)), 0.1f);
        Assert.Equal(340f, After(() => game.Press(Key.PageDown)), 0.1f);
        Assert.Equal(1800f, After(() => game.Press(Key.End)), 0.1f);
        game.Click("Row39");
        Assert.Equal(0f, After(() => game.Press(Key.Home)), 0.1f);

        view.Enabled = false;
        Assert.Equal(0f, After(() => game.TurnWheel(-2f)), 0.1f);

        float After(Action input)
        {
            input();
            game.RunSeconds(1);
            return Scrolled;
        }
    }

    [Fact]
    public void A_position_acts_at_once_on_a_hidden_list_that_has_just_grown()
    {
        view.Object.Active = false;
        view.Content!.Object.With(Box("Last", 200f, 100f));

        // Position 0 is the end and 1 the start. The end was at 1800, and the new box of height
        // 100 moves it to 1900, which must be known without a frame and while the list is hidden.
        view.VerticalPosition = 0f;

        Assert.Equal(1900f, Scrolled, 0.01f);
    }

    /// <summary>
    /// At position 1 the right edges meet: 220 - 1000 = -780. A panel narrower than the view has
    /// nothing to scroll and stays at the left.
    /// </summary>
    [Theory]
    [InlineData(1000f, 0f, 0f)]
    [InlineData(1000f, 1f, -780f)]
    [InlineData(100f, 1f, 0f)]
    public void A_panel_sized_by_code_keeps_to_the_ends_of_a_sideways_view(float width, float position, float left)
    {
        var panel = Node("Panel", width, 200f, x: width / 2f);
        var row = Node("View", 220f, 200f).With(new ScrollView { Axes = Axes.Horizontal }).With(panel);

        row.Require<ScrollView>().HorizontalPosition = position;

        Assert.Equal(new Rect(left, 0f, width, 200f), panel.Within(row));
    }

    [Fact]
    public void A_row_that_passes_its_drags_on_keeps_its_click_and_may_vanish_in_mid_drag()
    {
        // The row itself is now the drag target, so its click survives a drag of 40 that also
        // scrolls the view.
        var row = game.Find("Row1").With(new DragPasser(view));
        game.Drag(OnSecondRow, OnSecondRow + new Vector2(0f, 40f));
        Assert.Equal(["Row1"], clicks);
        Assert.True(Scrolled > 20f);

        view.VerticalPosition = 1f;
        game.MouseDown(OnSecondRow);
        game.GlideMouse(OnSecondRow - new Vector2(0f, 100f));
        // The row that relays the drag disappears while the list is pulled past its start; the
        // list must still spring back to 0.
        row.Active = false;
        game.MouseUp();
        game.RunSeconds(1);
        Assert.Equal(0f, Scrolled, 0.01f);
    }

    private sealed class DragPasser(ScrollView view) : Component, IDragTarget
    {
        public void OnDragBegin(PointerEvent pointer) => view.OnDragBegin(pointer);

        public void OnDrag(PointerEvent pointer) => view.OnDrag(pointer);

        public void OnDragEnd(PointerEvent pointer) => view.OnDragEnd(pointer);
    }
}
