namespace Ferrowyn.Content.Templates;

// A label is as large as its text until it is given a size; where room is short it shrinks, and last it is cut.
public static partial class Theme
{
    private const float SmallestFontSize = 14f;
    private const float OutlinePerFontSize = 0.11f;

    /// <summary>One large outlined line.</summary>
    public static SceneObject Heading(string name, float size = 30f) => Text(name, size);

    /// <summary>One bold outlined line, which reads on any ground.</summary>
    public static SceneObject Text(string name, float size = 22f) =>
        Lettering(name, size, new Label { Bold = true, Wraps = false, OutlineColor = Palette.Ink, OutlineWidth = 1f });

    /// <summary>One small, quiet line on a panel.</summary>
    public static SceneObject Caption(string name, float size = 16f) =>
        Lettering(name, size, new Label { Bold = true, Wraps = false, Color = Palette.Steel });

    /// <summary>Running text on a panel.</summary>
    public static SceneObject Paragraph(string name, float size = 24f) =>
        Lettering(name, size, new Label { Color = Palette.Paper });

    /// <summary>An outline keeps its proportion to the letters.</summary>
    internal static void SetFontSize(Label label, float size)
    {
        label.FontSize = size;
        if (label.OutlineWidth > 0f)
            label.OutlineWidth = size * OutlinePerFontSize;
    }

    private static SceneObject Lettering(string name, float size, Label label)
    {
        SetFontSize(label, size);
        label.MinFontSize = SmallestFontSize;
        label.TakesHits = false;
        return Element(name, label, new SizeToContent());
    }
}
