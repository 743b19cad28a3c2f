namespace Ferrowyn.Content.Templates.Social;

/// <summary>The clan's home with its timeline, the board of a clan match and the clan's finished matches.</summary>
[Templates]
public static class ClanHomeTemplates
{
    private const float HomeWidth = 1200f;
    private const float TallWindow = 688f;

    /// <summary>The home places appended messages itself, at exactly this pitch, so the row must be as large.</summary>
    private const float MessageWidth = 1100f;
    private const float MessageHeight = 140f;

    private const float BoardRowWidth = 1120f;
    private const float BoardRowHeight = 88f;
    private const float HalfWidth = 552f;
    private const float SideWidth = 480f;
    private const float SideHeight = 96f;
    private const float ResultWidth = 160f;

    private const float HistoryWidth = 960f;
    private const float HistoryRowWidth = 880f;
    private const float HistoryRowHeight = 88f;

    public static SceneObject DialogClanTimeline() =>
        Theme.Popup<DialogClanTimeline>(HomeWidth, TallWindow,
            Theme.Title(ClanHomeParts.TextClanName),
            Row(gap: 16,
                Theme.Paragraph(ClanHomeParts.TextDescription, 20).Wrapping().Aligned(Alignment.MiddleLeft).High(72)
                    .Flexible(),
                Column(gap: 2,
                        Theme.Button(ClanHomeParts.ButtonMatchStatus, Tone.Select).Sized(232, 52).FontSize(20),
                        Theme.Caption(ClanHomeParts.TextTimeRemained, 18).High(22))
                    .Wide(232),
                Theme.Button(ClanHomeParts.ButtonMatch, Tone.Gold).Sized(208, 64),
                Theme.IconButton(ClanHomeParts.ButtonClan, Tone.Select, "ui_icon_clan")),
            Theme.Well("List",
                    Theme.ColumnList(ClanHomeParts.ScrollRect, ClanHomeParts.ScrollPanel).Flexible(),
                    Theme.Paragraph(ClanHomeParts.TextEmptyTimeline, 24).Tinted(Palette.Steel)
                        .Sized(MessageWidth - 200, MessageHeight).At(Alignment.MiddleCenter).Hidden())
                .Flexible(),
            Row(gap: 16,
                Theme.Field(ClanHomeParts.InputField).Flexible(),
                Theme.Button(ClanHomeParts.ButtonPost, Tone.Confirm).Wide(176)));

    /// <summary>
    /// One message: who posted it, when, what it says, and at the right the button to a shared blueprint or replay,
    /// whose picture code sets.
    /// </summary>
    public static SceneObject ItemClanTimeline() =>
        Box("ItemClanTimeline", MessageWidth, MessageHeight,
            Row(gap: 16,
                    Column(gap: 4,
                            Row(gap: 12,
                                Theme.Clickable(Row(gap: 8,
                                        Theme.Icon(ThemeParts.Icon, "ui_icon_friends", 36),
                                        Theme.Text(ClanHomeParts.TextUserName, 22).Aligned(Alignment.MiddleLeft)
                                            .Wide(360))
                                    .Named(ClanHomeParts.ButtonUser).High(Theme.ControlSize)),
                                Spacer(),
                                Theme.Caption(ClanHomeParts.TextTime, 18).Aligned(Alignment.MiddleRight).Wide(200)),
                            Theme.Paragraph(ClanHomeParts.TextMessage, 20).Wrapping().Aligned(Alignment.UpperLeft)
                                .High(60))
                        .Flexible(),
                    Theme.BlankButton(ClanHomeParts.ButtonView, Tone.Select).Sized(80)
                        .With(Theme.Icon(ClanHomeParts.Image, null, 48).At(Alignment.MiddleCenter, y: 3)))
                .Padded(16, 8).Stretched(4)
                .With(new Picture { Sprite = Art.Sprite("ui_card") }));

    /// <summary>
    /// Both clans side by side, with the result between them once the match is over, and below them a row for each
    /// place of the rosters.
    /// </summary>
    public static SceneObject DialogClanMatch() =>
        Theme.Popup<DialogClanMatch>(HomeWidth, TallWindow,
            Theme.Title(ClanHomeParts.TextTitle).Saying("ClanMatch"),
            Theme.Paragraph(ClanHomeParts.TextDescription, 18).Wrapping().Aligned(Alignment.MiddleLeft).High(48),
            Row(gap: 16,
                Theme.Text(ClanHomeParts.TextMatchAvailable, 20).Aligned(Alignment.MiddleLeft).Flexible(),
                Theme.Text(ClanHomeParts.TextTimeRemained, 20).Tinted(Palette.Gold).Aligned(Alignment.MiddleRight)
                    .Wide(420))
                .High(28),
            Row(gap: 16,
                Side(ClanHomeParts.A, Palette.Select),
                Box("Middle", ResultWidth, SideHeight,
                    Theme.Icon("Versus", "ui_icon_match", 40).At(Alignment.MiddleCenter),
                    Box(ClanHomeParts.Result, ResultWidth, 64,
                            Theme.Image(ClanHomeParts.Image, "ui_clan_match_banner").Stretched(),
                            Theme.Text(ClanHomeParts.TextResult, 24).Stretched(22, 10, 22, 18))
                        .At(Alignment.MiddleCenter).Hidden()),
                Side(ClanHomeParts.B, Palette.Danger)),
            Theme.Well("List", Theme.ColumnList(ClanHomeParts.ScrollRect, ClanHomeParts.ScrollPanel).Flexible())
                .Flexible());

    /// <summary>One place of each roster. A half that the shorter roster leaves empty is hidden by code.</summary>
    public static SceneObject ItemClanMatch() =>
        Box("ItemClanMatch", BoardRowWidth, BoardRowHeight,
            Half(ClanHomeParts.A, Palette.Select).At(Alignment.MiddleLeft, x: 4),
            Half(ClanHomeParts.B, Palette.Danger,
                    Theme.Button(ClanHomeParts.ButtonAttack, Tone.Danger).Sized(152, 56).FontSize(20))
                .At(Alignment.MiddleRight, x: 4));

    public static SceneObject DialogClanMatchLog() =>
        Theme.Popup<DialogClanMatchLog>(HistoryWidth, 600,
            Theme.Title(ClanHomeParts.TextTitle),
            Theme.Well("List", Theme.ColumnList(ClanHomeParts.ScrollRect, ClanHomeParts.ScrollPanel).Flexible())
                .Flexible());

    /// <summary>
    /// One finished match. The result lies on a light plate, since code paints it pure blue, red or grey; the rating
    /// change on a dark one.
    /// </summary>
    public static SceneObject ItemClanMatchLog() =>
        Box("ItemClanMatchLog", HistoryRowWidth, HistoryRowHeight,
            Row(gap: 16,
                    Theme.Plate("ResultPlate", Palette.Paper,
                        Theme.Caption(ClanHomeParts.TextResult, 24).Sized(136, 40)),
                    Theme.Text(ClanHomeParts.TextScore, 26).Sized(88, 40),
                    Column(gap: 2,
                            Theme.Text(ClanHomeParts.TextClanName, 22).Aligned(Alignment.MiddleLeft).High(32),
                            Theme.Caption(ClanHomeParts.TextTime, 18).Aligned(Alignment.MiddleLeft).High(24))
                        .Flexible(),
                    Theme.IconButton(ClanHomeParts.ButtonClan, Tone.Select, "ui_icon_clan", Theme.ControlSize + 8),
                    Theme.Plate("Rating", Palette.Ink, Theme.Text(ClanHomeParts.TextRatingAquired, 24).Sized(88, 36)))
                .Padded(16, 0).Stretched(4)
                .With(new Picture { Sprite = Art.Sprite("ui_card") }));

    /// <summary>A clan's header: its name and card button, its wins and its bar, and a crown for the winner.</summary>
    private static SceneObject Side(string name, Color bar) =>
        Theme.Card(name,
                Row(gap: 12,
                    Theme.IconButton(ClanHomeParts.ButtonClan, Tone.Select, "ui_icon_clan", Theme.ControlSize + 4),
                    Column(gap: 4,
                            Theme.Text(ClanHomeParts.TextClanName, 24).Aligned(Alignment.MiddleLeft).High(32),
                            Row(gap: 12,
                                Theme.Text(ClanHomeParts.TextScore, 20).Aligned(Alignment.MiddleLeft).Wide(112),
                                Theme.Gauge(ThemeParts.Bar, bar, bar: ClanHomeParts.Value).Flexible()))
                        .Flexible(),
                    Theme.Icon(ClanHomeParts.ImageResult, "ui_clan_match_crown", 56).Hidden()))
            .Sized(SideWidth, SideHeight);

    /// <summary>
    /// A roster member: his league, his name (which opens his profile) and clan rank, his rating, his wins and his
    /// bar. The ground is tinted by code, over a card so that a faint tint still reads.
    /// </summary>
    private static SceneObject Half(string name, Color bar, params ReadOnlySpan<SceneObject> actions) =>
        Box(name, HalfWidth, BoardRowHeight - 8,
            Theme.Image("Ground", "ui_card").Stretched(),
            Theme.Image(ClanHomeParts.ImageBackground, "ui_round").Stretched(3),
            Row(gap: 10,
                    Theme.Icon(ClanHomeParts.ImageRating, null, 40),
                    Column(gap: 0,
                            Theme.Clickable(Box(ClanHomeParts.ButtonUser, 0, 30,
                                Theme.Text(ClanHomeParts.TextUserName, 20).Aligned(Alignment.MiddleLeft)
                                    .Stretched()).Filling()),
                            Row(gap: 8,
                                Theme.Text(ClanHomeParts.TextLevel, 16).Aligned(Alignment.MiddleLeft).Wide(96),
                                Theme.Text(ClanHomeParts.TextRating, 16).Tinted(Palette.Gold)
                                    .Aligned(Alignment.MiddleLeft)
                                    .Wide(64)))
                        .Flexible(),
                    Column(gap: 2,
                            Theme.Text(ClanHomeParts.TextScore, 18).High(24),
                            Theme.Gauge(ThemeParts.Bar, bar, bar: ClanHomeParts.Value).High(20))
                        .Wide(112))
                .With(actions)
                .Padded(12, 0).Stretched());
}
