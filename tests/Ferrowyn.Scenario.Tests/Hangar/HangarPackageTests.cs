/*
 * Buys packages by dragging them out of the inventory's last tab and checks the blocks, the gold,
 * the messages and the requests to the server. The tests share one path: OpenPackages shows the
 * tab, RowOf finds a row by its displayed name, and DragOut carries it to a fixed point on the
 * screen. OpenPackages must come first, because the rows are looked up in the open dialog. DragOut
 * either waits for the purchase to finish or, given a settle time, returns while the blocks are
 * still flying in.
 */
namespace Ferrowyn.Scenario.Tests.Hangar;

/// <summary>
/// A new player's starter vehicle leaves room for the armored bow, but not for the wheels of the chassis, nor for the
/// turret's mount.
/// </summary>
public sealed class HangarPackageTests : IDisposable
{
    private const string Bow = "PackageBow";
    private const string Chassis = "PackageChassis";

    private readonly GameDriver game = GameDriver.InHangar();

    private static List<Block> MyBlocks => BlockManager.Instance.GetMyBlocks(UI.Instance.currentSlot);

    private static int Gold => App.Instance.mine.Get(Resource.Type.Gold);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_last_tab_sells_the_packages_in_table_order_and_undo_takes_one_back_but_not_its_price()
    {
        var tab = OpenPackages();
        var rows = Rows();

        Assert.Equal(L.Get("Category:Packages"), tab.Part<Label>("TextName").Text);
        Assert.False(tab.Part("DeployPoint").Active);
        Assert.Equal(
            L.Get("Ready-made groups of blocks. Drag one onto your design to buy it."),
            game.TextOf("DialogInventory/TextMessage"));
        // Compares names in sequence, so a missing, extra or misplaced row fails. It also ensures
        // equal lengths for the Zip below, which would otherwise silently drop the surplus.
        Assert.Equal(Packages.Instance.GetKeys().Select(Block.GetClassName), rows.Select(Name));
        Assert.All(rows.Zip(Packages.Instance.GetItems().Values), pair =>
        {
            var (row, package) = pair;
            Assert.Equal(Util.String.ResourceFormat(package.CostGold), row.Part<Label>("TextPrice").Text);
            Assert.True(row.Part("Price").IsActiveInScene);
            Assert.False(row.Part("ImageDisabled").IsActiveInScene || row.Part("DeployPoint").IsActiveInScene);
            Assert.True(row.Part("Images").Children.Length >= package.Vehicle!.blocks.Count);

            // The price lies above the picture, not over it.
            var picture = row.Part("Images").Children.ToArray().Select(image => image.Require<UiRect>().WorldBounds)
                .Aggregate((all, next) => all.Union(next));
            Assert.False(row.Part<UiRect>("Price").WorldBounds.Overlaps(picture), $"{Name(row)}: {picture}");
        });
        game.Screenshot("hangar-packages");

        // A plain click on the row opens the details; only a drag buys, so blocks and gold are
        // counted after this.
        game.Click(RowOf(Bow));
        game.RunSeconds(0.5);
        Assert.Equal(
            (Block.GetClassName(Bow), L.Get("Block:Desc:" + Bow)),
            (game.TextOf("DialogBlockDetail/TextTitle"), game.TextOf("DialogBlockDetail/TextDescription")));
        Assert.False(game.IsShown("DialogBlockDetail/ImageLevel") || game.IsShown("DialogBlockDetail/DeployPoint"));
        game.Screenshot("hangar-package-detail");
        game.Click("DialogBlockDetail/ButtonClose");
        game.RunSeconds(0.3);

        var (blocks, gold) = (MyBlocks.Count, Gold);
        var drop = DragOut(Bow);
        // Bought blocks are appended to the list, so skipping the old count leaves just the
        // package.
        var added = MyBlocks.Skip(blocks).ToList();

        Assert.Equal(Packages.Instance.Get(Bow)!.Vehicle!.blocks.Count, added.Count);
        Assert.Equal(gold - Packages.Instance.Get(Bow)!.CostGold, Gold);
        // The package as a whole is centred on the drop point, so the middle of its joint bounds
        // is compared and not the position of one block.
        BlockManager.RecalcBounds(out var center, out _, added, forced: true);
        Near.Equal(Camera.Main.ScreenToWorld(drop), center.XY, 0.01f);
        Assert.Equal(L.Format("Toast:{0} Deployed.", Block.GetClassName(Bow)), game.TextOf("Toast"));
        Util.Gameplay.GetDeployPoint("Armor", out var total, out var used);
        // The bow uses up the armour limit exactly, which shows that reaching the limit is still
        // allowed.
        Assert.Equal(total, used);
        game.Screenshot("hangar-package-deployed");
        game.AssertAgreesWithServer();

        // The inventory is closed before the undo button of the design screen is clicked.
        game.Click("DialogInventory/ButtonClose");
        game.RunSeconds(0.5);
        game.Click("ButtonUndo");
        game.RunSeconds(0.5);

        Assert.Equal(blocks, MyBlocks.Count);
        // The blocks are gone but the gold stays spent: undo reverses the design, not the
        // purchase.
        Assert.Equal(gold - Packages.Instance.Get(Bow)!.CostGold, Gold);
    }

    [Fact]
    public void A_package_over_a_limit_is_refused_before_it_is_paid_and_one_that_is_too_dear_asks_for_gems()
    {
        OpenPackages();
        var (blocks, gold) = (MyBlocks.Count, Gold);

        DragOut(Chassis);

        Assert.Equal(L.Get("Info"), game.TextOf("DialogMessage/TextTitle"));
        Assert.StartsWith(
            L.Format("Limit by Level. Maximum block point of {0} is {1}", Block.GetCategoryName("Wheel"), 9),
            game.TextOf("DialogMessage/TextMessage"));
        game.Screenshot("hangar-package-over-the-limit");
        game.Click("DialogMessage/ButtonOK");
        // The refusal comes before payment, so neither the blocks nor the gold may have changed.
        Assert.Equal((blocks, gold), (MyBlocks.Count, Gold));

        // Starts again with 10 gold and no gems, too little for the bow. The relaunch ends at the
        // base, so the hangar has to be opened anew.
        game.RelaunchWith(static status => (status.Gold, status.Gem) = (10, 0));
        game.Click("ButtonHangar");
        game.WaitForHangar();
        OpenPackages();
        DragOut(Bow);

        Assert.True(game.IsShown("DialogCost"));
        game.Screenshot("hangar-package-too-dear");
        game.Click("DialogCost/ButtonOK");
        game.RunSeconds(0.5);
        // Accepting the cost dialog leads to a second question, and cancelling that one must end
        // the attempt without a purchase.
        game.Click("DialogQuestion/ButtonCancel");
        game.RunSeconds(0.5);

        Assert.DoesNotContain("/command/buy-package", game.Server.Requested);
        // The block count from before the relaunch still holds, and the gold is the 10 set above.
        Assert.Equal((blocks, 10), (MyBlocks.Count, Gold));
    }

    [Fact]
    public void With_the_stored_switch_on_a_package_flies_in_block_by_block_and_takes_the_place_of_the_design()
    {
        BlockManager.Instance.deployment.replayPackageBuilding.Value = true;
        OpenPackages();
        // Remembers the blocks of all slots, so that the difference after the drop gives the
        // package's blocks even though the old design is replaced.
        var before = BlockManager.Instance.blocks.ToHashSet();

        // The short settle time brings the test back in the middle of the building, when the
        // blocker is up and some blocks are still inactive.
        DragOut(Bow, settle: 0.9);
        var added = BlockManager.Instance.blocks.Except(before).ToList();

        Assert.True(UI.Instance.blockerSkippable.Object.Active);
        Assert.Contains(added, block => !block.Object.Active);
        game.Screenshot("hangar-package-building");

        game.RunSeconds(3);

        Assert.False(UI.Instance.blockerSkippable.Object.Active);
        // Equal sets mean that the slot holds the package's blocks and none of the former design.
        Assert.Equal(added.ToHashSet(), MyBlocks.ToHashSet());
        Assert.All(MyBlocks, block => Assert.True(block.Object.Active));
        // A single group id shows that the finished package is one group and not separate parts.
        Assert.Single(MyBlocks.Select(block => block.groupid).Distinct());
    }

    private static string Name(SceneObject row) => row.Part<Label>("TextName").Text;

    private SceneObject OpenPackages()
    {
        game.RunSeconds(1);
        game.Click("ButtonInventory");
        game.RunSeconds(0.5);
        var tab = game.Find("DialogInventory/ScrollPanelCategory").Children[^1];
        game.Click(tab.Part("ButtonSelect"));
        // The replies are awaited before the rows are read.
        game.WaitForReplies();
        game.RunSeconds(0.3);
        return tab;
    }

    /// <summary>
    /// Inactive rows can remain among the panel's children, so they are filtered out to keep the
    /// order and number as the player sees them.
    /// </summary>
    private List<SceneObject> Rows() =>
        [.. game.Find("DialogInventory/ScrollPanel").Children.ToArray().Where(row => row.IsActiveInScene)];

    private SceneObject RowOf(string id) =>
        Rows().First(row => Name(row) == Block.GetClassName(id)).Part("ButtonSelect");

    /// <summary>Lifts the package's picture out of its row and drops it in front of the vehicle.</summary>
    /// <returns>Where it was dropped, on the screen.</returns>
    private Vector2 DragOut(string id, double settle = 0)
    {
        // Counted before the drop, so that the wait below can tell when the first new block
        // appears.
        var blocks = BlockManager.Instance.blocks.Count;
        var from = game.PointOn(RowOf(id));
        var drop = new Vector2(860f, 480f);
        game.MouseDown(from);
        game.GlideMouse(from + new Vector2(0f, 120f));
        game.GlideMouse(drop);
        game.MouseUp();
        if (settle > 0)
        {
            // The settle time runs from the first new block and not from the release of the mouse,
            // which keeps the time taken by the purchase out of it.
            game.RunUntil(() => BlockManager.Instance.blocks.Count > blocks);
            game.RunSeconds(settle);
        }
        else
        {
            game.WaitForReplies();
            game.RunSeconds(0.5);
        }

        return drop;
    }
}
