using System.Globalization;

namespace Ferrowyn.Game.Economy.Inventories;

/// <summary>Fills the marks that a block class has wherever it is shown on a card.</summary>
public static class BlockCard
{
    /// <summary>The player's level of the class, and its rarity in the colours of the badge and the frame.</summary>
    public static void ShowGrade(SceneObject card, Block.Info info)
    {
        var color = info.GetRarityColor();
        Util.UI.SetImage(card, InventoryParts.Background, App.SpriteReference["ui_icon_blueprint_small_" + color]);
        Util.UI.SetImage(card, InventoryParts.ImageLevel, App.SpriteReference["badge_lv_" + color]);
        Util.UI.SetText(card, InventoryParts.TextLevel, App.Instance.mine.GetBlockLevelString(info.ClassID));
    }

    public static void ShowPoints(SceneObject card, int points) =>
        Util.UI.SetText(card, InventoryParts.TextDeployPoint, points.ToString(CultureInfo.InvariantCulture));
}
