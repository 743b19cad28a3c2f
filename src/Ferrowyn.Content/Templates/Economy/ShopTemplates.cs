namespace Ferrowyn.Content.Templates.Economy;

/// <summary>The shop, and the box in which goods and rewards arrive.</summary>
[Templates]
public static class ShopTemplates
{
    // TODO: the tabs, the goods and the legal notices.
    public static SceneObject DialogCashShop() => Theme.Popup<DialogCashShop>();

    // TODO: the box and its rewards.
    public static SceneObject DialogBox() => Theme.Popup<DialogBox>();
}
