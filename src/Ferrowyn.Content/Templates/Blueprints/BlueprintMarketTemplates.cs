using Ferrowyn.Game.Blueprints;

namespace Ferrowyn.Content.Templates.Blueprints;

/// <summary>
/// The hangar's blueprint panel: a slate along the left edge, pushed out of sight until a tab is picked, with its tabs
/// at its outer edge so that they peek into the hangar while it is out.
/// </summary>
[Templates]
public static class BlueprintMarketTemplates
{
    /// <summary>
    /// How far the panel reaches in; it is pushed out by as much. It ends where the hangar's first column of figures
    /// does, so that the second column stays whole beside it.
    /// </summary>
    private const float PanelWidth = 528f;

    /// <summary>The panel runs past the top and bottom of the screen, so that only its rim on the right shows.</summary>
    private const float PanelOverhang = 32f;

    private const float PanelPadding = 24f;
    private const float RowWidth = 464f;
    private const float RowHeight = 124f;
    private const float PreviewWidth = 168f;
    private const float PreviewHeight = 96f;
    private const float TabWidth = 152f;
    private const float TabHeight = 64f;

    /// <summary>The tabs lie below the hangar's limits and above its help button.</summary>
    private const float TabsBelowMiddle = 96f;

    public static SceneObject DialogBlueprintMarket() =>
        Layer("DialogBlueprintMarket", Panel(), Tabs())
            .With(new DialogBlueprintMarket());

    /// <summary>
    /// One blueprint: its picture, its name and description, its author, level and shares. The whole card opens its
    /// menu, which hangs from its upper right corner.
    /// </summary>
    public static SceneObject ItemBlueprintMarket() =>
        Box("ItemBlueprintMarket", RowWidth, RowHeight,
                Theme.Clickable(Theme.Image(BlueprintMarketParts.ButtonSelect, "ui_card")).Stretched(),
                Theme.Image("Frame", "ui_well").Sized(PreviewWidth + 8, PreviewHeight + 8)
                    .At(Alignment.MiddleLeft, x: 10, y: 2)
                    .With(Preview().Stretched(4)),
                Column(gap: 2,
                        Theme.Text(BlueprintMarketParts.TextName, 22).Aligned(Alignment.MiddleLeft).High(30),
                        Theme.Paragraph(BlueprintMarketParts.TextDescription, 16).Wrapping()
                            .Aligned(Alignment.UpperLeft).High(42),
                        Row(gap: 8,
                                Theme.Caption(BlueprintMarketParts.TextUserName, 16).Aligned(Alignment.MiddleLeft)
                                    .Flexible(),
                                Theme.Caption(BlueprintMarketParts.TextShares, 14).Tinted(Palette.Gold)
                                    .Aligned(Alignment.MiddleRight))
                            .High(24))
                    .Stretched(PreviewWidth + 30, 12, 60, 16),
                Level().At(Alignment.UpperRight, 10, 10),
                Theme.Icon("More", "ui_icon_more", 28).At(Alignment.LowerRight, 16, 18))
            .With(new ItemBlueprint { defaultPreview = Art.Sprite(DefaultPreview) });

    private const string DefaultPreview = "blueprint_preview_default";

    private static SceneObject Panel() =>
        Theme.Panel(BlueprintMarketParts.Dialog,
                Theme.Title(BlueprintMarketParts.TextTitle),
                Row(gap: 12,
                    Theme.Paragraph(BlueprintMarketParts.TextDescription, 18).Wrapping().Aligned(Alignment.MiddleLeft)
                        .High(48)
                        .Flexible(),
                    Theme.Button(BlueprintMarketParts.ButtonInfo, Tone.Select,
                            Theme.Icon(ThemeParts.Icon, "ui_icon_info", 28),
                            Theme.Text(ThemeParts.Text, 20))
                        .Sized(128, 52)),
                Row(gap: 12,
                        Theme.Dropdown(BlueprintMarketParts.DropdownTime).Flexible(),
                        Theme.IconButton(BlueprintMarketParts.ButtonSearch, Tone.Neutral, "ui_icon_search", 56))
                    .Named(BlueprintMarketParts.GroupMarket),
                Row(gap: 12,
                        Theme.Button(BlueprintMarketParts.ButtonNew, Tone.Confirm,
                                Theme.Icon(ThemeParts.Icon, "ui_icon_plus", 28),
                                Theme.Text(ThemeParts.Text, 22))
                            .Sized(264, 56))
                    .Named(BlueprintMarketParts.GroupGarage),
                Theme.Well("List",
                        Theme.Scroller(BlueprintMarketParts.ScrollView, Column(gap: 8).Named(ThemeParts.Content))
                            .Flexible(),
                        Theme.Paragraph(BlueprintMarketParts.TextEmptyMessage, 20).Wrapping().Tinted(Palette.Steel)
                            .Aligned(Alignment.MiddleCenter).Sized(RowWidth - 48, 96).At(Alignment.MiddleCenter))
                    .Flexible())
            .Padded(PanelPadding, PanelPadding + PanelOverhang, PanelPadding, PanelPadding + PanelOverhang)
            .Wide(PanelWidth).Docked(Edge.Left, ends: -PanelOverhang);

    private static SceneObject Tabs() =>
        Element(BlueprintMarketParts.Tab,
                new ColumnLayout { Gap = 8 },
                new SizeToContent(),
                new Tab { itemTemplate = new Template("TabItem", TabItem) })
            .At(Alignment.MiddleLeft, x: PanelWidth, y: -TabsBelowMiddle);

    /// <summary>A tab that sticks out of the panel's edge, blue while it is the one shown.</summary>
    private static SceneObject TabItem()
    {
        var item = Theme.Clickable(Theme.Image("TabItem", "ui_tab_side").Sized(TabWidth, TabHeight));
        return item
            .With(new TabSelected { target = item.Require<Picture>(), imageSelected = Art.Sprite("ui_tab_side_selected") })
            .With(Theme.Text(ThemeParts.Text, 20).Wrapping().Stretched(10, 6, 16, 10));
    }

    private static SceneObject Preview()
    {
        var picture = Theme.Image("Images", DefaultPreview);
        picture.Require<Picture>().KeepsAspect = true;
        return picture;
    }

    private static SceneObject Level() =>
        Theme.Icon("ImageLevel", "badge_lv_blue", 40)
            .With(Theme.Text(BlueprintMarketParts.TextLevel, 18).Stretched(2, 0, 2, 3));
}
