/*
 * Turns the goods of one category into scroll rows and keeps their state current. FillRows picks a
 * template and a filler for each good by its type, and the filler looks the good up again by its
 * key. Every filler except FillSkin goes through FillCommon, which writes name, price and limit
 * and ties the button to ConfirmPurchase. Filling also registers rows in dicDayLimitItems and
 * listAdItems, which UpdateItemDaylimitCount and UpdateCheckAd later walk, so a row missing from
 * them gets no countdown. UpdateLimit is the shared test of whether a good can be bought, and runs
 * again after a purchase.
 */
namespace Ferrowyn.Game.Economy.Shop;

// The rows of the goods, what limits their purchase, and the countdowns that run while the shop is open.
public sealed partial class DialogCashShop
{
    /// <summary>A special row's values are stacked downward from here.</summary>
    private const float StackTop = 60f;
    /// <summary>
    /// Each shown value lowers the next one by this much, so two values sit at 60 and 15.
    /// </summary>
    private const float StackPitch = 45f;

    /// <summary>Whether the good can be bought now. Writes what limits it into its row.</summary>
    public bool UpdateLimit(SceneObject row, CashItems.Item item)
    {
        // The first matching branch decides: a subscription or daily box is judged by its type
        // before any numeric limit is read, and Limited comes before the monthly and daily limits.
        if (item.Type == "Subscription")
        {
            Util.UI.SetText(row, ShopParts.TextLimit,
                L.Get("Daily Supply Silver Desc") + "\n" + L.Get("Daily Supply Warning"), verbose: false);
            // A term blocks a new purchase while at least one second of it is left by the server's
            // clock. With an expiry of 1000 it blocks at 999, and at 1000 the good can be bought
            // again.
            if (Mine.GetSubscription(item.ID, out var expiry) && expiry - Util.ServerTime.GetUnixTime() >= 1)
            {
                Util.UI.SetText(row, ShopParts.TextLeftTime, L.Get("Remaining Time") + " "
                    + Util.Time.ConvertString(expiry - Util.ServerTime.GetUnixTime()));
                return false;
            }

            // A pooled row may still show the time of a term that has run out since.
            Util.UI.SetText(row, ShopParts.TextLeftTime, "", verbose: false);
            return true;
        }

        // Only 1 means the box can be bought. IsOffered hides a box just for 0, so a box with
        // another value keeps its row but has its button disabled.
        if (item.Type == "DailyBox")
            return Mine.IsValidBox(item.ID) == 1;

        if (item.Limited > 0)
        {
            Util.UI.SetText(row, ShopParts.TextLimit, L.Get("CashItemInfo:SpecialPrice"), verbose: false);
            return Mine.LimitedCashItemAvailable(item.ID);
        }

        if (item.LimitPerMonth > 0)
        {
            // The row shows what is used up, not what is left: with a limit of 3 and 2 remaining
            // it reads (1/3).
            var left = Mine.GetRemainedCountPerMonth(item.ID);
            Util.UI.SetText(row, ShopParts.TextLimit, L.Get("CashItemInfo:OneTimePerMonth") + "\n"
                + string.Format(Language.Culture, "({0}/{1})", item.LimitPerMonth - left, item.LimitPerMonth), verbose: false);
            return left != 0;
        }

        if (item.LimitPerDay > 0)
            return Mine.GetRemainedCountPerDay(item.ID) != 0;

        // A good without a limit clears the text, because a reused row may still hold the limit of
        // another good.
        Util.UI.SetText(row, ShopParts.TextLimit, "", verbose: false);
        return true;
    }

    /// <summary>Counts the rows of the daily goods bought today down to midnight.</summary>
    public void UpdateItemDaylimitCount()
    {
        if (dicDayLimitItems.Count == 0)
            return;

        // Read once, so that all the rows show the same time.
        var left = SecondsToMidnight();
        Util.Time.Get(out _, out var hours, out var minutes, out var seconds, left);
        var text = string.Format(Language.Culture, "{0}{1} {2}{3} {4}{5}",
            hours, L.Get("Hour"), minutes, L.Get("Minute"), seconds, L.Get("Second"));
        foreach (var row in dicDayLimitItems.Values)
        {
            var disabled = row.Part(ShopParts.ImageDisabled);
            // The gauge empties toward midnight: at 18:00 UTC 21600 of 86400 seconds are left,
            // which gives 0.25. Without the cast the integer division would give 0 for anything
            // short of a whole day.
            disabled.Part<Picture>(ShopParts.LimitCountGuage).Fill = left / (float)Util.Time.day;
            Util.UI.SetText(disabled, ThemeParts.Text, text);
        }
    }

    /// <summary>Lets the advert rows be used once an advert is ready and their cool-down has run out.</summary>
    public void UpdateCheckAd()
    {
        if (listAdItems.Count == 0)
            return;

        var loaded = App.Instance.ads?.IsLoaded(Config.AdsUnitName.SHOP_BOX) == true;
        // With no progress entry for the cool-down it counts as 0, that is, as run out.
        var cooling = Mine.GetProgress().Get(User.Progress.keyGoldAdCooltime, verbose: false)?.GetRemained() ?? 0;
        foreach (var row in listAdItems)
        {
            var roundBox = row.Part(ShopParts.roundBox);
            // The cool-down and the wait for an advert are shown by separate parts, so both can be
            // visible at the same time.
            roundBox.Active = cooling > 0;
            if (cooling > 0)
                Util.UI.SetText(roundBox, ShopParts.TextCount, L.Fix(Util.Time.ConvertString(cooling)));

            var ready = row.Part(ShopParts.ready);
            ready.Active = !loaded;
            if (!loaded)
                Util.UI.SetText(ready, ThemeParts.Text, L.Fix(L.Get("Wait AD")));

            // ConfirmPurchase tests the same two conditions again on the press, since this state
            // is only as fresh as the last update.
            Util.UI.SetButtonInteractable(row, ShopParts.ButtonSelect, cooling <= 0 && loaded);
        }
    }

    /// <summary>The seconds from the device's time of day, in UTC, to the next midnight: 1 to a whole day.</summary>
    private static int SecondsToMidnight() => Util.Time.day - Util.Time.UnixTime() % Util.Time.day;

    /// <summary>
    /// Looks a box up by its first entry, so an ID of 7 reads "Box.7.1". The result is null when
    /// the table has none, and callers then leave out what they would take from the box.
    /// </summary>
    private static Boxes.Item? BoxOf(int boxID) =>
        Boxes.Instance.Get(FormattableString.Invariant($"Box.{boxID}.1"));

    /// <summary>
    /// Reads the lists that Refresh stored in categories, so those must be built first. A category
    /// that is not in them yields an empty list of rows.
    /// </summary>
    private void FillRows(string category)
    {
        List<Util.UI.ScrollPanelItem<string>> rows = [];
        foreach (var key in categories.GetValueOrDefault(category) ?? [])
        {
            // A key without an entry in the table gets no row.
            if (CashItems.Instance.Get(key) is not { } item)
                continue;

            var (template, filler) = RowOf(item.Type);
            Util.UI.ScrollPanelItem<string> row = new() { prefabName = template, name = key, setter = filler };
            // Skins go to the front one by one, which also reverses them: skin A, gems C and skin
            // B in the table become B, A, C. All other goods keep the table's order.
            if (item.Type == "Skin")
                rows.Insert(0, row);
            else
                rows.Add(row);
        }

        Util.UI.UpdateList(scrollPanel, rows);
    }

    /// <summary>
    /// The template and the filler belong together, since a filler writes to parts that its
    /// template must have. A null or unlisted type, such as "RatingReward", gets the special row.
    /// </summary>
    private (string Template, Util.UI.ListItemSetter<string> Filler) RowOf(string? type) => type switch
    {
        "Gem" or "Gold" or "Box" or "Boost" => ("CashPackage", FillValue),
        "AD" => ("CashPackageAD", FillAdvert),
        "Subscription" => ("CashPackageDaily", FillSubscription),
        "DailyBox" => ("CashPackageDailyBox", FillDailyBox),
        "Skin" => ("CashPackageSkin", FillSkin),
        "Monthly" => ("CashPackageMonthly", FillLimited),
        "Once" => ("CashPackageOnce", FillLimited),
        "SpecialSkin" => ("CashPackageSpecialSkin", FillLimited),
        "Daily" => ("CashPackageDailyLimit", FillLimited),
        _ => ("CashPackageSpecial", FillSpecial),
    };

    /// <summary>
    /// Callers run this before their own writes, because several of them replace what it sets:
    /// FillDailyBox the name, FillAdvert the button's state and FillLimited the picture of a
    /// special skin.
    /// </summary>
    private void FillCommon(SceneObject row, string key, CashItems.Item item)
    {
        Util.UI.SetText(row, ShopParts.TextName, L.Get("CashItem:" + key));
        if (Util.Find(row, ShopParts.Images, verbose: false) is { } images)
        {
            if (item.Icon.Length > 0)
                Util.UI.SetImage(images, App.SpriteReference["ui_" + item.Icon]);

            // A boost takes the icon of its box's boost type, which replaces the good's own icon
            // set just above.
            if (item.Type == "Boost" && BoxOf(item.BoxID) is { } box)
                Util.UI.SetImage(images,
                    App.SpriteReference[Util.Gameplay.MakeBoostIconNameByBoostType(box.BoostType)]);
        }

        var canBuy = UpdateLimit(row, item);
        // A daily good already bought joins the countdown here, and Purchase adds one bought while
        // the row is open. Keyed by the good, a second registration replaces the row instead of
        // adding another.
        if (item.Type == "Daily" && !canBuy)
            dicDayLimitItems[item] = row;

        Util.SetActive(row, ShopParts.ImageDisabled, !canBuy);
        Util.UI.SetButtonInteractable(row, ShopParts.ButtonSelect, canBuy);
        // Not every template has a price label, so the price is written only where one is found.
        if (Util.Find(row, ShopParts.TextCost, verbose: false) is { } cost && cost.Get<Label>() is not null)
        {
            // A price of nothing reads as a gift, not as a count of gems.
            Util.UI.SetText(cost, L.Fix(item.CostTypeFree ? L.Get("Free") : item.Cost.ToString(Language.Culture)));
            Util.SetActive(cost, ThemeParts.Icon, !item.CostTypeFree);
        }

        // The action captures this row and this good, so a row reused for another good must have
        // it set again, or the press would buy the former one.
        Util.UI.SetButtonListener(row, ShopParts.ButtonSelect, () => ConfirmPurchase(row, item));
    }

    /// <summary>
    /// Shows an amount only when it is above 0. Oil is hidden in every case, as no oil amount is
    /// passed in.
    /// </summary>
    private static void FillResources(SceneObject? panel, int gem, int gold)
    {
        if (Util.Find(panel, ShopParts.gem, verbose: false) is { } gems)
        {
            gems.Active = gem > 0;
            Util.UI.SetText(gems, ShopParts.TextValueGem, Util.String.ResourceFormat(gem));
        }

        if (Util.Find(panel, ShopParts.gold, verbose: false) is { } golds)
        {
            golds.Active = gold > 0;
            Util.UI.SetText(golds, ShopParts.TextValueGold, Util.String.ResourceFormat(gold));
        }

        Util.SetActive(panel, ShopParts.oil, false, verbose: false);
    }

    /// <summary>
    /// An amount of 0 becomes an empty text instead of a "0". That covers the types for which
    /// GetValue has no amount, such as "Boost".
    /// </summary>
    private static string FormatValue(CashItems.Item item) =>
        GetValue(item) is var value and not 0 ? Util.String.ResourceFormat(value) : "";

    private void FillValue(SceneObject row, string key)
    {
        if (CashItems.Instance.Get(key) is not { } item)
            return;

        FillCommon(row, key, item);
        Util.UI.SetText(row, ShopParts.TextValue, FormatValue(item));
        // GetValue gives 0 for a boost, so its text is still empty here and gets the duration in
        // hours instead: 7200 seconds read as 2.
        if (item.Type == "Boost" && BoxOf(item.BoxID) is { } box)
            Util.UI.SetText(row, ShopParts.TextValue, L.Format("{0} Hour Effect", box.BoostDuration / Util.Time._h));
    }

    private void FillAdvert(SceneObject row, string key)
    {
        if (CashItems.Instance.Get(key) is not { } item)
            return;

        FillCommon(row, key, item);
        Util.UI.SetText(row, ShopParts.TextFree, L.Get("Free"));
        Util.UI.SetText(row, ShopParts.TextValue, FormatValue(item));
        // UpdateLimit finds no limit on a plain advert, so FillCommon has just enabled the button.
        // It is disabled again until UpdateCheckAd has seen a loaded advert and a finished
        // cool-down.
        Util.UI.SetButtonInteractable(row, ShopParts.ButtonSelect, false);
        Util.SetActive(row, ShopParts.roundBox, false);
        var ready = row.Part(ShopParts.ready);
        Util.UI.SetText(ready, ThemeParts.Text, L.Fix(L.Get("Wait AD")));
        ready.Active = false;
        // Only rows in this list are visited by UpdateCheckAd, which alone brings back the notices
        // hidden above.
        listAdItems.Add(row);
    }

    private void FillLimited(SceneObject row, string key)
    {
        if (CashItems.Instance.Get(key) is not { } item)
            return;

        FillCommon(row, key, item);
        // Daily goods are left out because FillDaily writes their gold itself.
        if (item.Type != "Daily")
            FillResources(row, item.Gem, item.Gold);

        switch (item.Type)
        {
            case "Once":
                Util.UI.SetText(row, ShopParts.TextTimeLimit, L.Get("CashItem:OneTimeReward"));
                break;
            case "SpecialSkin":
                Util.UI.SetText(row, ShopParts.TextTimeLimit, L.Get("CashItem:OneTimeReward"));
                // The sprite's key is lower case, so a Param of "Knight" gives "icon_skin_knight".
                // The invariant form keeps the key the same under every language setting.
                Util.UI.SetImage(
                    row, ShopParts.Images, App.SpriteReference["icon_skin_" + item.Param.ToLowerInvariant()]);
                break;
            case "Monthly":
                // These are the same two times between which IsOffered lists the good.
                Util.UI.SetText(row, ShopParts.TextTimeLimit, Util.Time.SimpleDateString(item.AvailableStart) + " ~ "
                    + Util.Time.SimpleDateString(item.AvailableEnd));
                break;
            case "Daily":
                FillDaily(row, item);
                break;
        }

        Util.SetActive(row, ShopParts.TextDiscount, item.SpecialOffer > 0);
        if (item.SpecialOffer > 0)
            Util.UI.SetText(row, ShopParts.TextDiscount, item.getValue);
    }

    private static void FillDaily(SceneObject row, CashItems.Item item)
    {
        Util.SetActive(row, ShopParts.TextCostOrigin, false);
        Util.UI.SetText(row, ShopParts.TextTimeLimit, L.Get("CashItemInfo:OneTimePerDay"));
        if (BoxOf(item.BoxID) is { } box)
        {
            // A box without a grade of its own uses its ID as the grade: SpecifyGrade 3 gives 3,
            // while 0 with BoxID 5 gives 5. The result selects both the name and the picture.
            var grade = box.SpecifyGrade > 0 ? box.SpecifyGrade : item.BoxID;
            Util.UI.SetText(row, ShopParts.TextValueBox, L.Fix(L.Get("Box Grade." + grade)));
            Util.UI.SetImage(row, ShopParts.IconBox, App.SpriteReference["ui_shop_box_u" + grade]);
            Util.UI.SetText(row, ShopParts.TextValueBoost,
                L.Get(box.BoostType) + "\n" + L.Fix(Util.Time.ConvertString(box.BoostDuration)));
            Util.UI.SetImage(row, ShopParts.IconBoost,
                App.SpriteReference[Util.Gameplay.MakeBoostIconNameByBoostType(box.BoostType)]);
        }

        Util.UI.SetText(row, ShopParts.TextValueGold, Util.String.ResourceFormat(item.Gold));
        Util.UI.SetText(row, ShopParts.TextPurchased, L.Get("Already have"));
    }

    private void FillDailyBox(SceneObject row, string key)
    {
        if (CashItems.Instance.Get(key) is not { } item)
            return;

        Util.UI.SetText(row, ShopParts.TextHaveItem, L.Get("Already have"));
        FillCommon(row, key, item);
        if (BoxOf(item.BoxID) is not { } box)
            return;

        // Must follow FillCommon, which writes the good's own name into the same label.
        Util.UI.SetText(row, ShopParts.TextName, Block.GetClassName(box.Param));
        Util.UI.SetText(row, ShopParts.TextValue, "x " + box.Count.ToString(Language.Culture));
        // The preview shows the block at level 1, and is left alone when that block has no info.
        if (BlockInfoManager.Instance.Get(Block.Info.MakeID(box.Param, 1), verbose: false) is { } info)
            Util.Gameplay.UpdatePreview(row.Part(ShopParts.ImagePreview), info);

        var colour = box.Count switch { 20 => "blue", 5 => "purple", _ => "gray" };
        Util.UI.SetImage(row, ShopParts.ImagesRoot, App.SpriteReference["ui_icon_blueprint_big_" + colour]);
        // Written once for each fill. The running countdown covers only rows in dicDayLimitItems,
        // where this type is not entered.
        Util.Time.Get(out _, out var hours, out var minutes, out _, SecondsToMidnight());
        Util.UI.SetText(row, ShopParts.TextRemainTime,
            string.Format(Language.Culture, "{0}{1} {2}{3}", hours, L.Get("Hour"), minutes, L.Get("Minute")));
    }

    private void FillSpecial(SceneObject row, string key)
    {
        if (CashItems.Instance.Get(key) is not { } item)
            return;

        Util.UI.SetText(row, ShopParts.TextHaveItem, L.Get("Already have"));
        FillCommon(row, key, item);
        var left = Mine.GetRatingRewardExpireTime() - Util.ServerTime.GetUnixTime();
        // The time left comes from the rating reward's expiry, so it is shown only for a limited
        // good with at least a second to go. Otherwise the label is emptied, as the row may be a
        // reused one.
        Util.UI.SetText(row, ShopParts.TextLeftTime, item.Limited > 0 && left >= 1 ? SaleTimeText(left) : "");
        var top = StackTop;
        foreach (var (name, value) in (ReadOnlySpan<(string, int)>)
                 [(ShopParts.TextValueGem, item.Gem), (ShopParts.TextValueGold, item.Gold),
                  (ShopParts.TextValueOil, 0)])
        {
            var text = row.Part(name);
            text.Active = value > 0;
            // A value of 0 is hidden and takes up no place: with no gems, the gold moves up to 60.
            // Oil is passed as 0 and so stays hidden.
            if (value <= 0)
                continue;

            Util.UI.SetText(text, Util.String.ResourceFormat(value));
            var rect = text.Require<UiRect>();
            rect.AnchoredPosition = rect.AnchoredPosition with { Y = top };
            top -= StackPitch;
        }
    }

    /// <summary>Days when there is one or more, hours when not 0, and always minutes.</summary>
    private static string SaleTimeText(int left)
    {
        // For 93780 seconds this gives 1 day, 26 % 24 = 2 hours and 1563 % 60 = 3 minutes. Below a
        // minute it still reads 0 minutes, so the text is not empty. Each part ends in a space.
        var text = "";
        if (left >= Util.Time.day)
            text += Part(left / Util.Time.day, "Day");

        if (left / Util.Time._h % 24 is var hours and not 0)
            text += Part(hours, "Hour");

        return text + Part(left / Util.Time._m % 60, "Minute");

        static string Part(int count, string unit) => count.ToString(Language.Culture) + L.Get(unit) + " ";
    }

    private void FillSubscription(SceneObject row, string key)
    {
        if (CashItems.Instance.Get(key) is not { } item)
            return;

        FillCommon(row, key, item);
        Util.UI.SetText(row, ShopParts.TextPurchased, L.Get("Already have"));
        // The gems of the good itself go into the one-time part, while the white box below shows
        // the minimum gems and gold of the box named by BoxDaily.
        Util.UI.SetText(row.Part(ShopParts.OneTime), ShopParts.TextValueGem, Util.String.ResourceFormat(item.Gem));
        Util.UI.SetText(row, ShopParts.TextSubstance,
            L.Format("Daily Supply Desc", Variables.Instance.To<int>("SubscriptionDuration")));
        Util.UI.SetText(row, ShopParts.TextSubstance2, L.Format("Daily Box", ""));
        if (BoxOf(item.BoxDaily) is { } box)
            FillResources(row.Part(ShopParts.whiteBox), box.GemMin, box.GoldMin);
    }

    /// <summary>
    /// Does without FillCommon because a skin differs in two ways: its price comes from
    /// GetLocalizedPrice, and its button opens the skin's details instead of asking to confirm a
    /// purchase.
    /// </summary>
    private void FillSkin(SceneObject row, string key)
    {
        if (CashItems.Instance.Get(key) is not { } item)
            return;

        Util.UI.SetText(row, ShopParts.TextHaveItem, L.Get("Already have"));
        Util.UI.SetText(row, ShopParts.TextName, L.Get("CashItem:" + key));
        Util.UI.SetImage(row, ShopParts.Image, App.SpriteReference["icon_skin_" + item.Param.ToLowerInvariant()]);
        var canBuy = UpdateLimit(row, item);
        Util.SetActive(row, ShopParts.ImageDisabled, !canBuy);
        Util.UI.SetButtonInteractable(row, ShopParts.ButtonSelect, canBuy);
        Util.UI.SetText(row, ShopParts.TextCost, item.GetLocalizedPrice());
        Util.UI.SetButtonListener(row, ShopParts.ButtonSelect,
            () => UI.Instance.dialogSkinDetail.Show(item.Param, forShop: true));
    }
}
