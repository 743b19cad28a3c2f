namespace Ferrowyn.Engine.Interface.Layout;

/// <summary>Gives every child the same size and lays them out in rows, from the upper left.</summary>
public sealed class GridLayout : LayoutGroup
{
    // So that rounding does not cost a column that fits exactly.
    private const float Tolerance = 0.01f;

    public Vector2 CellSize { get; set => SetForLayout(ref field, value); } = new(100f);

    public Vector2 Gap { get; set => SetForLayout(ref field, value); }

    /// <summary>The most cells in a row; 0 for as many as fit.</summary>
    public int Columns { get; set => SetForLayout(ref field, value); }

    private Vector2 Pitch => CellSize + Gap;

    private protected override float MeasureWidth(Span<Cell> cells, bool least) =>
        BlockSize(cells.Length, Columns > 0 ? Columns : least ? 1 : int.MaxValue).X;

    private protected override float MeasureHeight(Span<Cell> cells, float width) =>
        BlockSize(cells.Length, ColumnsIn(width)).Y;

    private protected override void Arrange(Span<Cell> cells, Rect room)
    {
        var columns = ColumnsIn(room.Width);
        var size = BlockSize(cells.Length, columns);
        var block = new Rect(room.Min + (room.Size - size) * Alignment.Point, size);
        for (var i = 0; i < cells.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var corner = new Vector2(block.Left + column * Pitch.X, block.Top - row * Pitch.Y - CellSize.Y);
            cells[i].Rect.Place(new Rect(corner, CellSize));
        }
    }

    private int ColumnsIn(float width) =>
        Columns > 0 ? Columns : Math.Max((int)((width + Gap.X + Tolerance) / Pitch.X), 1);

    private Vector2 BlockSize(int count, int columns) =>
        count == 0 ? Vector2.Zero : new Vector2(Math.Min(count, columns), (count - 1) / columns + 1) * Pitch - Gap;
}
