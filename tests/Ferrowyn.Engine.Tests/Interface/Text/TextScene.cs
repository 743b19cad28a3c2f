/*
 * Sets up a running game with a canvas and a background panel, and builds the labels and text
 * fields that the text tests examine. Whatever is added enters the same canvas at once, at a
 * rectangle measured from the lower left corner, and later objects are drawn over earlier ones.
 * LinesOf turns a finished layout back into a string, so that tests can compare lines as they look
 * on the screen. Disposing the scene ends its game.
 */
using Ferrowyn.Engine.Interface.Text.Typesetting;

namespace Ferrowyn.Engine.Tests.Interface.Text;

/// <summary>A game with an empty canvas, on which the tests put labels and fields.</summary>
internal sealed class TextScene : IDisposable
{
    private static readonly Color Ink = Color.FromRgb(0x1d2430);

    private readonly SceneObject canvas;

    public TextScene()
    {
        canvas = new SceneObject("Canvas").With(new Canvas()).EnterScene();
        Add("Panel", Screen.Bounds, new Picture { Color = Color.FromRgb(0x37445c) });
    }

    /// <summary>
    /// The initialiser runs before the constructor's body, so the game exists when the canvas
    /// enters the scene.
    /// </summary>
    public GameDriver Game { get; } = new();

    /// <summary>A label's lines, each with its characters from left to right, and a bar between them.</summary>
    public static string LinesOf(Label label)
    {
        var layout = label.Layout;
        return string.Join('|', layout.Rows.ToArray().Select(row => Spell(layout, row)));
    }

    public static Label Outlined(string text, float size = 24f) =>
        new() { Text = text, FontSize = size, Bold = true, OutlineColor = Ink, OutlineWidth = size / 10f };

    public Label Add(Label label, float width = 1000f, float height = 500f) =>
        Add(label, new Rect(0f, 0f, width, height));

    public Label Add(Label label, Rect area)
    {
        Add("Label", area, label);
        return label;
    }

    public void AddWell(Rect area) => Add("Well", area, new Picture { Color = Color.FromRgb(0x46546f) });

    /// <summary>
    /// Read the field's Wraps here, so set it before adding: a wrapping field starts at the top,
    /// another is centred vertically. The children's names are fixed, since tests look them up, and
    /// the tree is complete before it enters the scene.
    /// </summary>
    public TextField Add(TextField field, Rect area)
    {
        var alignment = field.Wraps ? Alignment.UpperLeft : Alignment.MiddleLeft;
        var hint = new Label { Text = "Name...", Alignment = alignment, Color = Color.FromRgb(0xaab6c4) };
        new SceneObject("InputField")
            .With(Placed(area), new Picture { Color = Ink }, field)
            .With(
                new SceneObject("Placeholder").With(UiRect.Stretched(new Insets(8f)), hint),
                new SceneObject("Text").With(UiRect.Stretched(new Insets(8f)), new Label { Alignment = alignment }))
            .EnterScene(canvas);
        return field;
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// The anchor is the canvas's lower left corner and the position is that of the centre: the
    /// area (100, 600, 300, 48) gives a size of (300, 48) at (250, 624).
    /// </summary>
    private static UiRect Placed(Rect area) =>
        new() { Anchor = Vector2.Zero, Size = area.Size, AnchoredPosition = area.Center };

    /// <summary>
    /// Placements come in the order of the screen, while the characters within a cluster keep their
    /// reading order.
    /// </summary>
    private static string Spell(TextLayout layout, TextLayout.Row row)
    {
        var letters = string.Concat(layout.PlacementsOf(row).ToArray()
            .Select(placement => layout.Text.Clusters[placement.Cluster])
            .Select(cluster => layout.Text.Characters[cluster.Start..cluster.End].ToString()));
        var ellipsis = row.Line.Ellipsis is null ? "" : "…";
        // A cut line ends at the left when it runs from right to left, so the ellipsis goes in
        // front.
        return row.IsRightToLeft ? ellipsis + letters : letters + ellipsis;
    }

    private void Add(string name, Rect area, Graphic graphic) =>
        new SceneObject(name).With(Placed(area), graphic).EnterScene(canvas);
}
