/*
 * Lists the block classes that the player holds and lets one category be shown at a time. Refresh
 * gathers the classes, builds a tab for each category and passes the first category's classes to
 * RefreshItems, which has RefreshItem fill the rows; a click on a tab calls RefreshItems with that
 * tab's own list. The selected tab and the two tutorial objects are state that these steps share
 * and reset on a rebuild. OnCreate has to find the scroll parts before rows are built or frames
 * are handled.
 */
namespace Ferrowyn.Game.Economy.Upgrades;

/// <summary>The laboratory's list of the player's block classes, with a tab for each category.</summary>
public sealed partial class DialogUpgrade : Dialog
{
    private const string TutorialClass = "Frame2x4";
    private const int RowLines = 2;

    // Indexes into a tab's looks.
    private const int SelectedLook = 0;
    private const int UnselectedLook = 1;

    private SceneObject scrollRect = null!;
    private SceneObject scrollPanel = null!;
    /// <summary>
    /// The panel's position when visibility was last worked out, which OnFrame compares with the
    /// present one.
    /// </summary>
    private float scrollPanelPositionX;
    private SceneObject? selectedTab;

    /// <summary>The select button of the tutorial's class among the rows now shown.</summary>
    public SceneObject? selectedItemForTutorial { get; private set; }

    public SceneObject? selectedCategoryForTutorial { get; private set; }

    private static User Mine => App.Instance.mine;

    /// <summary>
    /// Every opening rebuilds the list, so levels and classes gained since the last one are taken
    /// in.
    /// </summary>
    public void Show()
    {
        Show(true);
        Refresh();
    }

    /// <summary>Rebuilds the tabs, and shows the rows of the first.</summary>
    public void Refresh()
    {
        Util.UI.SetText(Object, UpgradeParts.TextTitle, L.Get("Upgrade"));
        Util.UI.SetText(Object, UpgradeParts.TextDescription, L.Get("Upgrade Description"));

        var categories = ListClasses();
        selectedCategoryForTutorial = null;
        selectedTab = null;
        // The callback receives no index, so this counter tells which tab is the first and starts
        // out selected.
        var counter = 0;
        Util.UI.UpdateList(Object.Part(UpgradeParts.ScrollPanelCategory), "ItemCategory", categories, (tab, category) =>
        {
            FillTab(tab, category, isFirst: counter == 0);
            counter++;
        });

        // A player without any listed class gets an empty list, which still clears the tutorial's
        // item.
        RefreshItems(categories.Count > 0 ? categories.GetAt(0).Value : []);
    }

    public void RefreshItems(IReadOnlyList<string> items)
    {
        // Cleared before the rows are filled, because RefreshItem sets it only when it meets the
        // tutorial's class. Otherwise a button from the previous category would remain here.
        selectedItemForTutorial = null;
        Util.UI.UpdateListMultiline(scrollPanel, "UpgradePackage", items, RefreshItem, RowLines);
    }

    /// <summary>Lets every tab count its classes again.</summary>
    public void RefreshCategory()
    {
        Object.Part(UpgradeParts.ScrollPanelCategory).Broadcast<UpgradableCount>(count => count.Refresh());
    }

    /// <summary>While off, only the tutorial's row can be chosen, and the dialog stays open.</summary>
    public void SetEnableForTutorial(bool b)
    {
        closable = b;
        Object.Require<PressToClose>().Enabled = b;
        Util.UI.SetButtonInteractable(Object, ThemeParts.ButtonClose, b);
        Object.Part<ScrollView>(UpgradeParts.ScrollRect).Enabled = b;
        Object.Part<ScrollView>(UpgradeParts.ScrollRectCategory).Enabled = b;
        foreach (var button in scrollPanel.GetAllInSubtree<Button>(includeInactive: true))
        {
            // Switching off spares the tutorial's button but does not enable it: it keeps the
            // state it had. Switching on reaches every button in the panel.
            if (b || button.Object != selectedItemForTutorial)
                button.Interactable = b;
        }

        foreach (var button in
                 Object.Part(UpgradeParts.ScrollPanelCategory).GetAllInSubtree<Button>(includeInactive: true))
            button.Interactable = b;
    }

    protected override void OnCreate()
    {
        scrollRect = Object.Part(UpgradeParts.ScrollRect);
        scrollPanel = Object.Part(UpgradeParts.ScrollPanel);
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
    }

    protected override void OnFrame()
    {
        // Visibility depends on how far the panel has scrolled sideways, so frames without
        // movement skip the update.
        if (scrollPanel.LocalPosition.X == scrollPanelPositionX)
            return;

        Util.UI.UpdateListVisibility(scrollRect, scrollPanel);
        scrollPanelPositionX = scrollPanel.LocalPosition.X;
    }

    /// <summary>The classes that the player holds, once each, by category in table order.</summary>
    private static OrderedDictionary<string, List<string>> ListClasses()
    {
        OrderedDictionary<string, List<string>> categories = [];
        foreach (var info in BlockInfoManager.Instance.GetItems().Values)
        {
            // Level 0 means that the player does not hold the class; such records are left out, as
            // are those with Design 0 and the two named types.
            if (info is { Design: 0 } or { Type: "Building" or "Developer" } || Mine.GetBlockLevel(info.ClassID) == 0)
                continue;

            // A list already present stays as it is, so a category takes its place from its first
            // record that passes the filter.
            categories.TryAdd(info.Type, []);
            // Several records can carry the same ClassID, one for each level, and the class must
            // still give only one row.
            if (!categories[info.Type].Contains(info.ClassID))
                categories[info.Type].Add(info.ClassID);
        }

        return categories;
    }

    private static void DrawTab(SceneObject? tab, bool selected)
    {
        // Without a tab, or without a picture in it, there is nothing to draw. The first picture
        // in the subtree is the one that changes.
        if (tab is null || tab.GetAllInSubtree<Picture>(includeInactive: true).FirstOrDefault() is not { } image)
            return;

        var looks = tab.Part<ImageRefs>(UpgradeParts.ButtonSelect).images;
        image.Sprite = looks[selected ? SelectedLook : UnselectedLook];
    }

    private void FillTab(SceneObject tab, KeyValuePair<string, List<string>> category, bool isFirst)
    {
        Util.UI.SetText(tab, UpgradeParts.TextName, Block.GetCategoryName(category.Key));
        DrawTab(tab, isFirst);
        if (isFirst)
        {
            selectedTab = tab;
            selectedCategoryForTutorial = tab.Part(UpgradeParts.ButtonSelect);
        }

        // The listener holds the list gathered by the last Refresh; a class gained later appears
        // only after the next one.
        Util.UI.SetButtonListener(tab, UpgradeParts.ButtonSelect, () =>
        {
            RefreshItems(category.Value);
            // The old tab is drawn unselected before the new one is drawn selected. In the reverse
            // order, a click on the tab already selected would leave it looking unselected.
            DrawTab(selectedTab, selected: false);
            DrawTab(tab, selected: true);
            selectedTab = tab;
        });

        // A pooled tab keeps the counter that an earlier opening gave it.
        tab.GetOrAdd<UpgradableCount>().Set(category.Key, tab);
    }
}
