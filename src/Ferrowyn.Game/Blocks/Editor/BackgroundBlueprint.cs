namespace Ferrowyn.Game.Blocks.Editor;

/// <summary>
/// Lays out the grid behind the design area the first time it is shown: a line every unit across the backdrop, bold
/// ones along the area's edges and a bold mark at its centre, the area's plate, and the side panel at its right.
/// </summary>
public sealed class BackgroundBlueprint : Component
{
    public const int sizeX = 44;
    public const int sizeY = 24;
    public const float panelSize = 4.5f;

    private const float LineDepth = 0.8f;
    private const float EdgeDepth = 0.7f;
    private const float PlateDepth = 0.9f;
    private const float PlateMargin = 0.2f;

    /// <summary>How near a line must lie to the centre or an edge to be drawn bold.</summary>
    private const float BoldReach = 0.1f;

    private bool built;

    public SceneObject bg { get; private set; } = null!;

    public SceneObject blueprint { get; private set; } = null!;

    public SceneObject panel { get; private set; } = null!;

    protected override void OnCreate()
    {
        bg = Object.Part(GridParts.bg);
        blueprint = Object.Part(GridParts.blueprint);
        panel = Object.Part(GridParts.panel);
    }

    protected override void OnEnable()
    {
        if (built)
            return;

        built = true;
        var area = BlockManager.DesignBound;
        blueprint.LocalScale = new Vector3(area.X + PlateMargin, area.Y + PlateMargin, 1f);
        blueprint.LocalPosition = new Vector3(area.X / 2f, area.Y / 2f, PlateDepth);
        panel.LocalScale = new Vector3(panelSize, area.Y, 1f);
        panel.LocalPosition = new Vector3(area.X - panelSize / 2f, area.Y / 2f, LineDepth);
        LayVerticalLines(area);
        LayHorizontalLines(area);
    }

    private static bool Near(float a, float b) => MathF.Abs(a - b) <= BoldReach;

    private void LayVerticalLines(Vector2 area)
    {
        var (backdrop, plate) = (bg.LocalPosition, blueprint.LocalPosition);
        for (var i = 0; i < sizeX; i++)
        {
            var x = i - sizeX / 2 + backdrop.X;
            var name = Near(x, plate.X) ? "BackgroundBlueprint_vert_bold" : "BackgroundBlueprint_vert";
            Lay(name, new Vector3(x, backdrop.Y, LineDepth), Vector3.One);
            if (Near(x, 0f) || Near(x, area.X))
                Lay("BackgroundBlueprint_vert_bold", new Vector3(x, plate.Y, EdgeDepth), new Vector3(1f, area.Y, 1f));
        }
    }

    private void LayHorizontalLines(Vector2 area)
    {
        var (backdrop, plate) = (bg.LocalPosition, blueprint.LocalPosition);
        for (var j = 0; j < sizeY; j++)
        {
            var y = j - sizeY / 2 + backdrop.Y;
            var name = Near(y, plate.Y) ? "BackgroundBlueprint_horz_bold" : "BackgroundBlueprint_horz";
            Lay(name, new Vector3(backdrop.X, y, LineDepth), Vector3.One);
            if (Near(y, 0f) || Near(y, area.Y))
                Lay("BackgroundBlueprint_horz_bold", new Vector3(plate.X, y, EdgeDepth), new Vector3(area.X, 1f, 1f));
        }
    }

    private void Lay(string template, Vector3 position, Vector3 scale)
    {
        if (Util.InstantiatePrefab(template, template, Object) is not { } line)
            return;

        line.LocalPosition = position;
        line.LocalScale = scale;
    }
}
