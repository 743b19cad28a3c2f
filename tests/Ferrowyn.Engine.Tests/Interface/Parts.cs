/*
 * Builds small object trees for interface tests; Show wraps them in a new canvas and enters them
 * into the scene. Children given later lie above earlier ones. List fixes its content to the top
 * edge of the view with the pivot there, so the column grows downwards as rows are added, and the
 * clip hides what goes beyond the view's 200.
 */
namespace Ferrowyn.Engine.Tests.Interface;

/// <summary>Small builders for the interfaces that these tests operate.</summary>
internal static class Parts
{
    public static readonly Color Slate = Color.FromRgb(0x37445c);
    public static readonly Color Blue = Color.FromRgb(0x2f82dc);

    public static SceneObject Show(params SceneObject[] children) =>
        new SceneObject("Canvas").With(new Canvas()).With(children).EnterScene();

    /// <summary>
    /// The offset counts from the parent's centre; a size left at zero suits nodes that a layout
    /// will size.
    /// </summary>
    public static SceneObject Node(string name, float width = 0f, float height = 0f, float x = 0f, float y = 0f) =>
        new SceneObject(name).With(new UiRect { Size = new(width, height), AnchoredPosition = new(x, y) });

    public static SceneObject Box(string name, float width, float height, float x = 0f, float y = 0f) =>
        Node(name, width, height, x, y).With(new Picture { Color = Blue });

    /// <summary>
    /// Stretched over its parent, so a press on a button hits this object first and is handled
    /// further up.
    /// </summary>
    public static SceneObject Caption(string text) =>
        new SceneObject("Text").With(UiRect.Stretched(), new Label { Text = text });

    /// <summary>
    /// The name serves as object name, caption and log entry alike, so a test can click and check
    /// with one word.
    /// </summary>
    public static SceneObject PushButton(string name, List<string> log, float x = 0f, float y = 0f)
    {
        var button = new Button();
        button.Clicked += () => log.Add(name);
        return Box(name, 200f, 50f, x, y).With(button).With(Caption(name));
    }

    /// <summary>A view of 220 by 200 over a column of rows.</summary>
    public static SceneObject List(params IEnumerable<SceneObject> rows) =>
        Node("List", 220f, 200f).With(new Picture { Color = Slate }, new Clip(), new ScrollView()).With(
            new SceneObject("Content")
                .With(new UiRect { AnchorMin = Vector2.UnitY, AnchorMax = Vector2.One, Pivot = new(0.5f, 1f) })
                .With(new ColumnLayout(), new SizeToContent())
                .With([.. rows]),
            new SceneObject("Indicator")
                .With(new UiRect { AnchorMin = Vector2.UnitX, AnchorMax = Vector2.One, Offsets = new(-8f, 4f, 2f, 4f) })
                .With(new ScrollIndicator()));

    public static Rect Bounds(this SceneObject node) => node.Require<UiRect>().WorldBounds;

    /// <summary>The rectangle from the lower-left corner of an ancestor's, rounded.</summary>
    public static Rect Within(this SceneObject node, SceneObject ancestor) =>
        new(Vector2.Round(node.Bounds().Min - ancestor.Bounds().Min), Vector2.Round(node.Bounds().Size));
}
