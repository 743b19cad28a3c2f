using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Document = Ferrowyn.Game.Blocks.BlockManager.Document;

namespace Ferrowyn.Game.Blocks;

/// <summary>
/// Vehicles as documents: the design of live blocks written as text, and blocks built and linked from a document, be
/// it the server's, a package's, a blueprint's or the undo history's.
/// </summary>
public sealed partial class VehicleDocuments(BlockManager registry)
{
    /// <inheritdoc cref="BlockManager.NewUID"/>
    private const int NewUID = BlockManager.NewUID;

    /// <summary>New uids count on from the highest that was asked for, and must not run out.</summary>
    private const int HighestDocumentUID = int.MaxValue / 2;

    /// <summary>How many documents have been written as text.</summary>
    public int revision { get; private set; }

    public string Serialize(IReadOnlyCollection<Block?>? blocks, bool verbose = true) =>
        Util.Json.ToJSON(new Document(blocks) { revision = ++revision, skin = registry.currentMySkin });

    /// <summary>The player's design in a slot.</summary>
    public string Serialize(Block.Slot slotFilter) => Serialize(registry.GetMyBlocks(slotFilter));

    /// <summary>Builds a vehicle that came from outside. What is no document builds nothing.</summary>
    public List<Block> Deserialize(
        JObject jobj, Block.Slot slot, Block.Side side, bool sameBUID, bool forceFlip, int buid) =>
        Read(() => Util.Json.Read<Document>(jobj)) is { } doc
            ? Deserialize(doc, slot, side, sameBUID, forceFlip, buid)
            : [];

    /// <summary>Builds a vehicle from what <c>Serialize</c> wrote. What is no document builds nothing.</summary>
    public List<Block> Deserialize(
        string json, Block.Slot slot, Block.Side side, bool sameBUID, bool forceFlip, int buid) =>
        Read(() => Util.Json.FromJSON<Document>(json)) is { } doc
            ? Deserialize(doc, slot, side, sameBUID, forceFlip, buid)
            : [];

    /// <summary>Builds and links a document's blocks at their owner's levels, and gives the side its skin.</summary>
    /// <param name="sameBUID">Whether the blocks ask for their written uids, or for those from buid on.</param>
    /// <param name="forceFlip">Mirrors the whole vehicle about x = 0.</param>
    /// <returns>The blocks that could be built, in the document's order.</returns>
    public List<Block> Deserialize(
        Document doc, Block.Slot slot, Block.Side side, bool sameBUID, bool forceFlip, int buid, bool verbose = true)
    {
        registry.LoadSkinAssets(side, doc.skin);
        var built = new List<(Document.DBlock Entry, Block Block)>();
        foreach (var entry in doc.blocks)
        {
            var wanted = !sameBUID ? buid : entry.uid is >= 0 and <= HighestDocumentUID ? entry.uid : NewUID;
            var uid = registry.RequestUID(wanted);
            if (buid != NewUID)
                buid++;

            if (Build(entry, uid, slot, side, forceFlip) is { } block)
                built.Add((entry, block));
        }

        ConnectAll(built);
        registry.RebuildAll();
        return built.ConvertAll(static pair => pair.Block);
    }

    private static Document? Read(Func<Document?> convert)
    {
        try
        {
            var doc = convert();
            doc?.Repair();
            return doc;
        }
        catch (Exception failure) when (failure
            is JsonException or FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            return null;
        }
    }

    private static void CopyChannels(Document.DBlock entry, Block block)
    {
        if (IsChannel(entry.inputChannel))
            block.inputChannel = entry.inputChannel;

        for (var i = 0; i < Math.Min(entry.outputChannels.Count, block.outputChannels.Count); i++)
        {
            if (IsChannel(entry.outputChannels[i]))
                block.outputChannels[i] = entry.outputChannels[i];
        }

        static bool IsChannel(int channel) => channel is >= 0 and <= Block.channelCount;
    }

    private static void ConnectAll(List<(Document.DBlock Entry, Block Block)> built)
    {
        var byWrittenUID = new Dictionary<int, Block>();
        foreach (var (entry, block) in built)
            byWrittenUID.TryAdd(entry.uid, block);

        foreach (var (entry, block) in built)
        {
            foreach (var (index, end) in entry.links)
            {
                if (end is not null && block.GetLink(index) is { } own && byWrittenUID.TryGetValue(end.uid, out var to))
                    Connect(own, to, end);
            }
        }
    }

    private static void Connect(Link own, Block partnerBlock, Document.DBlock.DLink end)
    {
        var partner = partnerBlock.GetLink(end.index);
        if (partnerBlock == own.Parent || HasOtherPartner(own, partner) || HasOtherPartner(partner, own))
            return;

        Link.Connect(own, partner);
        if (Enum.IsDefined(end.type))
            own.SetType(end.type);

        static bool HasOtherPartner(Link? link, Link? wanted) => link?.Connected is { } partner && partner != wanted;
    }

    /// <summary>Unlike <c>Add</c>, this leaves no record in a replay.</summary>
    private Block? Build(Document.DBlock entry, int uid, Block.Slot slot, Block.Side side, bool mirrored)
    {
        var id = (App.Instance.GetUser(side) ?? App.Instance.mine).GetBlockID(entry.info);
        var position = new Vector3(mirrored ? -entry.x : entry.x, entry.y, entry.z);
        if (registry.pool.New(uid, id, position, Angles.AboutZ(entry.r), entry.flip, slot, side) is not { } block)
            return null;

        if (mirrored)
            block.Flip();

        CopyChannels(entry, block);
        block.RestoreDesignParameter(entry.parameter);
        registry.blocks.TryAdd(uid, block);
        return block;
    }
}
