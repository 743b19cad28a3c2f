namespace Ferrowyn.Content.Templates;

// A list has no ground of its own, so most lie in a well. Give it a size, or make it flexible.
public static partial class Theme
{
    private const float IndicatorThickness = 5f;

    /// <summary>Scrolls a panel that <c>Util.UI.UpdateList</c> fills as a column.</summary>
    public static SceneObject ColumnList(string name, string panel) =>
        PooledList(name, panel, Axes.Vertical, Alignment.LowerCenter);

    /// <summary>Scrolls a panel that is filled as a row, or as a grid of a few rows.</summary>
    public static SceneObject RowList(string name, string panel) =>
        PooledList(name, panel, Axes.Horizontal, Alignment.MiddleLeft);

    /// <summary>Scrolls, downwards, a panel that <c>Util.UI.UpdateListMultiline</c> fills in two columns.</summary>
    public static SceneObject GridList(string name, string panel) =>
        PooledList(name, panel, Axes.Vertical, Alignment.MiddleLeft);

    /// <summary>Scrolls what lays itself out: a row sideways; a column, a grid or a paragraph downwards.</summary>
    public static SceneObject Scroller(string name, SceneObject content) => content.Get<RowLayout>() is null
        ? Viewport(name, Axes.Vertical, content.Docked(Edge.Top))
        : Viewport(name, Axes.Horizontal, content.Docked(Edge.Left));

    // The pooled lists place their items about the panel's middle, and the panel from this anchor.
    private static SceneObject PooledList(string name, string panel, Axes axes, Alignment anchor) =>
        Viewport(name, axes, Element(panel).At(anchor));

    private static SceneObject Viewport(string name, Axes axes, SceneObject content)
    {
        var indicator = Element("Indicator", new ScrollIndicator { Color = Palette.Steel.WithAlpha(0.7f) })
            .Sized(IndicatorThickness)
            .Docked(axes == Axes.Vertical ? Edge.Right : Edge.Bottom, ends: 4);

        return Spanning(name, sprite: null, height: 120)
            .With(new Clip(), new ScrollView { Axes = axes })
            .With(content, indicator);
    }
}
