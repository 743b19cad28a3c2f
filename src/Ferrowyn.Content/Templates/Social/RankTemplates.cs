namespace Ferrowyn.Content.Templates.Social;

/// <summary>
/// Where the player stands: the ranking of players and clans, the ladder of leagues, and the boxes that a league
/// gives.
/// </summary>
[Templates]
public static class RankTemplates
{
    private const float RankWidth = 960f;
    private const float RankHeight = 656f;
    private const float RowWidth = 880f;
    private const float RowHeight = 88f;
    private const float TabWidth = 200f;
    private const float TabHeight = 52f;
    private const float PlaceWidth = 112f;
    private const float RatingWidth = 140f;

    private const float LadderWidth = 1080f;

    /// <summary>Ten bars of 90 at a pitch of 100, from 10 in, and room above the tallest for its icon.</summary>
    private const float BottomBarWidth = 1010f;
    private const float BottomBarHeight = 420f;
    private const float BarWidth = 90f;
    private const float LowestBar = 80f;
    private const float LeagueIconSide = 64f;
    private const float BarLabelWidth = 84f;

    private const float RewardWidth = 784f;

    /// <summary>Four boxes to a line, 180 apart, and a second line for the fifth and the league itself.</summary>
    private const float BoxPanelWidth = 720f;
    private const float BoxPanelHeight = 352f;
    private const float BoxCell = 172f;
    private const float BoxPitch = 180f;

    public static SceneObject DialogRank() =>
        Theme.Popup<DialogRank>(RankWidth, RankHeight,
            Theme.Title(RankParts.TextTitle),
            Row(gap: 8,
                Tab(RankParts.ButtonUser),
                Tab(RankParts.ButtonClan),
                Theme.Caption(RankParts.TextDescription, 20).Aligned(Alignment.MiddleRight).High(TabHeight).Flexible()),
            Theme.Well("List", Theme.ColumnList("ScrollRect", RankParts.ScrollPanel).Flexible()).Padded(8).Flexible());

    /// <summary>
    /// One player. The row's own picture is light, so that the tint of the player's own row shows, and its labels are
    /// dark on it.
    /// </summary>
    public static SceneObject ItemRank() =>
        Box("ItemRank", RowWidth, RowHeight,
            Row(gap: 16,
                    DarkText(RankParts.TextRank, 28).Sized(PlaceWidth, 40),
                    Theme.Icon(RankParts.ImageRating, sprite: null, 56),
                    Column(gap: 0,
                            DarkText(RankParts.TextUserName, 24).Aligned(Alignment.MiddleLeft).High(32),
                            Theme.Caption(RankParts.TextXP, 18).Tinted(Palette.Card).Aligned(Alignment.MiddleLeft)
                                .High(24))
                        .Flexible(),
                    DarkText(RankParts.TextRating, 26).Aligned(Alignment.MiddleRight).Sized(RatingWidth, 40),
                    Theme.IconButton(RankParts.ButtonUser, Tone.Select, "ui_icon_friends", Theme.ControlSize + 8))
                .Padded(20, 0, 24, 4).Stretched())
            .With(new Picture { Sprite = Art.Sprite("ui_rank_row") });

    /// <summary>
    /// One clan on a card of the same size as a player's row, its country under its name as a player's level is, so
    /// that the longest names of both have room.
    /// </summary>
    public static SceneObject ItemClanRank() =>
        Box("ItemClanRank", RowWidth, RowHeight,
            Theme.Card("Card",
                    Row(gap: 16,
                            Theme.Heading(RankParts.TextRank, 28).Sized(PlaceWidth, 40),
                            Theme.Icon(ThemeParts.Icon, "ui_icon_clan", 48),
                            Column(gap: 0,
                                    Theme.Text(RankParts.TextClanName, 24).Aligned(Alignment.MiddleLeft).High(32),
                                    Theme.Caption(RankParts.TextCountry, 18).Aligned(Alignment.MiddleLeft).High(24))
                                .Flexible(),
                            Theme.Text(RankParts.TextRating, 26).Tinted(Palette.Gold).Aligned(Alignment.MiddleRight)
                                .Sized(RatingWidth, 40),
                            Theme.IconButton(RankParts.ButtonClan, Tone.Select, "ui_icon_info", Theme.ControlSize + 8))
                        .Padded(16, 0, 8, 0).Flexible())
                .Stretched(4));

    /// <summary>The player above the ladder, the leagues rising from left to right, and a hint below.</summary>
    public static SceneObject DialogRankInfo() =>
        Theme.Popup<DialogRankInfo>(LadderWidth,
            Theme.Title(RankParts.TextTitle),
            Row(gap: 16,
                    Theme.Icon(RankParts.ImageRating, sprite: null, 64),
                    Column(gap: 2,
                        Theme.Text(RankParts.TextName, 26).Aligned(Alignment.MiddleLeft).Sized(280, 34),
                        Row(gap: 8,
                            Theme.Pill("Level", Palette.Select,
                                Theme.Text("LabelLevel", 18).Saying("Lv."),
                                Theme.Text(RankParts.TextLevel, 20).Wide(40))
                                .High(32).Padded(12, 0, 12, 2),
                            Theme.Icon("IconRating", "ui_icon_rank", 28),
                            Theme.Text(RankParts.TextRating, 22).Tinted(Palette.Gold).Aligned(Alignment.MiddleLeft)
                                .Sized(120, 32))),
                    Theme.Paragraph(RankParts.TextDescription, 18).Wrapping().Aligned(Alignment.MiddleLeft).High(64)
                        .Flexible())
                .High(72),
            Theme.Well("Ladder",
                    Box(RankParts.BottomBar, BottomBarWidth, BottomBarHeight,
                        Theme.Divider().Tinted(Palette.Steel.WithAlpha(0.6f)).Docked(Edge.Bottom)))
                .Padded(8).Aligned(Alignment.MiddleCenter),
            Theme.Caption(RankParts.TextNotify, 18).High(24));

    /// <summary>
    /// One league's bar, a button that code sizes from the floor up. Its icon stands on its top, and its name and
    /// lowest rating sit at its foot, so that the lowest bar still shows both.
    /// </summary>
    public static SceneObject RankInfoPackage() =>
        Theme.Clickable(Theme.Image("RankInfoPackage", "ui_league_bar"))
            .Sized(BarWidth, LowestBar).At(Alignment.LowerLeft).Pivoted(Alignment.LowerLeft)
            .With(new ImageRefs { images = [Art.Sprite("ui_league_bar"), Art.Sprite("ui_league_bar_mine")] })
            .With(
                Theme.Icon(RankParts.ImageIcon, sprite: null, LeagueIconSide).At(Alignment.UpperCenter, y: -52),
                Theme.Text(RankParts.TextTitle, 16).Sized(BarLabelWidth, 24).At(Alignment.LowerCenter, y: 34),
                Theme.Text(RankParts.TextRank, 18).Tinted(Palette.Paper).Sized(BarLabelWidth, 26)
                    .At(Alignment.LowerCenter, y: 8));

    /// <summary>The five boxes at the left, and the league whose they are in the room beside the fifth.</summary>
    public static SceneObject DialogRewardInfo() =>
        Theme.Popup<DialogRewardInfo>(RewardWidth,
            Theme.Title(RankParts.TextTitle),
            Theme.Paragraph(RankParts.TextDescription, 20).Wrapping().High(56),
            Theme.Well("Rewards",
                    Box(RankParts.BoxPanel, BoxPanelWidth, BoxPanelHeight,
                        Row(gap: 16,
                                Theme.Icon(RankParts.ImageRank, sprite: null, 112),
                                Column(gap: 8,
                                    Theme.Pill("Ribbon", Palette.Gold,
                                        DarkText(RankParts.TextRibbon, 26).Sized(300, 40)),
                                    Theme.Caption(RankParts.TextInformation, 18).Wrapping().Sized(324, 48)))
                            .Sized(BoxPanelWidth - BoxPitch - 8f, BoxCell).Aligned(Alignment.MiddleCenter)
                            .At(Alignment.LowerRight)))
                .Padded(8),
            Theme.Button(RankParts.ButtonOK, Tone.Confirm, label: RankParts.TextOK));

    /// <summary>A reward box and the upgrade points that it holds, as one button.</summary>
    public static SceneObject RewardInfoPackage() =>
        Theme.Clickable(Theme.Card("RewardInfoPackage",
                    Theme.Icon(RankParts.Image, sprite: null, 104),
                    Row(gap: 6,
                            Theme.Icon(ThemeParts.Icon, "ui_icon_upgrade", 28),
                            Theme.Text(RankParts.TextReward, 24).Sized(72, 32))
                        .Aligned(Alignment.MiddleCenter))
                .Padded(8).Spaced(4).Sized(BoxCell, BoxCell))
            .At(Alignment.UpperLeft).Pivoted(Alignment.UpperLeft);

    /// <summary>A tab whose first picture code swaps, the selected look first.</summary>
    private static SceneObject Tab(string name) =>
        Theme.Clickable(Theme.Image(name, "ui_tab")).Sized(TabWidth, TabHeight)
            .With(new ImageRefs { images = [Art.Sprite("ui_tab_selected"), Art.Sprite("ui_tab")] })
            .With(Theme.Text(ThemeParts.Text, 22).Stretched(12, 4, 12, 6));

    /// <summary>A bold line without an outline, which would blot dark letters.</summary>
    private static SceneObject DarkText(string name, float size) =>
        Theme.Caption(name, size).Tinted(Palette.Ink);
}
