namespace Ferrowyn.Content;

/// <summary>The pictures in the Art folder.</summary>
public static class Art
{
    public static IEnumerable<Sprite> All() =>
        Atlas.LoadAll(AssetFiles.FindFolder("Art") ?? throw new DirectoryNotFoundException("The art is missing."))
            .SelectMany(atlas => atlas.Sprites);

    /// <summary>A sprite for a template. A wrong name fails at once, and not later as an empty picture.</summary>
    public static Sprite Sprite(string name) =>
        References.GetSprite(name) ?? throw new KeyNotFoundException($"There is no sprite {name}.");
}
