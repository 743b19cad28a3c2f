/*
 * Follows a vehicle's document through saving, loading, mirroring and undoing, against a game
 * server whose replies can be forged. Most checks compare the text that Design gives before and
 * after a round trip, so a lost or altered property shows up as a difference. Await runs a call
 * until it reports back, and null means success, anything else an error message. Other tests feed
 * in damaged documents and check what is built from them. The last two walk the Snapshot history,
 * whose count is a position: -1 when empty, 0 at the first snapshot.
 */
using Ferrowyn.GameServer.Accounts.Documents;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Vehicles;

public sealed class DocumentTests : RegistryTest
{
    [Fact]
    public void A_vehicle_that_is_saved_and_loaded_is_the_same_document()
    {
        OpenHangar();
        // A design without changes counts as saved at once, and no rebuild request goes out.
        Assert.Null(Await(done => Manager.documents.SaveCurrent(Hangar, done)));
        Assert.DoesNotContain("/command/rebuild", Game.Server.Requested);

        // The hangar is the defence, which holds only what its owner has unlocked.
        Game.Server.Host.EditPlayer(App.Instance.mine.GetUID(), player =>
            player.Status.Inventory["ArmorSlope2x2"] = new InventoryItem(Unlocked: 1, Level: 1));
        First("Cannon").inputChannel = 7;
        // The edits cover different parts of the document: a channel, the type of an existing
        // link, and a new block that is both turned and flipped.
        First("Engine").links.First(link => link.Connected is not null).SetType(Link.Type.Pin);
        var slope = Add("ArmorSlope2x2", 3f, 8f);
        slope.SetRotation(Angles.AboutZ(35f), Block.LinkCheck.None);
        slope.Flip();
        var saved = Design();
        Assert.Null(Await(done => Manager.documents.SaveCurrent(Hangar, done)));

        OpenHangar();
        Assert.Equal(saved, Design());
        // Loading builds every block anew, which must not count as a change by the player.
        Assert.False(Manager.IsChanged());
    }

    [Fact]
    public void A_design_whose_save_failed_is_sent_again()
    {
        OpenHangar();
        Add("Wheel1", 3f, 8f);
        // The forged reply serves one request: the second save below gets the server's own answer
        // and succeeds.
        Game.Server.ForgeReply("/command/rebuild", _ => """{"result":1,"message":"not today"}""");

        Assert.NotNull(Await(done => Manager.documents.SaveCurrent(Hangar, done)));
        // Nothing is edited between the two saves. The design must therefore still count as
        // changed after the failure, or this call would succeed without sending anything and the
        // count of two would fail.
        Assert.Null(Await(done => Manager.documents.SaveCurrent(Hangar, done)));
        Assert.Equal(2, Game.Server.Requested.Count(path => path == "/command/rebuild"));
        Assert.False(Manager.IsChanged());
    }

    [Fact]
    public void The_mirrored_copy_is_whole_faces_left_and_stands()
    {
        Assert.Null(Await(done => Manager.documents.LoadMine(Hangar, Mine, new Vector3(-14f, 0f, 0f), done)));
        Assert.Null(Await(done => Manager.documents.LoadMine(Hangar, Enemy, new Vector3(14f, 0f, 0f), done)));
        var (own, copy) = (Manager.GetBlocks(b => b.side == Mine), Manager.GetBlocks(b => b.side == Enemy));

        // Zip stops silently at the shorter list, so equal counts must be settled before the links
        // are paired.
        Assert.Equal(own.Count, copy.Count);
        foreach (var (link, mirrored) in own.SelectMany(b => b.links).Zip(copy.SelectMany(b => b.links)))
        {
            // Blocks and links keep their order in the copy, so equal places belong together. A
            // link at x = -10 has its mirrored partner at x = 10.
            Near.Equal(link.Point with { X = -link.Point.X }, mirrored.Point);
            Assert.Equal((link.Connected?.Index, link.type), (mirrored.Connected?.Index, mirrored.type));
        }

        Manager.Run();
        Game.RunSeconds(4);
        // One group for each side, still holding all its blocks after four seconds of running,
        // means that neither vehicle has broken apart.
        Assert.Equal([own.Count, own.Count], Manager.grouping.groups.Select(group => group.GetBlockCount()));
        Assert.Equal(Manager.sidePowers.powers[0].offense, Manager.sidePowers.powers[1].offense);
        (Camera.Main.Object.Position, Camera.Main.HalfHeight) = (new Vector3(0f, 2f, -200f), 5f);
        App.ToggleUI();
        Game.Screenshot("registry-mirrored");
    }

    /// <summary>
    /// A block is judged by its extent and not its centre: at x = -0.9 a part of the Probe still
    /// reaches in, at -3 none does. Coordinates that aren't finite don't get a block dropped, even
    /// in the mirrored load, where the other cases keep nothing.
    /// </summary>
    [Theory]
    [InlineData(-0.9f, 5f, true, false)]
    [InlineData(20.9f, 5f, true, false)]
    [InlineData(-3f, 5f, false, false)]
    [InlineData(10f, 14f, false, false)]
    [InlineData(1e30f, -1e30f, false, false)]
    [InlineData(float.NaN, float.PositiveInfinity, true, true)]
    public void A_load_keeps_what_reaches_into_the_design_area(float x, float y, bool kept, bool keptMirrored)
    {
        var doc = JObject.FromObject(new { blocks = new[] { new { uid = 1, info = "Probe", x, y } } });
        Manager.documents.Parse(doc, Mine, Hangar, new Vector3(-12f, 0f, 0f), flip: false);
        Manager.documents.Parse(doc, Enemy, Block.Slot.NA, Vector3.Zero, flip: true);
        RunStep();

        Assert.Equal((kept, keptMirrored), (Manager.GetBlockCount(Mine) == 1, Manager.GetBlockCount(Enemy) == 1));
    }

    [Fact]
    public void A_hostile_document_builds_only_what_is_sound()
    {
        // Each entry breaks a rule of its own: a link to its own block, an unknown link type, a
        // link to a block that can't be built, a link index out of range, a uid used twice, a null
        // entry, an unknown class, and a uid just below the largest int.
        var doc = JObject.Parse("""
            { "skin": "../../secret", "blocks": [
              { "uid": 1, "info": "Probe", "x": 5, "y": 5, "inputChannel": 9, "outputChannels": [-1, 3],
                "parameter": "NaN", "links": {
                  "0": { "uid": 1, "index": 1, "type": 0 }, "1": { "uid": 2, "index": 0, "type": 77 },
                  "2": { "uid": 3, "index": 0, "type": 1 }, "3": null, "99": { "uid": 2, "index": 1 } } },
              { "uid": 2, "info": "Probe", "x": 5, "y": 5, "links": { "0": { "uid": 1, "index": 0 } } },
              { "uid": 2, "info": "Probe", "x": 5, "y": 5, "links": { "1": { "uid": 1, "index": 1 } } },
              null,
              { "uid": 3, "info": "NoSuchClass" },
              { "uid": 2147483646, "info": "Probe", "x": 9, "y": 5, "z": 1e38, "r": 1e30, "outputChannels": null,
                "links": { "0": { "uid": 2, "index": -1 } } } ] }
            """);

        var built =
            Manager.documents.Deserialize(doc, Hangar, Enemy, sameBUID: true, forceFlip: false, BlockManager.NewUID);
        // The one entry with the unknown class logs both messages.
        Game.ExpectError("Unknown id. NoSuchClass");
        Game.ExpectError("Unknown block id: NoSuchClass");
        Manager.Run();
        Game.RunSeconds(0.2);

        // The four Probe entries are built, the one with the repeated uid among them. The null and
        // the unknown class are passed over without stopping the rest.
        Assert.Equal(4, built.Count);
        Assert.Equal("", Manager.skins.currentEnemySkin);
        // Values out of range are brought to a limit or a default: channel 9 becomes 5, channel -1
        // becomes 0, and the parameter NaN becomes 0.
        Assert.Equal((5, 0, 0f), (built[0].inputChannel, built[0].outputChannels[0], built[0].GetDesignParameter()));
        // One pair remains: link 1 of the first block with link 0 of the second. The repeated
        // block also asks for link 1 of uid 1, but that one is already taken.
        Assert.Equal([built[0].links[1], built[1].links[0]], built.SelectMany(b => b.links).Where(IsJoined));
        Assert.Equal(Link.Type.Fixed, built[0].links[1].type);
        // A pair shares one Hinge, rather than getting one from either end.
        Assert.Single(Manager.root.GetAllInSubtree<Hinge>());
        // The next uid must not follow on from 2147483646, which would soon overflow an int.
        Assert.InRange(Manager.RequestNewUID(), 0, 1000);

        static bool IsJoined(Link link) => link.Connected is not null;
    }

    [Theory]
    [InlineData("""{ "blocks": 7 }""", true)]
    [InlineData("""{ "blocks": [{ "uid": 99999999999 }] }""", true)]
    [InlineData("""{ "blocks": [{ "x": "left", "flip": [] }] }""", true)]
    [InlineData("""{ "blocks": [{ "links": { "a": {} } }] }""", true)]
    [InlineData("""{ "blocks": null, "skin": null }""", false)]
    [InlineData("null", false)]
    public void An_unreadable_vehicle_is_an_error_and_an_absent_one_is_not(string vehicle, bool isError)
    {
        Game.Server.ForgeReply("/state", _ => SuccessWith(vehicle));

        var error = Await(done => Manager.documents.LoadMine(Hangar, Vector3.Zero, done));

        // In both cases no block is left behind; a document that fails halfway must not leave part
        // of a vehicle.
        Assert.Equal((isError, 0), (error is not null, Manager.GetCount()));
        if (error is not null)
            Game.ExpectError(error);
    }

    [Fact]
    public void Undo_stops_at_the_first_snapshot_and_a_new_one_ends_the_redoing()
    {
        OpenHangar();
        Snapshot.Instance.Take();
        // A copy, since the manager's own list would always equal itself.
        var first = Manager.blocks.ToList();

        Snapshot.Instance.Undo();

        Assert.Equal(first, Manager.blocks);
        // With one snapshot there is nothing to go back to: the blocks stay, nothing becomes
        // redoable, and no toast claims an undo.
        Assert.Equal((0, 0, ""), (Snapshot.Instance.GetCount(), Snapshot.Instance.GetRedoCount(), Game.TextOf("Toast")));
        Add("Probe", 15f, 9f);
        Snapshot.Instance.Take();
        Add("Probe", 18f, 9f);
        Snapshot.Instance.Take();
        Snapshot.Instance.Undo();
        Snapshot.Instance.Undo();
        Snapshot.Instance.Redo();
        // Three snapshots put the position at 2. Two undos lead to 0 and one redo to 1, which
        // leaves one step to redo.
        Assert.Equal(("Redone", 1, 1), (Game.TextOf("Toast"), Snapshot.Instance.GetCount(), Snapshot.Instance.GetRedoCount()));
        // A new snapshot in the middle takes position 2 and drops the step that could still be
        // redone.
        Snapshot.Instance.Take();
        Assert.Equal((2, 0), (Snapshot.Instance.GetCount(), Snapshot.Instance.GetRedoCount()));
        Snapshot.Instance.Clear();
        Assert.Equal((-1, 0), (Snapshot.Instance.GetCount(), Snapshot.Instance.GetRedoCount()));
    }

    [Fact]
    public void Five_edits_undone_and_redone_return_exactly()
    {
        OpenHangar();
        Add("Probe", 3f, 8f).SetDesignParameter(0.75f, Block.LinkCheck.None);
        // The design goes through its text and back, so that the blocks are as fresh as after a
        // load when the first snapshot is taken.
        var loaded = Manager.documents.Serialize(Hangar);
        Manager.Clear();
        Manager.documents.Deserialize(loaded, Hangar, Mine, sameBUID: true, forceFlip: false, BlockManager.NewUID);
        Manager.Unchanged();

        // As on the design screen, the first snapshot comes before the sliders have their values.
        Snapshot.Instance.Take();
        Game.RunFrames(2);
        Assert.False(Manager.IsChanged());
        var states = new List<string> { Design() };
        Action[] edits =
        [
            () => First("Probe").SetDesignParameter(0.25f, Block.LinkCheck.None),
            () => First("Wheel1").Move(new Vector3(3f, 4f, 0f), Block.LinkCheck.All),
            () => First("Cannon").inputChannel = 7,
            () => Manager.deployment.DeployBlock(
                "Frame1x3", new Vector3(30f, 9f, 0f), BlockManager.NewUID, Hangar, null),
            () => Manager.Remove(First("Engine")),
        ];
        foreach (var edit in edits)
        {
            edit();
            Snapshot.Instance.Take();
            states.Add(Design());
        }

        // If an edit changed nothing, its undo would pass below without proving anything, so all
        // six states must differ.
        Assert.Distinct(states);
        // Undo is called six times for five edits: states 4, 3, 2, 1 and 0, then 0 again, because
        // the last call must stay at the first snapshot.
        foreach (var state in states.SkipLast(1).Reverse().Append(states[0]))
            AssertAfter(Snapshot.Instance.Undo, state);

        // Likewise forwards: states 1 to 5, then 5 once more.
        foreach (var state in states.Skip(1).Append(states[^1]))
            AssertAfter(Snapshot.Instance.Redo, state);

        // This leaves one step to redo, which the snapshots that follow must drop. Forty of them
        // also run past the history's limit, so the position stops at 30.
        Snapshot.Instance.Undo();
        for (var i = 0; i < 40; i++)
            Snapshot.Instance.Take();

        Assert.Equal((30, 0), (Snapshot.Instance.GetCount(), Snapshot.Instance.GetRedoCount()));

        void AssertAfter(Action step, string expected)
        {
            step();
            Game.RunFrames(2);
            Assert.Equal(expected, Design());
        }
    }
}
