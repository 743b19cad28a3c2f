namespace Ferrowyn.Game.Blocks;

public sealed partial class Block
{
    private Vector2 boundsMin;
    private Vector2 boundsMax;
    private int lastBoundsUpdateCount = -1;

    /// <summary>The centre of the solid colliders as the template has them, unturned and unmirrored.</summary>
    public Vector2 Offset { get; private set; }

    /// <summary>Half the size of the same.</summary>
    public Vector2 Extents { get; private set; }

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
        if (lastBoundsUpdateCount != updateCount)
            ForceRecalcBounds();
    }

    /// <summary>Without a solid collider the box is inside out, so that it adds nothing to a union.</summary>
    public void ForceRecalcBounds()
    {
        lastBoundsUpdateCount = updateCount;
        (boundsMin, boundsMax) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var collider in colliders)
        {
            if (collider.IsDestroyed || collider.IsTrigger)
                continue;

            var box = collider.Bounds;
            (boundsMin, boundsMax) = (Vector2.Min(boundsMin, box.Min), Vector2.Max(boundsMax, box.Max));
        }
    }
}
