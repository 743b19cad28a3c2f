using BlueprintGrid = Ferrowyn.Game.Blocks.Editor.BackgroundBlueprint;

namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>
/// The grid behind the design area. Its pictures are one unit across and are scaled to size, since software drawing
/// pays for every pixel of a large one.
/// </summary>
[Templates]
public static class GridTemplates
{
    private const float BackdropDepth = 1f;

    public static SceneObject BackgroundBlueprint()
    {
        var middle = BlockManager.DesignBound / 2f;
        var size = new Vector2(BlueprintGrid.sizeX, BlueprintGrid.sizeY);
        return new SceneObject("BackgroundBlueprint").With(new BlueprintGrid()).With(
            Square(GridParts.bg, "ui_hangar_backdrop", middle.WithZ(BackdropDepth), size),
            Square(GridParts.blueprint, "ui_hangar_bg_blue", Vector3.Zero, Vector2.One),
            Square(GridParts.panel, "ui_hangar_panel", Vector3.Zero, Vector2.One));
    }

    /// <summary>A line the height of the backdrop.</summary>
    public static SceneObject BackgroundBlueprint_vert() =>
        Line("BackgroundBlueprint_vert", "ui_hangar_line_vert", new Vector2(1f, BlueprintGrid.sizeY));

    /// <summary>One unit of a bold line: a mark at the centre, or scaled along an edge of the area.</summary>
    public static SceneObject BackgroundBlueprint_vert_bold() =>
        Line("BackgroundBlueprint_vert_bold", "ui_hangar_line_vert_bold", Vector2.One);

    /// <summary>A line the width of the backdrop.</summary>
    public static SceneObject BackgroundBlueprint_horz() =>
        Line("BackgroundBlueprint_horz", "ui_hangar_line_horz", new Vector2(BlueprintGrid.sizeX, 1f));

    /// <inheritdoc cref="BackgroundBlueprint_vert_bold"/>
    public static SceneObject BackgroundBlueprint_horz_bold() =>
        Line("BackgroundBlueprint_horz_bold", "ui_hangar_line_horz_bold", Vector2.One);

    private static SceneObject Square(string name, string sprite, Vector3 position, Vector2 scale) =>
        new SceneObject(name) { LocalPosition = position, LocalScale = scale.WithZ(1f) }
            .With(new SpriteView { Sprite = Art.Sprite(sprite) });

    /// <summary>The line is a child, so that the scale of an edge multiplies its own.</summary>
    private static SceneObject Line(string name, string sprite, Vector2 length) =>
        new SceneObject(name).With(Square("Line", sprite, Vector3.Zero, length));
}
