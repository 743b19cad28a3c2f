namespace Ferrowyn.Engine.Interface.Layout;

/// <summary>Lays children out from left to right. In too narrow a row, those sized to their content give way.</summary>
public sealed class RowLayout : LineLayout
{
    private protected override float MeasureWidth(Span<Cell> cells, bool least)
    {
        AskWidths(cells, least);
        return LengthForShares(cells, X);
    }

    private protected override float MeasureHeight(Span<Cell> cells, float width)
    {
        SizeCells(cells, width);
        return Largest(cells, Y);
    }

    private protected override void Arrange(Span<Cell> cells, Rect room)
    {
        SizeCells(cells, room.Width);
        var left = room.Left + (room.Width - Length(cells, X)) * Alignment.Point.X;
        foreach (var cell in cells)
        {
            var height = Stretches(cell) ? room.Height : cell.Size.Y;
            var bottom = room.Bottom + (room.Height - height) * AlignmentOf(cell).Y;
            cell.Rect.Place(new Rect(left, bottom, cell.Size.X, height));
            left += cell.Size.X + Gap;
        }
    }

    private static float Slack(in Cell cell) => cell.Share > 0f ? 0f : cell.Size.X - cell.Rect.LeastWidth;

    private static void GiveWay(Span<Cell> cells, float excess)
    {
        // Less than this is the rounding of a row that fits exactly, and would make a label wrap for nothing.
        const float leastExcess = 0.01f;
        if (excess < leastExcess)
            return;

        var slack = 0f;
        foreach (var cell in cells)
            slack += Slack(cell);

        if (slack <= 0f)
            return;

        foreach (ref var cell in cells)
            cell.Size.X -= Slack(cell) * MathF.Min(excess / slack, 1f);
    }

    private void SizeCells(Span<Cell> cells, float width)
    {
        AskWidths(cells);
        ShareOut(cells, X, width);
        GiveWay(cells, Length(cells, X) - width);
        AskHeights(cells);
    }
}
