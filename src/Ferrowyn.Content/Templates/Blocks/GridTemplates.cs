namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>The grid behind the design area.</summary>
[Templates]
public static class GridTemplates
{
    // TODO: the backdrop, the plate, the panel and the lines.
    public static SceneObject BackgroundBlueprint() => new("BackgroundBlueprint");
}
