namespace Ferrowyn.Game.Blocks;

// The design area, the edits that are confined to it, and whether the design has changed.
public sealed partial class BlockManager
{
    private const float LeastRotationDegrees = 0.001f;

    /// <summary>Whether the design differs from the one that was last loaded or saved.</summary>
    internal bool changed;
    private bool changedCheck;

    /// <summary>The far corner of the area in which a vehicle is built. The near one is the origin.</summary>
    public static Vector2 DesignBound { get; } = new(20f, 12f);

    /// <summary>The centre and half the size of the box around some blocks.</summary>
    /// <param name="forced">Whether blocks that were measured in this frame are measured again.</param>
    public static void RecalcBounds(out Vector3 center, out Vector3 extents, IReadOnlyList<Block?> blocks, bool forced)
    {
        var (min, max) = Measure(blocks, forced);
        center = ((min + max) / 2f).WithZ(0f);
        extents = ((max - min) / 2f).WithZ(0f);
    }

    /// <summary>Unless changes are tracked, nothing marks the design as changed or as unchanged.</summary>
    /// <returns>The previous setting.</returns>
    public bool EnableChangedCheck(bool check)
    {
        var previous = changedCheck;
        changedCheck = check;
        return previous;
    }

    public bool IsChanged() => changed;

    public void Changed() => changed |= changedCheck;

    public void Unchanged() => changed &= !changedCheck;

    /// <summary>The nearest centre at which a box lies inside the design area.</summary>
    public Vector2 ClampPosition(Vector2 p, Vector2 extents) =>
        Vector2.Min(Vector2.Max(p, extents), DesignBound - extents);

    /// <summary>Moves every group inside the design area.</summary>
    public void CheckSlotBound()
    {
        RebuildAll();
        foreach (var group in groups)
            CheckSlotBound(null, group.id, isGroup: true);
    }

    /// <summary>Moves a block, or a group, inside the design area.</summary>
    public void CheckSlotBound(Block? b, int groupid, bool isGroup)
    {
        if (isGroup)
        {
            var distance = WayInside(GetGroupPosition(groupid), GetGroupExtents(groupid).XY);
            MoveGroup(groupid, distance, Block.LinkCheck.None, toast: true);
        }
        else
        {
            b?.ForceRecalcBounds();
            b?.Move(WayInside(b.GetPosition(), b.BoundsExtends), Block.LinkCheck.All, toast: true);
        }
    }

    public void MoveGroup(int groupid, Vector3 distance, Block.LinkCheck link, bool toast = false)
    {
        if (GetGroup(groupid) is not { } group)
            return;

        foreach (var block in group.blocks)
            block.Move(distance, link, toast);

        group.RecalcBounds(forced: true);
    }

    /// <summary>Turns a group about its centre, unless that would take a block to the design area's edge.</summary>
    /// <param name="delta">Degrees counter-clockwise.</param>
    public void RotateGroup(int groupid, float delta, Block.LinkCheck link)
    {
        if (MathF.Abs(delta) < LeastRotationDegrees || GetGroup(groupid) is not { } group)
            return;

        group.RecalcBounds(forced: true);
        var pivot = group.center;
        foreach (var block in group.blocks)
        {
            if (!StaysInside(block, pivot, delta))
                return;
        }

        foreach (var block in group.blocks)
            block.Rotate(pivot, delta, link);

        group.RecalcBounds(forced: true);
    }

    /// <summary>Lets the joints pull the design together for a while, and keeps the result.</summary>
    public void Tighten()
    {
        Toast.Instance.Add("Tightening...");
        foreach (var block in blocks)
        {
            if (block.info.Design != 0)
                block.Tighten();
        }

        App.Instance.CallDelayed(Block.tightenTime, static () =>
        {
            Snapshot.Instance.Take();
            Toast.Instance.Add("Tighten Completed");
        });
    }

    /// <summary>The blocks that are joined to nothing although they need to be.</summary>
    public List<Block> CheckUnlinkedBlocks()
    {
        // A link that was cut or made a moment ago counts.
        LinkRefresh();
        var loose = GetBlocks(static block => block.groupid == NoGroup);
        loose.AddRange(groups.Where(group => group.GetBlockCount() == 1).Select(group => group.blocks[0]));
        loose.RemoveAll(static block => block.info.Type == "Special");
        return loose;
    }

    /// <summary>Cuts the joints that were marked for it.</summary>
    public void CheckDisabledLink()
    {
        foreach (var block in blocks)
            block.CheckDisabledLink();
    }

    /// <summary>Without blocks, the lower corner is the largest float and the upper one its negative.</summary>
    private static (Vector2 Min, Vector2 Max) Measure(IReadOnlyList<Block?> blocks, bool forced)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var i = 0; i < blocks.Count; i++)
        {
            if (blocks[i] is not { } block)
                continue;

            if (forced)
                block.ForceRecalcBounds();

            min = Vector2.Min(min, block.BoundsMin);
            max = Vector2.Max(max, block.BoundsMax);
        }

        return (min, max);
    }

    /// <summary>Judges by the block's present box, carried round the pivot without being turned.</summary>
    private static bool StaysInside(Block block, Vector3 pivot, float degrees)
    {
        var arm = (block.GetPosition() - pivot).XY;
        var travel = arm.Rotated(degrees) - arm;
        return Vector2.GreaterThanAll(block.BoundsMin + travel, Vector2.Zero)
            && Vector2.LessThanAll(block.BoundsMax + travel, DesignBound);
    }

    private Vector3 WayInside(Vector3 center, Vector2 extents) => ClampPosition(center.XY, extents).WithZ(0f) - center;
}
