/*
 * Gives block tests a running game, an emptied registry and short helpers to fill it. The
 * constructor registers the Probe template and its record, which Add and AddRow then turn into
 * blocks through the manager. Work that needs game time goes through Game, as in RunStep and
 * Await. Since the manager is reached through a static instance, tests share no state of their own
 * beyond what they add to it.
 */
using Ferrowyn.Content.Templates.Blocks;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Vehicles;

/// <summary>A new player's game with an empty scene, and a block class that has a slider and notes signals.</summary>
public abstract class RegistryTest : IDisposable
{
    protected const Block.Slot Hangar = Block.Slot.Hangar1;
    protected const Block.Side Mine = Block.Side.Mine;
    protected const Block.Side Enemy = Block.Side.Enemy;

    protected RegistryTest()
    {
        Manager.Clear();
        // Has to be registered before the first probe is added. The record below refers to it by
        // its Prefab.
        References.GetObjectReference(References.PrefabGroup)!.Add(new Template("BlockProbe", static () =>
            BlockBuilder.Assemble("Frame2x2").With(new DesignParameter(), new Listener())));
        AddRecord("Probe");
    }

    protected static BlockManager Manager => BlockManager.Instance;

    /// <summary>
    /// Initialized before the constructor's body runs, so the manager and the records already exist
    /// there.
    /// </summary>
    protected GameDriver Game { get; } = GameDriver.AtBase();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Replaces any record with the same id and returns the live one, so a caller can still alter
    /// it, as by setting Type. Other ids get the probe's prefab too.
    /// </summary>
    protected static Block.Info AddRecord(string id) => BlockInfoManager.Instance.GetItems()[id] = new Block.Info
    {
        ID = id,
        ClassID = id,
        Prefab = "Probe",
        Type = "Frame",
        Design = 1,
        Rotation = 1,
        HP = 100,
        Mass = 1f,
        LinkHP = 100f,
        LinkTorque = 100f,
        DefaultChannel = 5,
        OutputChannelCount = 1,
    };

    /// <summary>
    /// The class becomes a block ID at the player's level, such as Cannon.3 at level 3. A refused
    /// add gives null despite the exclamation mark, and then fails at its first use.
    /// </summary>
    protected static Block Add(string classID, float x, float y, Block.Side side = Mine) =>
        Manager.Add(App.Instance.mine.GetBlockID(classID), new Vector3(x, y, 0f), Quaternion.Identity, Hangar, side)!;

    /// <summary>Probes side by side, each linked to the next.</summary>
    protected static List<Block> AddRow(int count, float x, float y, Block.Side side = Mine)
    {
        var row = new List<Block>();
        for (var i = 0; i < count; i++)
        {
            row.Add(Add("Probe", x, y, side));
            // Joins the rightmost link point of the previous block to the leftmost of the new one,
            // which suits blocks that are not turned.
            if (i > 0)
                Link.Connect(row[i - 1].links.MaxBy(link => link.Point.X), row[i].links.MinBy(link => link.Point.X));

            // Extents are half sizes, so this moves on by a full width and the next block of the
            // same size touches this one.
            x += row[i].Extents.X * 2f;
        }

        return row;
    }

    /// <summary>
    /// Throws if no such block exists.
    /// </summary>
    protected static Block First(string classID) => Manager.blocks.First(block => block.info.ClassID == classID);

    /// <summary>The design as it would be saved, rounded, and without the depths: each load spreads them anew.</summary>
    protected static string Design()
    {
        var doc = JObject.Parse(Manager.documents.Serialize(Hangar));
        // Dropped so that a comparison of two saves speaks only of the design.
        doc.Remove("revision");
        foreach (var block in doc["blocks"]!.Cast<JObject>())
            block.Remove("z");

        foreach (var number in doc.Descendants().OfType<JValue>().Where(value => value.Type == JTokenType.Float))
            number.Value = Math.Round((double)number, digits: 3) + 0d;

        return doc.ToString();
    }

    /// <summary>
    /// The data goes in as it is, so it must already be valid JSON.
    /// </summary>
    protected static string SuccessWith(string data) => $$"""{ "result": 0, "data": {{data}} }""";

    /// <returns>The error that the work reported.</returns>
    protected string? Await(Action<Callback> start)
    {
        // A null error means success, so a separate flag has to tell that the callback has come.
        var (isDone, result) = (false, (string?)null);
        start(error => (isDone, result) = (true, error));
        Game.RunUntil(() => isDone);
        return result;
    }

    /// <summary>Loads the player's vehicle, as the design screen does.</summary>
    protected void OpenHangar()
    {
        Manager.Clear();
        Manager.EnableChangedCheck(true);
        // No error means that the vehicle is loaded.
        Assert.Null(Await(done => Manager.documents.LoadMine(Hangar, Vector3.Zero, done)));
    }

    protected void RunStep() => Game.RunSeconds(GameTime.PhysicsStep);

    protected sealed class Listener : SignalModule
    {
        public List<int> Heard { get; } = [];

        public Action? Reaction { get; set; }

        /// <summary>
        /// The value is noted before Reaction runs, and Reaction runs inside the delivery, so it
        /// can change the registry while other blocks still wait for the signal.
        /// </summary>
        public override void Signal(int param)
        {
            Heard.Add(param);
            Reaction?.Invoke();
        }
    }
}
