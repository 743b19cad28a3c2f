namespace Ferrowyn.Engine.Interface;

public sealed partial class UiRect
{
    // The size last given by a template or by code. Layout starts from it and never changes it, so a child that was
    // stretched once can shrink again.
    private Vector2 ownSize;

    // Whether this object's own layout is out of date, and whether that of anything below it may be.
    private bool isStale;
    private bool hasStaleBelow;

    internal LayoutItem? Item => Object.Get<LayoutItem>();

    /// <summary>Whether a layout group on the parent would place this rectangle.</summary>
    internal bool TakesPartInLayout => Object.Active && Item is not { IsIgnored: true };

    /// <summary>The width that it asks of a layout group.</summary>
    internal float WantedWidth => FitAlong(Axes.Horizontal)?.Width ?? MathF.Max(ownSize.X, 0f);

    /// <summary>The width down to which it gives way where room is short.</summary>
    internal float LeastWidth => FitAlong(Axes.Horizontal)?.LeastWidth ?? WantedWidth;

    /// <summary>Says that the content has changed in a way that may change its preferred size.</summary>
    public void InvalidateLayout()
    {
        if (IsAttached && Object.Get<SizeToContent>() is not null)
            InvalidatePlace();
        else
            MarkStale();
    }

    /// <summary>
    /// Brings the layout of this object and everything below it up to date now, active or not. Otherwise that
    /// happens at the end of the frame, for what is active.
    /// </summary>
    public void SettleLayout()
    {
        SettleFromAbove();
        SettleSubtree(Object, includeInactive: true);
    }

    internal static void SettleSubtree(SceneObject root, bool includeInactive)
    {
        var rect = root.Get<UiRect>();
        if (rect is { hasStaleBelow: false } && !includeInactive)
            return;

        rect?.SettleSelf();
        foreach (var child in root.Children)
        {
            if (includeInactive || child.Active)
                SettleSubtree(child, includeInactive);
        }

        rect?.hasStaleBelow = false;
    }

    internal float WantedHeightAt(float width) => FitAlong(Axes.Vertical)?.HeightAt(width) ?? MathF.Max(ownSize.Y, 0f);

    /// <summary>Says that what the rectangle asks of a layout group on its parent has changed.</summary>
    internal void InvalidatePlace()
    {
        MarkStale();
        if (IsAttached && Object.Parent?.Get<LayoutGroup>() is { } group)
            group.UiRect.InvalidateLayout();
    }

    /// <summary>Puts the rectangle where a layout group wants it, given in the parent's coordinates.</summary>
    internal void Place(Rect place)
    {
        anchorMin = anchorMax = Vector2.UnitY;
        sizeBeyondAnchors = place.Size;
        anchoredPosition = place.Min + place.Size * Pivot - AnchorPoint;
        Apply();
    }

    // What changed while it was hidden was passed over, and the marks above it were cleared.
    protected override void OnEnable()
    {
        if (hasStaleBelow)
            MarkPathToRoot();
    }

    private SizeToContent? FitAlong(Axes axis) =>
        Object.Get<SizeToContent>() is { Enabled: true } fit && (fit.Axes & axis) != 0 ? fit : null;

    private void MarkStale()
    {
        isStale = true;
        if (IsAttached)
            MarkPathToRoot();
    }

    private void MarkPathToRoot()
    {
        hasStaleBelow = true;
        for (var above = Object.Parent; above is not null; above = above.Parent)
            above.Get<UiRect>()?.hasStaleBelow = true;
    }

    private void SettleFromAbove()
    {
        Object.Parent?.GetInAncestors<UiRect>()?.SettleFromAbove();
        SettleSelf();
    }

    private void SettleSelf()
    {
        if (!isStale)
            return;

        if (!TakesPartInLayout || Object.Parent?.Get<LayoutGroup>() is not { Enabled: true })
            FitToContent();

        if (Object.Get<LayoutGroup>() is { Enabled: true } group)
            group.Arrange();

        isStale = false;
    }

    /// <summary>An axis that stretches between anchors is left to them.</summary>
    private void FitToContent()
    {
        if (anchorMin.X == anchorMax.X && FitAlong(Axes.Horizontal) is { } across)
            sizeBeyondAnchors.X = across.Width;

        if (anchorMin.Y == anchorMax.Y && FitAlong(Axes.Vertical) is { } down)
            sizeBeyondAnchors.Y = down.HeightAt(AnchorSpan.X + sizeBeyondAnchors.X);

        Apply();
    }
}
