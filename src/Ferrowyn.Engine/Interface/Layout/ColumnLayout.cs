/*
 * Fixes the cells' widths before their heights, because each height is asked for at the width the
 * child ends up with. Measuring and arranging both run this sizing, and only arranging divides the
 * column's real height among children with a share.
 */
namespace Ferrowyn.Engine.Interface.Layout;

/// <summary>Lays children out from top to bottom. One sized to its content gets no wider than the column.</summary>
public sealed class ColumnLayout : LineLayout
{
    private protected override float MeasureWidth(Span<Cell> cells, bool least)
    {
        AskWidths(cells, least);
        return Largest(cells, X);
    }

    private protected override float MeasureHeight(Span<Cell> cells, float width)
    {
        SizeCells(cells, width);
        return LengthForShares(cells, Y);
    }

    private protected override void Arrange(Span<Cell> cells, Rect room)
    {
        SizeCells(cells, room.Width);
        ShareOut(cells, Y, room.Height);
        // Alignment counts from the bottom: in a room 100 high, cells 60 long at 0.5 start 20
        // below the top.
        var top = room.Top - (room.Height - Length(cells, Y)) * (1f - Alignment.Point.Y);
        foreach (var cell in cells)
        {
            var left = room.Left + (room.Width - cell.Size.X) * AlignmentOf(cell).X;
            cell.Rect.Place(new Rect(left, top - cell.Size.Y, cell.Size.X, cell.Size.Y));
            top -= cell.Size.Y + Gap;
        }
    }

    private void SizeCells(Span<Cell> cells, float width)
    {
        AskWidths(cells);
        foreach (ref var cell in cells)
        {
            // A child that cannot shrink to the column keeps its least width and sticks out.
            if (Stretches(cell))
                cell.Size.X = width;
            else if (cell.Size.X > width)
                cell.Size.X = MathF.Max(width, cell.Rect.LeastWidth);
        }

        AskHeights(cells);
    }
}
