/*
 * Makes a label act as a scrolled window on a field's text. TextField calls Show after changes,
 * and Label.Draw hands over to Draw, which paints selection, letters and caret in that order.
 * Draw, IndexAt and CaretOnScreen first call FollowCaret, so they share a scroll that fits the
 * present layout. Layout coordinates run downwards from the top left corner, while the label's
 * rectangle runs upwards.
 */
using Ferrowyn.Engine.Interface.Text.Typesetting;
using SkiaSharp;

namespace Ferrowyn.Engine.Interface.Text.Editing;

/// <summary>Shows a field's text in a label: scrolled to the caret, clipped, and with the marks of editing.</summary>
internal sealed class FieldView
{
    private const float CaretWidth = 2f;
    private const float UnderlineHeight = 2f;
    private const float BlinkSeconds = 1.06f;

    private readonly Label label;
    private readonly EditedText text;
    private readonly TextField owner;
    private string composition = "";
    private float blinkStart;
    private Vector2 scroll;

    public FieldView(TextField owner, EditedText text, Label label)
    {
        this.owner = owner;
        this.text = text;
        this.label = label;
        label.FieldView = this;
        // Tags must stay visible as typed, or indices in the layout would no longer match those in
        // the edited text.
        label.RichText = false;
        label.Overflow = TextOverflow.Spill;
    }

    public TextLayout Layout => label.Layout;

    public Rect CaretOnScreen
    {
        get
        {
            FollowCaret();
            var caret = Layout.CaretAt(Caret);
            var rect = label.UiRect.Rect;
            // Flips the vertical axis: with Top 50, caret.Y 10, height 20 and no scroll, the lower
            // edge is 50 - 10 - 20 = 20.
            var corner = new Vector2(rect.Left + caret.X - scroll.X, rect.Top - (caret.Y - scroll.Y) - caret.Height);
            return label.UiRect.BoundsInWorld(new Rect(corner, new Vector2(CaretWidth, caret.Height)));
        }
    }

    /// <summary>
    /// Counts in the shown text: "abcd" with 1 to 3 selected and "xy" being composed shows "axyd",
    /// and the caret is at 1 + 2 = 3.
    /// </summary>
    private int Caret => composition.Length > 0 ? text.SelectionStart + composition.Length : text.Caret;

    /// <summary>Shows the text as it now stands, with what is being composed in place of the selection.</summary>
    public void Show(string composed)
    {
        composition = composed;
        // Restarting the blink keeps the caret lit for the first half period after a change.
        blinkStart = RealTime.Now;
        label.Wraps = owner.Wraps;
        label.Text = composed.Length == 0
            ? text.Text
            : string.Concat(text.Text.AsSpan(..text.SelectionStart), composed, text.Text.AsSpan(text.SelectionEnd));
    }

    public int IndexAt(Vector2 screenPoint)
    {
        FollowCaret();
        var point = label.UiRect.ScreenToLocal(screenPoint);
        var rect = label.UiRect.Rect;
        return Layout.IndexAt(new Vector2(point.X - rect.Left, rect.Top - point.Y) + scroll);
    }

    /// <summary>Draws on a canvas in the layout's coordinates.</summary>
    public void Draw(SKCanvas canvas, float alpha)
    {
        FollowCaret();
        var window = new Rect(Vector2.Zero, label.UiRect.Size).ToSkia();
        // A single line gets vertical room for tall letters. A wrapped text gets none, as lines
        // scrolled out would show there.
        window.Inflate(MathF.Max(CaretWidth, label.OutlineWidth), owner.Wraps ? 0f : label.FontSize);
        // Clipping must come before the translation, or the window would move along with the text.
        // Label.Draw restores the canvas afterwards.
        canvas.ClipRect(window);
        canvas.Translate(-scroll.X, -scroll.Y);
        if (owner.HasFocus)
            DrawSelection(canvas, alpha);

        label.DrawLetters(canvas, alpha);

        var isLit = (RealTime.Now - blinkStart) % BlinkSeconds < BlinkSeconds / 2f;
        if (owner.HasFocus && !owner.ReadOnly && isLit)
        {
            var caret = Layout.CaretAt(Caret);
            Fill(canvas, caret with { X = caret.X - CaretWidth / 2f, Width = CaretWidth }, label.Color, alpha);
        }
    }

    private static void Fill(SKCanvas canvas, Rect area, Color color, float alpha)
    {
        var paint = PerRun<Typesetter>.Value.Fill;
        paint.Color = color.Faded(alpha).ToSkia();
        canvas.DrawRect(area.ToSkia(), paint);
    }

    private void DrawSelection(SKCanvas canvas, float alpha)
    {
        var isComposing = composition.Length > 0;
        using var areas = ScratchList<Rect>.Rent();
        Layout.CollectAreas(text.SelectionStart, isComposing ? Caret : text.SelectionEnd, areas.Items);
        foreach (var area in areas.Items)
        {
            var underline = area with { Y = area.Max.Y - UnderlineHeight, Height = UnderlineHeight };
            if (isComposing)
                Fill(canvas, underline, label.Color, alpha);
            else
                Fill(canvas, area, owner.SelectionColor, alpha);
        }
    }

    /// <summary>Scrolls no further than it must. A field without the keyboard shows how its text begins.</summary>
    private void FollowCaret()
    {
        var size = label.UiRect.Size;
        var caret = Layout.CaretAt(owner.HasFocus ? Caret : 0);
        var extent = Layout.Bounds.Union(new Rect(Vector2.Zero, size));
        // With width 100, a caret ending at 130 pulls a scroll of 0 up to 30, and one starting at
        // 40 pulls a scroll of 50 back to 40.
        scroll = Vector2.Min(Vector2.Max(scroll, caret.Max - size), caret.Min);
        // The extent includes the window itself, so the upper limit cannot fall below the lower
        // one when the text is short.
        scroll = Vector2.Clamp(scroll, extent.Min, extent.Max - size);
        if (!owner.Wraps)
            scroll.Y = 0f;
    }
}
