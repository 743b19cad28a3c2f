namespace Ferrowyn.Content.Templates.Economy;

/// <summary>The hangar's block inventory, and the detail of one class.</summary>
[Templates]
public static class InventoryTemplates
{
    private const float TabHeight = 48f;
    private const float TabWidth = 146f;
    private const float RowSide = 176f;

    /// <summary>The strip along the bottom of a card's sprite, which holds the name.</summary>
    private const float NameStripHeight = 38f;

    /// <summary>The band along the top of a card that holds its level, its padlock and its points.</summary>
    private const float BadgeStripHeight = 40f;

    /// <summary>The tray reaches this far past the screen, so that only its upper corners are round.</summary>
    private const float TrayOverhang = 32f;

    private static readonly MotionClip TrayRising = new MotionClip("open")
        .Y((0f, -40f), (0.16f, 0f, Ease.OutQuad))
        .Alpha((0f, 0f), (0.1f, 1f, Ease.OutQuad));

    /// <summary>A tray along the bottom, with no shade: blocks are dropped on the design behind it.</summary>
    public static SceneObject DialogInventory() =>
        Theme.Sheet<DialogInventory>(
            Theme.Panel("Tray",
                    Row(gap: 8,
                        Theme.Heading(InventoryParts.TextTitle, 26).Wide(136),
                        Theme.RowList(InventoryParts.ScrollRectCategory, InventoryParts.ScrollPanelCategory)
                            .High(TabHeight).Flexible(),
                        Theme.CloseButton()).Padded(12, 0),
                    Theme.Well("Shelf",
                        Theme.RowList(InventoryParts.ScrollRect, InventoryParts.ScrollPanel).High(RowSide + 8))
                        .Padded(8, 4, 8, 0),
                    Theme.Paragraph(InventoryParts.TextMessage, 18).Rich().High(28))
                .Padded(16, 14, 16, TrayOverhang + 2).Spaced(2)
                .Docked(Edge.Bottom, margin: -TrayOverhang)
                .With(new FadeGroup(), new Animator(TrayRising) { UsesRealTime = true }))
            .With(new PressToClose());

    public static SceneObject ItemInventoryCategory() =>
        Box("ItemInventoryCategory", TabWidth, TabHeight,
            Theme.Clickable(Theme.Image(InventoryParts.ButtonSelect, "ui_tab")).Stretched(2, 0, 2, 0)
                .With(new ImageRefs { images = [Art.Sprite("ui_tab_selected"), Art.Sprite("ui_tab")] })
                .With(
                    Theme.Text(InventoryParts.TextName, 18).Stretched(20, 4, 8, 6),
                    DeployPoints(size: 32).At(Alignment.MiddleLeft, x: 7, y: 2)));

    public static SceneObject ItemPackage() =>
        Box("ItemPackage", RowSide, RowSide,
            Theme.Clickable(Element(InventoryParts.ButtonSelect)).Stretched(4).With(new ItemPackage()).With(
                Card(previewSize: 124).Stretched(),
                Theme.Text(InventoryParts.TextName, 18).High(28).Docked(Edge.Bottom, margin: 8, ends: 10),
                NoPoints(),
                Lock(),
                Level(size: 38).At(Alignment.UpperLeft, 1, 2),
                DeployPoints(size: 34).At(Alignment.UpperRight, 3, 2),
                Price().At(Alignment.UpperRight, 6, 6)));

    public static SceneObject DialogBlockDetail() =>
        Theme.Popup<DialogBlockDetail>(width: 800,
            Theme.Title(InventoryParts.TextTitle),
            Row(gap: 16,
                Card(previewSize: 208).Sized(280, 264).With(
                    Row(gap: 4,
                            Level(size: 52),
                            Theme.Text(InventoryParts.TextLevelHint, 18).Saying("Level").Aligned(Alignment.LowerLeft)
                                .High(44),
                            Spacer(),
                            Theme.Text(InventoryParts.TextPointHint, 18).Saying("Points").Aligned(Alignment.LowerRight)
                                .High(44),
                            DeployPoints(size: 46))
                        .High(52).Docked(Edge.Bottom, margin: 6, ends: 10)),
                Column(gap: 8, [.. Enumerable.Range(1, 4).Select(n => Element($"Panel{n}").High(60))]).Flexible()),
            Theme.Well("Description", Theme.Paragraph(InventoryParts.TextDescription, 22).Flexible())
                .Padded(24, 12).AtLeast(height: 88).Flexible(),
            Theme.Button(InventoryParts.ButtonDeploy, Tone.Confirm).Wide(256));

    public static SceneObject UpgradeDetailPackage() =>
        Row(gap: 12,
                Theme.Icon(InventoryParts.Image, sprite: null, 44),
                Theme.Text(InventoryParts.Title, 20).Aligned(Alignment.MiddleLeft).Flexible(),
                Theme.Text(InventoryParts.Additional, 20).Tinted(Palette.Confirm),
                Theme.Plate(InventoryParts.NumberPlate, Color.White, Theme.Caption(InventoryParts.Number, 24))
                    .Padded(8, 0).Sized(120, 40))
            .Padded(12, 0).Stretched()
            .With(new Picture { Sprite = Art.Sprite("ui_stat_row") }, new UpgradeDetailPackage());

    /// <summary>A block's picture in the frame of its rarity.</summary>
    /// <param name="previewSize">The longest side that the picture may have.</param>
    internal static SceneObject Card(float previewSize) =>
        Theme.Image(InventoryParts.Background, "ui_icon_blueprint_small_gray")
            .With(Element(InventoryParts.Preview).Stretched(0, 8, 0, NameStripHeight)
                .With(Box(InventoryParts.Images, previewSize, previewSize)));

    internal static SceneObject Level(float size) =>
        Theme.Icon(InventoryParts.ImageLevel, "badge_lv_gray", size)
            .With(Theme.Text(InventoryParts.TextLevel, size * 0.46f).Stretched(2, 0, 2, 3));

    /// <summary>The count lies beside its badge, not in it: a tab hides the badge and still shows what is left.</summary>
    internal static SceneObject DeployPoints(float size) =>
        Box(InventoryParts.DeployPoint, size, size,
            Theme.Icon(InventoryParts.ImageDeployPoint, "ui_deploy_point", size).Stretched(),
            Theme.Text(InventoryParts.TextDeployPoint, size * 0.54f).Stretched(1, size * 0.16f, 1, 2));

    /// <summary>What a package costs, where a class shows its points.</summary>
    private static SceneObject Price() =>
        Theme.Pill(InventoryParts.Price, Palette.Ink.WithAlpha(0.7f),
                Theme.Icon("IconPrice", "ui_resource_gold", 24),
                Theme.Text(InventoryParts.TextPrice, 18).AtMost(width: 72))
            .Padded(10, 0, 12, 2).High(32).Hidden();

    /// <summary>
    /// Dims the picture of a class whose category has too few points left, and says so on a ground of its own, wholly
    /// below the badges and clear of the padlock and the foot of a locked class, which lie above it.
    /// </summary>
    private static SceneObject NoPoints() =>
        Theme.Image(InventoryParts.ImageNoPoints, "ui_round").Tinted(Palette.Ink.WithAlpha(0.45f))
            .Stretched(5, BadgeStripHeight - 4, 5, NameStripHeight).Hidden()
            .With(
                Theme.Pill("NoPointsGround", Palette.Ink.WithAlpha(0.85f),
                        Theme.Text(InventoryParts.TextCannotDeploy, 17).Tinted(Palette.Danger).AtMost(width: 144))
                    .Padded(8, 0, 8, 2).High(28).At(Alignment.UpperCenter, y: 8));

    /// <summary>Lies over the picture of a class that the player cannot use yet, and says how to get it.</summary>
    internal static SceneObject Lock() =>
        Theme.Image(InventoryParts.ImageDisabled, "ui_round").Tinted(Palette.Ink.WithAlpha(0.6f))
            .Stretched(5, 5, 5, NameStripHeight)
            .With(
                Theme.Icon("Padlock", "ui_icon_padlock", 32).At(Alignment.UpperCenter, y: -3),
                Theme.Text(InventoryParts.TextAvailable, 17).Tinted(Palette.Gold).Wrapping().High(42)
                    .Docked(Edge.Bottom, margin: 1, ends: 5),
                Theme.Button(InventoryParts.ButtonUnlock, Tone.Gold,
                        Theme.Icon("ImageCost", "ui_resource_gold", 26), Theme.Text(InventoryParts.TextCost, 20))
                    .Sized(144, Theme.ControlSize).At(Alignment.LowerCenter, y: -4));
}
