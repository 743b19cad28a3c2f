namespace Ferrowyn.Game.Blocks;

/// <summary>The box around a block's solid colliders in the world, measured at most once a frame.</summary>
public sealed class BlockBounds(Block block)
{
    private Vector2 boundsMin;
    private Vector2 boundsMax;
    private int lastBoundsUpdateCount = -1;

    /// <summary>
    /// A corner of the box around the solid colliders in the world. It is measured once a frame, so after moving the
    /// block call <see cref="ForceRecalcBounds"/>.
    /// </summary>
    public Vector2 BoundsMin
    {
        get
        {
            CalculateBounds();
            return boundsMin;
        }
    }

    /// <inheritdoc cref="BoundsMin"/>
    public Vector2 BoundsMax
    {
        get
        {
            CalculateBounds();
            return boundsMax;
        }
    }

    public Vector2 BoundsCenter => (BoundsMin + BoundsMax) / 2f;

    public Vector2 BoundsExtends => (BoundsMax - BoundsMin) / 2f;

    public void CalculateExtents(out Vector2 center, out Vector2 extents) =>
        (center, extents) = (BoundsCenter, BoundsExtends);

    public void CalculateBounds()
    {
        if (lastBoundsUpdateCount != block.updateCount)
            ForceRecalcBounds();
    }

    /// <summary>Without a solid collider the box is inside out, so that it adds nothing to a union.</summary>
    public void ForceRecalcBounds()
    {
        lastBoundsUpdateCount = block.updateCount;
        (boundsMin, boundsMax) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var collider in block.colliders)
        {
            if (collider.IsDestroyed || collider.IsTrigger)
                continue;

            var box = collider.Bounds;
            (boundsMin, boundsMax) = (Vector2.Min(boundsMin, box.Min), Vector2.Max(boundsMax, box.Max));
        }
    }

    /// <summary>The next reading measures again, whatever the frame.</summary>
    internal void MarkStale() => lastBoundsUpdateCount = -1;
}
