/*
 * Fills one row of the upgrade list from the player's data. RefreshItem writes the name, points,
 * gauge and picture, and passes on to ShowLock for the badge, price and lock state when the class
 * has a block record. The list builder calls it for each class shown; it runs again on the same
 * row after an unlock and when the detail dialog hides.
 */
namespace Ferrowyn.Game.Economy.Upgrades;

// The rows of the selected category.
public sealed partial class DialogUpgrade
{
    public void RefreshItem(SceneObject item, string classID)
    {
        Util.UI.SetText(item, UpgradeParts.TextName, Block.GetClassName(classID));
        var hasNext = Mine.HasBlockNextLevel(classID);
        var inventory = Mine.GetInventory();
        var isUnlocked = inventory.IsUnlocked(classID);
        inventory.GetUpgradePoint(out var current, out var need, classID);
        Util.UI.SetText(item, UpgradeParts.TextCount, hasNext ? $"{current} / {need}" : L.Get("Max Level"));

        var mark = item.Part(UpgradeParts.UpgradeIcon);
        // This guard also keeps a need of zero out of the two divisions below.
        if (need < 1)
        {
            mark.Active = false;
        }
        else
        {
            // The cast keeps the fraction: 3 of 4 points fill 0.75 of the gauge, and a surplus
            // such as 6 of 4 is clamped to 1.
            item.Part<Picture>(UpgradeParts.Gauge).Fill = float.Clamp((float)current / need, 0f, 1f);
            // The division here is whole-numbered, so 3 / 4 gives 0 and 4 / 4 gives 1: the mark
            // needs the full points, a next level and an unlocked class.
            mark.Active = current / need >= 1 && hasNext && isUnlocked;
            if (classID == TutorialClass)
                selectedItemForTutorial = item.Part(UpgradeParts.ButtonSelect);
        }

        var info = Mine.GetBlockInfo(classID);
        Util.Gameplay.UpdatePreview(item.Part(InventoryParts.Images), info);
        if (info is not null)
            ShowLock(item, classID, info, isUnlocked);

        Util.UI.SetButtonListener(
            item, UpgradeParts.ButtonSelect, () => UI.Instance.dialogUpgradeDetail.Show(classID, item));
    }

    private void ShowLock(SceneObject item, string classID, Block.Info info, bool isUnlocked)
    {
        var colour = info.GetRarityColor();
        Util.UI.SetImage(item, InventoryParts.ImageLevel, App.SpriteReference["badge_lv_" + colour]);
        Util.UI.SetText(item, InventoryParts.TextLevel, Mine.GetBlockLevelString(classID));

        // A skin's own block comes with the skin alone: the server sells it for no gold.
        var isLevelLocked = Mine.GetXPLevel() < info.UnlockXPLevel;
        // An unlocked class is not skin-only even if it belongs to a skin, so its text can then
        // only be the level notice or empty.
        var isSkinOnly = !isUnlocked && info.Skin.Length > 0;
        Util.UI.SetText(item, InventoryParts.TextAvailable, isSkinOnly
            ? L.Format("Skin only {0}", L.Get("CashItem:Skin" + info.Skin))
            : isLevelLocked ? L.Format("Unlocks at Lv.{0}", info.UnlockXPLevel) : "");
        item.Part(InventoryParts.ImageDisabled).Active = !(isUnlocked && !isLevelLocked);
        item.Part(InventoryParts.ButtonUnlock).Active = !isUnlocked && !isLevelLocked && !isSkinOnly;

        // A class without an unlock cost gets an empty resource, so that the price label still has
        // an amount to format.
        var price = User.GetUnlockCost(classID) ?? new Resource();
        Util.UI.SetText(item, UpgradeParts.TextCost, Util.String.ResourceFormat(price.Get(Resource.Type.Gold)));
        Util.UI.SetButtonListener(item, InventoryParts.ButtonUnlock, () => Mine.Unlock(classID, () =>
        {
            item.Part(InventoryParts.ImageDisabled).Active = false;
            RefreshItem(item, classID);
        }));

        var frame = "ui_icon_blueprint_small_" + colour + (isUnlocked && !isLevelLocked ? "" : "_disable");
        Util.UI.SetImage(item, InventoryParts.Background, App.SpriteReference[frame]);
        // Only the level disables this button, and the cheat lifts that. A class of sufficient
        // level that is not yet unlocked keeps it usable.
        if (item.GetInSubtree<Button>(includeInactive: true) is { } first)
            first.Interactable = !isLevelLocked || App.Instance.cheat.Value;
    }
}
