/*
 * Deploys single blocks and whole packages into the hangar and checks where they land, which uids
 * they get and whether the design is then saved. DeployPackage forges the server's reply from a
 * vehicle's JSON, usually the hangar's own design, and hands back the error or null. A package can
 * go in at once or be shown as a building that runs over several seconds. Whichever way the
 * building ends, the same design must remain. Other tests cover pairing, developers' packages and
 * the shaking of a vehicle.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Scenario.Tests.Vehicles;

public sealed class PackageTests : RegistryTest
{
    private static readonly Vector3 DropPoint = new(6f, 7f, 0f);

    // Anywhere else, the links of a block in flight would tear.
    public PackageTests()
    {
        UI.Instance.ReturnToDesign();
        Game.RunSeconds(1);
        // The wait stands between two runs, so that requests sent in the first second are answered
        // and the answers have time to take effect before a test begins.
        Game.WaitForReplies();
        Game.RunSeconds(1);
    }

    [Fact]
    public void A_package_is_centred_on_its_point_and_leaves_the_players_skin_alone()
    {
        OpenHangar();
        var count = Manager.GetCount();
        var package = JObject.Parse(Manager.documents.Serialize(Hangar));
        Manager.skins.LoadSkinAssets(Mine, "Winter");

        Assert.Null(DeployPackage(package, buid: 400));

        // New blocks go to the end of the manager's list, so skipping the old count leaves the
        // package's blocks.
        var added = Manager.blocks.Skip(count).ToList();
        BlockManager.RecalcBounds(out var center, out _, added, forced: true);
        Near.Equal(DropPoint, center);
        // The uids run on from the given one in list order: 400, 401 and so on.
        Assert.Equal(Enumerable.Range(400, count), added.Select(block => block.uid));
        // The package is a copy of the vehicle already there, and the two groups show that the
        // copies haven't been joined.
        Assert.Equal(("Winter", 2), (Manager.skins.currentMySkin, Manager.grouping.groups.Count));

        Game.ExpectError(DeployPackage(JObject.Parse("""{ "blocks": 7 }"""))!);
    }

    [Theory]
    [InlineData("Nothing", "Unknown block", 0)]
    [InlineData("Wheel1", null, 1)]
    public void A_block_is_deployed_at_the_players_level_inside_the_design_area(string id, string? error, int count)
    {
        OpenHangar();
        var before = Manager.GetCount();
        Manager.Unchanged();

        // An x of 200 lies far outside the design area. The block is still deployed, but pulled in
        // until its right edge is at the border.
        Assert.Equal(error, Await(done => Manager.deployment.Deploy(id, new Vector3(200f, 9f, 0f), 300, Hangar, done)));

        if (error is not null)
            Game.ExpectError(id);

        var added = Manager.blocks.Skip(before).ToList();
        Assert.Equal((count, count > 0), (added.Count, Manager.IsChanged()));
        // For the unknown id the list is empty and this passes; the count above has already
        // checked that case.
        Assert.All(added, block =>
        {
            // The plain id given to Deploy is turned into the one that fits the player's level
            // before the record is looked up.
            Assert.Equal((300, App.Instance.mine.GetBlockID(id)), (block.uid, block.info.ID));
            Assert.InRange(block.BoundsMax.X, BlockManager.DesignBound.X - 0.5f, BlockManager.DesignBound.X + 0.01f);
        });
    }

    [Fact]
    public void A_package_deployed_without_its_building_is_kept_as_the_changed_design()
    {
        OpenHangar();
        var package = JObject.Parse(Manager.documents.Serialize(Hangar));
        Manager.Clear();
        // Deploy takes ids of blocks and packages alike. This entry makes "Scout" known as a
        // package.
        Packages.Instance.GetItems()["Scout"] = new Packages.Item { ID = "Scout" };
        Game.Server.ForgeReply("/package", _ => SuccessWith(package.ToString()));
        Manager.Unchanged();

        Assert.Null(Await(done => Manager.deployment.Deploy("Scout", DropPoint, 400, Hangar, done)));
        var expected = Design();

        Assert.True(Manager.IsChanged());
        Assert.Null(Await(done => Manager.documents.SaveCurrent(Hangar, done)));
        // Opening the hangar again replaces the blocks with what the server holds, so the
        // comparison tests the save itself.
        OpenHangar();
        Assert.Equal(expected, Design());
    }

    [Fact]
    public void Pairing_gives_each_old_block_to_the_first_new_one_of_its_record()
    {
        List<Block> list = [Add("Wheel1", 3f, 3f), Add("Wheel1", 6f, 3f), Add("Frame1x3", 9f, 3f)];
        List<Block> current = [Add("Frame1x3", 3f, 8f), Add("Wheel1", 6f, 8f), Add("Cannon", 9f, 8f)];

        Deployment.Pairing(out var pairs, out var pairsReverse, list, current);

        // The second Wheel1 of the list goes without a partner, as the only old wheel is already
        // given to the first, and the Cannon has no counterpart at all. Pairs follow the order of
        // the list, not that of the old blocks.
        Assert.Equal([(list[0], current[1]), (list[2], current[0])], pairs.Select(pair => (pair.Key, pair.Value)));
        Assert.Equal(pairs.Select(pair => (pair.Value, pair.Key)), pairsReverse.Select(pair => (pair.Key, pair.Value)));
    }

    [Theory]
    [InlineData("watched")]
    [InlineData("skipped")]
    [InlineData("stopped")]
    [InlineData("saved")]
    public void However_the_building_of_a_package_ends_the_package_is_the_design_and_gets_saved(string ending)
    {
        OpenHangar();
        var package = JObject.Parse(Manager.documents.Serialize(Hangar));
        Manager.Clear();
        // The first deployment goes in without a building and gives the design that all four
        // endings must match.
        DeployPackage(package, buid: 400);
        var expected = Design();
        OpenHangar();
        // The extra Probe makes the old design differ from the package, so leftovers of it would
        // show in the final comparison.
        Add("Probe", 15f, 9f);
        Manager.Unchanged();
        // The two input settings that follow are given known values, because the building must
        // have them back as they were when it ends.
        Manager.deployment.replayPackageBuilding.Value = true;
        (Manipulation.Instance.pickBlockEnabled, UI.Instance.visibleTapGesture) = (true, false);

        DeployPackage(package, buid: 400);
        Game.RunSeconds(1.4);
        // Some of the new blocks are still hidden after 1.4 seconds, which proves that the endings
        // below strike in the middle of the building.
        Assert.Contains(Manager.blocks, block => block.uid >= 400 && !block.Object.Active);
        if (ending == "watched")
            Game.Screenshot("package-building");

        // "saved" has no case here: the save further down comes while the building still runs and
        // has to end it.
        switch (ending)
        {
            case "skipped":
                Game.Click("UIBlockerSkippable/ButtonSkip");
                Game.RunSeconds(0.4);
                break;
            case "stopped":
                Manager.deployment.StopReplayPackageBuilding();
                break;
            case "watched":
                Game.RunSeconds(5);
                break;
        }

        Assert.Equal(ending == "saved", UI.Instance.blockerSkippable.Object.Active);
        Assert.Null(Await(done => Manager.documents.SaveCurrent(Hangar, done)));
        // Added after the ending. A late step of the building that cleared or swapped blocks in
        // the next five seconds would remove it.
        var later = Add("Probe", 15f, 9f, Enemy);
        Game.RunSeconds(5);

        Assert.Equal(expected, Design());
        Assert.Same(later, Manager.Get(later.uid));
        Assert.All(Manager.blocks, block => Assert.True(block.Object.Active));
        Assert.Equal((true, false), (Manipulation.Instance.pickBlockEnabled, UI.Instance.visibleTapGesture));
        OpenHangar();
        Assert.Equal(expected, Design());
    }

    [Fact]
    public void A_building_reports_its_completion_unless_it_is_stopped()
    {
        OpenHangar();
        var completions = 0;
        Manager.deployment.StartReplayPackageBuilding(Manager.blocks, [], () => completions += 10);
        Game.RunSeconds(1);
        // Starting a second building stops the first, whose callback would add 10. A total of 1
        // means that just the second one reported, and did so once.
        Manager.deployment.StartReplayPackageBuilding(Manager.blocks, [], () => completions++);
        Game.RunSeconds(5);

        Assert.Equal((1, false, true), (completions, Manager.IsChanged(), Manager.EnableChangedCheck(true)));
        Assert.Equal(Manager.GetCount(), Assert.Single(Manager.grouping.groups).GetBlockCount());
    }

    [Fact]
    public void A_developers_package_is_written_only_under_a_plain_name()
    {
        OpenHangar();

        Assert.False(Manager.SavePackage("") || Manager.SavePackage("../Escape"));
        Assert.True(Manager.SavePackage("Scout"));

        var folder = Path.Join(DataFolder.Root, "Resources");
        // "../Escape" would lead out of the Packages folder into Resources, so the search covers
        // all of Resources to catch a stray file.
        var file = Assert.Single(Directory.GetFiles(folder, "*", SearchOption.AllDirectories));
        Assert.Equal(Path.Join(folder, "Packages", "Scout.json"), file);
        Assert.Equal(Manager.GetCount(), JObject.Parse(File.ReadAllText(file))["blocks"]!.Count());
    }

    [Fact]
    public void A_shaken_vehicle_comes_back_and_a_developers_set_lies_left_of_the_design_area()
    {
        OpenHangar();
        var homes = Manager.blocks.ToDictionary(block => block, block => block.GetPosition());

        Manager.Disassemble();
        Game.RunSeconds(1);
        // ToList measures the distances now. Left lazy, they would be worked out after the next
        // wait, when the blocks are home again.
        var away = homes.Select(pair => Vector3.Distance(pair.Key.GetPosition(), pair.Value)).ToList();
        Game.RunSeconds(1.2);

        // One second in, the farthest block is between 0.5 and 3 units away; at 2.2 seconds all
        // are back.
        Assert.InRange(away.Max(), 0.5f, 3.01f);
        Assert.All(homes, pair => Near.Equal(pair.Value, pair.Key.GetPosition()));

        // The vehicle wears the standard skin, so no skin's own blocks are among them.
        var records = BlockInfoManager.Instance.GetItems().Values.Where(info => info is { Design: not 0, Skin: "" })
            .ToList();
        var set = Manager.BuyDeveloperPackage(Hangar);

        // Five blocks of each record, in the order of the records.
        Assert.Equal(records.SelectMany(info => Enumerable.Repeat(info, 5)), set.Select(block => block.info));
        for (var k = 0; k < 5; k++)
            Near.Equal(new Vector3(-2f - set[0].Extents.X, 2f + 0.2f * k, 0f), set[k].GetPosition());

        Assert.All(set, block => Assert.True(block.GetPosition().X + block.Extents.X <= -2f + 0.001f));
    }

    private string? DeployPackage(JObject vehicle, int buid = BlockManager.NewUID)
    {
        // Forged anew for each call, since a forged reply is used up by one request.
        Game.Server.ForgeReply("/package", _ => SuccessWith(vehicle.ToString()));
        return Await(done => Manager.deployment.DeployPackage("Scout", DropPoint, buid, Hangar, done));
    }
}
