namespace Ferrowyn.Game.Blocks;

// Searches by place. A block is listed once for each of its colliders that is hit. Whoever searches at every step
// passes a list of its own as "found", which is emptied and filled in place of a new one.
public sealed partial class BlockManager
{
    private const float LeastLengthProduct = 1e-15f;

    public delegate bool FindFilter(Block block);

    /// <summary>Sees only the colliders on a block's own object, not those of its children.</summary>
    public static List<Block> Find(Vector3 p, float radius, FindFilter filter, List<Block>? found = null)
    {
        found = Emptied(found);
        using var hits = ScratchList<Collider>.Rent();
        PhysicsWorld.OverlapCircle(p.XY, radius, hits.Items);
        foreach (var hit in hits.Items)
        {
            if (hit.Object.Get<Block>() is { } block && filter(block))
                found.Add(block);
        }

        return found;
    }

    /// <inheritdoc cref="Find(Vector3, float, FindFilter, List{Block})"/>
    public static List<Block> Find(Vector3 p, float radius, Block.Side side, List<Block>? found = null) =>
        Find(p, radius, OfSide(side), found);

    /// <summary>The side's design blocks that lie within some degrees either way of a direction.</summary>
    public static List<Block> Find(
        Vector3 p,
        float radius,
        Block.Side side,
        Vector2 direction,
        float angle,
        FindFilter? filter = null,
        List<Block>? found = null)
    {
        found = Emptied(found);
        using var near = ScratchList<Block>.Rent();
        foreach (var block in Find(p, radius, side, near.Items))
        {
            if (block.info.Design != 0
                && DegreesBetween(direction, (block.GetPosition() - p).XY) <= angle
                && (filter is null || filter(block)))
            {
                found.Add(block);
            }
        }

        return found;
    }

    /// <summary>Searches an upright box around a point, and sees the colliders of a block's children too.</summary>
    public static List<Block> FindBox(Vector3 p, Vector2 size, FindFilter filter, List<Block>? found = null)
    {
        found = Emptied(found);
        using var hits = ScratchList<Collider>.Rent();
        PhysicsWorld.OverlapBox(Rect.FromCenter(p.XY, size), hits.Items);
        foreach (var hit in hits.Items)
        {
            if (Block.GetBlock(hit.Object) is { } block && filter(block))
                found.Add(block);
        }

        return found;
    }

    /// <inheritdoc cref="FindBox(Vector3, Vector2, FindFilter, List{Block})"/>
    public static List<Block> FindBox(Vector3 p, Vector2 size, Block.Side side, List<Block>? found = null) =>
        FindBox(p, size, OfSide(side), found);

    private static FindFilter OfSide(Block.Side side) => side switch
    {
        Block.Side.Mine => static block => block.side == Block.Side.Mine,
        Block.Side.Enemy => static block => block.side == Block.Side.Enemy,
        _ => static block => block.side == Block.Side.Neutral,
    };

    private static float DegreesBetween(Vector2 a, Vector2 b) =>
        a.Length() * b.Length() < LeastLengthProduct ? 0f : MathF.Abs(Angles.Delta(Angles.Of(a), Angles.Of(b)));
}
