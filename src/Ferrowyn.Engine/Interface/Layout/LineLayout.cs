namespace Ferrowyn.Engine.Interface.Layout;

/// <summary>What a row and a column have in common: children one after another along an axis.</summary>
public abstract class LineLayout : LayoutGroup
{
    private protected const int X = 0;
    private protected const int Y = 1;

    private protected LineLayout()
    {
    }

    public float Gap { get; set => SetForLayout(ref field, value); }

    /// <summary>Makes the children as high as a row, or as wide as a column.</summary>
    public bool StretchesChildren { get; set => SetForLayout(ref field, value); }

    private protected static float Largest(Span<Cell> cells, int axis)
    {
        var largest = 0f;
        foreach (var cell in cells)
            largest = MathF.Max(largest, cell.Size[axis]);

        return largest;
    }

    private protected static void AskWidths(Span<Cell> cells, bool least = false)
    {
        foreach (ref var cell in cells)
            cell.Size.X = least ? cell.Rect.LeastWidth : cell.Rect.WantedWidth;
    }

    private protected static void AskHeights(Span<Cell> cells)
    {
        foreach (ref var cell in cells)
            cell.Size.Y = cell.Rect.WantedHeightAt(cell.Size.X);
    }

    private protected bool Stretches(in Cell cell) => cell.Item?.Stretches ?? StretchesChildren;

    private protected Vector2 AlignmentOf(in Cell cell) => (cell.Item?.Alignment ?? Alignment).Point;

    /// <summary>The length of the line as the cells are now.</summary>
    private protected float Length(Span<Cell> cells, int axis)
    {
        var length = Gap * Math.Max(cells.Length - 1, 0);
        foreach (var cell in cells)
            length += cell.Size[axis];

        return length;
    }

    /// <summary>The shortest line in which no child's share is less than the child asked for.</summary>
    private protected float LengthForShares(Span<Cell> cells, int axis)
    {
        var lengthPerShare = 0f;
        foreach (var cell in cells)
        {
            if (cell.Share > 0f)
                lengthPerShare = MathF.Max(lengthPerShare, cell.Size[axis] / cell.Share);
        }

        SetShares(cells, axis, lengthPerShare);
        return Length(cells, axis);
    }

    /// <summary>Divides what the other children leave among those that have a share.</summary>
    private protected void ShareOut(Span<Cell> cells, int axis, float room)
    {
        var shares = 0f;
        foreach (var cell in cells)
            shares += cell.Share;

        if (shares <= 0f)
            return;

        SetShares(cells, axis, 0f);
        SetShares(cells, axis, MathF.Max(room - Length(cells, axis), 0f) / shares);
    }

    private static void SetShares(Span<Cell> cells, int axis, float lengthPerShare)
    {
        foreach (ref var cell in cells)
        {
            if (cell.Share > 0f)
                cell.Size[axis] = cell.Share * lengthPerShare;
        }
    }
}
