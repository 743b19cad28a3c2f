/*
 * Passes the manager's calls for writing, reading, loading and saving vehicles on to one
 * VehicleDocuments object, so that callers need to know only the manager. Each method hands its
 * arguments on as they came and gives back the result unchanged. Nothing but the reference to that
 * object is kept here, and even the revision is read from it. The instance members need that
 * reference, while the constant and ReadVehicle are static and work without a manager.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Blocks;

// Vehicles as documents, to and from the server, which a class of their own reads and writes.
public sealed partial class BlockManager
{
    internal const string UnreadableVehicle = VehicleDocuments.UnreadableVehicle;

    /// <summary>
    /// Has no setter, so it can be filled only while the manager is constructed; until then the
    /// instance members that forward to it fail with a null reference.
    /// </summary>
    public VehicleDocuments documents { get; }

    public int revision => documents.revision;

    /// <summary>
    /// Here blocks is the parameter, not the manager's own member of the same name. Since verbose
    /// is passed on explicitly, the default that counts for callers of the manager is the one
    /// written here.
    /// </summary>
    public string Serialize(IReadOnlyCollection<Block?>? blocks, bool verbose = true) =>
        documents.Serialize(blocks, verbose);

    public string Serialize(Block.Slot slotFilter) => documents.Serialize(slotFilter);

    public List<Block> Deserialize(
        JObject jobj, Block.Slot slot, Block.Side side, bool sameBUID, bool forceFlip, int buid) =>
        documents.Deserialize(jobj, slot, side, sameBUID, forceFlip, buid);

    public List<Block> Deserialize(
        string json, Block.Slot slot, Block.Side side, bool sameBUID, bool forceFlip, int buid) =>
        documents.Deserialize(json, slot, side, sameBUID, forceFlip, buid);

    public List<Block> Deserialize(
        Document doc, Block.Slot slot, Block.Side side, bool sameBUID, bool forceFlip, int buid, bool verbose = true) =>
        documents.Deserialize(doc, slot, side, sameBUID, forceFlip, buid, verbose);

    public void Parse(
        JObject? json,
        Block.Side sideAs,
        Block.Slot slot,
        Vector3 offset,
        bool flip,
        Callback? chain = null,
        bool verbose = true) =>
        documents.Parse(json, sideAs, slot, offset, flip, chain, verbose);

    public void LoadMine(Block.Slot slot, Vector3 offset, Callback? chain = null) =>
        documents.LoadMine(slot, offset, chain);

    public void LoadMine(Block.Slot slot, Block.Side side, Vector3 offset, Callback? chain = null) =>
        documents.LoadMine(slot, side, offset, chain);

    public void LoadEnemy(string tuid, Block.Slot slot, Vector3 offset, Callback? chain = null) =>
        documents.LoadEnemy(tuid, slot, offset, chain);

    public void LoadMission(string docid, Vector3 offset, Callback? chain = null) =>
        documents.LoadMission(docid, offset, chain);

    public void LoadDailyMission(string mission, Vector3 offset, Callback? chain = null) =>
        documents.LoadDailyMission(mission, offset, chain);

    public void LoadBlueprint(string bpuid, Block.Side side, Vector3 offset, Callback? chain = null) =>
        documents.LoadBlueprint(bpuid, side, offset, chain);

    public void LoadBasecamp(string? tuid, Vector3 offset, Block.Side side, bool fortress) =>
        documents.LoadBasecamp(tuid, offset, side, fortress);

    public void SaveCurrent(Block.Slot slot, Callback? callback = null, bool verbose = true) =>
        documents.SaveCurrent(slot, callback, verbose);

    public void ReloadSlot(Block.Slot slot) => documents.ReloadSlot(slot);

    public void CheckLockedLinks(Block.Side sideAs) => documents.CheckLockedLinks(sideAs);

    /// <summary>
    /// Both the result and the error may be null, so callers must check the document before they
    /// use it.
    /// </summary>
    internal static Document? ReadVehicle(JObject? json, out string? error) =>
        VehicleDocuments.ReadVehicle(json, out error);
}
