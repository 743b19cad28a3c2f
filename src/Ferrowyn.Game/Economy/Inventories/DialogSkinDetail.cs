namespace Ferrowyn.Game.Economy.Inventories;

/// <summary>
/// The page of one skin: its picture, its two armour colours and its own blocks, and a button that buys it or puts
/// it on. While open it holds the skin's bundle, in which the pictures of those blocks are.
/// </summary>
public sealed class DialogSkinDetail : Dialog
{
    private const string SkinCategory = "Skin";
    private const int ColumnCount = 2;

    // The two plates that show a skin's first and second colour.
    private const string FirstColorPlate = "ArmorSquare2x2Sand.1";
    private const string SecondColorPlate = "ArmorSquare2x2Gray.1";

    private string _skinName = Skins.DefaultName;
    private SceneObject scrollPanel = null!;
    private SceneObject buttonSelect = null!;
    private SceneObject buttonBuy = null!;

    private static User Mine => App.Instance.mine;

    /// <param name="forShop">Offers the skin for sale even when the player owns it.</param>
    public void Show(string skinName, bool forShop)
    {
        // Hiding lets go of the bundle of the skin shown before.
        if (Object.Active)
            Hide();

        _skinName = skinName;
        if (skinName != Skins.DefaultName)
            AssetBundleManager.LoadBundle(BlockManager.SkinBundleOf(skinName));

        Refresh(skinName, forShop);
        Show();
    }

    public void Refresh(string skinName, bool forShop)
    {
        Util.UI.SetImage(Object, SkinParts.PreviewImage, App.SpriteReference[Skins.IconOf(skinName)]);
        Util.UI.SetText(Object, SkinParts.TextTitle, L.Get("CashItem:" + Skins.ShopItemOf(skinName)));
        Util.UI.SetText(Object, SkinParts.TextDescription, L.Get("CashItem:" + Skins.ShopItemOf(skinName) + ":Desc"));
        Util.UI.SetText(Object, SkinParts.TextNotify, L.Get("Skin custom blocks"));

        List<string> blocks = [FirstColorPlate, SecondColorPlate];
        foreach (var info in BlockInfoManager.Instance.GetItems().Values)
        {
            if (info.Skin.Length > 0 && info.Skin == skinName)
                blocks.Add(info.ID);
        }

        Util.UI.UpdateListMultiline(
            scrollPanel, "SkinItemPackage", blocks, RefreshItem, ColumnCount, horizontal: false);

        var buying = forShop || !Skins.IsOwned(skinName);
        buttonSelect.Active = !buying;
        buttonBuy.Active = buying;
        if (buying)
            OfferForSale(skinName, CashItems.Instance.Get(Skins.ShopItemOf(skinName)), forShop);
        else
            OfferToApply(skinName);
    }

    public void RefreshItem(SceneObject item, string blockID)
    {
        if (BlockInfoManager.Instance.Get(blockID) is not { } info)
            return;

        Util.Gameplay.UpdatePreview(item.Part(SkinParts.Images), info, _skinName);
        Util.UI.SetText(item, SkinParts.TextName, blockID switch
        {
            FirstColorPlate => L.Get("Armor Color 1"),
            SecondColorPlate => L.Get("Armor Color 2"),
            _ => Block.GetClassName(info.ClassID),
        });
        Util.UI.SetText(item, SkinParts.TextCategory, Block.GetCategoryName(info.Type));
    }

    protected override void OnCreate()
    {
        scrollPanel = Object.Part(SkinParts.ScrollPanel);
        buttonSelect = Object.Part(SkinParts.ButtonSelect);
        buttonBuy = Object.Part(SkinParts.ButtonBuy);
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
    }

    protected override void OnHide()
    {
        if (_skinName != Skins.DefaultName)
            AssetBundleManager.UnloadBundle(BlockManager.SkinBundleOf(_skinName));
    }

    /// <summary>A skin that the shop does not sell, such as the standard one, has no price and no sale.</summary>
    private void OfferForSale(string skinName, CashItems.Item? item, bool forShop)
    {
        Util.UI.SetText(buttonBuy, SkinParts.TextCost, item?.Cost.ToString(Language.Culture) ?? "");
        Util.UI.SetButtonInteractable(buttonBuy, item is not null);
        Util.UI.SetButtonListener(buttonBuy, item is null ? null : () => ConfirmPurchase(skinName, item, forShop));
    }

    private void OfferToApply(string skinName)
    {
        Util.UI.SetText(buttonSelect, SkinParts.TextButton, L.Get("Apply Skin"));
        Util.UI.SetButtonInteractable(buttonSelect, skinName != Skins.Worn);
        Util.UI.SetButtonListener(buttonSelect, AskToApply);
    }

    private void ConfirmPurchase(string skinName, CashItems.Item item, bool forShop) =>
        UI.Instance.dialogCost.Show(
            L.Get("Confirm"),
            L.Format("Confirm Buy {0} {1}", L.Get("CashItem:" + item.ID), item.Cost),
            Resource.Type.Gem,
            (int)item.Cost,
            () => Mine.Purchase(item.ID, (_, error) => OnPurchased(skinName, item, forShop, error)));

    private void OnPurchased(string skinName, CashItems.Item item, bool forShop, string? error)
    {
        var ui = UI.Instance;
        if (error is not null)
        {
            ui.dialogMessage.Show(L.Get("Error"), L.Get("Internal error"), error, static () => { });
            return;
        }

        Mine.BuyLimitedCashItem(item.ID);
        Hide();
        if (forShop)
        {
            ui.dialogCashShop.Refresh(SkinCategory);
        }
        else
        {
            ui.dialogInventorySkin.Show();
            Show(skinName, forShop: false);
        }

        Mine.UnlockSkinClasses(skinName);
    }

    private void AskToApply() =>
        UI.Instance.dialogQuestion.Show(L.Get("Confirm"), L.Get("Change Skin Warning"), applies =>
        {
            var ui = UI.Instance;
            if (applies && _skinName != Skins.Worn)
            {
                BlockManager.Instance.LoadSkinAssets(Block.Side.Mine, _skinName == Skins.DefaultName ? "" : _skinName);

                // The history keeps whole designs with their skins, so the change is a step that undo takes back.
                Snapshot.Instance.Take();
            }

            ui.dialogInventorySkin.Hide();
            ui.UpdateLimit();
            Hide();
        });
}
