namespace Ferrowyn.Game.Blocks;

/// <summary>
/// The registry of the blocks in the scene: it alone makes, registers and removes them. Its facets with state of their
/// own (the groups, signal channels, power sums, skins, backdrops, pictures, deployment and documents) are classes
/// that it holds and forwards to.
/// </summary>
public sealed partial class BlockManager
{
    /// <summary>Asks for a uid that is not in use.</summary>
    public const int NewUID = -1;

    /// <summary>Only ever grows, so that a uid that someone remembers does not soon mean another block.</summary>
    private int nextUID;

    public BlockManager()
    {
        // Each may call back on the registry, which is whole by the time any of them is used.
        grouping = new Grouping(this);
        signalChannels = new SignalChannels(this);
        sidePowers = new SidePowers(this);
        skins = new SideSkins(this);
        backdrops = new Backdrops(this);
        capture = new VehicleCapture(this);
        deployment = new Deployment(this);
        documents = new VehicleDocuments(this);
    }

    public delegate bool Filter(Block block);

    public static BlockManager Instance => Singleton<BlockManager>.Instance;

    /// <summary>By uid, oldest first.</summary>
    public IdTable<Block> blocks { get; } = new();

    public Pool pool { get; } = new();

    /// <summary>The parent of all blocks. It stays at the origin, so a block's local pose is its world pose.</summary>
    public SceneObject root => field ??= SceneObject.Create("Blocks");

    public void Init()
    {
        backdrops.MakeBackdrops();
        BlockLayers.SetUpCollisions();
    }

    /// <summary>Null when the uid is taken or the block cannot be built.</summary>
    public Block? Add(
        Block.Info info, Vector3 p, Quaternion q, bool flip, Block.Slot slot, Block.Side side, int uid = NewUID)
    {
        if (uid == NewUID)
            uid = RequestNewUID();

        if (Has(uid))
        {
            Logger.Error($"Block uid duplicated. {uid}");
            return null;
        }

        if (pool.New(uid, info, p, q, flip, slot, side) is not { } block)
            return null;

        blocks.TryAdd(uid, block);
        if (Replay.Instance.IsRecording())
            Replay.Instance.RecordFrame(ReplayCreate.Key, ReplayCreate.Encode(block));

        Changed();
        return block;
    }

    /// <param name="id">The key of a record, such as "Wheel1.3".</param>
    public Block? Add(
        string id, Vector3 p, Quaternion q, bool flip, Block.Slot slot, Block.Side side, int uid = NewUID) =>
        BlockInfoManager.Instance.Get(id) is { } info ? Add(info, p, q, flip, slot, side, uid) : null;

    public Block? Add(Block.Info info, Vector3 p, Quaternion q, Block.Slot slot, Block.Side side, int uid = NewUID) =>
        Add(info, p, q, flip: false, slot, side, uid);

    public Block? Add(string id, Vector3 p, Quaternion q, Block.Slot slot, Block.Side side, int uid = NewUID) =>
        Add(id, p, q, flip: false, slot, side, uid);

    /// <summary>The uid that is asked for if it is free, and otherwise a new one.</summary>
    public int RequestUID(int uid)
    {
        if (uid == NewUID || Has(uid))
            return RequestNewUID();

        nextUID = Math.Max(nextUID, uid + 1);
        return uid;
    }

    public int RequestNewUID()
    {
        while (Has(nextUID))
            nextUID++;

        return nextUID++;
    }

    public bool Has(int uid) => blocks.Has(uid);

    /// <summary>A miss is never logged.</summary>
    public Block? Get(int uid, bool verbose = true) => blocks.Get(uid);

    public int GetCount() => blocks.Count;

    public int GetPoolCount() => pool.Count;

    public int GetBlockCount(Block.Side side)
    {
        var count = 0;
        foreach (var block in blocks)
        {
            if (block.side == side)
                count++;
        }

        return count;
    }

    public IdTable<Block> GetBlocks() => blocks;

    /// <param name="found">A list to empty and fill in place of a new one.</param>
    public List<Block> GetBlocks(Filter filter, List<Block>? found = null)
    {
        found = Emptied(found);
        foreach (var block in blocks)
        {
            if (filter(block))
                found.Add(block);
        }

        return found;
    }

    public List<Block> GetMyBlocks(Block.Slot slotFilter) =>
        GetBlocks(block => block.side == Block.Side.Mine && block.slot == slotFilter);

    /// <summary>All slots share one root.</summary>
    public SceneObject GetSlotRoot(Block.Slot slot) => root;

    /// <returns>False when no block has the uid.</returns>
    public bool Remove(int uid)
    {
        if (Get(uid) is not { } block)
            return false;

        if (Replay.Instance.IsRecording())
            Replay.Instance.RecordFrame(ReplayDestroy.Key, ReplayDestroy.Encode(block));

        CountDesignBlock(block, -1);
        grouping.LeaveGroup(block);
        blocks.Remove(uid);
        signalBlocks.Unregesiter(block);
        Match.Instance.RemoveBlock(uid);
        Free(block);
        Changed();
        return true;
    }

    /// <summary>A block that is freed already is left alone, and so is whichever block has its uid now.</summary>
    public void Remove(Block? block)
    {
        if (block is not null && IsRegistered(block))
            Remove(block.uid);
    }

    public void Remove(IEnumerable<Block?> blocks)
    {
        foreach (var block in blocks.ToArray())
            Remove(block);
    }

    public void Remove(Block.Slot slot)
    {
        Remove(GetBlocks(block => block.slot == slot));
        Changed();
    }

    /// <returns>False when there is no such group.</returns>
    public bool RemoveGroup(int groupid)
    {
        if (GetGroup(groupid) is not { } group)
            return false;

        Remove(group.blocks.FindAll(block => block.groupid == groupid));
        groups.Remove(groupid);
        Changed();
        return true;
    }

    public void Clear()
    {
        Remove(blocks);
        grouping.ForgetGroups();
        MineCount = 0;
        EnemyCount = 0;
        Changed();
    }

    /// <summary>Lets go of everything: the scenery, the blocks, the pool and both skins.</summary>
    public void Cleanup()
    {
        backdrops.FreeBackground();
        StopReplayPackageBuilding();
        Clear();
        pool.Cleanup();
        LoadSkinAssets(Block.Side.Mine, "");
        LoadSkinAssets(Block.Side.Enemy, "");
    }

    private static List<Block> Emptied(List<Block>? list)
    {
        list?.Clear();
        return list ?? [];
    }

    internal bool IsRegistered(Block block) => Get(block.uid) == block;

    private void Free(Block block)
    {
        if (string.IsNullOrEmpty(block.info.Skin))
        {
            pool.Free(block);
            return;
        }

        Pool.AnnounceFree(block);
        AssetBundleManager.Free(block.Object, "Block" + block.info.Prefab);
    }
}
