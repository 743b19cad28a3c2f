using Group = Ferrowyn.Game.Blocks.BlockManager.Group;

namespace Ferrowyn.Game.Blocks;

// The drawing order. A depth is a z, and a smaller one is nearer the viewer.
public sealed partial class Grouping
{
    /// <summary>Between two blocks of a group, and between two groups.</summary>
    public const float linkedBlockDepth = 0.3f;

    /// <summary>Spreads a group's blocks evenly in depth, in the order that they have.</summary>
    public void RebuildDepth(Group? g, bool needGroupOffsetRefresh)
    {
        if (g is null)
            return;

        g.blocks.Sort(FarthestFirst);
        var shift = linkedBlockDepth * g.id % 1f;
        for (var k = 0; k < g.blocks.Count; k++)
            g.blocks[k].AdjustDepth(-linkedBlockDepth * k - shift + g.blocks[k].info.BaseLayerDepth);

        if (needGroupOffsetRefresh)
            RebuildGroupDepthOrder();
    }

    public void RebuildDepth()
    {
        foreach (var group in groups)
            RebuildDepth(group, needGroupOffsetRefresh: false);

        RebuildGroupDepthOrder();
    }

    public void RebuildDepth(Block.Side side)
    {
        foreach (var group in groups)
        {
            if (group.GetSide() == side)
                RebuildDepth(group, needGroupOffsetRefresh: false);
        }

        RebuildGroupDepthOrder();
    }

    /// <summary>
    /// Puts each group in front of the one before: the buildings first, then the largest. It adds to the depths, so
    /// a group whose own were not just rebuilt moves further forward.
    /// </summary>
    public void RebuildGroupDepthOrder()
    {
        using var groupList = ScratchList<Group>.Rent();
        foreach (var group in groups)
            groupList.Items.Add(group);

        groupList.Items.Sort(static (a, b) => StackingRank(a).CompareTo(StackingRank(b)));
        var offset = 0f;
        foreach (var group in groupList.Items)
        {
            group.depth = 0f;
            foreach (var block in group.blocks)
            {
                block.AdjustDepth(block.Depth + offset);
                group.depth = MathF.Min(group.depth, block.Depth);
            }

            offset = group.depth - linkedBlockDepth;
        }
    }

    public float TopMostGroupDepth()
    {
        var topMost = 0f;
        foreach (var group in groups)
            topMost = MathF.Min(topMost, group.depth);

        return topMost;
    }

    /// <summary>Gives a new block a group of its own, in front of all others.</summary>
    public void PlaceOnTop(Block block)
    {
        LeaveGroup(block);
        var group = NewGroup();
        block.groupid = group.id;
        group.Add(block);
        group.depth = TopMostGroupDepth() - linkedBlockDepth;
        block.Depth += group.depth;
    }

    private static int FarthestFirst(Block a, Block b) => (b.Depth, a.uid).CompareTo((a.Depth, b.uid));

    private static (bool IsNoBuilding, int Smallness, int Id) StackingRank(Group group) =>
        (!group.IsBuilding(), -group.GetBlockCount(), group.id);
}
