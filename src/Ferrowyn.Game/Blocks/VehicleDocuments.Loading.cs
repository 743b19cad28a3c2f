using Newtonsoft.Json.Linq;
using Document = Ferrowyn.Game.Blocks.BlockManager.Document;

namespace Ferrowyn.Game.Blocks;

// Vehicles to and from the server. A load replaces nothing: the caller removes the old blocks first.
public sealed partial class VehicleDocuments
{
    internal const string UnreadableVehicle = "The vehicle cannot be read.";

    /// <summary>How far outside the design area a loaded block may lie.</summary>
    private const float LoadTolerance = 0.5f;

    private const float FirstBuildingDistance = 3f;
    private const float BuildingSpacing = 6f;
    private const float BuildingDropHeight = 3.3f;

    private static readonly string[] FortressBuildings = ["Theater", "GoldMine", "Laboratory", "SupplyDepot"];
    private static readonly string[] BattleBuildings = ["Headquarter"];

    /// <summary>Builds a vehicle, drops what lies outside the design area, and moves the rest by an offset.</summary>
    /// <param name="json">Null for an empty slot, which is no error.</param>
    public void Parse(
        JObject? json,
        Block.Side sideAs,
        Block.Slot slot,
        Vector3 offset,
        bool flip,
        Callback? chain = null,
        bool verbose = true)
    {
        if (ReadVehicle(json, out var error) is { } doc)
        {
            foreach (var block in Deserialize(doc, slot, sideAs, sameBUID: true, flip, NewUID))
            {
                if (IsInDesignArea(block, flip))
                    block.Move(offset, Block.LinkCheck.None, toast: false);
                else
                    registry.Remove(block);
            }

            registry.RefreshPower(sideAs);
            CheckLockedLinks(sideAs);
        }
        else if (error is null)
        {
            // An empty slot adds up to nothing, and must not keep the sums of the vehicle that stood there before.
            registry.RefreshPower(sideAs);
        }

        CallbackHelper.SafeRun(chain, error);
    }

    /// <summary>Loads the player's vehicle, which then counts as unchanged.</summary>
    public void LoadMine(Block.Slot slot, Vector3 offset, Callback? chain = null) =>
        LoadMine(slot, Block.Side.Mine, offset, error =>
        {
            CallbackHelper.SafeRun(chain, error);
            registry.Unchanged();
        });

    /// <summary>Loads the player's vehicle to fight for either side.</summary>
    public void LoadMine(Block.Slot slot, Block.Side side, Vector3 offset, Callback? chain = null) =>
        Api.Instance.GetState(null, NameOf(slot), BuildOnReply(side, slot, offset, chain));

    /// <param name="slot">NA for the one with which the opponent defends.</param>
    public void LoadEnemy(string tuid, Block.Slot slot, Vector3 offset, Callback? chain = null)
    {
        if (slot == Block.Slot.NA)
            slot = App.Instance.enemy.GetCurrentDefenseSlot();

        Api.Instance.GetState(tuid, NameOf(slot), BuildOnReply(Block.Side.Enemy, Block.Slot.NA, offset, chain));
    }

    public void LoadMission(string docid, Vector3 offset, Callback? chain = null) =>
        Api.Instance.GetState(Api.MissionUID, docid, BuildOnReply(Block.Side.Enemy, Block.Slot.NA, offset, chain));

    public void LoadDailyMission(string mission, Vector3 offset, Callback? chain = null) =>
        Api.Instance.DailyMission(mission, BuildOnReply(Block.Side.Enemy, Block.Slot.NA, offset, chain));

    public void LoadBlueprint(string bpuid, Block.Side side, Vector3 offset, Callback? chain = null)
    {
        var build = BuildOnReply(side, Block.Slot.NA, offset, chain);
        Api.Instance.GetBlueprint(bpuid, (error, blueprint) => build(error, blueprint?["data"] as JObject));
    }

    /// <summary>Lines up buildings behind the offset. Either side's are of the own player's level.</summary>
    /// <param name="fortress">The buildings of the base, in place of the headquarters of a battle.</param>
    public void LoadBasecamp(string? tuid, Vector3 offset, Block.Side side, bool fortress)
    {
        var player = App.Instance.mine;
        var backward = side == Block.Side.Mine ? -1f : 1f;
        foreach (var (i, name) in (fortress ? FortressBuildings : BattleBuildings).Index())
        {
            var levelOffset = name is "GoldMine" or "Headquarter" ? player.GetXPLevel() - 1 : 0;
            var place = new Vector3(backward * (FirstBuildingDistance + BuildingSpacing * i), BuildingDropHeight, 0f);
            var id = player.GetBlockID(name, levelOffset);
            registry.Add(id, offset + place, Quaternion.Identity, flip: side == Block.Side.Enemy, Block.Slot.NA, side);
        }
    }

    /// <summary>Sends the player's design in a slot to the server, if it has changed.</summary>
    public void SaveCurrent(Block.Slot slot, Callback? callback = null, bool verbose = true)
    {
        if (!registry.changed)
        {
            CallbackHelper.SafeRun(callback, null);
            return;
        }

        // Blocks in mid-flight are not where the design has them.
        registry.deployment.FinishBuilding();
        var doc = new Document(registry.GetMyBlocks(slot)) { skin = registry.currentMySkin };
        registry.Unchanged();
        Api.Instance.Rebuild(NameOf(slot), doc, error =>
        {
            registry.changed |= error is not null;
            CallbackHelper.SafeRun(callback, error);
        });
    }

    /// <summary>Builds a slot's vehicle afresh, as the server has it, and starts play.</summary>
    public void ReloadSlot(Block.Slot slot)
    {
        registry.Remove(slot);
        LoadMine(slot, Vector3.Zero, error =>
        {
            if (error is null)
                registry.Run();
            else
                UI.Instance.dialogMessage.Show(L.Get("Error"), L.Get("Internal error"), error);
        });
    }

    /// <summary>Makes rigid the closed loops of pin links that run through a side's motors.</summary>
    public void CheckLockedLinks(Block.Side sideAs)
    {
        foreach (var block in registry.blocks)
        {
            if (block.side == sideAs && block.info.ClassID.Contains("Motor", StringComparison.Ordinal))
                block.CheckLockedLinks();
        }
    }

    private static string NameOf(Block.Slot slot) => slot.ToString().ToLowerInvariant();

    /// <summary>An unreadable vehicle must not pass for none, or an empty design would be saved over it.</summary>
    internal static Document? ReadVehicle(JObject? json, out string? error)
    {
        var doc = json is null ? null : Read(() => Util.Json.Read<Document>(json));
        error = json is not null && doc is null ? UnreadableVehicle : null;
        if (error is not null)
            Logger.Error(error);

        return doc;
    }

    /// <summary>A block need only reach into the area; but a mirrored one must lie within its width.</summary>
    private static bool IsInDesignArea(Block block, bool mirrored)
    {
        block.ForceRecalcBounds();
        var (min, max) = (block.BoundsMin, block.BoundsMax);
        if (mirrored)
            (min.X, max.X) = (-min.X, -max.X);

        var tolerance = new Vector2(LoadTolerance);
        return Vector2.GreaterThanOrEqualAll(max, -tolerance)
            && Vector2.LessThanOrEqualAll(min, BlockManager.DesignBound + tolerance);
    }

    /// <summary>The handler of a reply that holds a vehicle. An enemy's is mirrored.</summary>
    private Action<string?, JObject?> BuildOnReply(Block.Side side, Block.Slot slot, Vector3 offset, Callback? chain) =>
        (error, json) =>
        {
            if (error is null)
                Parse(json, side, slot, offset, flip: side == Block.Side.Enemy, chain);
            else
                CallbackHelper.SafeRun(chain, error);
        };
}
