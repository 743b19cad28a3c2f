/*
 * Lays out the block class list, the entry for one class, the page where a class is upgraded and
 * the popup shown on completion. The card, level badge, lock and deploy points are borrowed from
 * InventoryTemplates, so a change there shows here too; this class sets their sizes and places and
 * adds the points gauge, costs and buttons. No block data is read: the trees carry UpgradeParts
 * names through which values are filled in.
 */
using Ferrowyn.Content.Templates.Ui;

namespace Ferrowyn.Content.Templates.Economy;

/// <summary>The laboratory's list of block classes and the upgrade of one.</summary>
[Templates]
public static class UpgradeTemplates
{
    /// <summary>
    /// Height of the category row alone; a tab placed in it has 48 to fit into.
    /// </summary>
    private const float TabHeight = 48f;
    /// <summary>
    /// Width of an entry and side of its square part; the gauge's height is added below, which
    /// makes the entry 176 by 206.
    /// </summary>
    private const float RowSide = 176f;
    /// <summary>
    /// Room kept under the card for the points bar. The card, name and lock are all inset from it,
    /// so changing it moves them together; the bar itself is 4 lower than this, which leaves a gap
    /// beneath the card.
    /// </summary>
    private const float GaugeHeight = 30f;

    /// <summary>Deep enough for the light count over it to stay legible when the bar is full.</summary>
    private static readonly Color PointsColor = Color.FromRgb(0x3f8f2a);

    /// <summary>Wide enough for the six category tabs side by side, the last not cut.</summary>
    public static SceneObject DialogUpgrade() =>
        Theme.Popup<DialogUpgrade>(width: 1168, height: 688,
            Theme.Title(UpgradeParts.TextTitle),
            Theme.Paragraph(UpgradeParts.TextDescription, 20).High(28),
            Theme.RowList(UpgradeParts.ScrollRectCategory, UpgradeParts.ScrollPanelCategory).High(TabHeight),
            Theme.Well("Shelf", Theme.RowList(UpgradeParts.ScrollRect, UpgradeParts.ScrollPanel).Flexible()).Padded(8)
                .Flexible());

    /// <summary>
    /// Later children draw over earlier ones, so the level and upgrade icon stay visible above the
    /// lock. The name spans 38 to 66 from the foot, and the lock ends at 68, just clear of it.
    /// </summary>
    public static SceneObject UpgradePackage() =>
        Box("UpgradePackage", RowSide, RowSide + GaugeHeight,
            Theme.Clickable(Element(UpgradeParts.ButtonSelect)).Stretched(4).With(
                InventoryTemplates.Card(previewSize: 118).Stretched(0, 0, 0, GaugeHeight),
                Theme.Text(UpgradeParts.TextName, 18).High(28).Docked(Edge.Bottom, margin: GaugeHeight + 8, ends: 10),
                Box("Points", RowSide - 12, GaugeHeight - 4,
                        Theme.Image("Track", "ui_gauge_track").Stretched(),
                        Theme.Image(UpgradeParts.Gauge, "ui_gauge_fill").Tinted(PointsColor).Stretched(3),
                        Theme.Caption(UpgradeParts.TextCount, 16).Stretched(4, 1, 4, 2))
                    .Docked(Edge.Bottom, margin: 0),
                InventoryTemplates.Lock().Stretched(5, 5, 5, GaugeHeight + 38),
                InventoryTemplates.Level(size: 38).At(Alignment.UpperLeft, 1, 2),
                Theme.Icon(UpgradeParts.UpgradeIcon, "ui_icon_upgrade", 40).At(Alignment.UpperRight, 2, 2)));

    /// <summary>
    /// Panel1 to Panel4 are empty slots; at 60 each with three gaps of 8 they come to 264, the
    /// card's height beside them. In the bottom row the production button and upgrade button take
    /// 696 with their gap, and the progress group and upgrade button 796, but all three would need
    /// 1192 of the 860 width. TextCost recurs in four buttons, so its name alone does not tell
    /// which cost is meant; look it up from its button.
    /// </summary>
    public static SceneObject DialogUpgradeDetail() =>
        Theme.Popup<DialogUpgradeDetail>(width: 860,
            Theme.Title(UpgradeParts.TextTitle),
            Row(gap: 16,
                Column(gap: 6,
                    InventoryTemplates.Card(previewSize: 208).Sized(280, 264).With(
                        Row(gap: 4,
                                InventoryTemplates.Level(size: 52),
                                Spacer(),
                                InventoryTemplates.DeployPoints(size: 46))
                            .High(52).Docked(Edge.Bottom, margin: 6, ends: 10)),
                    Theme.Text(UpgradeParts.TextUpgradePoint, 20).High(28)),
                Column(gap: 8, [.. Enumerable.Range(1, 4).Select(n => Element($"Panel{n}").High(60))]).Flexible()),
            Theme.Well("Description", Theme.Paragraph(UpgradeParts.TextDescription, 22).Flexible())
                .Padded(24, 12).AtLeast(height: 80).Flexible(),
            Row(gap: 16,
                Theme.Button(UpgradeParts.ButtonPointProduction, Tone.Neutral,
                        Theme.Text(ThemeParts.Text, 18).Flexible(),
                        Theme.Text(UpgradeParts.TextTime, 16),
                        Theme.Icon("ImageCost", "ui_resource_gold", 26), Theme.Text(UpgradeParts.TextCost, 20))
                    .Wide(380),
                Column(gap: 4,
                        Theme.Text(UpgradeParts.TextProgressCount, 18).High(24),
                        Theme.Gauge(UpgradeParts.Progress, Palette.Confirm, bar: UpgradeParts.Progress)
                            .With(Theme.Text(ThemeParts.Text, 16).Stretched()),
                        Row(gap: 8,
                            Theme.Button(UpgradeParts.ButtonComplete, Tone.Gold,
                                    Theme.Text(ThemeParts.Text, 18), Theme.Icon("ImageCost", "ui_resource_gem", 26),
                                    Theme.Text(UpgradeParts.TextCost, 20))
                                .Flexible(),
                            Theme.Button(UpgradeParts.ButtonSkip, Tone.Neutral,
                                    Theme.Icon("ImageAd", "ui_icon_ad", 26), Theme.Text(ThemeParts.Text, 20),
                                    Theme.Text(UpgradeParts.TextCost, 26).Rich())
                                .Flexible()))
                    .Named(UpgradeParts.GroupProgress).Wide(480),
                Theme.Button(UpgradeParts.ButtonUpgrade, Tone.Confirm,
                        Theme.Text(ThemeParts.Text, 22), Theme.Icon("ImageCost", "ui_resource_gold", 26),
                        Theme.Text(UpgradeParts.TextCost, 20))
                    .Wide(300)));

    /// <summary>
    /// Celebration supplies the popup around the card; only the tint and the card's size are chosen
    /// here.
    /// </summary>
    public static SceneObject DialogUpgradeCompleted() =>
        PopupTemplates.Celebration<DialogUpgradeCompleted>(Palette.Confirm,
            InventoryTemplates.Card(previewSize: 184).Sized(240, 226));
}
