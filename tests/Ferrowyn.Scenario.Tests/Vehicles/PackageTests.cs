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
        Game.WaitForReplies();
        Game.RunSeconds(1);
    }

    [Fact]
    public void A_package_is_centred_on_its_point_and_leaves_the_players_skin_alone()
    {
        OpenHangar();
        var count = Manager.GetCount();
        var package = JObject.Parse(Manager.Serialize(Hangar));
        Manager.LoadSkinAssets(Mine, "Winter");

        Assert.Null(DeployPackage(package, buid: 400));

        var added = Manager.blocks.Skip(count).ToList();
        BlockManager.RecalcBounds(out var center, out _, added, forced: true);
        Near.Equal(DropPoint, center);
        Assert.Equal(Enumerable.Range(400, count), added.Select(block => block.uid));
        Assert.Equal(("Winter", 2), (Manager.currentMySkin, Manager.groups.Count));

        Game.ExpectError(DeployPackage(JObject.Parse("""{ "blocks": 7 }"""))!);
    }

    [Theory]
    [InlineData("watched")]
    [InlineData("skipped")]
    [InlineData("stopped")]
    [InlineData("saved")]
    public void However_the_building_of_a_package_ends_the_package_is_the_design_and_gets_saved(string ending)
    {
        OpenHangar();
        var package = JObject.Parse(Manager.Serialize(Hangar));
        Manager.Clear();
        DeployPackage(package, buid: 400);
        var expected = Design();
        OpenHangar();
        Add("Probe", 15f, 9f);
        Manager.Unchanged();
        Manager.replayPackageBuilding.Value = true;
        (Manipulation.Instance.pickBlockEnabled, UI.Instance.visibleTapGesture) = (true, false);

        DeployPackage(package, buid: 400);
        Game.RunSeconds(1.4);
        Assert.Contains(Manager.blocks, block => block.uid >= 400 && !block.Object.Active);
        switch (ending)
        {
            case "skipped":
                Game.Click("UIBlockerSkippable/ButtonSkip");
                Game.RunSeconds(0.4);
                break;
            case "stopped":
                Manager.StopReplayPackageBuilding();
                break;
            case "watched":
                Game.RunSeconds(5);
                break;
        }

        Assert.Equal(ending == "saved", UI.Instance.blockerSkippable.Object.Active);
        Assert.Null(Await(done => Manager.SaveCurrent(Hangar, done)));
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
        Manager.StartReplayPackageBuilding(Manager.blocks, [], () => completions += 10);
        Game.RunSeconds(1);
        Manager.StartReplayPackageBuilding(Manager.blocks, [], () => completions++);
        Game.RunSeconds(5);

        Assert.Equal((1, false, true), (completions, Manager.IsChanged(), Manager.EnableChangedCheck(true)));
        Assert.Equal(Manager.GetCount(), Assert.Single(Manager.groups).GetBlockCount());
    }

    [Fact]
    public void A_developers_package_is_written_only_under_a_plain_name()
    {
        OpenHangar();

        Assert.False(Manager.SavePackage("") || Manager.SavePackage("../Escape"));
        Assert.True(Manager.SavePackage("Scout"));

        var folder = Path.Join(DataFolder.Root, "Resources");
        var file = Assert.Single(Directory.GetFiles(folder, "*", SearchOption.AllDirectories));
        Assert.Equal(Path.Join(folder, "Packages", "Scout.json"), file);
        Assert.Equal(Manager.GetCount(), JObject.Parse(File.ReadAllText(file))["blocks"]!.Count());
    }

    private string? DeployPackage(JObject vehicle, int buid = BlockManager.NewUID)
    {
        Game.Server.ForgeReply("/package", _ => SuccessWith(vehicle.ToString()));
        return Await(done => Manager.DeployPackage("Scout", DropPoint, buid, Hangar, done));
    }
}
