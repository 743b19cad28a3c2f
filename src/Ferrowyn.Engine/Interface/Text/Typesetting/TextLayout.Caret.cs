namespace Ferrowyn.Engine.Interface.Text.Typesetting;

// An index is a place between two clusters, counted in UTF-16 units.
internal sealed partial class TextLayout
{
    /// <summary>
    /// The caret at an index, as a rectangle without width. It follows the cluster before it, so that it stays with
    /// what is being typed where the direction changes.
    /// </summary>
    public Rect CaretAt(int index)
    {
        ref readonly var row = ref RowOf(index);
        var x = row.IsRightToLeft ? row.Area.Right : row.Area.Left;
        var latestEnd = 0;
        foreach (var placement in PlacementsOf(row))
        {
            ref readonly var cluster = ref text.Clusters[placement.Cluster];
            if (cluster.End <= index && cluster.End > latestEnd)
                (latestEnd, x) = (cluster.End, TrailingEdge(placement));
        }

        return row.Area with { X = x, Width = 0f };
    }

    /// <summary>The index whose caret is nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var rowsLeft = Rows;
        while (rowsLeft.Length > 1 && point.Y >= rowsLeft[1].Area.Y)
            rowsLeft = rowsLeft[1..];

        // Where a line wraps without a space, the index at its end shows its caret on the next line.
        var nextRowStart = rowsLeft.Length > 1 ? StartOf(rowsLeft[1]) : -1;
        var nearest = StartOf(rowsLeft[0]);
        var nearestDistance = MathF.Abs(CaretAt(nearest).X - point.X);
        foreach (var placement in PlacementsOf(rowsLeft[0]))
        {
            var end = text.Clusters[placement.Cluster].End;
            var distance = MathF.Abs(TrailingEdge(placement) - point.X);
            if (distance <= nearestDistance && end != nextRowStart)
                (nearest, nearestDistance) = (end, distance);
        }

        return nearest;
    }

    public bool IsRightToLeftAt(int index) => RowOf(index).IsRightToLeft;

    /// <summary>Adds the rectangles that a range covers: one a line, more where the direction changes.</summary>
    public void CollectAreas(int start, int end, List<Rect> areas)
    {
        foreach (ref readonly var row in Rows)
        {
            var wasInside = false;
            foreach (var placement in PlacementsOf(row))
            {
                ref readonly var cluster = ref text.Clusters[placement.Cluster];
                var isInside = cluster.End > start && cluster.Start < end;
                var area = row.Area with { X = placement.Left, Width = placement.Right - placement.Left };
                if (isInside && wasInside)
                    areas[^1] = areas[^1].Union(area);
                else if (isInside)
                    areas.Add(area);

                wasInside = isInside;
            }
        }
    }

    private ref readonly Row RowOf(int index)
    {
        var number = rows.Count - 1;
        while (number > 0 && StartOf(Rows[number]) > index)
            number--;

        return ref Rows[number];
    }

    private int StartOf(in Row row) =>
        row.Line.Start < text.Clusters.Length ? text.Clusters[row.Line.Start].Start : text.Characters.Length;

    private float TrailingEdge(Placement placement) =>
        text.Clusters[placement.Cluster].IsRightToLeft ? placement.Left : placement.Right;
}
