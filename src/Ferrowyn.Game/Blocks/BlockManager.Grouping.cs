/*
 * Forwards the manager's questions and orders about groups to one Grouping object, which holds the
 * table of groups. Callers look groups up by id, or have the groups and their depths rebuilt,
 * without touching that object themselves. The manager's physics step depends on it too, both to
 * refresh the links and to find the group that the camera follows.
 */
namespace Ferrowyn.Game.Blocks;

// The linked groups and their depth order, which a class of their own keeps.
public sealed partial class BlockManager
{
    /// <summary>
    /// Stands for the lack of a group where an id is kept: on the design screen the id of the most
    /// active group is -1.
    /// </summary>
    public const int NoGroup = -1;

    public const float linkedBlockDepth = Grouping.linkedBlockDepth;

    public Grouping grouping { get; }

    public IdTable<Group> groups => grouping.groups;

    public IdTable<Group> GetGroups() => grouping.GetGroups();

    public Group? GetGroup(int groupid) => grouping.GetGroup(groupid);

    public Vector3 GetGroupPosition(int groupid) => grouping.GetGroupPosition(groupid);

    public Vector3 GetGroupExtents(int groupid) => grouping.GetGroupExtents(groupid);

    public void RefreshGroup(Block block) => grouping.RefreshGroup(block);

    public void RefreshGroup(Dictionary<int, Block> blocks) => grouping.RefreshGroup(blocks);

    /// <summary>
    /// The physics step calls this before the groups measure their bounds, so that measuring and
    /// the search for the largest vehicle work on the refreshed groups.
    /// </summary>
    public void LinkRefresh() => grouping.LinkRefresh();

    public void UpdateGroup(Block? block) => grouping.UpdateGroup(block);

    public void RebuildGroup(IEnumerable<Block> blocks, bool verbose = true) => grouping.RebuildGroup(blocks, verbose);

    public void RebuildGroup(Block.Side side) => grouping.RebuildGroup(side);

    public void RebuildGroup(bool verbose = true) => grouping.RebuildGroup(verbose);

    public void ClearGroup() => grouping.ClearGroup();

    public void RebuildAll() => grouping.RebuildAll();

    public void RebuildSide(Block.Side side) => grouping.RebuildSide(side);

    /// <summary>
    /// Null when no group fits, which the physics step turns into NoGroup. In play and battle the
    /// step asks twice: with a margin of 1 for the player's largest vehicle, and with 1.5 for the
    /// camera.
    /// </summary>
    public Group? FindMostActiveGroup(bool onlyInCamera, bool onlyMoved, Block.Side side, float trackMargin = 1f) =>
        grouping.FindMostActiveGroup(onlyInCamera, onlyMoved, side, trackMargin);

    public void RebuildDepth(Group? g, bool needGroupOffsetRefresh) => grouping.RebuildDepth(g, needGroupOffsetRefresh);

    public void RebuildDepth() => grouping.RebuildDepth();

    public void RebuildDepth(Block.Side side) => grouping.RebuildDepth(side);

    public void RebuildGroupDepthOrder() => grouping.RebuildGroupDepthOrder();

    public float TopMostGroupDepth() => grouping.TopMostGroupDepth();

    public void PlaceOnTop(Block block) => grouping.PlaceOnTop(block);
}
