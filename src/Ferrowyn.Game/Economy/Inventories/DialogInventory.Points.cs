/*
 * Works out how many deploy points each category has left and writes the result to the tabs, the
 * message and the rows. The totals come from GetDeployPoint on each call and are not stored here,
 * so an update has to run again whenever the design changes. The tabs are read from categoryMap
 * and the rows from currentItems, while the message and the rows follow selectedCategory and do
 * nothing while it is null. Selecting a tab runs the row and message updates alone.
 */
namespace Ferrowyn.Game.Economy.Inventories;

// Counting the deploy points that the design leaves.
public sealed partial class DialogInventory
{
    private const float NameInsetBesideBadge = 40f;
    private const float NameInset = 20f;

    /// <summary>Recounts the tabs, the message and the rows, after the design has changed.</summary>
    public void RefreshCategoryAvailable()
    {
        foreach (var (name, tab) in categoryMap)
            UpdateCategoryAvailable(name, tab);

        UpdateCategoryAvailableMessage();
        UpdatePointAvailable();
    }

    /// <param name="item">The category's tab.</param>
    /// <remarks>The packages have no points of their own: the limits of their blocks' categories apply.</remarks>
    public static void UpdateCategoryAvailable(string name, SceneObject item)
    {
        // The packages' tab counts as 0, which hides both badge parts and skips the lookup, since
        // no block category has that name.
        var left = name == UnsortedCategory ? 0 : PointsLeft(name);
        BlockCard.ShowPoints(item, left);
        item.Part(InventoryParts.DeployPoint).Active = name != UnsortedCategory;
        item.Part(InventoryParts.ImageDeployPoint).Active = left > 0;

        var label = item.Part<UiRect>(InventoryParts.TextName);
        // With 3 points left the name starts at 40 to clear the badge; with 0 or -2 left the badge
        // is hidden and it starts at 20.
        label.Offsets = label.Offsets with { Left = left > 0 ? NameInsetBesideBadge : NameInset };
    }

    public void UpdateCategoryAvailableMessage()
    {
        if (selectedCategory is null)
            return;

        if (selectedCategory == UnsortedCategory)
        {
            Util.UI.SetText(Object, InventoryParts.TextMessage,
                L.Get("Ready-made groups of blocks. Drag one onto your design to buy it."));
            return;
        }

        const string full = "{0} Blocks. You used {1}/{2} points. No more blocks available.";
        const string open = "{0} Blocks. You used {1}/{2} points. {3} more blocks available.";
        Util.Gameplay.GetDeployPoint(selectedCategory, out var total, out var used);
        // With 7 of 10 used the open text shows 7/10 and 3 in green. With 12 of 10 the full text
        // is chosen, which has no {3}, so the -2 is never shown.
        var (format, color) = used < total ? (open, "<color=green>") : (full, "<color=red>");
        var name = Block.GetCategoryName(selectedCategory);
        var message = L.Format(format, name, $"{color}{used}", $"{total}</color>", $"{color}{total - used}</color>");
        Util.UI.SetText(Object, InventoryParts.TextMessage, message);
    }

    public void UpdatePointAvailable()
    {
        if (selectedCategory is null)
            return;

        var left = PointsLeft(selectedCategory);
        // Only rows whose class has a record are in currentItems, so packages are passed over.
        foreach (var (row, info, _) in currentItems)
        {
            BlockCard.ShowPoints(row, info.DeployPoint);
            // With 3 points left a block of 3 still fits and one of 4 does not. Over the limit, at
            // -1, even a block of 0 points is marked as lacking.
            var lacking = left < info.DeployPoint;
            Util.UI.SetText(row, InventoryParts.TextCannotDeploy, lacking ? L.Get("Not enough point") : "");
            Util.SetActive(row, InventoryParts.ImageNoPoints, lacking);
        }
    }

    /// <summary>Negative when the design is over the limit.</summary>
    private static int PointsLeft(string category)
    {
        Util.Gameplay.GetDeployPoint(category, out var total, out var used);
        return total - used;
    }
}
