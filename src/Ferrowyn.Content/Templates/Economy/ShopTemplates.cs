namespace Ferrowyn.Content.Templates.Economy;

/// <summary>The shop, and the box in which goods and rewards arrive.</summary>
[Templates]
public static class ShopTemplates
{
    // TODO: the tabs, the goods and the legal notices.
    public static SceneObject DialogCashShop() => Theme.Popup<DialogCashShop>();

    /// <summary>The box, and under it the panel of the thing being revealed. A tap anywhere takes it.</summary>
    public static SceneObject DialogBox() =>
        Theme.Popup<DialogBox>(
            Theme.Clickable(Element("ButtonBackground").Stretched()),
            Theme.Window(width: 560,
                Theme.Heading("TextBoxName").High(40),
                Box("Box", 200, 184),
                Box("Reveal", 496, 176,
                    ResourcePanel().At(Alignment.MiddleCenter),
                    PointsPanel().At(Alignment.MiddleCenter),
                    BoostPanel().At(Alignment.MiddleCenter),
                    ExtraPanel().At(Alignment.MiddleCenter),
                    SkinPanel().At(Alignment.MiddleCenter),
                    Box("rewardItemEvent", 8, 8).Hidden()),
                Theme.Button("ButtonBonus", Tone.Gold).Hidden(),
                Theme.Button("ButtonClose", Tone.Confirm)).Named("rewardBox").Padded(24, 24, 24, 32).Spaced(8),
            SecretPanel().Hidden());

    /// <summary>A won bonus box, dropped into view. Only OK closes it, since the caller goes on from there.</summary>
    public static SceneObject DialogBonusBox() =>
        Theme.Modal<DialogBonusBox>(
            Theme.Window(width: 520,
                Theme.Heading("TextBoxName").High(40),
                Box("Box", 200, 200),
                Theme.Paragraph("Message").Wide(440).Wrapping(),
                Theme.Button("ButtonClose", Tone.Confirm)).Named("rewardBox").Padded(24, 24, 24, 32).Spaced(12));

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
        Theme.Card("rewardItemResource",
                Row(gap: 16, Theme.Icon("item", "ui_resource_gold_big", 96), Theme.Heading("itemCount", 40)))
            .With(new FadeGroup(), Springing("rewardItemResource_open"), new AnimationEvent()).Hidden();

    private static SceneObject PointsPanel() =>
        Theme.Card("rewardItem",
            Row(gap: 16,
                // The block's picture replaces whatever lies under "Images", so the blueprint is its sibling.
                Box("Preview", 96, 96,
                    Box("Images", 96, 96).At(Alignment.MiddleCenter),
                    Theme.Icon("blueprint", sprite: null, 40).At(Alignment.LowerRight)),
                Column(gap: 4,
                    Theme.Text("itemName").Wide(320),
                    Theme.Caption("itemLevel").Wide(320),
                    Row(gap: 8, Theme.Heading("itemCount", 28), Theme.Caption("itemNotice").Wide(200)),
                    Theme.Gauge("itemCountProgress_bg", Palette.Select, bar: "itemCountProgress").Wide(320)
                        .With(Theme.Caption("itemTotalCount").Stretched(8, 0, 8, 2)))))
            .With(new FadeGroup(), Springing("rewardItem_open"), new AnimationEvent()).Hidden();

    private static SceneObject BoostPanel() =>
        Theme.Card("rewardItemBoost",
            Row(gap: 16, Theme.Icon("itemIcon", sprite: null, 96),
                Column(gap: 4, Theme.Text("itemName").Wide(320), Theme.Caption("itemNotice").Wide(320).Hidden())))
            .With(new FadeGroup(), Springing("rewardItemResource_open"), new AnimationEvent()).Hidden();

    private static SceneObject ExtraPanel() =>
        Column(gap: 8,
            Row(gap: 24).Named("grid"),
            ExtraItem("Gold", "ui_resource_gold_big"),
            ExtraItem("Gem", "ui_resource_gem_big")).Named("rewardResourceEx").Hidden();

    private static SceneObject ExtraItem(string name, string sprite) =>
        Row(gap: 8, Theme.Icon("Icon", sprite, 72), Theme.Heading("itemCount", 32)).Named(name).Hidden();

    private static SceneObject SkinPanel() =>
        Theme.Card("rewardItemSkin",
            Row(gap: 16, Theme.Icon("PreviewImage", sprite: null, 96),
                Column(gap: 4,
                    Theme.Text("TextTitle").Wide(320),
                    Theme.Caption("TextDescription").Wide(320).Wrapping(),
                    Theme.Caption("TextNotify").Wide(320)))).Hidden();

    private static SceneObject SecretPanel() =>
        Theme.Window(width: 520,
            Theme.Heading("uiLabelTitle"),
            Theme.Icon("SecretBox", "ui_shop_box_u2", 160),
            Theme.Paragraph("uiLabelSubstance").Wide(440).Wrapping(),
            Theme.Caption("TextWarning").Wide(440).Wrapping(),
            Row(gap: 16,
                Theme.Button("btnCancel", Tone.Danger, label: "TextCancel"),
                Theme.Button("btnWatchAd", Tone.Gold, label: "TextWatch")).Named("showAD"),
            Theme.Button("btnOK", Tone.Confirm, label: "TextOK")).Named("secretBox").Padded(24, 24, 24, 32).Spaced(12);
}
