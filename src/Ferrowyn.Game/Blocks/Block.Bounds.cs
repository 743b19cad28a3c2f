namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    /// <summary>The centre of the solid colliders as the template has them, unturned and unmirrored.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>Half the size of the same.</summary>
    public Vector2 Extents { get; private set; }

    public BlockBounds Bounds { get; }

    /// <inheritdoc cref="BlockBounds.BoundsMin"/>
    public Vector2 BoundsMin => Bounds.BoundsMin;

    /// <inheritdoc cref="BlockBounds.BoundsMin"/>
    public Vector2 BoundsMax => Bounds.BoundsMax;

    public Vector2 BoundsCenter => Bounds.BoundsCenter;

    public Vector2 BoundsExtends => Bounds.BoundsExtends;

    public void CalculateExtents(out Vector2 center, out Vector2 extents) =>
        Bounds.CalculateExtents(out center, out extents);

    public void CalculateBounds() => Bounds.CalculateBounds();

    /// <inheritdoc cref="BlockBounds.ForceRecalcBounds"/>
    public void ForceRecalcBounds() => Bounds.ForceRecalcBounds();
}
