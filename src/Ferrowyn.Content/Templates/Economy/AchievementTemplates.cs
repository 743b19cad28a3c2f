/*
 * Builds the scene trees for a scrolling list of achievements, for one row of that list, and for a
 * dialog that offers a reward for watching an advert. Each method returns a new tree and keeps no
 * state; text and pictures that vary sit under names from AchievementParts, by which other code
 * can find and fill them. Alternatives share one spot and start hidden: the completed plate covers
 * the reward button, and the gold and box pictures have the same centre. Whatever fills a tree
 * must therefore show the one that applies, or the row keeps its button and the advert's reward
 * frame stays empty.
 */
namespace Ferrowyn.Content.Templates.Economy;

/// <summary>The list of achievements, and the theater's offer of an advert.</summary>
[Templates]
public static class AchievementTemplates
{
    /// <summary>
    /// Must stay under the dialog's width of 960: the 80 left over has to hold the well's padding
    /// of 8 a side and the window's own margins.
    /// </summary>
    private const float RowWidth = 880f;
    /// <summary>
    /// The card is inset by 4 on each side, which leaves 96 for the text column's 32 + 2 + 44 = 78
    /// and for the reward's 64.
    /// </summary>
    private const float RowHeight = 104f;
    /// <summary>
    /// Taken from the text's share: 880 less 8 of inset, 32 of padding, the medal's 64, two gaps of
    /// 16 and this 216 leaves 528 for name and description.
    /// </summary>
    private const float RewardWidth = 216f;

    /// <summary>
    /// The height is fixed, so the well and the list inside it are both flexible: the well takes
    /// what the title and the 28-high description leave, and the list fills the well. The list is
    /// built empty.
    /// </summary>
    public static SceneObject DialogAchievements() =>
        Theme.Popup<DialogAchievements>(width: 960, height: 656,
            Theme.Title(AchievementParts.TextTitle),
            Theme.Paragraph(AchievementParts.TextDescription, 20).High(28),
            Theme.Well("List", Theme.ColumnList("ScrollRect", AchievementParts.ScrollPanel).Flexible()).Padded(8)
                .Flexible());

    /// <summary>
    /// One achievement: its medal, its name and what earns it, and at the right either the reward's button, which code
    /// dims until it is achieved, or the mark of a reward taken.
    /// </summary>
    public static SceneObject ItemAchievement() =>
        Box("ItemAchievement", RowWidth, RowHeight,
            Row(gap: 16,
                    Theme.Icon("Medal", "ui_icon_achievements", 64),
                    Column(gap: 2,
                            Theme.Text(AchievementParts.TextName, 24).Aligned(Alignment.MiddleLeft).High(32),
                            Theme.Caption(AchievementParts.TextDescription, 18).Aligned(Alignment.MiddleLeft).High(44)
                                .Wrapping())
                        .Flexible(),
                    Box("Reward", RewardWidth, 64,
                        Theme.Button(AchievementParts.ButtonReward, Tone.Confirm, label: AchievementParts.TextReward)
                            .Stretched(),
                        Theme.Plate(AchievementParts.ImageComplete, Palette.Ink.WithAlpha(0.6f),
                                Theme.Icon(ThemeParts.Icon, "ui_icon_check", 48).At(Alignment.MiddleCenter))
                            .Stretched().Hidden()))
                .Padded(16, 0).Stretched(4)
                .With(new Picture { Sprite = Art.Sprite("ui_card") }));

    /// <summary>The reward shows above what it is, gold with its amount or a supply box.</summary>
    public static SceneObject DialogWatchingMovie() =>
        Theme.Popup<DialogWatchingMovie>(
            Theme.Window(width: 620,
                Theme.Title(AchievementParts.TextTitle),
                Column(gap: 12,
                        Theme.Paragraph(AchievementParts.TextDescription, 22),
                        Theme.Well("Reward",
                                Box("Pictures", 240, 128,
                                    Column(gap: 4,
                                            Theme.Icon(ThemeParts.Icon, "ui_resource_gold_big", 88),
                                            Theme.Text(ThemeParts.Text, 24).Tinted(Palette.Gold).Sized(200, 32))
                                        .Named(AchievementParts.reward_gold).At(Alignment.MiddleCenter).Hidden(),
                                    Theme.Icon(AchievementParts.reward_box, "ui_shop_box_u2", 112)
                                        .At(Alignment.MiddleCenter).Hidden()))
                            .Padded(8).Aligned(Alignment.MiddleCenter),
                        Theme.Text(AchievementParts.TextReward, 22).High(32))
                    .Named(AchievementParts.DialogMessage),
                Theme.Button(AchievementParts.ButtonWatching, Tone.Confirm,
                        Theme.Icon(ThemeParts.Icon, "ui_icon_ad", 32), Theme.Text(ThemeParts.Text, 22).Sized(220, 36))
                    .Wide(320)));
}
