/*
 * Plays the buying, applying and wearing of vehicle skins through the game's own dialogs and
 * checks the outcome in the wallet, the inventory, the vehicle and the server's record. xUnit
 * builds a new instance for each test, so a test begins with its own driver at the base and
 * disposes of it at the end. OpenTheHangarsSkins and OpenTheShopsSkins relaunch with a known
 * number of gems and walk to a skin list, so they must run before the helpers that buy. The
 * finders at the end look rows up by the name on their label. After a purchase the tests wait for
 * the server's replies before they read what was bought.
 */
namespace Ferrowyn.Scenario.Tests.Economy;

public sealed class SkinTests : IDisposable
{
    private readonly GameDriver game = GameDriver.AtBase();

    /// <summary>
    /// Looked up again at each use, so no test holds on to a player object across a relaunch.
    /// </summary>
    private static User Mine => App.Instance.mine;

    private static BlockManager Manager => BlockManager.Instance;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The worn scheme carries the select mark and a skin not yet owned the disabled one. The page
    /// of the worn scheme still opens, but its select button is dead and its buy button hidden.
    /// </summary>
    [Fact]
    public void The_worn_standard_scheme_cannot_be_applied_again_nor_bought()
    {
        OpenTheHangarsSkins();
        game.Screenshot("skins-list");

        Assert.True(SkinCard("Workshop Colors").Part("ImageSelect").IsActiveInScene);
        Assert.True(SkinCard("Magma").Part("ImageDisabled").IsActiveInScene);
        game.Click(SkinCard("Workshop Colors").Part("ButtonSelect"));
        game.RunSeconds(0.3);
        Assert.False(game.Find("DialogSkinDetail/ButtonSelect").Require<Button>().Interactable);
        Assert.False(game.IsShown("DialogSkinDetail/ButtonBuy"));
    }

    /// <summary>
    /// The wallet starts at 100 gems and Magma costs 60, so 40 must remain. The page is opened
    /// first, because the prefab check after it needs the skin's bundle.
    /// </summary>
    [Fact]
    public void A_skin_bought_in_the_hangar_costs_its_gems_and_unlocks_the_own_blocks_that_its_page_pictures()
    {
        OpenTheHangarsSkins();

        // A skin's page holds its bundle, in which the pictures of its own blocks are.
        game.Click(SkinCard("Magma").Part("ButtonSelect"));
        game.RunSeconds(0.5);
        game.Screenshot("skin-detail-buy");
        // The comparison is by order and by count, so the two wheels and the two plates must both
        // be listed under their shared names.
        Assert.Equal(
            ["Armor Color 1", "Armor Color 2", "Magma Wheel", "Magma Wheel", "Vent Plate", "Vent Plate"],
            BlockNames());
        Assert.NotNull(AssetBundleManager.GetPrefab("BlockMagmaWheel"));
        Assert.Equal("60", game.TextOf("DialogSkinDetail/ButtonBuy/TextCost"));

        game.Click("DialogSkinDetail/ButtonBuy");
        game.RunSeconds(0.3);
        Assert.Equal("Buy Magma for 60 gems?", game.TextOf("DialogCost/TextDescription"));
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        game.RunSeconds(0.5);
        game.Screenshot("skin-detail-bought");

        Assert.Equal(40, Mine.Get(Resource.Type.Gem));
        Assert.True(Mine.GetInventory().IsUnlocked("MagmaWheel") && Mine.GetInventory().IsUnlocked("MagmaPlate"));
        // In the hangar the page stays open after the purchase and its button turns from buying to
        // applying, which BuyAndApplyMagma relies on.
        Assert.True(game.IsShown("DialogInventorySkin"));
        Assert.Equal("Apply", game.TextOf("DialogSkinDetail/ButtonSelect/TextButton"));
        Assert.False(game.IsShown("DialogSkinDetail/ButtonBuy"));
        game.AssertAgreesWithServer();
    }

    /// <summary>
    /// Applying must repaint the vehicle, close both skin dialogs and add a single history step, so
    /// one undo takes the whole skin off and one redo puts it back.
    /// </summary>
    [Fact]
    public void An_applied_skin_colours_the_vehicle_and_is_one_step_of_the_history()
    {
        OpenTheHangarsSkins();
        BuyAndApplyMagma();
        game.Screenshot("skin-box-after-apply");
        CloseBox();

        Assert.Equal("Magma", Manager.skins.currentMySkin);
        Assert.False(game.IsShown("DialogInventorySkin") || game.IsShown("DialogSkinDetail"));
        // The expected colour comes from the skin's own data rather than a literal, and only
        // blocks with Coloring 1 are compared, as those are the ones held to BaseColor1.
        var magma = Util.Math.HexToColor(Skins.Instance.Get("Magma")!.BaseColor1);
        Assert.All(Manager.GetMyBlocks(UI.Instance.currentSlot).Where(block => block.info.Coloring == 1),
            block => Assert.Equal(magma, block.Colors.baseColor));

        game.Click("ButtonUndo");
        Assert.Equal("", Manager.skins.currentMySkin);
        game.Click("ButtonRedo");
        Assert.Equal("Magma", Manager.skins.currentMySkin);
    }

    /// <summary>
    /// Wearing a skin puts its wheel among the inventory's wheels, and the choice must outlive the
    /// running game.
    /// </summary>
    [Fact]
    public void A_worn_skins_own_blocks_are_in_the_inventory_and_it_is_still_worn_after_a_relaunch()
    {
        OpenTheHangarsSkins();
        BuyAndApplyMagma();
        CloseBox();

        game.Click("ButtonInventory");
        game.RunSeconds(0.5);
        // The tab is found by its translated category name, so the test follows the label that the
        // game itself shows.
        game.Click(InventoryTab(Block.GetCategoryName("Wheel")));
        game.RunSeconds(0.3);
        game.Screenshot("skin-inventory");
        Assert.Contains(InventoryRows(), row => row == "Magma Wheel");

        game.Click("DialogInventory/ButtonClose");
        game.Click("ButtonExit");
        game.WaitForBase();
        game.Relaunch();
        game.WaitForBase();
        // Checked at the base, before the hangar is entered, so the worn skin must come back with
        // the launch and not with the opening of the hangar.
        Assert.Equal("Magma", Manager.skins.currentMySkin);
        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.RunSeconds(0.5);
        game.Screenshot("skin-worn-after-relaunch");
    }

    /// <summary>
    /// Jungle costs 30 of the 200 gems, so 170 remain. Unlike in the hangar, the page closes after
    /// the purchase and the shop stands on its skins again, with only the bought row marked as
    /// shut.
    /// </summary>
    [Fact]
    public void A_skin_bought_in_the_shop_brings_the_shop_back_on_its_skins_with_its_row_shut()
    {
        OpenTheShopsSkins();
        game.Screenshot("shop-skins");
        // Each skin goes to the front, before the special offer.
        Assert.Equal(["Magma", "Arctic", "Jungle", "Magma Hoard"], ShopRows());

        game.Click(ShopRow("Jungle").Part("ButtonSelect"));
        game.RunSeconds(0.5);
        game.Screenshot("skin-detail-shop");
        Assert.Equal(["Armor Color 1", "Armor Color 2"], BlockNames());
        game.Click("DialogSkinDetail/ButtonBuy");
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        game.RunSeconds(1);
        game.Screenshot("shop-skin-box");
        CloseBox();
        // Taken after CloseBox, since the box of the purchase would otherwise cover the shop.
        game.Screenshot("shop-skin-bought");

        Assert.False(game.IsShown("DialogSkinDetail"));
        Assert.Equal(Block.GetCategoryName("Skin"), SelectedShopTab());
        Assert.True(ShopRow("Jungle").Part("ImageDisabled").IsActiveInScene);
        Assert.False(ShopRow("Arctic").Part("ImageDisabled").IsActiveInScene);
        Assert.Equal(170, Mine.Get(Resource.Type.Gem));
        game.AssertAgreesWithServer();
    }

    /// <summary>
    /// Buying Jungle first leaves 170 gems, and the offer takes 90 of them, which gives the 80
    /// expected below. Owning one skin must not stand in the way of the offer.
    /// </summary>
    [Fact]
    public void The_special_offer_is_bought_as_a_bundle_and_brings_its_skin_with_the_skins_own_classes()
    {
        OpenTheShopsSkins();
        BuyJungleInTheShop();

        game.Click(ShopRow("Magma Hoard").Part("ButtonSelect"));
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        CloseBox();
        // The offer brings Magma without its own page being opened, so both the ownership and the
        // unlocked wheel are checked.
        Assert.True(Skins.IsOwned("Magma") && Mine.GetInventory().IsUnlocked("MagmaWheel"));
        Assert.Equal((80, 6500), (Mine.Get(Resource.Type.Gem), Mine.Get(Resource.Type.Gold)));
        game.AssertAgreesWithServer();
        // The skins tab is chosen again before the rows are read. The offer has then gone from the
        // list, while Magma keeps its row and is shut because the offer brought it.
        game.Click(ShopTab("Skins"));
        game.RunSeconds(0.3);
        Assert.Equal(["Magma", "Arctic", "Jungle"], ShopRows());
        Assert.True(ShopRow("Magma").Part("ImageDisabled").IsActiveInScene);

        // Arctic was not part of either purchase, so its page must still offer it.
        game.Click(ShopRow("Arctic").Part("ButtonSelect"));
        game.RunSeconds(0.3);
        Assert.True(game.IsShown("DialogSkinDetail/ButtonBuy"));
    }

    /// <summary>
    /// The page picks its button by the forShop argument and not by ownership: opened for the shop
    /// it shows the buy button even for an owned skin. It is the shut row that stops a player from
    /// getting there, so a change to the row's lock affects more than its look.
    /// </summary>
    [Fact]
    public void An_owned_skins_row_is_shut_though_its_page_opened_for_the_shop_still_offers_it()
    {
        OpenTheShopsSkins();
        BuyJungleInTheShop();

        Assert.False(ShopRow("Jungle").Part("ButtonSelect").Require<Button>().Interactable);
        // Shown directly, because the row's button no longer takes clicks.
        UI.Instance.dialogSkinDetail.Show("Jungle", forShop: true);
        game.RunSeconds(0.3);
        Assert.True(game.IsShown("DialogSkinDetail/ButtonBuy"));
        Assert.False(game.IsShown("DialogSkinDetail/ButtonSelect"));
    }

    /// <summary>
    /// Arctic's page is opened first so that its price and item are in the dialog when the standard
    /// scheme replaces it. If anything of Arctic stayed behind, the click on the buy button would
    /// bring up a cost dialog.
    /// </summary>
    [Fact]
    public void The_standard_scheme_is_not_sold_its_page_has_no_price_and_never_buys_the_skin_shown_before_it()
    {
        OpenTheShopsSkins();
        game.Click(ShopRow("Arctic").Part("ButtonSelect"));
        game.RunSeconds(0.3);
        Assert.True(game.IsShown("DialogSkinDetail/ButtonBuy"));

        UI.Instance.dialogSkinDetail.Show(Skins.DefaultName, forShop: true);
        game.RunSeconds(0.3);
        Assert.Equal("", game.TextOf("DialogSkinDetail/ButtonBuy/TextCost"));
        Assert.False(game.Find("DialogSkinDetail/ButtonBuy").Require<Button>().Interactable);
        // The button is still clicked although it is not interactable, to prove that no purchase
        // begins.
        game.Click("DialogSkinDetail/ButtonBuy");
        game.RunSeconds(0.3);
        Assert.False(game.IsShown("DialogCost"));
    }

    /// <summary>
    /// Buys in the shop but applies in the hangar, so the skin is owned and not worn when the
    /// question appears. Cancelling must leave the vehicle as it was and still close the page and
    /// the list behind it.
    /// </summary>
    [Fact]
    public void Cancelling_the_apply_of_a_skin_bought_in_the_shop_wears_nothing_and_closes_all()
    {
        OpenTheShopsSkins();
        BuyJungleInTheShop();
        game.Click("DialogCashShop/ButtonClose");
        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.Click("ButtonSkin");
        game.RunSeconds(0.3);
        game.Click(SkinCard("Jungle").Part("ButtonSelect"));
        game.RunSeconds(0.3);
        game.Click("DialogSkinDetail/ButtonSelect");
        game.RunSeconds(0.3);
        game.Click("DialogQuestion/ButtonCancel");
        game.RunSeconds(0.3);

        Assert.Equal("", Manager.skins.currentMySkin);
        Assert.False(game.IsShown("DialogInventorySkin") || game.IsShown("DialogSkinDetail"));
    }

    /// <summary>
    /// Starts the game again with 100 gems, enough for Magma at 60, and ends on the hangar's skin
    /// list. Values read before this call are out of date after it.
    /// </summary>
    private void OpenTheHangarsSkins()
    {
        game.RelaunchWith(status => status.Gem = 100);
        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.Click("ButtonSkin");
        game.RunSeconds(0.5);
    }

    /// <summary>
    /// Needs the hangar's skin list open and at least 60 gems. The page stays open after the
    /// purchase, so the same dialog is used to apply the skin, which is confirmed in a question.
    /// Callers run CloseBox afterwards, as a box can still cover the screen.
    /// </summary>
    private void BuyAndApplyMagma()
    {
        game.Click(SkinCard("Magma").Part("ButtonSelect"));
        game.RunSeconds(0.5);
        game.Click("DialogSkinDetail/ButtonBuy");
        game.RunSeconds(0.3);
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        game.RunSeconds(0.5);
        game.Click("DialogSkinDetail/ButtonSelect");
        game.RunSeconds(0.3);
        game.Click("DialogQuestion/ButtonOK");
        game.RunSeconds(0.3);
    }

    /// <summary>
    /// Starts the game again with 200 gems, enough for Jungle at 30 and then the special offer at
    /// 90, and ends on the shop's skins tab.
    /// </summary>
    private void OpenTheShopsSkins()
    {
        game.RelaunchWith(status => status.Gem = 200);
        game.Click("LayoutFortress/ButtonShop");
        game.RunSeconds(0.5);
        game.Click(ShopTab("Skins"));
        game.RunSeconds(0.3);
    }

    /// <summary>
    /// Needs the shop open on its skins with the 200 gems of OpenTheShopsSkins, since it checks for
    /// exactly 170 afterwards. It closes the box too, so the caller can click shop rows straight
    /// away.
    /// </summary>
    private void BuyJungleInTheShop()
    {
        game.Click(ShopRow("Jungle").Part("ButtonSelect"));
        game.RunSeconds(0.5);
        game.Click("DialogSkinDetail/ButtonBuy");
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        game.RunSeconds(1);
        CloseBox();
        Assert.Equal(170, Mine.Get(Resource.Type.Gem));
    }

    /// <summary>
    /// The client must offer the purchase and the server refuse it. For that the server's gems are
    /// lowered only after the relaunch: the client goes on with 100, the server holds 10 and Magma
    /// costs 60.
    /// </summary>
    [Fact]
    public void A_refused_skin_is_neither_recorded_nor_unlocked_and_its_page_stays_open()
    {
        game.RelaunchWith(status => status.Gem = 100);

        // Spent elsewhere, as on another device.
        game.Server.Host.EditPlayer(Mine.GetUID(), player => player.Status.Gem = 10);
        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.Click("ButtonSkin");
        game.RunSeconds(0.3);
        game.Click(SkinCard("Magma").Part("ButtonSelect"));
        game.RunSeconds(0.3);
        game.Click("DialogSkinDetail/ButtonBuy");
        game.Click("DialogCost/ButtonOK");
        game.WaitForReplies();
        // The refusal is declared as expected by its text, after the replies have arrived.
        game.ExpectError("There are not enough gems.");
        game.RunSeconds(0.5);
        game.Screenshot("skin-refused");

        Assert.Equal("Error", game.TextOf("DialogMessage/TextTitle"));
        game.Click("DialogMessage/ButtonOK");
        // The buy button still showing means that the page did not take the skin for bought.
        Assert.True(game.IsShown("DialogSkinDetail/ButtonBuy"));
        Assert.False(Skins.IsOwned("Magma") || Mine.GetInventory().IsUnlocked("MagmaWheel"));
    }

    /// <summary>
    /// Walks through the skins in the game's data, so a newly added one is checked for texts, icon,
    /// shop item and colour without a change here. The skin's name is passed as the assertion
    /// message to tell which one failed.
    /// </summary>
    [Fact]
    public void Every_skin_is_named_pictured_and_sold_once_for_gems_and_paints_the_vehicle_in_colours_of_its_own()
    {
        game.Click("ButtonHangar");
        game.WaitForHangar();
        var painted = new HashSet<Color>();
        foreach (var skin in Skins.Instance.GetKeys())
        {
            var id = Skins.ShopItemOf(skin);
            Assert.True(Language.Has("CashItem:" + id) && Language.Has($"CashItem:{id}:Desc"), skin);
            Assert.NotNull(References.GetSprite(Skins.IconOf(skin)));
            // The standard scheme is not sold, so it needs texts and an icon but no shop item.
            if (skin != Skins.DefaultName)
            {
                var item = CashItems.Instance.Get(id);
                // The pattern also fails when no item is found, as null does not match it.
                Assert.True(item is { Type: "Skin", Limited: > 0, CostTypeGem: true } && item.Param == skin, skin);
            }

            // Loads the skin straight onto the player's side without buying it. The standard
            // scheme is asked for by an empty name and not by its key.
            Manager.skins.LoadSkinAssets(Block.Side.Mine, skin == Skins.DefaultName ? "" : skin);
            game.RunSeconds(0.2);
            game.Screenshot("skin-vehicle-" + skin.ToLowerInvariant());
            var plate = Manager.GetMyBlocks(UI.Instance.currentSlot).First(block => block.info.Coloring != 0);
            painted.Add(plate.Colors.baseColor);
        }

        // The set keeps a repeated colour once, so two skins that paint the first colourable block
        // alike leave fewer colours than skins and fail here.
        Assert.Equal(Skins.Instance.GetCount(), painted.Count);
    }

    /// <summary>
    /// Taps the background until the box is gone, with a pause for it to react to each tap. Does
    /// nothing when no box is shown, and gives up after ten taps so that a box that never closes
    /// cannot hang the run.
    /// </summary>
    private void CloseBox()
    {
        for (var taps = 0; taps < 10 && game.IsShown("DialogBox"); taps++)
        {
            game.Click("DialogBox/ButtonBackground");
            game.RunSeconds(0.8);
        }
    }

    /// <summary>
    /// Leaves out children that are hidden in the scene, so the finders below see only what a
    /// player could see.
    /// </summary>
    private static IEnumerable<SceneObject> Shown(SceneObject panel) =>
        panel.Children.ToArray().Where(row => row.IsActiveInScene);

    /// <summary>
    /// Throws when no visible card has the name, so a missing skin fails at the lookup.
    /// </summary>
    private SceneObject SkinCard(string name) =>
        Shown(game.Find("DialogInventorySkin/ScrollPanel")).First(row => row.Part<Label>("TextName").Text == name);

    private List<string> BlockNames() =>
        [.. Shown(game.Find("DialogSkinDetail/ScrollPanel")).Select(row => row.Part<Label>("TextName").Text)];

    private List<string> InventoryRows() =>
        [.. Shown(game.Find("DialogInventory/ScrollPanel")).Select(row => row.Part<Label>("TextName").Text)];

    /// <summary>
    /// Returns the button inside the tab rather than the tab, as that is the part to click.
    /// </summary>
    private SceneObject InventoryTab(string name) =>
        Shown(game.Find("DialogInventory/ScrollPanelCategory"))
            .First(tab => tab.Part<Label>("TextName").Text == name).Part("ButtonSelect");

    private List<string> ShopRows() =>
        [.. Shown(game.Find("DialogCashShop/ScrollPanel")).Select(row => row.Part<Label>("TextName").Text)];

    /// <summary>
    /// Returns the whole row, so callers can look at its ImageDisabled as well as click its
    /// ButtonSelect.
    /// </summary>
    private SceneObject ShopRow(string name) =>
        Shown(game.Find("DialogCashShop/ScrollPanel")).First(row => row.Part<Label>("TextName").Text == name);

    private SceneObject ShopTab(string name) =>
        Shown(game.Find("DialogCashShop/ScrollPanelCategory"))
            .First(tab => tab.Part<Label>("TextName").Text == name).Part("ButtonSelect");

    // A selected tab shows the first of its looks.
    private string SelectedShopTab() =>
        Shown(game.Find("DialogCashShop/ScrollPanelCategory"))
            .First(tab => tab.GetInSubtree<Picture>()!.Sprite == tab.GetInSubtree<ImageRefs>()!.images[0])
            .Part<Label>("TextName").Text;
}
