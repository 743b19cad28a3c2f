/*
 * Converts the rows of a layout into text blobs, one for each stretch of equal colour, and paints
 * them with an optional outline. The first Draw after a Clear calls Build, which passes glyphs to
 * Add and closes a blob through FinishBlob whenever the colour changes. Positions and scale are
 * fixed in the blobs, so Clear must be called after the layout is arranged anew. The font, paints
 * and blob builder come from the shared Typesetter and are set before each use.
 */
using SkiaSharp;

namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>Draws a laid-out text from glyph runs that it keeps until it is cleared.</summary>
internal sealed class TextPainter(TextLayout layout)
{
    /// <summary>
    /// Owned here and disposed of by Clear. The colour is null where no tag sets one, and Draw's
    /// colour is used then.
    /// </summary>
    private readonly List<(SKTextBlob Blob, Color? Color)> blobs = [];
    /// <summary>
    /// Kept apart from the number of blobs, because a text without glyphs yields none and would
    /// otherwise be built at each Draw.
    /// </summary>
    private bool isBuilt;

    public void Clear()
    {
        foreach (var (blob, _) in blobs)
            blob.Dispose();

        blobs.Clear();
        isBuilt = false;
    }

    /// <param name="color">Colour tags replace it, but its alpha applies to the whole text and the outline.</param>
    public void Draw(SKCanvas canvas, Color color, Color outlineColor, float outlineWidth)
    {
        if (!isBuilt)
            Build();

        if (blobs.Count == 0 || color.A <= 0f)
            return;

        // Opaque text hides the inner half of its outline, and text without an outline has nothing
        // beneath it, so neither needs a layer.
        if (outlineWidth <= 0f || color.A >= 1f)
        {
            DrawBlobs(canvas, color, outlineColor, outlineWidth);
            return;
        }

        // Faded one after the other, the letters would let the outline beneath them show through.
        var fade = PerRun<Typesetter>.Value.Fill;
        // DrawBlobs sets new colours on this same paint, so the layer has to be opened first.
        fade.Color = color.ToSkia();
        var reach = layout.Bounds.ToSkia();
        // Letters may reach beyond the lines' rectangle, and the layer would clip them. Size 20
        // with an outline of 2 leaves 12 on each side.
        var margin = layout.Text.Style.Size / 2f + outlineWidth;
        reach.Inflate(margin, margin);
        canvas.SaveLayer(reach, fade);
        // The layer already applies the alpha. Passing it on as well would fade twice, turning 0.5
        // into 0.25.
        DrawBlobs(canvas, color.WithAlpha(1f), outlineColor, outlineWidth);
        canvas.Restore();
    }

    private void DrawBlobs(SKCanvas canvas, Color color, Color outlineColor, float outlineWidth)
    {
        var tools = PerRun<Typesetter>.Value;
        if (outlineWidth > 0f)
        {
            // A stroke runs along the middle of a letter's edge, and the fill covers its inner
            // half, so the width is doubled. An outline of 2 at scale 0.5 needs a stroke of 2, of
            // which 1 shows.
            tools.Outline.StrokeWidth = 2f * outlineWidth * layout.Scale;
            // All outlines are drawn before any fill, or the outline of one blob would lie over
            // the letters of its neighbour.
            foreach (var (blob, tagged) in blobs)
            {
                tools.Outline.Color = outlineColor.Faded(tagged?.A ?? 1f).ToSkia();
                canvas.DrawText(blob, 0f, 0f, tools.Outline);
            }
        }

        foreach (var (blob, tagged) in blobs)
        {
            tools.Fill.Color = (tagged?.Faded(color.A) ?? color).ToSkia();
            canvas.DrawText(blob, 0f, 0f, tools.Fill);
        }
    }

    private void Build()
    {
        isBuilt = true;
        Color? color = null;
        foreach (ref readonly var row in layout.Rows)
        {
            foreach (var placement in layout.PlacementsOf(row))
            {
                ref readonly var cluster = ref layout.Text.Clusters[placement.Cluster];
                var origin = new Vector2(placement.Left, row.Baseline);
                Add(layout.Text.GlyphsOf(cluster), cluster.Face, cluster.Style, origin, ref color);
            }

            if (row.Line.Ellipsis is { } ellipsis)
            {
                // The row's area includes the ellipsis, so its left edge is found by going back
                // from the right end, or is the row's own left end when it reads from right to
                // left.
                var left = row.IsRightToLeft ? row.Area.Left : row.Area.Right - ellipsis.Width * layout.Scale;
                var origin = new Vector2(left, row.Baseline);
                Add([new Glyph(ellipsis.Glyph, default)], ellipsis.Face, ellipsis.Style, origin, ref color);
            }
        }

        // No change of colour follows the last glyphs, so their blob is closed here. This also
        // leaves the shared builder empty for the next painter.
        FinishBlob(color);
    }

    /// <summary>A blob has one colour. Within it, the builder merges neighbouring runs of one face and size.</summary>
    private void Add(ReadOnlySpan<Glyph> glyphs, Face face, TextStyle style, Vector2 origin, ref Color? blobColor)
    {
        // Leaving before the colour is compared keeps the later clusters of a ligature from ending
        // a blob. The ligature is drawn in the colour of its first cluster.
        if (glyphs.IsEmpty)
            return;

        if (style.Color != blobColor)
        {
            FinishBlob(blobColor);
            blobColor = style.Color;
        }

        var tools = PerRun<Typesetter>.Value;
        var size = style.Size * layout.Scale;
        tools.Font.Typeface = face.Typeface;
        tools.Font.Size = size;
        var run = tools.Builder.AllocateRawPositionedRun(tools.Font, glyphs.Length);
        for (var i = 0; i < glyphs.Length; i++)
        {
            run.Glyphs[i] = glyphs[i].Id;
            // Offsets are in ems and need the scaled size, while the origin is already in the
            // layout's units.
            run.Positions[i] = (origin + glyphs[i].Offset * size).ToSkia();
        }
    }

    private void FinishBlob(Color? color)
    {
        // Build gives null when no run was added, as at the first coloured glyph of a text, and
        // then there is nothing to keep.
        if (PerRun<Typesetter>.Value.Builder.Build() is { } blob)
            blobs.Add((blob, color));
    }
}
