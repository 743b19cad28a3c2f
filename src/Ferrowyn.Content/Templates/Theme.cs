using Children = System.ReadOnlySpan<Ferrowyn.Engine.Scene.SceneObject>;

namespace Ferrowyn.Content.Templates;

/// <summary>
/// The parts from which every screen and dialog is composed, so that one change here restyles the game. The first
/// argument of each is the name by which code finds it.
/// </summary>
public static partial class Theme
{
    /// <summary>The least size of anything that is pressed.</summary>
    public const float ControlSize = 44f;

    private const float PanelPadding = 24f;
    private const float PanelGap = 16f;

    /// <summary>A raised slate plate. Like the other surfaces it is a column, as large as its children need.</summary>
    public static SceneObject Panel(string name, params Children children) =>
        Surface(name, "ui_panel", children).Padded(PanelPadding).Spaced(PanelGap);

    /// <summary>A lighter plate for one item, on a panel or in a well.</summary>
    public static SceneObject Card(string name, params Children children) =>
        Surface(name, "ui_card", children).Padded(12, 12, 12, 16);

    /// <summary>A dark hollow in a panel, for a list or a value.</summary>
    public static SceneObject Well(string name, params Children children) =>
        Surface(name, "ui_well", children).Padded(8);

    /// <summary>A dark plate with a light rim, for a hint that floats above the screen.</summary>
    public static SceneObject Bubble(string name, params Children children) =>
        Surface(name, "ui_bubble", children).Padded(20, 12);

    /// <summary>A flat rounded plate of any colour.</summary>
    public static SceneObject Plate(string name, Color color, params Children children) =>
        Surface(name, "ui_round", children).Padded(12, 8).Tinted(color);

    /// <summary>A row on a glossy capsule of any colour.</summary>
    public static SceneObject Pill(string name, Color color, params Children children) =>
        Row(gap: 8, children).Named(name).Padded(20, 0, 20, 2).High(48)
            .With(new Picture { Sprite = Art.Sprite("ui_pill"), Color = color });

    /// <summary>A sprite at its own size, stretched in slices if it has them. Without one, a plain colour.</summary>
    public static SceneObject Image(string name, string? sprite = null)
    {
        var picture = new Picture { Sprite = sprite is null ? null : Art.Sprite(sprite), TakesHits = false };
        var image = Element(name, picture);
        return picture.Sprite is { Size: var size } ? image.Sized(size.X, size.Y) : image;
    }

    /// <summary>A sprite kept undistorted in a square.</summary>
    /// <param name="sprite">Null for one that code sets.</param>
    public static SceneObject Icon(string name, string? sprite, float size = 32f)
    {
        var icon = Image(name, sprite).Sized(size);
        icon.Require<Picture>().KeepsAspect = true;
        return icon;
    }

    /// <summary>A bar in a track. Code sets the <see cref="Picture.Fill"/> of the child that is the bar.</summary>
    public static SceneObject Gauge(string name, Color color, string bar = "ImageGauge") =>
        Spanning(name, "ui_gauge_track", height: 28)
            .With(Image(bar, "ui_gauge_fill").Tinted(color).Stretched(3));

    /// <summary>A thin line across a column.</summary>
    public static SceneObject Divider() => Image("Divider").Tinted(Palette.Ink.WithAlpha(0.5f)).High(2);

    private static SceneObject Surface(string name, string sprite, Children children) =>
        Column(gap: 8, children).Named(name).With(new Picture { Sprite = Art.Sprite(sprite) });

    /// <summary>Something that spans its column. Elsewhere it has a modest width until it is given one.</summary>
    private static SceneObject Spanning(string name, string? sprite, float height)
    {
        const float width = 240f;
        var picture = sprite is null ? new Picture { Color = Color.Clear } : new() { Sprite = Art.Sprite(sprite) };
        return new SceneObject(name).With(new UiRect { Size = new Vector2(width, height) }, picture);
    }
}
