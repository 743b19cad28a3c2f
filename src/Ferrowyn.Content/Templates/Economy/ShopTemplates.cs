namespace Ferrowyn.Content.Templates.Economy;

/// <summary>The shop, and the box in which goods and rewards arrive.</summary>
[Templates]
public static class ShopTemplates
{
    private const float TabHeight = 48f;
    /// <summary>Narrow enough for eight tabs, an event's among them, across the window.</summary>
    private const float TabWidth = 140f;
    private const float RowWidth = 232f;
    private const float RowHeight = 344f;
    private const float PictureSide = 112f;
    private const float TermsHeight = 54f;
    private const float BundleValueWidth = 120f;
    private const float BundleIconSide = 32f;

    /// <summary>The tabs above the goods, and under them the notices that the law asks for in some languages.</summary>
    public static SceneObject DialogCashShop() =>
        Theme.Popup<DialogCashShop>(
            Theme.Window(width: 1200,
                Column(gap: 8,
                    Theme.Title(ShopParts.TextTitle),
                    Theme.Caption(ShopParts.TextDescription, 18).High(24),
                    Theme.RowList("ScrollRectCategory", ShopParts.ScrollPanelCategory).High(TabHeight),
                    Theme.Well("Shelf", Theme.RowList("ScrollRect", ShopParts.ScrollPanel).High(RowHeight + 8))
                        .Padded(8, 4),
                    Row(gap: 16,
                        Notice(ShopParts.WithdrawMessage, ShopParts.TextWithdraw, ShopParts.ButtonWithdraw,
                            "Legal:KR:Withdraw"),
                        Notice(ShopParts.LootChanceMessage, ShopParts.TextLootChance, ShopParts.ButtonLootChance,
                            "Legal:KR:Odds")).High(56))
                .Named(ShopParts.Dialog)));

    public static SceneObject CashCategory() =>
        Box("CashCategory", TabWidth, TabHeight,
            Theme.Clickable(Theme.Image(ShopParts.ButtonSelect, "ui_tab")).Stretched(2, 0, 2, 0)
                .With(new ImageRefs { images = [Art.Sprite("ui_tab_selected"), Art.Sprite("ui_tab")] })
                .With(
                    Theme.Text(ShopParts.TextName, 18).Stretched(12, 4, 12, 6),
                    Theme.Icon(ShopParts.ImageBadgeEvent, "ui_badge_red", 20).At(Alignment.UpperRight, 4, 4).Hidden()));

    /// <summary>Gems, gold, boxes and boosts, all priced in gems.</summary>
    public static SceneObject CashPackage() =>
        Good("CashPackage", "ui_resource_gem", Theme.Heading(ShopParts.TextValue, 28).High(36));

    /// <summary>Free gold for watching an advert, with its cool-down over the picture.</summary>
    /// <remarks>The two notices hang from the top of the details, up over the picture above them.</remarks>
    public static SceneObject CashPackageAD() =>
        Good("CashPackageAD", null,
            Theme.Heading(ShopParts.TextValue, 28).High(36),
            Theme.Text(ShopParts.TextFree, 20).Tinted(Palette.Confirm).High(28),
            Theme.Pill(ShopParts.roundBox, Palette.Ink,
                    Theme.Icon(ThemeParts.Icon, "ui_icon_ad", 24),
                    Theme.Text(ShopParts.TextCount, 18).Wide(96))
                .At(Alignment.UpperCenter, y: -88).Hidden(),
            Theme.Plate(ShopParts.ready, Palette.Ink.WithAlpha(0.7f), Theme.Text(ThemeParts.Text, 18).Wide(180))
                .At(Alignment.UpperCenter, y: -36).Hidden());

    /// <summary>A subscription: its gems at once, and a box every day.</summary>
    /// <remarks>Its gems stand in for the picture, which would leave no room for the terms.</remarks>
    public static SceneObject CashPackageDaily()
    {
        var good = Good("CashPackageDaily", "ui_resource_gem", 0,
            Row(gap: 6,
                    Theme.Icon(ThemeParts.Icon, "ui_resource_gem", 36),
                    Theme.Heading(ShopParts.TextValueGem, 28).Wide(96))
                .Named(ShopParts.OneTime),
            Theme.Caption(ShopParts.TextSubstance, 14).Wide(200).Wrapping().High(40),
            Theme.Caption(ShopParts.TextSubstance2, 16).Wide(200).High(22),
            Resources(ShopParts.whiteBox),
            Theme.Caption(ShopParts.TextLeftTime, 16).Tinted(Palette.Gold).Wide(200).High(22),
            Theme.Text(ShopParts.TextPurchased, 18).High(24).Hidden());

        // Its terms are two sentences, which take three lines in the longer languages.
        good.Part(ShopParts.TextLimit).High(TermsHeight);
        return good;
    }

    /// <summary>Today's box of cards of one class, bought with gold.</summary>
    public static SceneObject CashPackageDailyBox() =>
        // The card's own picture stays empty: the class's cards take its place.
        Good("CashPackageDailyBox", "ui_resource_gold", 0,
            Theme.Image(ShopParts.ImagesRoot, "ui_icon_blueprint_small_gray").Sized(PictureSide, PictureSide)
                .With(Box(ShopParts.ImagePreview, 88, 88).At(Alignment.MiddleCenter)),
            Theme.Heading(ShopParts.TextValue, 24).High(30),
            Theme.Caption(ShopParts.TextRemainTime, 16).Wide(200).High(22),
            Theme.Text(ShopParts.TextHaveItem, 18).High(24).Hidden());

    public static SceneObject CashPackageSkin() =>
        Box("CashPackageSkin", RowWidth, RowHeight,
            Theme.Card("Card",
                    Theme.Heading(ShopParts.TextName, 22).High(32),
                    Theme.Icon(ShopParts.Image, "ui_icon_skin", PictureSide + 40).Flexible(),
                    Price("ui_resource_gem"))
                .Padded(12).Spaced(8).Stretched(4),

            // A skin is bought once, so its cover says so instead of counting down.
            Theme.Image(ShopParts.ImageDisabled, "ui_round").Tinted(Palette.Ink.WithAlpha(0.65f)).Stretched(4)
                .With(Theme.Text(ShopParts.TextHaveItem, 22).Wide(200).High(32).At(Alignment.LowerCenter, y: 40))
                .Hidden());

    public static SceneObject CashPackageMonthly() => Limited("CashPackageMonthly");

    public static SceneObject CashPackageOnce() => Limited("CashPackageOnce");

    public static SceneObject CashPackageSpecialSkin() => Limited("CashPackageSpecialSkin");

    /// <summary>The bundle of the day: a box, a boost and gold, once a day, counting down to midnight once bought.</summary>
    public static SceneObject CashPackageDailyLimit()
    {
        var good = Good("CashPackageDailyLimit", "ui_resource_gem", 64,
            Theme.Caption(ShopParts.TextTimeLimit, 16).Tinted(Palette.Gold).Wide(200).High(22),
            Row(gap: 4,
                Theme.Icon(ShopParts.IconBox, "ui_shop_box_u1", 28),
                Theme.Text(ShopParts.TextValueBox, 16).Wide(160)),
            Row(gap: 4,
                Theme.Icon(ShopParts.IconBoost, "icon_Boost_Gold", 28),
                Theme.Caption(ShopParts.TextValueBoost, 14).Wide(160)),
            Row(gap: 4,
                Theme.Icon(ThemeParts.Icon, "ui_resource_gold", 28),
                Theme.Text(ShopParts.TextValueGold, 16).Wide(160)),
            Theme.Caption(ShopParts.TextCostOrigin).Hidden(),
            Theme.Text(ShopParts.TextPurchased, 18).High(24).Hidden()).With(Discount());

        // Only the daily good's cover counts down; on another it would stand full and still. Its plate hides the
        // spent price, and leaves the goods above it to be read.
        good.Part(ShopParts.ImageDisabled).With(
            Theme.Plate("Countdown", Palette.Ink.WithAlpha(0.9f),
                    Theme.Text(ThemeParts.Text, 20).Wide(200).High(28),
                    Theme.Gauge("Guage", Palette.Select, bar: ShopParts.LimitCountGuage).Wide(180))
                .At(Alignment.LowerCenter, y: 12));
        return good;
    }

    /// <summary>A bundle, among them the one offered for a new rating, with the time left on its offer.</summary>
    public static SceneObject CashPackageSpecial() =>
        Good("CashPackageSpecial", "ui_resource_gem", 48,
            Theme.Caption(ShopParts.TextLeftTime, 16).Tinted(Palette.Gold).Wide(200).High(22),

            // Code stacks the values that the bundle holds downward: their feet 60, then 15, above the foot of this box.
            Box("Values", 200, 90,
                BundleValue(ShopParts.TextValueGem, "ui_resource_gem", Palette.Confirm),
                BundleValue(ShopParts.TextValueGold, "ui_resource_gold", Palette.Gold),
                Theme.Text(ShopParts.TextValueOil, 22).Wide(200).At(Alignment.LowerCenter).Hidden()),
            Theme.Text(ShopParts.TextHaveItem, 18).High(24).Hidden());

    /// <summary>An amount that the bundle holds, after the icon of its currency.</summary>
    private static SceneObject BundleValue(string name, string sprite, Color tint) =>
        Theme.Text(name, 22).Tinted(tint).Wide(BundleValueWidth).At(Alignment.LowerCenter, x: BundleIconSide / 2)
            .With(Theme.Icon(ThemeParts.Icon, sprite, BundleIconSide).At(Alignment.MiddleLeft, x: -BundleIconSide))
            .Hidden();

    /// <summary>An offer for a while, or only once, with what it holds.</summary>
    private static SceneObject Limited(string name) =>
        Good(name, "ui_resource_gem",
            Theme.Caption(ShopParts.TextTimeLimit, 16).Tinted(Palette.Gold).Wide(200).High(22),
            Resources("Resources")).With(Discount());

    /// <summary>
    /// A good's card: name, picture, what it gives, its limit and its price. The price's currency is drawn here, since
    /// no code sets it, so every good of a template is priced alike.
    /// </summary>
    private static SceneObject Good(string name, string? currency, params ReadOnlySpan<SceneObject> details) =>
        Good(name, currency, PictureSide, details);

    /// <inheritdoc cref="Good(string, string?, ReadOnlySpan{SceneObject})"/>
    private static SceneObject Good(
        string name, string? currency, float pictureSide, params ReadOnlySpan<SceneObject> details) =>
        Box(name, RowWidth, RowHeight,
            Theme.Card("Card",
                    Theme.Heading(ShopParts.TextName, 22).High(32),
                    Theme.Icon(ShopParts.Images, sprite: null, pictureSide),
                    Column(gap: 2, details).Flexible(),
                    Theme.Caption(ShopParts.TextLimit, 14).Wide(200).Wrapping().High(36),
                    currency is null
                        ? Theme.Button(ShopParts.ButtonSelect, Tone.Confirm).Saying("Free")
                        : Price(currency))
                .Padded(12).Spaced(6).Stretched(4),
            Disabled());

    /// <summary>Inside the card's upper corner, below the name and beside the picture, clear of the card's rim.</summary>
    private static SceneObject Discount() =>
        Theme.Text(ShopParts.TextDiscount, 20).Tinted(Palette.Danger).Sized(96, 28).At(Alignment.UpperRight, 14, 50)
            .Hidden();

    private static SceneObject Price(string currency) =>
        Theme.Button(ShopParts.ButtonSelect, currency == "ui_resource_gold" ? Tone.Gold : Tone.Confirm,
            Theme.Text(ShopParts.TextCost, 22)
                .With(Theme.Icon(ThemeParts.Icon, currency, 28).At(Alignment.MiddleLeft, x: -34)));

    /// <summary>Lies over a good that cannot be bought now.</summary>
    private static SceneObject Disabled() =>
        Theme.Image(ShopParts.ImageDisabled, "ui_round").Tinted(Palette.Ink.WithAlpha(0.65f)).Stretched(4).Hidden();

    private static SceneObject Resources(string name) =>
        Row(gap: 12,
            Row(gap: 4,
                    Theme.Icon(ThemeParts.Icon, "ui_resource_gem", 24),
                    Theme.Text(ShopParts.TextValueGem, 18).Wide(72))
                .Named(ShopParts.gem),
            Row(gap: 4,
                    Theme.Icon(ThemeParts.Icon, "ui_resource_gold", 24),
                    Theme.Text(ShopParts.TextValueGold, 18).Wide(72))
                .Named(ShopParts.gold),
            Box(ShopParts.oil, 1, 1)).Named(name);

    private static SceneObject Notice(string name, string text, string button, string label) =>
        Row(gap: 8,
                Theme.Caption(text, 14).Rich().Wide(400).Wrapping(),
                Theme.Button(button, Tone.Neutral).Saying(label).Wide(120))
            .Named(name).Hidden();

    /// <summary>The box, and under it the panel of the thing being revealed. A tap anywhere takes it.</summary>
    public static SceneObject DialogBox() =>
        Theme.Popup<DialogBox>(
            Theme.Clickable(Element(ShopParts.ButtonBackground).Stretched()),
            Theme.Window(width: 560,
                Theme.Heading(ShopParts.TextBoxName).High(40),
                Box(ShopParts.Box, 200, 184),
                Box("Reveal", 496, 176,
                    ResourcePanel().At(Alignment.MiddleCenter),
                    PointsPanel().At(Alignment.MiddleCenter),
                    BoostPanel().At(Alignment.MiddleCenter),
                    ExtraPanel().At(Alignment.MiddleCenter),
                    SkinPanel().At(Alignment.MiddleCenter),
                    Box(ShopParts.rewardItemEvent, 8, 8).Hidden()),
                Theme.Button(ShopParts.ButtonBonus, Tone.Gold).Hidden(),
                Theme.Button(ThemeParts.ButtonClose, Tone.Confirm).ConfirmedByEnter())
                .Named(ShopParts.rewardBox).Padded(24, 24, 24, 32).Spaced(8),
            SecretPanel().Hidden());

    /// <summary>A won bonus box, dropped into view. Only OK closes it, since the caller goes on from there.</summary>
    public static SceneObject DialogBonusBox() =>
        Theme.Modal<DialogBonusBox>(
            Theme.Window(width: 520,
                Theme.Heading(ShopParts.TextBoxName).High(40),
                Box(ShopParts.Box, 200, 200),
                Theme.Paragraph(ShopParts.Message).Wide(440).Wrapping(),
                Theme.Button(ThemeParts.ButtonClose, Tone.Confirm).ConfirmedByEnter())
                .Named(ShopParts.rewardBox).Padded(24, 24, 24, 32).Spaced(12));

    /// <summary>
    /// A thing's panel springs up out of the box and settles. The box's later things join it half a second in,
    /// when the box is open already.
    /// </summary>
    private static Animator Springing(string state) => new(
        new MotionClip("rest"),
        new MotionClip(state)
            .Cue(0.52f, static panel => panel.Require<AnimationEvent>().PlaySoundRewardboxGetItem())
            .Y((0f, 120f), (0.45f, 0f, Ease.OutBack))
            .Scale((0f, 0.3f), (0.45f, 1f, Ease.OutBack), (0.55f, 1.06f), (0.7f, 1f))
            .Alpha((0f, 0f), (0.2f, 1f)));

    private static SceneObject ResourcePanel() =>
        Theme.Card(ShopParts.rewardItemResource,
                Row(gap: 16,
                    Theme.Icon(ShopParts.item, "ui_resource_gold_big", 96),
                    Theme.Heading(ShopParts.itemCount, 40)))
            .With(new FadeGroup(), Springing("rewardItemResource_open"), new AnimationEvent()).Hidden();

    private static SceneObject PointsPanel() =>
        Theme.Card(ShopParts.rewardItem,
            Row(gap: 16,
                // The block's picture replaces whatever lies under "Images", so the blueprint it lies on is its sibling.
                Box("Preview", 112, 112,
                    Theme.Image(ShopParts.blueprint).Stretched(),
                    Box(ShopParts.Images, 96, 96).At(Alignment.MiddleCenter)),
                Column(gap: 4,
                    Theme.Text(ShopParts.itemName).Wide(320),
                    Theme.Caption(ShopParts.itemLevel).Wide(320),
                    Row(gap: 8, Theme.Heading(ShopParts.itemCount, 28), Theme.Caption(ShopParts.itemNotice).Wide(200)),
                    // The count is outlined, so that it reads on the light bar as well as on the dark track.
                    Theme.Gauge("itemCountProgress_bg", Palette.Select, bar: ShopParts.itemCountProgress).Wide(320)
                        .With(Theme.Text(ShopParts.itemTotalCount, 18).Stretched(8, 0, 8, 2)))))
            .With(new FadeGroup(), Springing("rewardItem_open"), new AnimationEvent()).Hidden();

    private static SceneObject BoostPanel() =>
        Theme.Card(ShopParts.rewardItemBoost,
            Row(gap: 16, Theme.Icon(ShopParts.itemIcon, sprite: null, 96),
                Column(gap: 4,
                    Theme.Text(ShopParts.itemName).Wide(320),
                    Theme.Caption(ShopParts.itemNotice).Wide(320).Hidden())))
            .With(new FadeGroup(), Springing("rewardItemResource_open"), new AnimationEvent()).Hidden();

    private static SceneObject ExtraPanel() =>
        Column(gap: 8,
            Row(gap: 24).Named(ShopParts.grid),
            ExtraItem("Gold", "ui_resource_gold_big"),
            ExtraItem("Gem", "ui_resource_gem_big")).Named(ShopParts.rewardResourceEx).Hidden();

    private static SceneObject ExtraItem(string name, string sprite) =>
        Row(gap: 8, Theme.Icon(ThemeParts.Icon, sprite, 72), Theme.Heading(ShopParts.itemCount, 32)).Named(name)
            .Hidden();

    private static SceneObject SkinPanel() =>
        Theme.Card(ShopParts.rewardItemSkin,
            Row(gap: 16, Theme.Icon(ShopParts.PreviewImage, sprite: null, 96),
                Column(gap: 4,
                    Theme.Text(ShopParts.TextTitle).Wide(320),
                    Theme.Caption(ShopParts.TextDescription).Wide(320).Wrapping(),
                    Theme.Caption(ShopParts.TextNotify).Wide(320).Wrapping()))).Hidden();

    private static SceneObject SecretPanel() =>
        Theme.Window(width: 520,
            Theme.Heading(ShopParts.uiLabelTitle),
            Theme.Icon("SecretBox", "ui_shop_box_u2", 160),
            Theme.Paragraph(ShopParts.uiLabelSubstance).Wide(440).Wrapping(),
            Theme.Caption(ShopParts.TextWarning).Wide(440).Wrapping(),
            Row(gap: 16,
                Theme.Button(ShopParts.btnCancel, Tone.Danger, label: ShopParts.TextCancel),
                Theme.Button(ShopParts.btnWatchAd, Tone.Gold, label: ShopParts.TextWatch)).Named(ShopParts.showAD),
            Theme.Button(ShopParts.btnOK, Tone.Confirm, label: ShopParts.TextOK))
            .Named(ShopParts.secretBox).Padded(24, 24, 24, 32).Spaced(12);
}
