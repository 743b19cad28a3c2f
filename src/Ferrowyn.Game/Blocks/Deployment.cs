namespace Ferrowyn.Game.Blocks;

/// <summary>Puts new parts into the player's design: one block, or a package that may fly in block by block.</summary>
public sealed partial class Deployment(BlockManager registry)
{
    /// <summary>How far from the screen's centre a random point lies at most, as a share of its width.</summary>
    private const float CenterScatter = 0.03f;

    private PackageBuilding? building;

    /// <summary>Whether a deployed package flies in block by block, and takes the place of what was there.</summary>
    public Util.PrefBool replayPackageBuilding { get; } = new("ReplayPackageBuilding", false);

    /// <summary>Pairs each block of the first list with the first unpaired one of its record in the second.</summary>
    public static void Pairing(
        out Dictionary<Block, Block> pairs,
        out Dictionary<Block, Block> pairsReverse,
        IEnumerable<Block> list0,
        IEnumerable<Block> list1)
    {
        pairs = [];
        pairsReverse = [];
        var unpaired = list1.GroupBy(block => block.info)
            .ToDictionary(alike => alike.Key, alike => new Queue<Block>(alike));
        foreach (var block in list0)
        {
            if (unpaired.TryGetValue(block.info, out var alike) && alike.TryDequeue(out var partner))
            {
                pairs[block] = partner;
                pairsReverse[partner] = block;
            }
        }
    }

    /// <param name="id">A package, a block class or a record.</param>
    /// <param name="buid">The first uid to use.</param>
    public void Deploy(string id, Vector3 p, int buid, Block.Slot slot, Callback? callback)
    {
        if (Packages.Instance.Get(id) is null)
            DeployBlock(id, p, buid, slot, callback);
        else
            DeployPackage(id, p, buid, slot, callback);
    }

    public void DeployBlock(string id, Vector3 p, int buid, Block.Slot slot, Callback? callback)
    {
        if (BlockInfoManager.Instance.Get(App.Instance.mine.GetBlockID(id)) is not { } info)
        {
            CallbackHelper.SafeRun(callback, "Unknown block");
            return;
        }

        if (registry.Add(info, p, Quaternion.Identity, slot, Block.Side.Mine, buid) is not { } block)
        {
            CallbackHelper.SafeRun(callback, "Block adding failed");
            return;
        }

        registry.CheckSlotBound(block, 0, isGroup: false);
        registry.RebuildAll();
        CallbackHelper.SafeRun(callback, null);
    }

    /// <summary>Fetches a ready design and centres it on a point.</summary>
    public void DeployPackage(string name, Vector3 p, int buid, Block.Slot slot, Callback? callback)
    {
        int[] present = [.. registry.blocks.Select(block => block.uid)];
        Api.Instance.GetPackage(name, (error, json) =>
        {
            if (error is null && BlockManager.ReadVehicle(json, out error) is { } doc)
                PlacePackage(doc, p, buid, slot, present);

            CallbackHelper.SafeRun(callback, error);
        });
    }

    /// <summary>Counts the blocks of all sides and slots.</summary>
    public int GetDeployPointByType(string type)
    {
        var points = 0;
        foreach (var block in registry.blocks)
        {
            if (block.info.Type == type)
                points += block.info.DeployPoint;
        }

        return points;
    }

    /// <summary>Nothing for what is not the key of a record.</summary>
    public Resource GetCost(string name) => BlockInfoManager.Instance.Get(name, verbose: false)?.Cost ?? Resource.zero;

    /// <summary>A point of the world near the centre of the screen.</summary>
    public Vector3 GetCenterRandomPosition() =>
        Util.ToWorldPoint(Screen.Size / 2f + Util.Math.RandomVector2() * Screen.Width * CenterScatter);

    /// <summary>Lets blocks fly to their places one by one. The design then counts as unchanged.</summary>
    /// <param name="current">The blocks that they replace.</param>
    public void StartReplayPackageBuilding(
        IEnumerable<Block?> list, IEnumerable<Block?> current, Action? completed = null)
    {
        StopReplayPackageBuilding();
        building = new PackageBuilding(registry, list, current) { Completed = completed };
        building.Start();
    }

    /// <summary>Brings the building to its end at once, without reporting that it has completed.</summary>
    public void StopReplayPackageBuilding()
    {
        building?.Finish();
        UI.Instance.HideTap();
        UI.Instance.blockerSkippable.Hide();
    }

    /// <summary>Puts the blocks of a building that is under way in their places at once.</summary>
    internal void FinishBuilding() => building?.Finish();

    private void PlacePackage(BlockManager.Document doc, Vector3 p, int buid, Block.Slot slot, int[] present)
    {
        building?.Finish();
        var current = Array.ConvertAll(present, uid => registry.Get(uid));

        // Taking the package's skin would remove the player's skinned blocks.
        doc.skin = registry.currentMySkin;
        var added = registry.Deserialize(doc, slot, Block.Side.Mine, sameBUID: false, forceFlip: false, buid);
        BlockManager.RecalcBounds(out var center, out _, added, forced: false);
        foreach (var block in added)
            block.Move(p - center, Block.LinkCheck.None, toast: false);

        registry.RebuildAll();
        if (replayPackageBuilding.Value)
        {
            building = new PackageBuilding(registry, added, current) { IsEdit = true };
            building.Start();
        }
    }
}
