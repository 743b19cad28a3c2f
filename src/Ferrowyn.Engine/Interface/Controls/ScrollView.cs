namespace Ferrowyn.Engine.Interface.Controls;

/// <summary>
/// Moves a larger content behind its own rectangle. Its object wants a <see cref="Clip"/>, and a graphic so that the
/// gaps between the rows can be dragged too. Switched off, it stands still and takes no input.
/// </summary>
public sealed partial class ScrollView : UiComponent
{
    private const int X = 0;
    private const int Y = 1;

    /// <summary>The child that is moved; the first one unless it is set.</summary>
    public UiRect? Content
    {
        get => field ?? (IsAttached && !Object.Children.IsEmpty ? Object.Children[0].Get<UiRect>() : null);
        set;
    }

    /// <summary>Along an axis that does not scroll, the content is left where its anchors put it.</summary>
    public Axes Axes { get; set; } = Axes.Vertical;

    /// <summary>Lets a drag pull the content past its ends, from where it springs back.</summary>
    public bool IsElastic { get; set; } = true;

    /// <summary>Where a content that is smaller than the view lies.</summary>
    public Alignment Alignment { get; set; } = Alignment.UpperLeft;

    /// <summary>0 at the left, 1 at the right. It acts at once, on the content as it is, active or not.</summary>
    public float HorizontalPosition
    {
        get => GetPosition(X);
        set => SetPosition(X, value);
    }

    /// <summary>0 at the bottom, 1 at the top. It acts at once, on the content as it is, active or not.</summary>
    public float VerticalPosition
    {
        get => GetPosition(Y);
        set => SetPosition(Y, value);
    }

    /// <summary>How much larger the content is than the view; negative where it is smaller.</summary>
    internal Vector2 Excess => ContentBounds.Size - UiRect.Size;

    /// <summary>From the content's lower-left corner to the view's. Only the scrolling axes are written.</summary>
    internal Vector2 Offset
    {
        get => UiRect.Rect.Min - ContentBounds.Min;
        private set => Content?.AnchoredPosition += (Offset - value) * Freedom;
    }

    private Vector2 Freedom => new((Axes & Axes.Horizontal) != 0 ? 1f : 0f, (Axes & Axes.Vertical) != 0 ? 1f : 0f);

    private Rect ContentBounds => Content is { } content
        ? new Rect(content.Object.LocalPosition.XY + content.Rect.Min, content.Size)
        : UiRect.Rect;

    /// <summary>Scrolls as little as it takes to show the whole of something in the content.</summary>
    public void Reveal(UiRect item)
    {
        UiRect.SettleLayout();
        Stop();
        var below = UiRect.ScreenToLocal(item.WorldBounds.Min) - UiRect.Rect.Min;
        var above = UiRect.ScreenToLocal(item.WorldBounds.Max) - UiRect.Rect.Max;
        Offset = InRange(Offset + Vector2.Min(below, Vector2.Zero) + Vector2.Max(above, Vector2.Zero));
    }

    protected override void OnEnable() => PerRun<InterfaceLayer>.Value.ScrollViews.Add(this);

    protected override void OnDisable()
    {
        PerRun<InterfaceLayer>.Value.ScrollViews.Remove(this);
        Stop();
    }

    private Vector2 InRange(Vector2 offset)
    {
        var excess = Excess;
        var least = Vector2.Min(excess, Vector2.Zero) * Alignment.Point;
        var clamped = Vector2.Clamp(offset, least, least + Vector2.Max(excess, Vector2.Zero));
        return offset + (clamped - offset) * Freedom;
    }

    private float GetPosition(int axis)
    {
        UiRect.SettleLayout();
        return Excess[axis] > 0f ? Offset[axis] / Excess[axis] : Alignment.Point[axis];
    }

    private void SetPosition(int axis, float position)
    {
        UiRect.SettleLayout();
        Stop();
        var offset = Offset;
        offset[axis] = position * Excess[axis];
        Offset = InRange(offset);
    }
}
