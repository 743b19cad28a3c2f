/*
 * Checks the sizes and places that row, column and grid layouts give their children, with
 * rectangles measured from the parent's lower-left corner. Changes are applied by running a frame,
 * or at once by SettleLayout, even for hidden objects. Words counts how often it is asked for its
 * height, which shows whether an idle layout is being worked out again.
 */
using Ferrowyn.Engine.Tests.Scene;
using static Ferrowyn.Engine.Tests.Interface.Parts;

namespace Ferrowyn.Engine.Tests.Interface;

public sealed class LayoutTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_row_shares_out_what_is_left_and_skips_hidden_and_ignored_children()
    {
        SceneObject icon = Node("Icon", 40f, 40f), hidden = Node("Hidden", 50f, 50f);
        var one = Node("One", 10f, 20f).With(new LayoutItem { Share = 1f, Alignment = Alignment.UpperLeft });
        var two = Node("Two").With(new LayoutItem { Share = 2f, Stretches = true });
        var badge = Node("Badge", 10f, 10f).With(new LayoutItem { IsIgnored = true });
        var layout = new RowLayout { Padding = new Insets(10f), Gap = 10f };
        var row = Node("Row", 380f, 100f).With(layout).With(icon, hidden, one, badge, two);
        hidden.Active = false;
        Show(row);
        game.RunFrames();

        // Padding, the icon and two gaps leave 380 - 20 - 40 - 20 = 300, shared 1 to 2 as 100 and
        // 200. The ignored badge keeps its place in the row's middle, 190 - 5 = 185.
        Assert.Equal(
            [new(10f, 30f, 40f, 40f), new(60f, 70f, 100f, 20f), new(170f, 10f, 200f, 80f), new(185f, 45f, 10f, 10f)],
            new[] { icon, one, two, badge }.Select(child => child.Within(row)));

        hidden.Active = true;
        two.DestroyNow();
        one.Require<LayoutItem>().Share = 0f;
        layout.Alignment = Alignment.LowerRight;
        game.RunFrames();

        // Now 40 + 50 + 10 and two gaps take 120, and the content ends at 370, so the icon starts
        // at 250.
        Assert.Equal(new Rect(250f, 10f, 40f, 40f), icon.Within(row));
        Assert.Equal(new Rect(360f, 70f, 10f, 20f), one.Within(row));
    }

    [Fact]
    public void Nested_groups_follow_a_text_that_wraps_and_do_no_work_while_nothing_changes()
    {
        var words = new Words { Width = 100f };
        var text = Node("Text").With(words, new SizeToContent());
        var row = Node("Row").With(new RowLayout { Gap = 10f }, new SizeToContent()).With(Node("Icon", 40f, 10f), text);
        var button = Node("Button", 80f, 50f);
        var dialog = Node("Dialog")
            .With(new ColumnLayout { Padding = new Insets(25f) }, new SizeToContent { MaxSize = new(300f, 600f) })
            .With(row, button);
        Show(dialog);
        game.RunFrames();
        Assert.Equal(new Vector2(200f, 120f), dialog.Bounds().Size);

        words.Width = 500f;
        game.RunFrames();
        // The limit of 300 leaves the text 300 - 50 - 50 = 200, so a width of 500 wraps into three
        // lines of 20 and the dialog grows by 40.
        Assert.Equal(new Vector2(300f, 160f), dialog.Bounds().Size);
        Assert.Equal(new Rect(75f, 75f, 200f, 60f), text.Within(dialog));
        Assert.Equal(new Rect(110f, 25f, 80f, 50f), button.Within(dialog));

        var questions = words.Questions;
        dialog.LocalPosition = new Vector3(5f, 5f, 0f);
        dialog.LocalScale = new Vector3(0.5f);
        game.RunFrames(3);
        Assert.Equal(questions, words.Questions);
    }

    [Fact]
    public void A_row_that_is_being_shown_already_counts_when_its_callback_measures_the_list()
    {
        var probe = new Probe("row", []);
        var row = Box("Row", 100f, 50f).With(probe);
        row.Active = false;
        var list = Node("List").With(new ColumnLayout(), new SizeToContent()).With(Box("First", 100f, 50f), row);
        Show(list);
        game.RunFrames();

        // Runs while the row is being enabled, and no frame follows before the assertion, so the
        // row must already count by then: 50 + 50 = 100.
        probe.At("enable", list.Require<UiRect>().SettleLayout);
        row.Active = true;

        Assert.Equal(100f, list.Require<UiRect>().Height);
    }

    [Fact]
    public void A_hidden_grid_settles_on_demand_and_when_it_is_shown()
    {
        var grid = Node("Grid", 340f)
            .With(new GridLayout { CellSize = new(100f, 50f), Gap = new(20f, 10f) })
            .With(new SizeToContent { Axes = Axes.Vertical })
            .With([.. Enumerable.Range(0, 4).Select(i => Node($"Cell{i}"))]);
        var plain = new SceneObject("Plain") { Active = false }.With(grid);
        Show(plain);

        // Asking the last cell settles the grid above it. Three columns fill 3 * 100 + 2 * 20 =
        // 340, so four cells take two rows, 110 high.
        grid.Children[3].Require<UiRect>().SettleLayout();
        Assert.Equal(new Vector2(340f, 110f), grid.Bounds().Size);
        Assert.Equal(new Rect(240f, 60f, 100f, 50f), grid.Children[2].Within(grid));

        grid.Require<GridLayout>().Columns = 1;
        game.RunFrames();
        plain.Active = true;
        game.RunFrames();
        // With one column the grid is 4 * 50 + 3 * 10 = 230 high, so the first cell sits at 230 -
        // 50 = 180.
        Assert.Equal(new Rect(120f, 180f, 100f, 50f), grid.Children[0].Within(grid));
    }

    /// <summary>Measures like a text whose lines are 20 high.</summary>
    private sealed class Words : UiComponent, IPreferredSize
    {
        public int Questions { get; private set; }

        public float Width
        {
            get;
            set
            {
                field = value;
                // Tells the layouts that the measured size is out of date; without it they could
                // keep the one for the old width.
                InvalidateLayout();
            }
        }

        public float PreferredWidth => Width;

        public float PreferredHeightAt(float width)
        {
            Questions++;
            return 20f * MathF.Ceiling(Width / width);
        }
    }
}
