/*
 * Fills a panel inside a scroll view from pooled templates, and checks where the items land, which
 * are shown and what returns to the pool. The tests share the lazily built View and its Panel, and
 * each list update replaces the items of the one before. Positions are measured from the panel's
 * centre with y pointing up, so the first row has the highest y.
 */
namespace Ferrowyn.Game.Tests.Ui;

public sealed class ListTests() : WidgetBench(
    new Template("Item", () => Plate("")), new Template("Wide", () => Plate("", 300f, 60f)))
{
    /// <summary>
    /// Built at first use and then kept, so that later calls reach the same panel. Its height of 80
    /// holds two items of 40.
    /// </summary>
    private SceneObject View => field ??= Show(Plate("View", 200f, 80f)
        .With(new ScrollView { Axes = Axes.Horizontal | Axes.Vertical })
        .With(Plate("Panel")));

    private SceneObject Panel => View.Children[0];

    private Vector2 PanelSize => Panel.Require<UiRect>().Size;

    private (float X, float Y)[] Centers =>
        [.. Util.GetChildList(Panel).Select(item => (item.LocalPosition.X, item.LocalPosition.Y))];

    [Fact]
    public void Rows_columns_and_grids_are_centred_on_a_panel_that_just_holds_them()
    {
        // Three items 100 wide fill 300, so their centres lie at -100, 0 and 100.
        Util.UI.UpdateList(Panel, "Item", new int[3], Ignore);
        Assert.Equal([(-100, 0), (0, 0), (100, 0)], Centers);
        Assert.Equal(new(300f, 40f), PanelSize);

        Util.UI.UpdateList(Panel, "Item", new int[2], Ignore, horizontal: false);
        Assert.Equal([(0, 20), (0, -20)], Centers);
        Assert.Equal(new(100f, 80f), PanelSize);

        // Five items on two lines make three to a line, rounded up. The short last line starts at
        // the left edge and is not centred.
        Util.UI.UpdateListMultiline(Panel, "Item", new int[5], Ignore, lineCount: 2);
        Assert.Equal([(-100, 20), (0, 20), (100, 20), (-100, -20), (0, -20)], Centers);
        Assert.Equal(new(300f, 80f), PanelSize);

        // Here the line count gives the columns, so two columns need three rows. Items still run
        // from left to right before going down.
        Util.UI.UpdateListMultiline(Panel, "Item", new int[5], Ignore, lineCount: 2, horizontal: false);
        Assert.Equal([(-50, 40), (50, 40), (-50, 0), (50, 0), (-50, -40)], Centers);
        Assert.Equal(new(200f, 120f), PanelSize);

        // Widths of 100 and 300 make 400, from -200 to 200, so the centres lie at -150 and 50. The
        // taller item sets the panel's height.
        Util.UI.UpdateList<int>(Panel, [new() { prefabName = "Item" }, new() { prefabName = "Wide" }]);
        Assert.Equal([(-150, 0), (50, 0)], Centers);
        Assert.Equal(new(400f, 60f), PanelSize);

        Util.UI.UpdateList(Panel, "Item", Array.Empty<int>(), Ignore);
        Assert.Equal((0, Vector2.Zero), (Centers.Length, PanelSize));
    }

    [Fact]
    public void A_hidden_list_scrolls_at_once_and_an_item_that_only_touches_the_view_is_off()
    {
        View.Active = false;
        // Four items make a column of 160 in a view of 80. The third one's top edge lies exactly
        // on the view's lower edge, which does not count as visible.
        Util.UI.UpdateList(Panel, "Item", new int[4], Ignore, horizontal: false);
        Assert.Equal([true, true, false, false], ActiveItems());

        Util.UI.MoveVerticalScrollPosition(View.Require<ScrollView>(), 1f);
        Assert.Equal([false, false, true, true], ActiveItems());

        IEnumerable<bool> ActiveItems()
        {
            // Visibility is not read until it has been worked out anew for the current scroll
            // position.
            Util.UI.UpdateListVisibility(View, Panel);
            return Util.GetChildList(Panel).Select(item => item.Active);
        }
    }

    [Fact]
    public void Content_is_filled_in_order_and_given_back_by_name()
    {
        var filled = new List<string>();
        // A missing parent must be reported before an item is taken from the pool, or that item
        // would stay active with no owner.
        Util.UI.UpdateContent(null, "Item", [1], Ignore);
        Assert.Equal((1, 0), (Game.ExpectError("null content"), PrefabPool.Instance.GetActiveCount("Item")));

        // The template is chosen for each element, here by the element itself.
        Util.UI.UpdateContent(Panel, name => name, ["Item", "Wide", "Item"], (item, _) => filled.Add(item.Name));
        Util.UI.RemoveInList(Panel, "Item");

        Assert.Equal(["Item", "Wide", "Item"], filled);
        // Both items named "Item" went back to the pool, which therefore counts two, and the wide
        // one between them stayed.
        Assert.Equal(("Wide", 2), (Assert.Single(Util.GetChildList(Panel)).Name, PrefabPool.Instance.Count));
    }

    private static void Ignore(SceneObject item, int element)
    {
    }
}
