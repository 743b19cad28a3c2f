namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>Deals a shaped text out into lines, and cuts them to a box.</summary>
internal static class LineBreaker
{
    /// <summary>So that a text given exactly its own width still fits after rounding.</summary>
    public const float Slack = 0.05f;

    /// <summary>Fills <paramref name="lines"/> with at least one line.</summary>
    /// <returns>False when a word was longer than a line and had to be split.</returns>
    public static bool Break(ShapedText text, float width, List<Line> lines)
    {
        lines.Clear();
        var clusters = text.Clusters;
        var keptWordsWhole = true;
        for (var start = 0; start <= clusters.Length;)
        {
            var next = FindEnd(clusters, start, width);
            var wraps = next < clusters.Length && !clusters[next].EndsParagraph;
            keptWordsWhole &= !wraps || clusters[next].CanBeginLine;

            var line = Measure(text, start, next);
            if (wraps || line.Width > width + Slack)
                line = Measure(text, start, SkipSpacesBack(clusters, start, next));

            lines.Add(line);
            start = wraps ? next : next + 1;
        }

        return keptWordsWhole;
    }

    public static Vector2 SizeOf(List<Line> lines)
    {
        var size = Vector2.Zero;
        foreach (var line in lines)
            size = new Vector2(MathF.Max(size.X, line.Width), size.Y + line.Height);

        return size;
    }

    public static bool Fit(List<Line> lines, Vector2 box) =>
        SizeOf(lines).X <= box.X + Slack && CountThatFit(lines, box.Y) == lines.Count;

    /// <summary>Drops what lies outside a box, all but the first line, and marks each loss with an ellipsis.</summary>
    /// <returns>Whether any of the text was lost.</returns>
    public static bool Cut(ShapedText text, Vector2 box, List<Line> lines)
    {
        var kept = Math.Max(CountThatFit(lines, box.Y), 1);
        var losesLines = lines.FindLastIndex(static line => line.End > line.Start) >= kept;
        lines.RemoveRange(kept, lines.Count - kept);

        var isCut = false;
        for (var i = 0; i < kept; i++)
        {
            if (lines[i].Width > box.X + Slack || (losesLines && i == kept - 1))
            {
                lines[i] = EndWithEllipsis(text, lines[i], box.X);
                isCut = true;
            }
        }

        return isCut;
    }

    /// <summary>The blank above the first line and below the last may lie outside the box.</summary>
    private static int CountThatFit(List<Line> lines, float height)
    {
        var top = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            if (top + lines[i].Size > height + Slack)
                return i;

            top += lines[i].Height;
        }

        return lines.Count;
    }

    /// <summary>The first cluster that no longer belongs to a line. Spaces never begin a wrapped one.</summary>
    private static int FindEnd(ReadOnlySpan<Cluster> clusters, int start, float width)
    {
        var used = 0f;
        var lastWord = start;
        var lastCluster = start;
        var end = start;
        for (; end < clusters.Length && !clusters[end].EndsParagraph; end++)
        {
            ref readonly var cluster = ref clusters[end];
            used += cluster.Width;
            if (cluster.IsSpace)
                continue;

            if (!cluster.IsInLigature)
            {
                lastCluster = end;
                lastWord = cluster.CanBeginLine ? end : lastWord;
            }

            if (used > width + Slack && lastCluster > start)
                return lastWord > start ? lastWord : lastCluster;
        }

        return end;
    }

    private static Line Measure(ShapedText text, int start, int end)
    {
        var width = 0f;
        var size = start == end ? text.Style.Size : 0f;
        foreach (ref readonly var cluster in text.Clusters[start..end])
        {
            width += cluster.Width;
            size = MathF.Max(size, cluster.Style.Size);
        }

        return new Line(start, end, width, size);
    }

    private static Line EndWithEllipsis(ShapedText text, Line line, float width)
    {
        var clusters = text.Clusters;
        var used = line.Width;
        for (var end = line.End; ; used -= clusters[--end].Width)
        {
            var isEmpty = end == line.Start;
            if (!isEmpty && (clusters[end - 1].IsSpace || (end < line.End && clusters[end].IsInLigature)))
                continue;

            var ellipsis = Ellipsis.In(text.Font, isEmpty ? text.Style : clusters[end - 1].Style);
            if (isEmpty || used + ellipsis.Width <= width + Slack)
                return line with { End = end, Width = used + ellipsis.Width, Ellipsis = ellipsis };
        }
    }

    private static int SkipSpacesBack(ReadOnlySpan<Cluster> clusters, int start, int end)
    {
        while (end > start && clusters[end - 1].IsSpace)
            end--;

        return end;
    }
}
