namespace Ferrowyn.Content.Templates.Battle;

/// <summary>
/// The outcome of a fight, over the field where it ended. The badge is placed by code over the winner's half, beside
/// the panels of what the fight brought, which code shows as the reply fills them; the way on lies along the bottom.
/// </summary>
[Templates]
public static class ResultTemplates
{
    private const float StatsWidth = 400f;
    private const float BoxSide = 176f;
    private const float RowHeight = 48f;
    private const float CaptionWidth = 190f;
    private const float NameWidth = 360f;
    private const float ButtonHeight = 72f;

    /// <summary>
    /// Below the player's level and rating at the top left, which a long word beside them would touch.
    /// </summary>
    private const float TitleTop = 64f;

    public static SceneObject LayoutResult() =>
        Layer("LayoutResult",
            Theme.Clickable(
                Theme.Image(ResultParts.ButtonBackground).Tinted(Palette.Shade.WithAlpha(0.45f)).Stretched()),
            Theme.Heading(ResultParts.TextTitle, 72).Tinted(Palette.Gold).Sized(720, 96)
                .At(Alignment.UpperCenter, y: TitleTop),
            Names().At(Alignment.UpperCenter, y: TitleTop + 88),
            Theme.Icon(ResultParts.Badge, UI.VictoryBadgeSprite, 200).At(Alignment.MiddleCenter).Touchable(false),

            // In the sky just under the names, growing downwards as the reply fills it, over as little of the
            // vehicles on the ground as its rows allow.
            Row(gap: 24,
                    Stats(),
                    Theme.Panel(ResultParts.ItemBox, Theme.Icon(ResultParts.ImageBox, "ui_shop_box_u1", BoxSide)),
                    Theme.Panel(ResultParts.ItemBoxEmpty,
                        Theme.Paragraph(ResultParts.empty, 20).Tinted(Palette.Steel).Sized(BoxSide, BoxSide)))
                .Aligned(Alignment.UpperCenter).At(Alignment.UpperCenter, y: TitleTop + 140),
            Row(gap: 24,
                    AdvertButton(ResultParts.ButtonRematch, Tone.Gold),
                    Theme.Button(ThemeParts.ButtonClose, Tone.Confirm).Sized(200, ButtonHeight),
                    AdvertButton(ResultParts.ButtonBonus, Tone.Gold))
                .At(Alignment.LowerCenter, y: 32));

    private static SceneObject Names() =>
        Row(gap: 16,
            Theme.Text(ResultParts.TextMine, 26).Tinted(Palette.Select).Aligned(Alignment.MiddleRight)
                .Sized(NameWidth, 40),
            Theme.Heading(ResultParts.TextVS, 30).Sized(72, 44),
            Theme.Text(ResultParts.TextEnemy, 26).Tinted(Palette.Danger).Aligned(Alignment.MiddleLeft)
                .Sized(NameWidth, 40));

    /// <summary>
    /// Code shows the rows that the reply fills; the rating row is always there. Each row names what its figure
    /// counts; the gold row's name, which code writes, also says what its figure in brackets counts.
    /// </summary>
    private static SceneObject Stats() =>
        Theme.Panel(ResultParts.ItemStats,
                StatRow(ResultParts.Rating, "ImageRating", "ui_icon_rank", ResultParts.TextRating)
                    .Saying("Result:Rating"),
                StatRow(ResultParts.XP, "ImageXP", "ui_icon_exp", ResultParts.TextXP).Saying("Result:XP"),
                StatRow(ResultParts.EXPBoost, "ImageXP", "icon_Boost_Exp", ResultParts.TextXP).Saying("Result:XPBoost"),
                StatRow(ResultParts.GoldReward, "Image", "ui_resource_gold", ThemeParts.Text))
            .Wide(StatsWidth);

    /// <summary>The row's name comes first, so that <c>Saying</c> finds it.</summary>
    private static SceneObject StatRow(string name, string icon, string sprite, string text) =>
        Theme.Well(name,
                Theme.Caption(ResultParts.Caption, 16).Aligned(Alignment.MiddleRight).Wrapping()
                    .Sized(CaptionWidth, RowHeight - 4).At(Alignment.MiddleRight, x: 12),
                Theme.Icon(icon, sprite, 40).At(Alignment.MiddleLeft, x: 12),
                Theme.Text(text, 26).Aligned(Alignment.MiddleLeft).Stretched(64, 4, CaptionWidth + 20, 4))
            .High(RowHeight);

    /// <summary>"ready" says, above the dimmed button, that the advert is still on its way.</summary>
    private static SceneObject AdvertButton(string name, Tone tone) =>
        Theme.BlankButton(name, tone).Sized(296, ButtonHeight).With(
            Theme.Icon(ResultParts.Image, "ui_icon_advert", 44).At(Alignment.MiddleLeft, x: 16, y: 3),
            Theme.Text(ThemeParts.Text, 20).Wrapping().Sized(208, 52).At(Alignment.MiddleRight, 16, 3),
            Theme.Pill(ResultParts.ready, Palette.Ink.WithAlpha(0.85f), Theme.Text(ThemeParts.Text, 16).Sized(200, 24))
                .Touchable(false).At(Alignment.UpperCenter, y: -40));
}
