namespace Ferrowyn.Content.Templates.Economy;

/// <summary>The list of achievements, and the theater's offer of an advert.</summary>
[Templates]
public static class AchievementTemplates
{
    private const float RowWidth = 880f;
    private const float RowHeight = 104f;
    private const float RewardWidth = 216f;

    public static SceneObject DialogAchievements() =>
        Theme.Popup<DialogAchievements>(width: 960, height: 656,
            Theme.Title("TextTitle"),
            Theme.Paragraph("TextDescription", 20).High(28),
            Theme.Well("List", Theme.ColumnList("ScrollRect", "ScrollPanel").Flexible()).Padded(8).Flexible());

    /// <summary>
    /// One achievement: its medal, its name and what earns it, and at the right either the reward's button, which code
    /// dims until it is achieved, or the mark of a reward taken.
    /// </summary>
    public static SceneObject ItemAchievement() =>
        Box("ItemAchievement", RowWidth, RowHeight,
            Row(gap: 16,
                    Theme.Icon("Medal", "ui_icon_achievements", 64),
                    Column(gap: 2,
                            Theme.Text("TextName", 24).Aligned(Alignment.MiddleLeft).High(32),
                            Theme.Caption("TextDescription", 18).Aligned(Alignment.MiddleLeft).High(44).Wrapping())
                        .Flexible(),
                    Box("Reward", RewardWidth, 64,
                        Theme.Button("ButtonReward", Tone.Confirm, label: "TextReward").Stretched(),
                        Theme.Plate("ImageComplete", Palette.Ink.WithAlpha(0.6f),
                                Theme.Icon("Icon", "ui_icon_check", 48).At(Alignment.MiddleCenter))
                            .Stretched().Hidden()))
                .Padded(16, 0).Stretched(4)
                .With(new Picture { Sprite = Art.Sprite("ui_card") }));

    /// <summary>The reward shows above what it is, gold with its amount or a supply box.</summary>
    public static SceneObject DialogWatchingMovie() =>
        Theme.Popup<DialogWatchingMovie>(
            Theme.Window(width: 620,
                Theme.Title("TextTitle"),
                Column(gap: 12,
                        Theme.Paragraph("TextDescription", 22),
                        Theme.Well("Reward",
                                Box("Pictures", 240, 128,
                                    Column(gap: 4,
                                            Theme.Icon("Icon", "ui_resource_gold_big", 88),
                                            Theme.Text("Text", 24).Tinted(Palette.Gold).Sized(200, 32))
                                        .Named("reward_gold").At(Alignment.MiddleCenter).Hidden(),
                                    Theme.Icon("reward_box", "ui_shop_box_u2", 112).At(Alignment.MiddleCenter).Hidden()))
                            .Padded(8).Aligned(Alignment.MiddleCenter),
                        Theme.Text("TextReward", 22).High(32))
                    .Named("DialogMessage"),
                Theme.Button("ButtonWatching", Tone.Confirm,
                        Theme.Icon("Icon", "ui_icon_ad", 32), Theme.Text("Text", 22).Sized(220, 36))
                    .Wide(320)));
}
