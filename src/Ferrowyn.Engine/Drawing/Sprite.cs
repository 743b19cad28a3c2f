namespace Ferrowyn.Engine.Drawing;

/// <summary>A named picture, with the point by which it is held and the border by which it is stretched.</summary>
public sealed class Sprite(string name, Texture texture) : IAsset
{
    public const float PixelsPerUnit = 100f;

    public string Name { get; } = name;

    public Texture Texture { get; } = texture;

    /// <summary>In pixels.</summary>
    public Vector2 Size { get; } = new(texture.Width, texture.Height);

    /// <summary>In fractions of the size, from the lower-left corner.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f, 0.5f);

    /// <summary>The margins, in pixels, that keep their size when the middle is stretched.</summary>
    public Insets Border { get; init; }

    public bool HasBorder => Border != default;

    /// <summary>What the sprite covers, in world units from its pivot.</summary>
    public Rect Bounds => new(-Pivot * Size / PixelsPerUnit, Size / PixelsPerUnit);

    /// <summary>
    /// Makes a sprite of SVG text. The root gives <c>width</c> and <c>height</c> in pixels, and may give
    /// <c>data-pivot="x y"</c> and <c>data-slice="left top right bottom"</c>.
    /// </summary>
    /// <exception cref="InvalidDataException">The root is not of that form.</exception>
    public static Sprite FromSvg(string name, string svg, string atlasName = "") =>
        SvgArt.ReadSprite(name, atlasName, () => new StringReader(svg));

    public override string ToString() => Name;
}
