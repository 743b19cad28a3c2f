/*
 * Fills one row for each skin record, and does so again on each Show, so the worn and owned marks
 * are those of that moment. OnCreate finds the panel that Refresh fills and must run before it.
 * Buying and applying are left to the detail page that a row opens; after a purchase made outside
 * the shop, that page calls Show here again.
 */
namespace Ferrowyn.Game.Economy.Inventories;

/// <summary>Every skin in a row, the one that the vehicle wears picked out. Each opens its own page.</summary>
public sealed class DialogInventorySkin : Dialog
{
    /// <summary>The card of the skin in use: a light yellow, 255, 243 and 148 of 255.</summary>
    private static readonly Color WornTint = new(1f, 0.9529412f, 0.5803922f, 1f);

    private SceneObject scrollPanel = null!;

    public void Show()
    {
        Show(true);
        Util.UI.SetText(Object, SkinParts.TextTitle, L.Get("Category:Skin"));
        Util.UI.SetText(Object, SkinParts.TextMessage, L.Get("Change Skin"));
        Refresh();
    }

    public void Refresh()
    {
        List<string> names = [.. Skins.Instance.GetItems().Values.Select(static skin => skin.ID)];
        Util.UI.UpdateList(scrollPanel, "ItemInventorySkin", names, FillRow);
    }

    protected override void OnCreate()
    {
        scrollPanel = Object.Part(SkinParts.ScrollPanel);
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
    }

    private static void FillRow(SceneObject row, string name)
    {
        Util.UI.SetText(row, SkinParts.TextName, L.Get("CashItem:" + Skins.ShopItemOf(name)));
        Util.UI.SetImage(row, SkinParts.Image, App.SpriteReference[Skins.IconOf(name)]);

        var worn = Skins.Worn == name;
        // Both cases set the colour, so a row that showed the worn skin before does not keep its
        // tint.
        row.Part<Picture>(SkinParts.ButtonSelect).Color = worn ? WornTint : Color.White;
        Util.SetActive(row, SkinParts.ImageSelect, worn);
        // A skin not owned is only covered by the mark; its button still opens the page, where it
        // can be bought.
        Util.SetActive(row, SkinParts.ImageDisabled, !Skins.IsOwned(name));
        Util.UI.SetButtonListener(
            row, SkinParts.ButtonSelect, () => UI.Instance.dialogSkinDetail.Show(name, forShop: false));
    }
}
