/*
 * Builds the tray from the block table: ListClasses groups the class ids by category, FillTab
 * makes a tab of each group, and Select fills the rows of one. Refresh runs this whole chain, and
 * Show calls it only while the refresh flag is set; otherwise the old tabs and rows stay and just
 * their point marks are renewed. categoryMap and selectedCategory are shared with the point
 * counting, so both have to be set before any count is shown. OnCreate must have found the panels
 * before Show is called.
 */
namespace Ferrowyn.Game.Economy.Inventories;

/// <summary>The hangar's tray of the block classes that the player may place, with a tab for each category.</summary>
public sealed partial class DialogInventory : Dialog
{
    private const string UnsortedCategory = "Packages";
    internal const string PackageBackground = "ui_icon_blueprint_small_blue";

    // Indexes into a tab's looks.
    private const int SelectedLook = 0;
    private const int UnselectedLook = 1;

    /// <summary>
    /// Filled by FillTab, one tab for each category of the last Refresh.
    /// </summary>
    private readonly OrderedDictionary<string, SceneObject> categoryMap = [];
    /// <summary>
    /// Null from the start of a Refresh until Select runs, and it stays null when there are no
    /// categories.
    /// </summary>
    private string? selectedCategory;
    private SceneObject scrollRect = null!;
    private SceneObject scrollPanel = null!;
    private float scrollPanelPositionX;

    /// <summary>Makes the next <see cref="Show"/> rebuild the tabs and the rows.</summary>
    public bool refresh { get; set; } = true;

    private static User Mine => App.Instance.mine;

    /// <summary>Tells how a placement went. Even a failure is an ordinary toast.</summary>
    public static void ShowDeployMessage(string id, string? error) =>
        Toast.Instance.Add(error ?? L.Format("Toast:{0} Deployed.", Block.GetClassName(id)));

    public void Show()
    {
        Show(true);
        Util.UI.SetText(Object, InventoryParts.TextTitle, L.Get("Inventory"));
        // Stands only when no rebuild follows or no category exists, because selecting a tab
        // writes that category's message over it.
        Util.UI.SetText(Object, InventoryParts.TextMessage, L.Get("You can deploy blocks using drag & drop."));
        if (refresh)
            Refresh();

        UpdatePointAvailable();
    }

    /// <summary>Rebuilds the tabs, and selects the first.</summary>
    public void Refresh()
    {
        var categories = ListClasses();
        categoryMap.Clear();
        // Select returns early for the category already selected, so without this reset the first
        // tab could keep its old rows after a rebuild.
        selectedCategory = null;
        Util.UI.UpdateList(
            Object.Part(InventoryParts.ScrollPanelCategory), "ItemInventoryCategory", categories, FillTab);
        // Has to come after the tabs are filled, since Select goes through categoryMap to set
        // their looks.
        if (categories.Count > 0)
            Select(categories.GetAt(0));
        else
            FillRows([]);

        // Select renews the message and the rows but not the tabs' badges, which get their counts
        // here.
        RefreshCategoryAvailable();
        refresh = false;
    }

    protected override void OnCreate()
    {
        scrollRect = Object.Part(InventoryParts.ScrollRect);
        scrollPanel = Object.Part(InventoryParts.ScrollPanel);
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
    }

    protected override void OnFrame()
    {
        // The visibility of the rows is worked out again only in a frame where the panel has moved
        // sideways.
        if (scrollPanel.LocalPosition.X == scrollPanelPositionX)
            return;

        scrollPanelPositionX = scrollPanel.LocalPosition.X;
        Util.UI.UpdateListVisibility(scrollRect, scrollPanel);
    }

    /// <summary>
    /// The class ids of each category, in table order. A category stays when all of them are hidden. The packages come
    /// last, in their own table's order.
    /// </summary>
    private static OrderedDictionary<string, List<string>> ListClasses()
    {
        OrderedDictionary<string, List<string>> categories = [];
        foreach (var info in BlockInfoManager.Instance.GetItems().Values)
        {
            if (info is { Design: 0 } or { Type: "Building" or "Developer" })
                continue;

            categories.TryAdd(info.Type, []);
            // Records can share a class, so a class is listed once, at the place of its first
            // record that is offered.
            if (!categories[info.Type].Contains(info.ClassID) && IsOffered(info))
                categories[info.Type].Add(info.ClassID);
        }

        if (Packages.Instance.GetCount() > 0)
            categories[UnsortedCategory] = [.. Packages.Instance.GetKeys()];

        return categories;
    }

    /// <summary>
    /// A limited class shows only once it is unlocked, and a skin's class only while that skin is
    /// the current one. Both conditions must hold.
    /// </summary>
    private static bool IsOffered(Block.Info info) =>
        (info.Limited == 0 || Util.Gameplay.BlockUnlocked(info))
        && (string.IsNullOrEmpty(info.Skin) || info.Skin == BlockManager.Instance.currentMySkin);

    private void FillTab(SceneObject tab, KeyValuePair<string, List<string>> category)
    {
        Util.UI.SetText(tab, InventoryParts.TextName, Block.GetCategoryName(category.Key));
        Util.UI.SetButtonInteractable(tab, InventoryParts.ButtonSelect, true);
        // The listener keeps the class list of the Refresh that filled this tab, so later changes
        // in the table show only after another Refresh.
        Util.UI.SetButtonListener(tab, InventoryParts.ButtonSelect, () => Select(category));
        categoryMap[category.Key] = tab;
    }

    private void Select(KeyValuePair<string, List<string>> category)
    {
        var (name, classes) = category;
        if (name == selectedCategory)
            return;

        // Set before the calls below, because the point and message updates read it.
        selectedCategory = name;
        foreach (var (other, tab) in categoryMap)
        {
            var looks = tab.Part<ImageRefs>(InventoryParts.ButtonSelect).images;
            Util.UI.SetImage(tab, InventoryParts.ButtonSelect, looks[other == name ? SelectedLook : UnselectedLook]);
        }

        // Packages skip SortItems, which drops ids without a block record and would leave their
        // list empty.
        FillRows(name == UnsortedCategory ? classes : SortItems(classes));
        // Needs the rows just filled: FillRows replaces currentItems, which this goes through.
        UpdatePointAvailable();
        UpdateCategoryAvailableMessage();
    }
}
