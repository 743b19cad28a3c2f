using Children = System.ReadOnlySpan<Ferrowyn.Engine.Scene.SceneObject>;

namespace Ferrowyn.Content.Templates;

/// <summary>The unseen containers of a template. Rows, columns and grids are as large as their children need.</summary>
public static class Layouts
{
    /// <summary>Fills its parent, and leaves its children to place themselves. The root of a screen is one.</summary>
    public static SceneObject Layer(string name, params Children children) => Element(name).Stretched().With(children);

    /// <summary>Has a size of its own, and leaves its children to place themselves.</summary>
    public static SceneObject Box(string name, float width, float height, params Children children) =>
        Element(name).Sized(width, height).With(children);

    public static SceneObject Row(float gap, params Children children) =>
        Element("Row", new RowLayout { Gap = gap }, new SizeToContent()).With(children);

    /// <summary>Its children are as wide as it is, except those that were given a width.</summary>
    public static SceneObject Column(float gap, params Children children) =>
        Element("Column", new ColumnLayout { Gap = gap, StretchesChildren = true }, new SizeToContent()).With(children);

    /// <param name="columns">0 for as many as fit.</param>
    public static SceneObject Grid(int columns, Vector2 cell, float gap, params Children children) =>
        Element("Grid", new GridLayout { Columns = columns, CellSize = cell, Gap = new(gap) }, new SizeToContent())
            .With(children);

    /// <summary>Takes up the spare room of a row or column, and so pushes its neighbours apart.</summary>
    public static SceneObject Spacer() => Element("Spacer").Flexible();

    /// <summary>A rectangle without a size, carrying components.</summary>
    public static SceneObject Element(string name, params ReadOnlySpan<Component> components) =>
        new SceneObject(name).With(new UiRect()).With(components);
}
