
/*
 * Plays the upgrade list and the pages it leads to: unlocking with too little gold, refusals,
 * badges and marks, locked rows, the tutorial lock and the notice of a finished upgrade. A test
 * prepares the player by a relaunch where needed, opens the list with OpenList and finds its class
 * with Row. Row clicks through the category tabs, so it also decides which tab is open afterwards.
 * Costs are read from the cost dialog and then compared with what the wallet lost, and some tests
 * relaunch without edits to prove that the result was saved.
 */
namespace Ferrowyn.Scenario.Tests.Economy;

// The scenarios open the upgrade list as the laboratory's bubble does; the bubble itself is played with the buildings.
public sealed class UpgradeListTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    private const string LongTruss = "Frame1x6";

    private static User Mine => App.Instance.mine;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// With 100 gold the class cannot be paid in gold alone, so the game takes all of it and asks
    /// gems for the rest. The price is read from the dialog, so the test holds the charge to what
    /// the player was told.
    /// </summary>
    [Fact]
    public void An_unlock_short_of_gold_takes_all_the_gold_and_the_gems_asked_for()
    {
        game.RelaunchWith(status => (status.Xp, status.Gold) = (GameDriver.XPOfLevel(3), 100));
        OpenList();
        game.Screenshot("upgrade-list");
        var row = Row("FrameCorner3x3");
        Assert.True(row.Part("ButtonUnlock").Active);

        game.Click(row.Part("ButtonUnlock"));
        Assert.True(game.IsShown("DialogCost"));
        var asked = int.Parse(game.TextOf("DialogCost/TextCost"), System.Globalization.CultureInfo.InvariantCulture);
        // Read before the confirmation, as the gems may already be taken once OK is clicked.
        var gems = Mine.Get(Resource.Type.Gem);
        game.RunSeconds(0.5);
        game.Screenshot("upgrade-unlock-gems");
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();

        Assert.Equal((0, gems - asked), (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        // The row found before the purchase is checked again, so it must have been refreshed in
        // place.
        Assert.False(row.Part("ButtonUnlock").Active);
        Assert.False(row.Part("ImageDisabled").Active);
        game.AssertAgreesWithServer();

        // A relaunch that edits nothing, so the wallet and the unlock come from what was saved.
        game.RelaunchWith(_ => { });
        Assert.Equal((0, gems - asked), (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        Assert.True(Mine.GetInventory().IsUnlocked("FrameCorner3x3"));
    }

    /// <summary>
    /// The client still holds 50 gems while the server has none, so the dialog can be confirmed and
    /// the server then refuses. Both currencies must come back, since such an unlock takes from
    /// both.
    /// </summary>
    [Fact]
    public void A_refused_unlock_gives_back_the_gold_and_the_gems_it_took()
    {
        game.RelaunchWith(status => (status.Xp, status.Gold, status.Gem) = (GameDriver.XPOfLevel(3), 100, 50));

        // Spent elsewhere, as on another device.
        game.Server.Host.EditPlayer(Mine.GetUID(), player => player.Status.Gem = 0);
        OpenList();
        var row = Row("FrameCorner3x3");
        game.Click(row.Part("ButtonUnlock"));
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        game.RunSeconds(0.5);
        game.Screenshot("upgrade-unlock-refused");

        Assert.Equal((100, 50), (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        Assert.True(row.Part("ButtonUnlock").Active);
        Assert.False(Mine.GetInventory().IsUnlocked("FrameCorner3x3"));
    }

    /// <summary>
    /// The list is opened twice on purpose: if opening it added a badge instead of reusing the one
    /// there, the second time would leave two on a tab.
    /// </summary>
    [Fact]
    public void Each_tab_counts_its_upgradable_classes_with_one_badge_however_often_the_list_opens()
    {
        game.RelaunchWith(status => status.Inventory["Frame2x4"] = status.Inventory["Frame2x4"] with { UpgradePoint = 3 });
        OpenList();
        game.Click("DialogUpgrade/ButtonClose");
        OpenList();

        SceneObject[] tabs = [.. game.Find("DialogUpgrade/ScrollPanelCategory").Children];
        Assert.All(tabs, tab => Assert.Single(tab.GetAll<DialogUpgrade.UpgradableCount>()));

        // Every tab stands whole along its strip, the last one too.
        var strip = game.Find("DialogUpgrade/ScrollRectCategory").Require<UiRect>().WorldBounds;
        Assert.All(tabs, tab =>
        {
            var bounds = tab.Require<UiRect>().WorldBounds;
            Assert.True(
                bounds.Left >= strip.Left && bounds.Right <= strip.Right,
                $"{tab} at {bounds} is cut by its strip at {strip}.");
        });
        // Of the frame classes only Frame2x4 has been given points enough for its next level, so
        // the tab counts 1. It counts classes and not the 3 points.
        var frames = tabs.First(tab => tab.Part<Label>("TextName").Text == Block.GetCategoryName("Frame"));
        Assert.Equal("1", frames.Part("ImageCount").Part<Label>("TextCount").Text);
    }

    /// <summary>
    /// Follows one upgrade through the page, the wallet, the experience, the vehicle and the list,
    /// and then through a relaunch. With 10 gold it is short, so all the gold goes and gems pay the
    /// rest. It uses 2 of the 3 points, which leaves level 2 with 1 point.
    /// </summary>
    [Fact]
    public void An_upgrade_short_of_gold_raises_the_level_wallet_and_vehicle_for_good()
    {
        game.RelaunchWith(status =>
        {
            status.Gold = 10;
            status.Inventory["Frame2x4"] = status.Inventory["Frame2x4"] with { UpgradePoint = 3 };
        });
        OpenList();
        var row = Row("Frame2x4");
        Assert.True(row.Part("UpgradeIcon").Active);

        game.Click(row.Part("ButtonSelect"));
        game.RunSeconds(0.5);
        game.Screenshot("upgrade-detail");
        Assert.Equal("1", game.TextOf("DialogUpgradeDetail/TextLevel"));

        game.Click("DialogUpgradeDetail/ButtonUpgrade");
        Assert.True(game.IsShown("DialogCost"));
        var asked = int.Parse(game.TextOf("DialogCost/TextCost"), System.Globalization.CultureInfo.InvariantCulture);
        var (gems, xp) = (Mine.Get(Resource.Type.Gem), Mine.GetXP());
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        game.RunSeconds(0.5);
        game.Screenshot("upgrade-done");

        Assert.Equal("2", game.TextOf("DialogUpgradeDetail/TextLevel"));
        Assert.Equal((0, gems - asked), (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        Assert.Equal(xp + 10, Mine.GetXP());
        // A block's record ID joins class and level, so this shows that the blocks in place were
        // raised and not just the inventory's entry.
        Assert.Contains(FrameRecords(), id => id == "Frame2x4.2");
        game.AssertAgreesWithServer();

        game.Click("DialogUpgradeDetail/ButtonClose");
        // The row found before the upgrade must show the new level when the page closes. Its mark
        // goes out because the one point left does not reach the next level.
        Assert.Equal("2", row.Part<Label>("TextLevel").Text);
        Assert.False(row.Part("UpgradeIcon").Active);

        game.RelaunchWith(_ => { });
        Assert.Equal((2, 1), (Mine.GetBlockLevel("Frame2x4"), Mine.GetInventory()["Frame2x4"].upgradepoint));
        Assert.Equal((0, gems - asked), (Mine.Get(Resource.Type.Gold), Mine.Get(Resource.Type.Gem)));
        Assert.Contains(FrameRecords(), id => id == "Frame2x4.2");
    }

    /// <summary>
    /// At level 1 the next level takes 2 points: 2 fill the gauge and set the mark, 1 fills half
    /// and does not. At level 10 there is no next level, so the gauge is full but the row stays
    /// unmarked even with 999 points.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "2 / 2", true, 1f)]
    [InlineData(1, 1, "1 / 2", false, 0.5f)]
    [InlineData(10, 999, "Max Level", false, 1f)]
    public void A_row_marks_a_class_only_when_its_points_reach_a_next_level(
        int level, int points, string count, bool isMarked, float gauge)
    {
        game.RelaunchWith(status => status.Inventory["Frame2x4"] =
            status.Inventory["Frame2x4"] with { Level = level, UpgradePoint = points });
        OpenList();
        var row = Row("Frame2x4");

        Assert.Equal(count, row.Part<Label>("TextCount").Text);
        Assert.Equal(isMarked, row.Part("UpgradeIcon").Active);
        // Compared to three decimals, as the fill is a fraction in floating point.
        Assert.Equal(gauge, row.Part<Picture>("Gauge").Fill, 3);
    }

    /// <summary>
    /// The cheat opens only the row's select button. The notice of the needed level, the disabled
    /// look and the missing unlock button stay the same with it or without it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_class_above_the_players_level_waits_for_it_unless_the_cheat_is_on(bool cheat)
    {
        // Set before the list opens, so that the rows are built with it.
        App.Instance.cheat.Value = cheat;
        OpenList();
        var row = Row(LongTruss);

        Assert.Equal(L.Format("Unlocks at Lv.{0}", Mine.GetBlockInfo(LongTruss)!.UnlockXPLevel), row.Part<Label>("TextAvailable").Text);
        Assert.Equal((true, false), (row.Part("ImageDisabled").Active, row.Part("ButtonUnlock").Active));
        Assert.Equal(cheat, row.Part("ButtonSelect").Require<Button>().Interactable);
    }

    /// <summary>
    /// Runs in several languages because the notice holds a translated skin name and must still fit
    /// its label uncut.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Russian")]
    [InlineData("Arabic")]
    public void A_skins_own_block_names_its_skin_in_place_of_an_unlock_for_gold(string language)
    {
        // The language is changed before the list opens, and Row asks for the class name only
        // afterwards, so the labels and the name looked for are in the same language.
        Language.Set(language);
        Language.Reload();
        OpenList();
        var row = Row("MagmaWheel");
        game.Screenshot("upgrade-skin-block-" + language.ToLowerInvariant());

        Assert.False(row.Part<Label>("TextAvailable").IsCut);
        Assert.Equal(L.Format("Skin only {0}", L.Get("CashItem:SkinMagma")), row.Part<Label>("TextAvailable").Text);
        Assert.Equal((true, false), (row.Part("ImageDisabled").Active, row.Part("ButtonUnlock").Active));
    }

    /// <summary>
    /// While the tutorial holds the list, only the frame's row may respond, and the usual ways out
    /// must do nothing. Releasing the lock at the end must make the close button work again.
    /// </summary>
    [Fact]
    public void Locked_for_the_tutorial_only_the_chassis_can_be_chosen_and_the_list_stays_open()
    {
        OpenList();
        var dialog = UI.Instance.dialogUpgrade;
        dialog.SetEnableForTutorial(false);

        // Row leaves the frame's tab open, so the rows read next are those of its category.
        var chassis = Row("Frame2x4");
        Assert.Same(chassis.Part("ButtonSelect"), dialog.selectedItemForTutorial);
        SceneObject[] rows = [.. game.Find("DialogUpgrade/ScrollPanel").Children];
        // Hidden rows are skipped, since only those on show could be clicked.
        Assert.All(Array.FindAll(rows, row => row.Active && row != chassis),
            row => Assert.False(row.Part("ButtonSelect").Require<Button>().Interactable));
        Assert.False(game.Find("DialogUpgrade/ScrollRect").Require<ScrollView>().Enabled);
        // Tries both Escape and a click in the corner of the screen, and waits long enough for a
        // closing dialog to be gone.
        game.Press(Key.Escape);
        game.ClickAt(new Vector2(4, 4));
        game.RunSeconds(0.5);
        Assert.True(game.IsShown("DialogUpgrade"));

        game.Click(chassis.Part("ButtonSelect"));
        Assert.True(game.IsShown("DialogUpgradeDetail"));
        game.Click("DialogUpgradeDetail/ButtonClose");

        dialog.SetEnableForTutorial(true);
        game.Click("DialogUpgrade/ButtonClose");
        Assert.False(game.IsShown("DialogUpgrade"));
    }

    /// <summary>
    /// The notice is shown directly with a block's info, and the children under Images prove that a
    /// picture of the block was built.
    /// </summary>
    [Fact]
    public void A_finished_upgrade_is_shown_with_its_block()
    {
        var info = Mine.GetBlockInfo("Frame2x4");
        UI.Instance.dialogUpgradeCompleted.Show(L.Get("Upgrade"), Block.GetClassName("Frame2x4"), info);
        game.RunSeconds(0.6);
        game.Screenshot("upgrade-completed");
        Assert.True(game.Find("DialogUpgradeCompleted/Images").Children.Length > 0);

        game.Click("DialogUpgradeCompleted/ButtonClose");
        Assert.False(game.IsShown("DialogUpgradeCompleted"));
    }

    /// <summary>
    /// The dot after the class name keeps out other classes whose names merely begin the same way.
    /// The blocks are read again at each call, so a call after the upgrade or the relaunch sees the
    /// new records.
    /// </summary>
    private static IEnumerable<string> FrameRecords() =>
        BlockManager.Instance.GetBlocks().Select(block => block.info.ID).Where(id => id.StartsWith("Frame2x4.", StringComparison.Ordinal));

    private void OpenList()
    {
        UI.Instance.dialogUpgrade.Show();
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// Opens the tabs in turn until a visible row bears the class's displayed name, and leaves that
    /// tab open. The rows are fetched again after each click, because the tabs share one panel.
    /// Finding a second class may therefore switch away from the first one's tab.
    /// </summary>
    private SceneObject Row(string classID)
    {
        var name = Block.GetClassName(classID);
        var tabs = game.Find("DialogUpgrade/ScrollPanelCategory").Children;
        foreach (var tab in tabs)
        {
            game.Click(tab.Part("ButtonSelect"));
            SceneObject[] rows = [.. game.Find("DialogUpgrade/ScrollPanel").Children];
            if (rows.FirstOrDefault(row => row.Active && row.Part<Label>("TextName").Text == name) is { } found)
                return found;
        }

        // Names the class that was sought, which a bare failed lookup would not tell.
        throw new InvalidOperationException("There is no row of " + classID);
    }
}
