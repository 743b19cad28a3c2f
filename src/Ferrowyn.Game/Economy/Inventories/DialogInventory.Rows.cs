namespace Ferrowyn.Game.Economy.Inventories;

// The rows of the selected category.
public sealed partial class DialogInventory
{
    private readonly List<Item> currentItems = [];

    /// <summary>What each row was last filled with, so that a package's late picture finds its row still showing it.</summary>
    private readonly Dictionary<SceneObject, string> rowIDs = [];

    /// <summary>Each row's picture area as its template laid it out for a class, taken when the row is first filled.</summary>
    private readonly Dictionary<SceneObject, (Insets Preview, Vector2 Images)> classLayouts = [];

    /// <summary>
    /// What can be placed comes first, the fewest points leading; then what can be unlocked; then what later levels
    /// bring. A class without a record is dropped.
    /// </summary>
    public static List<string> SortItems(IEnumerable<string> items) =>
    [
        .. items.Select(Mine.GetBlockInfo).OfType<Block.Info>()
            .Select(ItemForSort.Of)
            .OrderBy(entry => entry.Rank)
            .Select(entry => entry.item),
    ];

    private static void ShowLock(SceneObject row, bool isLevelReached, bool isUnlocked)
    {
        row.Part(InventoryParts.ButtonUnlock).Active = isLevelReached && !isUnlocked;
        row.Part(InventoryParts.ImageDisabled).Active = !(isLevelReached && isUnlocked);
    }

    /// <summary>A package has no record, and its pooled row must not keep the marks of the class before it.</summary>
    private static void ShowMarks(SceneObject row, bool hasRecord)
    {
        row.Part(InventoryParts.ImageLevel).Active = row.Part(InventoryParts.DeployPoint).Active = hasRecord;
        if (hasRecord)
            return;

        ShowLock(row, isLevelReached: true, isUnlocked: true);
        Util.UI.SetText(row, InventoryParts.TextAvailable, "");
        Util.UI.SetText(row, InventoryParts.TextCannotDeploy, "");
        row.Part(InventoryParts.ImageNoPoints).Active = false;
    }

    /// <summary>
    /// A package's price takes the top of its card, where a class has only two small badges in the corners, so a
    /// package's picture is drawn smaller, below the price.
    /// </summary>
    private void LayOutPicture(SceneObject row, bool isPackage)
    {
        const float PriceBandHeight = 40f;
        const float PackagePictureShare = 0.72f;
        var (preview, images) = (row.Part<UiRect>(InventoryParts.Preview), row.Part<UiRect>(InventoryParts.Images));
        if (!classLayouts.TryGetValue(row, out var layout))
            classLayouts[row] = layout = (preview.Offsets, images.Size);

        preview.Offsets = isPackage ? layout.Preview with { Top = PriceBandHeight } : layout.Preview;
        images.Size = isPackage ? layout.Images * PackagePictureShare : layout.Images;
    }

    private void FillRows(List<string> classes)
    {
        currentItems.Clear();
        Util.UI.UpdateList(scrollPanel, "ItemPackage", classes, FillRow);
    }

    private void FillRow(SceneObject row, string classID)
    {
        // The tutorial may have left a pooled row locked.
        Util.UI.MakeButtonEnabled(row.GetAllInSubtree<Button>(includeInactive: true));
        Util.UI.SetText(row, InventoryParts.TextName, Block.GetClassName(classID));
        Util.UI.SetButtonListener(
            row, InventoryParts.ButtonSelect, () => UI.Instance.dialogBlockDetail.Show(classID, row));
        row.Part<ItemPackage>(InventoryParts.ButtonSelect).SetBlockHandler(classID);
        rowIDs[row] = classID;
        row.Part(InventoryParts.Price).Active = false;
        var package = Packages.Instance.Get(classID);
        LayOutPicture(row, package is not null);
        if (package is not null)
        {
            FillPackage(row, package);
            return;
        }

        var info = Mine.GetBlockInfo(classID);
        Util.Gameplay.UpdatePreview(row.Part(InventoryParts.Images), info);
        ShowMarks(row, info is not null);
        if (info is null)
            return;

        var (isLevelReached, isUnlocked) = (Util.Gameplay.BlockEnabled(info), Util.Gameplay.BlockUnlocked(info));
        ShowLock(row, isLevelReached, isUnlocked);
        BlockCard.ShowGrade(row, info);
        Util.UI.SetText(
            row, InventoryParts.TextAvailable, isLevelReached ? "" : L.Format("Unlocks at Lv.{0}", info.UnlockXPLevel));
        Util.UI.SetText(
            row, InventoryParts.TextCost, Util.String.ResourceFormat(info.UnlockCost.Get(Resource.Type.Gold)));
        Util.UI.SetButtonListener(row, InventoryParts.ButtonUnlock,
            () => Mine.Unlock(classID, () => ShowLock(row, isLevelReached, isUnlocked: true)));

        currentItems.Add(new Item(row, info, isLevelReached && isUnlocked));
    }

    /// <summary>A package shows its price, and its picture once its blocks have been fetched.</summary>
    private void FillPackage(SceneObject row, Packages.Item package)
    {
        Util.Gameplay.UpdatePreview(row.Part(InventoryParts.Images), null);
        Util.UI.SetImage(row, InventoryParts.Background, App.SpriteReference[PackageBackground]);
        ShowMarks(row, hasRecord: false);
        row.Part(InventoryParts.Price).Active = true;
        Util.UI.SetText(row, InventoryParts.TextPrice, Util.String.ResourceFormat(package.CostGold));
        User.GetPackageVehicle(package, (_, vehicle) =>
        {
            if (vehicle is not null && rowIDs.GetValueOrDefault(row) == package.ID)
                Util.Gameplay.UpdatePackagePreview(row.Part(InventoryParts.Images), vehicle);
        });
    }

    /// <param name="_enable">Whether the class was open to the player when its row was filled.</param>
    private readonly record struct Item(SceneObject _go, Block.Info _info, bool _enable);

    private readonly record struct ItemForSort(
        string item, int enableLevel, int point, bool pointRemained, bool enabled, bool unlocked)
    {
        public (bool IsAhead, bool IsLocked, int PointOrLevel, bool LacksRoom) Rank =>
            enabled ? (false, !unlocked, point, !pointRemained) : (true, true, enableLevel, true);

        public static ItemForSort Of(Block.Info info) => new(
            info.ClassID,
            info.UnlockXPLevel,
            info.DeployPoint,
            Util.Gameplay.BlockPointRemained(info),
            Util.Gameplay.BlockEnabled(info),
            Util.Gameplay.BlockUnlocked(info));
    }
}
