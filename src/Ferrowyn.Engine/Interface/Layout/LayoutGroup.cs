using System.Runtime.InteropServices;

namespace Ferrowyn.Engine.Interface.Layout;

/// <summary>
/// Places and sizes its object's active children. A child asks for the size that its rectangle was given, or for
/// that of its content where it has <see cref="SizeToContent"/>.
/// </summary>
public abstract class LayoutGroup : UiComponent, IPreferredSize
{
    private protected LayoutGroup()
    {
    }

    public Insets Padding { get; set => SetForLayout(ref field, value); }

    /// <summary>Where the children go when they do not fill the room.</summary>
    public Alignment Alignment { get; set => SetForLayout(ref field, value); } = Alignment.MiddleCenter;

    public float PreferredWidth => Measure(least: false);

    /// <summary>The width below which the children can give way no further.</summary>
    internal float LeastWidth => Measure(least: true);

    public float PreferredHeightAt(float width)
    {
        using var cells = CollectCells();
        return Padding.Size.Y + MeasureHeight(CollectionsMarshal.AsSpan(cells.Items), width - Padding.Size.X);
    }

    internal void Arrange()
    {
        using var cells = CollectCells();
        Arrange(CollectionsMarshal.AsSpan(cells.Items), Padding.Shrink(UiRect.Rect));
    }

    protected override void OnEnable() => InvalidateLayout();

    private protected abstract float MeasureWidth(Span<Cell> cells, bool least);

    private protected abstract float MeasureHeight(Span<Cell> cells, float width);

    private protected abstract void Arrange(Span<Cell> cells, Rect room);

    private float Measure(bool least)
    {
        using var cells = CollectCells();
        return Padding.Size.X + MeasureWidth(CollectionsMarshal.AsSpan(cells.Items), least);
    }

    private ScratchList<Cell> CollectCells()
    {
        var cells = ScratchList<Cell>.Rent();
        foreach (var child in Object.Children)
        {
            if (child.Get<UiRect>() is { TakesPartInLayout: true } rect)
                cells.Items.Add(new Cell(rect));
        }

        return cells;
    }

    /// <summary>A child, and the size worked out for it so far.</summary>
    private protected struct Cell(UiRect rect)
    {
        public readonly UiRect Rect = rect;
        public readonly LayoutItem? Item = rect.Item;
        public Vector2 Size;

        public readonly float Share => Item?.Share ?? 0f;
    }
}
