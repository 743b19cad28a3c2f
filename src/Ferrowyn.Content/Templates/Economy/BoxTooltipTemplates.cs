namespace Ferrowyn.Content.Templates.Economy;

/// <summary>
/// What opens beside a box slot: the list of what a box can hold, and the menu that hurries an unlocking box. Both
/// are placed by code at their target, above it, and close at a press anywhere else.
/// </summary>
[Templates]
public static class BoxTooltipTemplates
{
    private const float TooltipWidth = 336f;
    private const float EntryWidth = 140f;

    public static SceneObject DialogBoxInfoTooltip() =>
        Theme.Sheet<DialogBoxInfoTooltip>(
                Theme.Bubble(BoxTooltipParts.Tooltip,
                        Column(gap: 8, Theme.Text(BoxTooltipParts.Name).Wide(TooltipWidth - 40))
                            .Named(BoxTooltipParts.bg).Spaced(8))
                    .Wide(TooltipWidth).At(Alignment.LowerLeft).Pivoted(Alignment.LowerCenter))
            .With(new PressToClose());

    /// <summary>A row of the contents tooltip, with room for two entries.</summary>
    public static SceneObject BoxInfoTooltipItem() =>
        Row(gap: 16, Entry("Entry0"), Entry("Entry1")).Named("BoxInfoTooltipItem")
            .With(new BoxInfoTooltipItem());

    public static SceneObject DialogBoxSlotMenuTooltip() =>
        Theme.Sheet<DialogBoxSlotMenuTooltip>(
                Theme.Bubble(BoxTooltipParts.Tooltip,
                        Theme.Button(BoxTooltipParts.ButtonAd, Tone.Select,
                                Theme.Icon(ThemeParts.Icon, "ui_icon_ad", 40),
                                Column(gap: 0,
                                    Theme.Text(ThemeParts.Text, 20).Wide(160),
                                    Theme.Text(BoxTooltipParts.Ad, 18).Wide(160))),
                        Theme.Button(BoxTooltipParts.ButtonGem, Tone.Confirm,
                                Theme.Icon(ThemeParts.Icon, "ui_resource_gem", 40),
                                Column(gap: 0,
                                    Theme.Text(ThemeParts.Text, 20).Wide(160),
                                    Theme.Text(BoxTooltipParts.Count, 20).Wide(160))))
                    .Spaced(12).At(Alignment.LowerLeft).Pivoted(Alignment.LowerCenter))
            .With(new PressToClose());

    private static SceneObject Entry(string name) =>
        Row(gap: 8,
                Theme.Icon(BoxTooltipParts.Image, sprite: null, 36),
                Theme.Text(ThemeParts.Text, 18).Wide(EntryWidth - 44))
            .Named(name)
            .Wide(EntryWidth);
}
