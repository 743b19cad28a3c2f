using Group = Ferrowyn.Game.Blocks.BlockManager.Group;

namespace Ferrowyn.Game.Blocks;

/// <summary>
/// The registry's groups: the sets of blocks that links hold together, which are regrouped in one pass as links and
/// blocks come and go, and stacked in depth so that each lies in front of the one before.
/// </summary>
public sealed partial class Grouping(BlockManager registry)
{
    /// <summary>Units a step, below which a group counts as standing still.</summary>
    internal const float LeastMovement = 0.01f;

    /// <summary>The share of a group's size, about its centre, that must be in view for the group to be.</summary>
    private const float CoreShare = 0.3f;

    /// <summary>What the next physics step regroups, so that a blast that cuts many links costs one pass.</summary>
    private readonly IdTable<Block> refreshGroupBlocks = new();

    /// <summary>The groups that have lost a member since the last pass.</summary>
    private readonly IdTable<Group> abandonedGroups = new();

    private int nextGroupID;

    /// <summary>By id, oldest first.</summary>
    public IdTable<Group> groups { get; } = new();

    public IdTable<Group> GetGroups() => groups;

    public Group? GetGroup(int groupid) => groups.Get(groupid);

    /// <summary>Zero when there is no such group.</summary>
    public Vector3 GetGroupPosition(int groupid) => Measured(groupid)?.center ?? Vector3.Zero;

    /// <inheritdoc cref="GetGroupPosition"/>
    public Vector3 GetGroupExtents(int groupid) => Measured(groupid)?.extents ?? Vector3.Zero;

    /// <summary>Has a block regrouped at the next physics step, and with it all that is linked to it then.</summary>
    public void RefreshGroup(Block block)
    {
        if (registry.IsRegistered(block))
            refreshGroupBlocks.TryAdd(block.uid, block);
    }

    /// <inheritdoc cref="RefreshGroup(Block)"/>
    public void RefreshGroup(Dictionary<int, Block> blocks)
    {
        foreach (var block in blocks.Values)
            RefreshGroup(block);
    }

    /// <summary>Regroups at once what is waiting for it.</summary>
    public void LinkRefresh()
    {
        if (refreshGroupBlocks.Count == 0 && abandonedGroups.Count == 0)
            return;

        using var pass = ScratchList<Block>.Rent();
        var queued = pass.Items;
        foreach (var block in refreshGroupBlocks)
            queued.Add(block);

        foreach (var group in abandonedGroups)
            Dissolve(group, queued);

        // The list grows under this loop, until it holds all that shared a group or shares a link with any of it.
        for (var i = 0; i < queued.Count; i++)
            Loosen(queued[i], queued);

        abandonedGroups.Clear();
        refreshGroupBlocks.Clear();
        foreach (var block in queued)
            UpdateGroup(block);
    }

    /// <summary>Files an active block in the group of those linked to it, which is made if there is none.</summary>
    public void UpdateGroup(Block? block)
    {
        if (block is null || !Block.IsActive(block))
            return;

        if (GetGroup(block.groupid) is not { } group)
        {
            group = NewGroup();
            block.groupid = BlockManager.NoGroup;
            block.SetGroupRecursively(group.id);
        }

        group.Add(block);
    }

    /// <summary>Regroups some blocks at once, along with whatever was waiting.</summary>
    public void RebuildGroup(IEnumerable<Block> blocks, bool verbose = true)
    {
        foreach (var block in blocks)
            RefreshGroup(block);

        LinkRefresh();
    }

    public void RebuildGroup(Block.Side side) => RebuildGroup(registry.GetBlocks(block => block.side == side));

    /// <summary>Regroups everything, with ids that start again at 0.</summary>
    public void RebuildGroup(bool verbose = true)
    {
        ClearGroup();
        foreach (var block in registry.blocks)
            UpdateGroup(block);

        // Forced, since the callers have usually just moved blocks that were measured earlier in the frame.
        foreach (var group in groups)
            group.RecalcBounds(forced: true);
    }

    public void ClearGroup()
    {
        foreach (var block in registry.blocks)
            block.groupid = BlockManager.NoGroup;

        ForgetGroups();
        nextGroupID = 0;
    }

    public void RebuildAll()
    {
        RebuildGroup();
        RebuildDepth();
    }

    public void RebuildSide(Block.Side side)
    {
        RebuildGroup(side);
        RebuildDepth(side);
    }

    /// <summary>The side's largest group of more than one block; of equals, the oldest.</summary>
    /// <param name="trackMargin">How many times its size the camera's view is taken to be.</param>
    public Group? FindMostActiveGroup(bool onlyInCamera, bool onlyMoved, Block.Side side, float trackMargin = 1f)
    {
        Vector2 min = default, max = default;
        if (onlyInCamera)
            Manipulation.Instance.GetCameraRegion(out min, out max, trackMargin);

        Group? best = null;
        foreach (var group in groups)
        {
            if (group.GetBlockCount() > (best?.GetBlockCount() ?? 1)
                && group.GetSide() == side
                && group.IsActive()
                && (!onlyInCamera || IsCoreWithin(group, min, max))
                && (!onlyMoved || group.movement.Length() >= LeastMovement))
            {
                best = group;
            }
        }

        return best;
    }

    /// <summary>Lets go of every group and of what was waiting to be regrouped.</summary>
    internal void ForgetGroups()
    {
        groups.Clear();
        abandonedGroups.Clear();
        refreshGroupBlocks.Clear();
    }

    /// <summary>The block may be reused before the next pass, so it takes no group id into the pool.</summary>
    internal void LeaveGroup(Block block)
    {
        if (GetGroup(block.groupid) is { } group)
            abandonedGroups.TryAdd(group.id, group);

        block.groupid = BlockManager.NoGroup;
        refreshGroupBlocks.Remove(block.uid);
    }

    private static bool IsCoreWithin(Group group, Vector2 min, Vector2 max)
    {
        var core = group.extents.XY * CoreShare;
        return Vector2.LessThanAll(min, group.center.XY - core) && Vector2.LessThanAll(group.center.XY + core, max);
    }

    private Group? Measured(int groupid)
    {
        var group = GetGroup(groupid);
        group?.RecalcBounds(forced: false);
        return group;
    }

    private Group NewGroup()
    {
        var group = new Group(nextGroupID++);
        groups.TryAdd(group.id, group);
        return group;
    }

    private void Loosen(Block block, List<Block> queued)
    {
        if (GetGroup(block.groupid) is { } group)
            Dissolve(group, queued);

        block.groupid = BlockManager.NoGroup;
        foreach (var link in block.links)
        {
            if (link.Connected is { } partner)
                Enqueue(partner.Parent, queued);
        }
    }

    private void Dissolve(Group group, List<Block> queued)
    {
        groups.Remove(group.id);
        foreach (var member in group.blocks)
        {
            if (member.groupid == group.id)
                Enqueue(member, queued);
        }
    }

    private void Enqueue(Block block, List<Block> queued)
    {
        if (refreshGroupBlocks.TryAdd(block.uid, block))
            queued.Add(block);
    }
}
