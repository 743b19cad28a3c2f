/*
 * Opens the shop, sorts the goods on offer into tabs and tracks which tab is open. Show writes the
 * fixed texts and calls Refresh, which rebuilds categories and, from it, the tabs and the rows. A
 * tab press afterwards only refills the rows from the stored categories. OnCreate must have bound
 * the scene parts before anything else uses them, and OnFrame drives the countdowns of the rows
 * that filling has registered.
 */
namespace Ferrowyn.Game.Economy.Shop;

/// <summary>The shop: a tab for each category of goods, above a row of the goods in the open one.</summary>
public sealed partial class DialogCashShop : Dialog
{
    /// <summary>
    /// Rating rewards are forced into this category. When present, it is the first tab and the one
    /// opened by default.
    /// </summary>
    private const string SaleCategory = "Sale";
    private const string DefaultCategory = "Gem";

    // Indexes into a tab's looks.
    private const int SelectedLook = 0;
    /// <summary>
    /// Both numbers must match the order of the images in a tab's ImageRefs.
    /// </summary>
    private const int UnselectedLook = 1;

    private SceneObject scrollPanel = null!;
    private SceneObject dialog = null!;
    private SceneObject withdraw = null!;
    private SceneObject lootchance = null!;

    /// <summary>The daily goods that cannot be bought again before midnight, whose rows count down to it.</summary>
    private readonly Dictionary<CashItems.Item, SceneObject> dicDayLimitItems = [];

    private readonly ElapsedCheck interval = new(1f, checkFirstTime: false);
    private readonly List<SceneObject> listAdItems = [];

    /// <summary>
    /// Replaced by each Refresh and read by tab presses in between, so a good whose offer ends
    /// stays listed until the next Refresh.
    /// </summary>
    private OrderedDictionary<string, List<string>> categories = [];
    /// <summary>
    /// Kept so that a press on another tab can redraw this one as unselected.
    /// </summary>
    private SceneObject? selectedTab;

    private static User Mine => App.Instance.mine;

    /// <param name="selection">The tab to open.</param>
    public void Show(string? selection = null)
    {
        // The bool argument selects the inherited overload, not this method.
        Show(true);
        Util.UI.SetText(dialog, ShopParts.TextTitle, L.Get("Shop"));
        Util.UI.SetText(dialog, ShopParts.TextDescription, L.Get("Buy more gems and others."));
        Util.UI.SetText(withdraw, ShopParts.TextWithdraw,
            "* " + L.Get("Legal:KR:7Day") + "\n* " + L.Get("Legal:KR:Youth") + "<color=#FF8020FF>[자세히 보기]</color>");
        Util.UI.SetText(lootchance, ShopParts.TextLootChance, L.Get("Legal:KR:LootBoxChance"));
        // The notices on withdrawal and loot chances are shown only when the language is Korean.
        var korean = Language.IsKorean();
        withdraw.Active = korean;
        lootchance.Active = korean;
        Refresh(selection);
    }

    /// <summary>Rebuilds the tabs and the goods of the selected one.</summary>
    public void Refresh(string? selection)
    {
        var subscription = UI.Instance.FeatureEnabled("subscription");
        // Both collections must be emptied before FillRows registers rows again, or the countdowns
        // would go on writing to rows of the former fill.
        dicDayLimitItems.Clear();
        listAdItems.Clear();
        categories = ListCategories(subscription);
        // Without a selection the sale tab opens if it has goods, else the gems. A name given by
        // the caller is used as it is, and if no tab has it, none is selected and the list is
        // empty.
        selection ??= categories.ContainsKey(SaleCategory) ? SaleCategory : DefaultCategory;
        // Removing and inserting moves the sale tab to the front: Gem, Gold, Sale becomes Sale,
        // Gem, Gold.
        if (categories.Remove(SaleCategory, out var sale))
            categories.Insert(0, SaleCategory, sale);

        // Cleared before the tabs are refilled; FillTab sets it again for the tab whose name
        // matches.
        selectedTab = null;
        Util.UI.UpdateList(Object.Part(ShopParts.ScrollPanelCategory), "CashCategory", categories,
            (tab, category) => FillTab(tab, category.Key, category.Key == selection));
        FillRows(selection);
    }

    /// <summary>Makes every good's button usable again.</summary>
    public void RestoreButtonDisable(SceneObject? item)
    {
        foreach (var button in scrollPanel.GetAllInSubtree<Button>(includeInactive: true))
            button.Interactable = true;
    }

    /// <summary>The amount that a good's row advertises.</summary>
    public static int GetValue(CashItems.Item item) => item.Type switch
    {
        "Gem" => item.Gem,
        "Gold" => item.Gold,
        "AD" => int.Max(item.Gold, 0),
        "Box" => 1,
        _ => 0,
    };

    /// <summary>Whether a type is sold as a bundle rather than as one kind of good.</summary>
    public static bool isPackage(string? type) =>
        type is not ("Gem" or "Gold" or "Box" or "Boost" or "AD" or "Subscription" or "DailyBox" or "Skin"
            or "Monthly");

    protected override void OnCreate()
    {
        scrollPanel = Object.Part(ShopParts.ScrollPanel);
        dialog = Object.Part(ShopParts.Dialog);
        withdraw = Object.Part(ShopParts.WithdrawMessage);
        lootchance = Object.Part(ShopParts.LootChanceMessage);
    }

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        Util.UI.SetButtonListener(withdraw, ShopParts.ButtonWithdraw, () => UI.Instance.dialogMessage.Show(
            L.Get("Legal:KR:WithdrawTitle"), L.Get("Legal:KR:WithdrawMessage"), "", null, withdraw: true));
        Util.UI.SetButtonListener(lootchance, ShopParts.ButtonLootChance,
            () => GameLoop.Current.Host.OpenLink(Config.lootChanceUrlKR));
    }

    protected override void OnFrame()
    {
        if (!interval.Check())
            return;

        UpdateItemDaylimitCount();
        UpdateCheckAd();
    }

    /// <summary>The keys of the goods on offer now, by category, in table order.</summary>
    private static OrderedDictionary<string, List<string>> ListCategories(bool subscription)
    {
        var now = Util.Time.UnixTime();
        OrderedDictionary<string, List<string>> found = [];
        foreach (var (key, item) in CashItems.Instance.GetItems())
        {
            // A rating reward goes to the sale whatever its own category says. Other goods use
            // their category, or their type when that is empty, so a "Gem" without a category
            // lands under "Gem".
            var category = item.Type == "RatingReward" ? SaleCategory
                : item.Category.Length > 0 ? item.Category
                : item.Type ?? "";
            // Checked before the category is added, so a category with nothing on offer gets no
            // tab.
            if (!IsOffered(item, category, now, subscription))
                continue;

            found.TryAdd(category, []);
            if (!found[category].Contains(key))
                found[category].Add(key);
        }

        return found;
    }

    /// <summary>
    /// Each line rules a good out for one reason, and all must pass. A start of 0 or less means no
    /// time window; otherwise both ends count as inside, so a window from 100 to 200 still offers
    /// the good at 200 but not at 201. For the "Event" category, Param names the feature that must
    /// be enabled.
    /// </summary>
    private static bool IsOffered(CashItems.Item item, string category, int now, bool subscription) =>
        !(item.Type == "DailyBox" && Mine.IsValidBox(item.ID) == 0)
        && !(item.AvailableStart > 0 && (now < item.AvailableStart || now > item.AvailableEnd))
        && !(item.Type is "Once" or "SpecialSkin" && !Mine.LimitedCashItemAvailable(item.ID))
        && !(item.Type == "Subscription" && !subscription)
        && !(category == "Event" && !UI.Instance.FeatureEnabled(item.Param))
        && !(item.Type == "RatingReward"
            && (!Mine.onSaleLimitedItem() || item.ID != Mine.GetRatingRewardOnSale()));

    private void FillTab(SceneObject tab, string name, bool selected)
    {
        Util.UI.SetText(tab, ShopParts.TextName, L.Get("Category:" + name));
        if (Util.Find(tab, ShopParts.ImageBadgeEvent, verbose: false) is { } badge)
            badge.Active = name == SaleCategory;

        DrawTab(tab, selected);
        if (selected)
            selectedTab = tab;

        Util.UI.SetButtonListener(tab, ShopParts.ButtonSelect, () =>
        {
            FillRows(name);
            // The former tab is redrawn first, so pressing the tab that is already open leaves it
            // drawn as selected.
            if (selectedTab is not null)
                DrawTab(selectedTab, false);

            DrawTab(tab, true);
            selectedTab = tab;
        });
    }

    private static void DrawTab(SceneObject tab, bool selected)
    {
        var image = tab.GetInSubtree<Picture>();
        var looks = tab.GetInSubtree<ImageRefs>();
        // A tab without a picture or a set of looks keeps its appearance.
        if (image is not null && looks is not null)
            image.Sprite = looks.images[selected ? SelectedLook : UnselectedLook];
    }
}
