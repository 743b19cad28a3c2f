/*
 * Fits a shaped text into a box by breaking it into lines, shrinking it, or cutting it, and then
 * gives each line and cluster its position. Arrange drives this: Break or Shrink fills the lines
 * and sets Scale, Cut may shorten them, and Place turns them into rows and placements. Lines keep
 * their unscaled measures, so the box is divided by Scale when compared with them, and positions
 * are multiplied by it. All three lists refer to clusters by index, so Arrange must run again
 * after the text is set anew.
 */
using System.Runtime.InteropServices;

namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>A shaped text placed in a box. Positions count from its upper-left corner, y down.</summary>
internal sealed partial class TextLayout(ShapedText text)
{
    private const float ShrinkStep = 0.5f;

    private readonly List<Line> lines = [];
    private readonly List<Row> rows = [];
    private readonly List<Placement> placements = [];

    public ShapedText Text => text;

    /// <summary>Below 1 when the text had to shrink.</summary>
    public float Scale { get; private set; } = 1f;

    public bool IsCut { get; private set; }

    /// <summary>The rectangle around all lines.</summary>
    public Rect Bounds { get; private set; }

    public ReadOnlySpan<Row> Rows => CollectionsMarshal.AsSpan(rows);

    /// <summary>The clusters of a row, from left to right.</summary>
    public ReadOnlySpan<Placement> PlacementsOf(in Row row) =>
        CollectionsMarshal.AsSpan(placements).Slice(row.FirstPlacement, row.Line.End - row.Line.Start);

    /// <summary>
    /// Sizes that keep words whole are tried first, down to the smallest. Only then, and only if
    /// the box wraps, does a second pass start again from the full size with words split.
    /// </summary>
    public void Arrange(TextBox box)
    {
        IsCut = false;
        if (box.Overflow == TextOverflow.Spill)
        {
            Break(box, text.Style.Size);
        }
        else if (!Shrink(box, maySplitWords: false) && !(box.Wraps && Shrink(box, maySplitWords: true)))
        {
            // The failed passes end at the smallest size, so Scale and the lines are those of that
            // size when the cut is made.
            IsCut = LineBreaker.Cut(text, box.Size / Scale, lines);
        }

        Place(box);
    }

    /// <summary>Breaks the text at the largest size that fits or, failing that, at the smallest.</summary>
    private bool Shrink(TextBox box, bool maySplitWords)
    {
        // At least 1, so that Scale stays above zero and can be divided by.
        var smallest = MathF.Max(box.MinFontSize, 1f);
        // The last step lands on the smallest size itself: from 14 with a minimum of 13.2 it tries
        // 14, 13.5 and 13.2. A text already at or below the minimum is tried once and never
        // enlarged.
        for (var size = text.Style.Size; ; size = MathF.Max(size - ShrinkStep, smallest))
        {
            // Break must come first, even when words may be split, because it sets the Scale and
            // the lines that Fit looks at.
            if ((Break(box, size) || maySplitWords) && LineBreaker.Fit(lines, box.Size / Scale))
                return true;

            if (size <= smallest)
                return false;
        }
    }

    private bool Break(TextBox box, float fontSize)
    {
        // Measured against the style outside tags, so tagged sizes shrink in proportion: at 8
        // instead of 10, a tagged 20 is drawn at 16.
        Scale = fontSize / text.Style.Size;
        // The line is widened instead of shaping the text again: a box 100 wide at scale 0.5 holds
        // 200 unscaled. Without wrapping the width is endless, and only line ends part the lines.
        return LineBreaker.Break(text, box.Wraps ? box.Size.X / Scale : float.PositiveInfinity, lines);
    }

    private void Place(TextBox box)
    {
        rows.Clear();
        placements.Clear();
        var size = LineBreaker.SizeOf(lines) * Scale;
        // The spare room is negative when the text is larger than the box, which then sticks out
        // by the same shares. A width of 120 in a box of 100 with a share of 0.5 starts at -10.
        Bounds = new Rect((box.Size - size) * box.SpareShare, size);

        var top = Bounds.Y;
        foreach (var line in lines)
        {
            var width = line.Width * Scale;
            var area = new Rect((box.Size.X - width) * box.SpareShare.X, top, width, line.Height * Scale);
            // The empty line after a final line feed starts past the last cluster, and counts as
            // left to right.
            var isRightToLeft = line.Start < text.Clusters.Length && text.Clusters[line.Start].ParagraphLevel == 1;
            // The row notes the count before PlaceClusters adds to the list. That must add one
            // placement for each cluster of the line, since PlacementsOf takes its length from the
            // line.
            var row = new Row(line, area, top + line.Baseline * Scale, isRightToLeft, placements.Count);
            rows.Add(row);
            PlaceClusters(row);
            top += area.Height;
        }
    }

    private void PlaceClusters(in Row row)
    {
        using var order = ScratchList<int>.Rent();
        for (var i = row.Line.Start; i < row.Line.End; i++)
            order.Items.Add(i);

        // Done line by line after breaking, because the order from left to right depends on which
        // clusters share a line.
        Bidi.Reorder(text.Clusters, CollectionsMarshal.AsSpan(order.Items));

        var left = row.Area.Left;
        // The line's width includes the ellipsis. It stands at the left end of a right-to-left
        // row, so the clusters make room for it there; otherwise it follows them and needs no
        // shift.
        if (row is { IsRightToLeft: true, Line.Ellipsis: { } ellipsis })
            left += ellipsis.Width * Scale;

        foreach (var index in order.Items)
        {
            var right = left + text.Clusters[index].Width * Scale;
            placements.Add(new Placement(index, left, right));
            left = right;
        }
    }

    /// <summary>A line in its place.</summary>
    public readonly record struct Row(Line Line, Rect Area, float Baseline, bool IsRightToLeft, int FirstPlacement);

    /// <summary>A cluster in its place.</summary>
    public readonly record struct Placement(int Cluster, float Left, float Right);
}
