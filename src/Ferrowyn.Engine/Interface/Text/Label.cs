using System.Diagnostics.CodeAnalysis;
using Ferrowyn.Engine.Interface.Text.Editing;
using Ferrowyn.Engine.Interface.Text.Typesetting;
using SkiaSharp;

namespace Ferrowyn.Engine.Interface.Text;

/// <summary>A text in its object's rectangle. It is given in reading order, whatever its scripts.</summary>
public sealed class Label : Graphic, IPreferredSize
{
    private readonly ShapedText shaped = new();
    private readonly TextLayout layout;
    private readonly TextPainter painter;

    // Each is null while the step that it belongs to is due.
    private string? shapedForLanguage;
    private TextBox? arrangedFor;

    public Label()
    {
        layout = new TextLayout(shaped);
        painter = new TextPainter(layout);
    }

    /// <summary>Null is taken as empty.</summary>
    [AllowNull]
    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    public Font Font { get; set => Change(ref field, value); } = Font.Default;

    public float FontSize { get; set => Change(ref field, MathF.Max(value, 1f)); } = 24f;

    public bool Bold { get; set => Change(ref field, value); }

    /// <summary>Whether colour, size and bold tags are obeyed. Leave it off for what a player wrote.</summary>
    public bool RichText { get; set => Change(ref field, value); }

    /// <summary>Whether lines break at the rectangle's width, besides at line feeds.</summary>
    public bool Wraps { get; set => Change(ref field, value); } = true;

    public Alignment Alignment { get; set; } = Alignment.MiddleCenter;

    public TextOverflow Overflow { get; set; } = TextOverflow.Shrink;

    /// <summary>How far the text may shrink. At <see cref="FontSize"/> or above, it is cut without shrinking.</summary>
    public float MinFontSize { get; set; } = 12f;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters. It takes no room in the layout.</summary>
    public float OutlineWidth { get; set; }

    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    /// <summary>True when part of the text gave way to an ellipsis.</summary>
    public bool IsCut => Layout.IsCut;

    /// <summary>The font size after shrinking.</summary>
    public float FittedFontSize => FontSize * Layout.Scale;

    /// <summary>The text without the tags that were obeyed.</summary>
    public string PlainText => new(Shaped.Characters);

    /// <summary>Set by the text field that shows its text in this label.</summary>
    internal FieldView? FieldView { get; set; }

    internal TextLayout Layout
    {
        get
        {
            Arrange();
            return layout;
        }
    }

    protected internal override Rect DrawnBounds
    {
        get
        {
            var rect = UiRect.Rect;
            if (Overflow == TextOverflow.Spill && Layout.Bounds is var text)
                rect = rect.Union(text with { X = rect.Left + text.X, Y = rect.Top - text.Y - text.Height });

            return new Insets(-(FontSize / 2f + OutlineWidth)).Shrink(rect);
        }
    }

    private ShapedText Shaped
    {
        get
        {
            Shape();
            return shaped;
        }
    }

    /// <summary>An empty text is one line high.</summary>
    public float PreferredHeightAt(float width) => Measure(Wraps ? width : float.PositiveInfinity).Y;

    /// <summary>Draws the letters on a canvas in the layout's coordinates.</summary>
    internal void DrawLetters(SKCanvas canvas, float alpha) =>
        painter.Draw(canvas, Color.Faded(alpha), OutlineColor, OutlineWidth);

    protected internal override void Draw(SKCanvas canvas, float alpha)
    {
        Arrange();
        canvas.Save();
        canvas.Translate(UiRect.Rect.Left, UiRect.Rect.Top);
        canvas.Scale(1f, -1f);
        if (FieldView is null)
            DrawLetters(canvas, alpha);
        else
            FieldView.Draw(canvas, alpha);

        canvas.Restore();
    }

    protected override void OnDestroy() => painter.Clear();

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        shapedForLanguage = null;
        InvalidateLayout();
    }

    private void Shape()
    {
        if (shapedForLanguage == Font.PreferredLanguage)
            return;

        shaped.Set(Text, Font, new TextStyle(FontSize, Bold), RichText);
        shapedForLanguage = Font.PreferredLanguage;
        arrangedFor = null;
    }

    private void Arrange()
    {
        Shape();
        var box = new TextBox(UiRect.Size, Alignment, Wraps, Overflow, MinFontSize);
        if (box == arrangedFor)
            return;

        layout.Arrange(box);
        painter.Clear();
        arrangedFor = box;
    }

    private Vector2 Measure(float width)
    {
        using var lines = ScratchList<Line>.Rent();
        LineBreaker.Break(Shaped, width, lines.Items);
        return LineBreaker.SizeOf(lines.Items);
    }
}
