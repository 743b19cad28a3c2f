namespace Ferrowyn.Content.Templates.Economy;

/// <summary>
/// The board of daily missions, a row of mission panels that gives way to a row of episode cards, and the small
/// picker of a named battle.
/// </summary>
[Templates]
public static class MissionTemplates
{
    private const float MissionWidth = 360f;
    private const float CardWidth = 350f;
    private const float PanelHeight = 448f;
    private const float PictureHeight = 184f;
    private const float ButtonHeight = 64f;
    private const float Inset = 16f;
    private const float StampHeight = 48f;
    private const float ItemWidth = 200f;
    private const float ItemHeight = 112f;

    /// <summary>From the header's left end, as the close button keeps from its right one.</summary>
    private const float BackMargin = 12f;

    /// <summary>
    /// The way back from the episodes to the missions lies in the header, opposite the close button, so that the
    /// board keeps its height and both rows of cards fit it whole.
    /// </summary>
    public static SceneObject DialogDailyMission()
    {
        var dialog = Theme.Popup<DialogDailyMission>(width: 1200, height: 680,
            Theme.Title(MissionParts.TextTitle),
            // Two lines, which the longer languages take.
            Theme.Paragraph(MissionParts.TextDescription, 20).High(44),
            Theme.Well("Board",
                    Theme.RowList(MissionParts.ScrollRect_Mission, MissionParts.ScrollPanel_Mission).Stretched(8),
                    Theme.RowList(MissionParts.ScrollRect_Progress, MissionParts.ScrollPanel_Progress).Stretched(8)
                        .Hidden())
                .Flexible());
        dialog.Part("HeaderStrip").With(
            Theme.Button(MissionParts.ButtonBack, Tone.Neutral,
                    Theme.Icon(ThemeParts.Icon, "ui_icon_back", 28),
                    Theme.Text(ThemeParts.Text, 22))
                .Saying("Back").Sized(176, Theme.ControlSize).At(Alignment.MiddleLeft, x: BackMargin).Hidden());
        return dialog;
    }

    /// <summary>A mission: its picture, its name, how many episodes it has and how far the player is.</summary>
    public static SceneObject DailyMissionPackage() =>
        Box("DailyMissionPackage", MissionWidth, PanelHeight,
            Panel(MissionWidth).With(
                Column(gap: 4,
                        Theme.Heading(MissionParts.TextName, 26).High(34),
                        Theme.Text(MissionParts.TextEpisode, 18).Tinted(Palette.Steel).High(24),
                        Row(gap: 8,
                                Theme.Text(MissionParts.TextProgress, 18).Flexible(),
                                Theme.Text(MissionParts.TextProgressPercent, 22).Tinted(Palette.Gold).Wide(88))
                            .High(28),
                        Theme.Text(MissionParts.TextRemainTime, 20).Tinted(Palette.Select).High(28))
                    .Docked(Edge.Top, margin: PictureHeight + Inset + 8, ends: Inset + 4),
                // A stamp across the middle of the picture.
                Theme.Text(MissionParts.TextCompleted, 30).Tinted(Palette.Confirm)
                    .Sized(MissionWidth - 80, StampHeight)
                    .At(Alignment.UpperCenter, y: Inset + (PictureHeight - StampHeight) / 2f),
                Start()));

    /// <summary>An episode: its number and picture, what waits in it, and an arrow on to the next.</summary>
    public static SceneObject DailyMissionDetailPackage() =>
        Box("DailyMissionDetailPackage", CardWidth, PanelHeight,
            Panel(CardWidth).With(
                Theme.Text(MissionParts.TextName, 18).Tinted(Palette.Gold).Aligned(Alignment.MiddleLeft).Sized(180, 26)
                    .At(Alignment.UpperLeft, x: Inset + 10, y: Inset + 6),
                Column(gap: 4,
                        Theme.Heading(MissionParts.TextTitle, 24).High(32),
                        Theme.Paragraph(MissionParts.TextDescription, 18).Wrapping().Flexible())
                    .Stretched(Inset + 4, PictureHeight + Inset + 8, Inset + 4, ButtonHeight + Inset + 8),
                Start()),
            Theme.Icon(MissionParts.ImageNext, "ui_campaign_arrow_next", 44).At(Alignment.MiddleRight, x: 6));

    public static SceneObject DialogMission() =>
        Theme.Popup<DialogMission>(width: 720,
            Theme.Title(MissionParts.TextTitle),
            Theme.Well("Choices", Centred(Theme.RowList("ScrollRect", MissionParts.ScrollPanel)).High(ItemHeight))
                .Padded(8),
            Theme.Checkbox(MissionParts.ToggleUseMySlot).With(
                Theme.Text(ThemeParts.Text, 20).Saying("Use My Slot").Sized(240, 32).At(Alignment.MiddleLeft, x: 56)));

    /// <summary>A named battle of the picker.</summary>
    public static SceneObject ItemMission() =>
        Box("ItemMission", ItemWidth, ItemHeight,
            Theme.Clickable(Theme.Card(MissionParts.ButtonSelect)).Stretched(4).With(
                Theme.Heading(MissionParts.TextName, 30).Stretched(8)));

    /// <summary>The ground, which is sliced, and the picture, which is kept whole; code sets both.</summary>
    private static SceneObject Panel(float width) =>
        Box("Panel", width, PanelHeight,
            Theme.Image(MissionParts.Background, "ui_campaign_panel_able").Stretched(4),
            Theme.Image(MissionParts.Image).Sized(width - 2 * Inset, PictureHeight).At(Alignment.UpperCenter, y: Inset))
            .Stretched();

    /// <summary>A few choices stand in the middle of their row rather than at its start.</summary>
    private static SceneObject Centred(SceneObject list)
    {
        list.Require<ScrollView>().Alignment = Alignment.MiddleCenter;
        return list;
    }

    private static SceneObject Start() =>
        Theme.Button(MissionParts.ButtonStart, Tone.Gold, label: MissionParts.ButtonText).High(ButtonHeight)
            .Docked(Edge.Bottom, margin: Inset, ends: Inset + 12);
}
