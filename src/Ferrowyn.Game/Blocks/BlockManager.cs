namespace Ferrowyn.Game.Blocks;

/// <summary>The registry of the live blocks.</summary>
// TODO: all of it. These are only the members that blocks call.
public sealed partial class BlockManager
{
    public static BlockManager Instance => Singleton<BlockManager>.Instance;

    public SceneObject root => field ??= SceneObject.Create("Blocks");

    public string currentMySkin => "";

    public string currentEnemySkin => "";

    public SceneObject GetSlotRoot(Block.Slot slot) => root;

    public Block? Add(string id, Vector3 p, Quaternion q, Block.Slot slot, Block.Side side, int uid) => null;

    public Block? Get(int uid) => null;

    public Group? GetGroup(int groupid) => null;

    public void Remove(Block? block)
    {
    }

    public void Changed()
    {
    }

    public void RefreshGroup(Dictionary<int, Block> blocks)
    {
    }

    public void ReserveAnimation(Block.Side side, string animation)
    {
    }

    public sealed class Group
    {
        public int GetBlockCount() => 0;

        public float CalcTopMostDepth() => float.MaxValue;
    }
}
