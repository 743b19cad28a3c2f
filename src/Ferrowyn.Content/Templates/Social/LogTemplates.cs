namespace Ferrowyn.Content.Templates.Social;

/// <summary>The battle log: a strip of tabs above the fights, newest first, each with its replay.</summary>
[Templates]
public static class LogTemplates
{
    private const float Width = 1200f;
    private const float Height = 640f;
    private const float RowWidth = 1120f;
    private const float RowHeight = 96f;
    private const float TabWidth = 184f;
    private const float TabHeight = 52f;

    private const float ActionWidth = 156f;
    private const float ActionHeight = 60f;
    private const float ActionGap = 8f;

    /// <summary>Room for all three buttons, so that the rating stands in one column whichever a row has.</summary>
    private const float ActionsWidth = 3 * ActionWidth + 2 * ActionGap;

    public static SceneObject DialogLog() =>
        Theme.Popup<DialogLog>(Width, Height,
            Theme.Title(LogParts.TextTitle),
            Row(gap: 16,
                Theme.Scroller(LogParts.ScrollViewCategory, Row(gap: 0).Named(ThemeParts.Content)).High(TabHeight)
                    .Flexible(),
                Theme.Text(LogParts.TextDescription, 20).Aligned(Alignment.MiddleRight).Sized(280, TabHeight)),
            Theme.Well("List",
                    Theme.Scroller(LogParts.ScrollView, Column(gap: 0).Named(ThemeParts.Content)).Flexible(),
                    Theme.Text(LogParts.TextEmpty, 24).Tinted(Palette.Steel).Sized(RowWidth, RowHeight)
                        .At(Alignment.MiddleCenter))
                .Flexible());

    /// <summary>Also the upgrade list's tab, whose count badge pushes the name aside while it shows.</summary>
    public static SceneObject ItemCategory() =>
        Box("ItemCategory", TabWidth, TabHeight,
            Theme.Clickable(Theme.Image(LogParts.ButtonSelect, "ui_tab")).Stretched(2, 0, 2, 0)
                .With(new ImageRefs { images = [Art.Sprite("ui_tab_selected"), Art.Sprite("ui_tab")] })
                .With(
                    Theme.Text(LogParts.TextName, 20).Stretched(12, 4, 12, 6),
                    Theme.Icon(LogParts.ImageCount, "ui_badge_red", 30).At(Alignment.MiddleLeft, x: 6, y: 1).Hidden()
                        .With(Theme.Caption("TextCount", 16).Stretched(1, 2, 1, 3))));

    /// <summary>
    /// One fight. The result lies on a light plate, since code paints it pure blue or red; the rating change lies on
    /// its own dark ground, which only ranked fights show.
    /// </summary>
    public static SceneObject ItemLog() =>
        Box("ItemLog", RowWidth, RowHeight,
            Row(gap: 12,
                    Theme.Icon(LogParts.ImageType, "ui_icon_match", 52)
                        .With(new ImageRefs { images = [Art.Sprite("ui_icon_match"), Art.Sprite("ui_icon_defense")] }),
                    // Not outlined: an outline in ink would fill in the dots and marks of some scripts.
                    Theme.Plate(LogParts.ResultPlate, Palette.Paper,
                        Theme.Caption(LogParts.TextResult, 24).Sized(144, 40)),
                    Column(gap: 2,
                            Theme.Text(LogParts.TextUserName, 22).Aligned(Alignment.MiddleLeft).High(32),
                            Theme.Caption(LogParts.TextTime, 18).Aligned(Alignment.MiddleLeft).High(26))
                        .Flexible(),
                    Theme.IconButton(LogParts.ButtonUser, Tone.Neutral, "ui_icon_friends", Theme.ControlSize),
                    Box("Rating", 112, 48,
                        Theme.Plate(LogParts.BackgroundRating, Palette.Ink).Stretched(),
                        Theme.Text(LogParts.TextRatingAquired, 24).Stretched(8, 2, 8, 4)),
                    Row(gap: ActionGap,
                            Action(LogParts.ButtonReplay, Tone.Select, "ui_icon_play"),
                            Action(LogParts.ButtonShareClan, Tone.Neutral, "ui_icon_share"),
                            Action(LogParts.ButtonRevenge, Tone.Danger, "ui_icon_match"))
                        .Named("Actions").Wide(ActionsWidth).Aligned(Alignment.MiddleRight))
                .Padded(16, 0).Stretched(4)
                .With(new Picture { Sprite = Art.Sprite("ui_card") }));

    private static SceneObject Action(string name, Tone tone, string icon) =>
        Theme.Button(name, tone,
                Theme.Icon(ThemeParts.Icon, icon, 28),
                Theme.Text(ThemeParts.Text, 20).Sized(ActionWidth - 56, 36))
            .Sized(ActionWidth, ActionHeight);
}
