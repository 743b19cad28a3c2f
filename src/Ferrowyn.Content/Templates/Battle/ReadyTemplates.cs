/*
 * Builds the two layers shown before a fight: the row of buttons along the bottom, and the panel
 * that compares the vehicles above a countdown. The panel's layer carries the DialogTankStat
 * component, while its stat boxes are created empty, with only a name and a size. Next and Attack
 * use the same child names for icon, text and cost, so those are unique only within their button.
 * Attack's cost plate starts hidden and Next's starts visible.
 */
using Ferrowyn.Content.Templates.Ui;

namespace Ferrowyn.Content.Templates.Battle;

/// <summary>
/// The screen before a fight. Its buttons keep to the bottom corners and the comparison of the two vehicles to the sky,
/// so that the pan from the enemy to the player stays in sight.
/// </summary>
[Templates]
public static class ReadyTemplates
{
    private const float Margin = 24f;
    /// <summary>
    /// The well with the slots is 68 high, so its extra offset of 10 centres it against this
    /// height.
    /// </summary>
    private const float DockHeight = 88f;
    /// <summary>
    /// Two columns and their margins take 2 * (264 + 24) = 576 of the panel's 720, which leaves 144
    /// in the middle for the 96 wide TextVS.
    /// </summary>
    private const float StatWidth = 264f;
    private const float StatHeight = 36f;
    private const float StatGap = 8f;
    private const float PanelWidth = 720f;
    /// <summary>
    /// The bars start at 16 + 32 + 8 = 56 and take 3 * 36 + 2 * 8 = 124, so they end at 180. The
    /// countdown row is 40 high and stands 12 above the bottom, so it starts at 188. A taller bar
    /// or a fourth one needs a higher panel.
    /// </summary>
    private const float PanelHeight = 240f;
    private const float NameHeight = 32f;

    /// <summary>
    /// The offsets repeat the widths of the neighbours: the slots start at 24 + 256 + 16 = 296 from
    /// the left, and Next at 24 + 232 + 16 = 272 from the right. When the back button or Attack
    /// changes width, change these too.
    /// </summary>
    public static SceneObject LayoutReady() =>
        Layer("LayoutReady",
            Theme.Button(ReadyParts.ButtonBack, Tone.Neutral,
                    Theme.Icon(ThemeParts.Icon, "ui_icon_back"),
                    Theme.Text(ThemeParts.Text).Flexible())
                .Wide(256).At(Alignment.LowerLeft, Margin, Margin),
            Theme.Image(ReadyParts.Slots, "ui_well").Sized(200, 68)
                .At(Alignment.LowerLeft, Margin + 256 + 16, Margin + 10)
                .With(Row(gap: 8, FortressTemplates.Slot(1), FortressTemplates.Slot(2), FortressTemplates.Slot(3))
                    .At(Alignment.MiddleCenter)),
            Next().At(Alignment.LowerRight, Margin + 232 + 16, Margin),
            Attack().At(Alignment.LowerRight, Margin, Margin));

    /// <summary>On a light ground, because the countdown is black until its last seconds.</summary>
    public static SceneObject DialogTankStat() =>
        Layer("DialogTankStat",
            Box("Panel", PanelWidth, PanelHeight,
                    Theme.Image("Ground", "ui_card_light").Tinted(Palette.Paper).Stretched(),
                    Name(ReadyParts.TextMine, Alignment.UpperLeft).Tinted(Palette.Select),
                    // Without an outline: one in the letters' own colour would fill in the dots of Arabic.
                    Theme.Caption(ReadyParts.TextVS, 30).Tinted(Palette.Ink).Sized(96, 44)
                        .At(Alignment.UpperCenter, y: 16 + NameHeight + StatHeight),
                    Name(ReadyParts.TextEnemy, Alignment.UpperRight).Tinted(Palette.Danger),
                    Bars(Alignment.UpperLeft, ReadyParts.PanelMineDamage, ReadyParts.PanelMineRoF,
                        ReadyParts.PanelMineDefense),
                    Bars(Alignment.UpperRight, ReadyParts.PanelEnemyDamage, ReadyParts.PanelEnemyRoF,
                        ReadyParts.PanelEnemyDefense),
                    Row(gap: 16,
                            Theme.Caption(ReadyParts.TextStartSoon, 22).Tinted(Palette.Ink)
                                .Aligned(Alignment.MiddleRight)
                                .Sized(360, 40),
                            Theme.Caption(ReadyParts.TextCountdown, 34).Tinted(Palette.Ink)
                                .Aligned(Alignment.MiddleLeft)
                                .Sized(72, 40))
                        .At(Alignment.LowerCenter, x: -24, y: 12))
                .At(Alignment.UpperCenter, y: 128))
            .With(new DialogTankStat());

    /// <summary>
    /// The side both places the box and aligns its letters. It uses the same margin and width as
    /// Bars, so each name stands flush with the bars below it.
    /// </summary>
    private static SceneObject Name(string name, Alignment side) =>
        Theme.Text(name, 22).Aligned(side).Sized(StatWidth, NameHeight).At(side, Margin, 12);

    /// <summary>
    /// Both sides pass their names in the same order, which keeps each pair of stats level across
    /// the panel.
    /// </summary>
    private static SceneObject Bars(Alignment side, string damage, string rof, string defense) =>
        Column(gap: StatGap,
                Box(damage, StatWidth, StatHeight),
                Box(rof, StatWidth, StatHeight),
                Box(defense, StatWidth, StatHeight))
            .At(side, Margin, 16 + NameHeight + 8);

    /// <summary>
    /// The text covers 8 to 44 from the top. The cost plate is 28 high and 14 above the bottom, so
    /// it covers 46 to 74 of the 88, leaving just 2 between them.
    /// </summary>
    private static SceneObject Next() =>
        Theme.BlankButton(ReadyParts.ButtonNext, Tone.Gold).Sized(232, DockHeight).With(
            Theme.Icon(ThemeParts.Icon, "ui_icon_skip", 48).At(Alignment.MiddleLeft, x: 12, y: 3),
            Theme.Text(ThemeParts.Text, 24).Sized(156, 36).At(Alignment.UpperRight, 12, 8),
            Theme.Plate(ReadyParts.Cost, Palette.Ink.WithAlpha(0.8f),
                    Row(gap: 6, Theme.Icon("Coin", "ui_resource_gold", 22), Theme.Text(ReadyParts.TextCost, 18)))
                .Touchable(false).Padded(8, 0).Sized(104, 28).At(Alignment.LowerRight, 28, 14));

    /// <summary>Its cost plate waits for a fight that has a price at the door.</summary>
    private static SceneObject Attack() =>
        Theme.BlankButton(ReadyParts.ButtonAttack, Tone.Gold).Sized(232, DockHeight).With(
            Theme.Icon(ThemeParts.Icon, "ui_icon_match", 64).At(Alignment.MiddleLeft, x: 8, y: 3),
            Theme.Text(ThemeParts.Text, 32).Sized(140, 40).At(Alignment.MiddleRight, 12, 3),
            Theme.Plate(ReadyParts.Cost, Palette.Ink.WithAlpha(0.8f), Theme.Text(ReadyParts.TextCost, 18))
                .Touchable(false).Padded(8, 0).Sized(104, 28).At(Alignment.LowerRight, 22, 14).Hidden());
}
