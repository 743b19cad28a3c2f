namespace Ferrowyn.Content.Templates.Social;

/// <summary>Finding a clan, its card with the members, the founding of one and the popup of a member's rank.</summary>
[Templates]
public static class ClanTemplates
{
    private const float ListWidth = 960f;
    private const float ListHeight = 640f;
    private const float ClanRowWidth = 880f;
    private const float ClanRowHeight = 84f;

    private const float CardWidth = 1120f;
    private const float CardHeight = 656f;
    private const float FactsWidth = 420f;
    private const float MemberRowWidth = 616f;
    private const float MemberRowHeight = 84f;

    /// <summary>The six lines of the clan's figures, and the empty one after the last break.</summary>
    private const float FiguresHeight = 7 * 27f;

    private const float FiguresFontSize = 20f;

    private const float RankButtonWidth = 256f;
    private const float RankButtonHeight = 44f;

    /// <summary>A member's rank, a gold that stays readable on the light row.</summary>
    private static readonly Color RoleColor = Color.FromRgb(0x9a6a00);

    public static SceneObject DialogClanList() =>
        Theme.Popup<DialogClanList>(ListWidth, ListHeight,
            Theme.Title(ClanParts.TextTitle),
            Row(gap: 16,
                Theme.Paragraph(ClanParts.TextDescription, 20).Wrapping().Aligned(Alignment.MiddleLeft).High(56)
                    .Flexible(),
                Theme.IconButton(ClanParts.ButtonSearch, Tone.Neutral, "ui_icon_search", 56),
                Theme.Button(ClanParts.ButtonCreate, Tone.Confirm,
                        Theme.Icon(ThemeParts.Icon, "ui_icon_plus", 28), Theme.Text(ThemeParts.Text, 22).Sized(120, 36))
                    .Sized(200, 56)),
            Theme.Well("List", Theme.ColumnList("ScrollRect", ClanParts.ScrollPanel).Flexible()).Flexible());

    /// <summary>A clan that a press on the whole row opens: its name, country, members and rating.</summary>
    public static SceneObject ItemClan() =>
        Box("ItemClan", ClanRowWidth, ClanRowHeight,
            Theme.Clickable(Theme.Image(ClanParts.ButtonClan, "ui_card")).Stretched(4),
            Row(gap: 12,
                    Theme.Text(ClanParts.TextRank, 20).Sized(32, 40),
                    Theme.Icon("Badge", "ui_icon_clan", 48),
                    Theme.Text(ClanParts.TextClanName, 24).Aligned(Alignment.MiddleLeft).High(40).Flexible(),
                    Theme.Caption(ClanParts.TextCountry, 18).Aligned(Alignment.MiddleRight).Sized(200, 32),
                    Figure("Members", "ui_icon_friends", ClanParts.TextMembers, width: 88),
                    Figure("Rating", "ui_icon_rank", ClanParts.TextRating, width: 88))
                .Padded(16, 0).Stretched(4));

    /// <summary>
    /// The card: the clan's description, figures and buttons at the left, its members at the right. Of the three wide
    /// buttons code shows those that the player may press.
    /// </summary>
    public static SceneObject DialogClan() =>
        Theme.Popup<DialogClan>(CardWidth, CardHeight,
            Theme.Title(ClanParts.TextTitle),
            Row(gap: 16,
                    Column(gap: 12,
                            Theme.Well("About",
                                Theme.Paragraph(ClanParts.TextDescription, 20).Wrapping().Aligned(Alignment.UpperLeft)
                                    .High(104)).Padded(16, 10),
                            Theme.Well("Figures",
                                Row(gap: 12,
                                    Figures(Theme.Caption(ClanParts.TextKeys, FiguresFontSize), Alignment.UpperLeft)
                                        .Wide(196),
                                    Figures(Theme.Text(ClanParts.TextValues, FiguresFontSize), Alignment.UpperRight)
                                        .Flexible())).Padded(16, 12),
                            Spacer().Flexible(),
                            Row(gap: 8,
                                    Theme.IconButton(ClanParts.ButtonLog, Tone.Neutral, "ui_icon_log", 56),
                                    Theme.IconButton(ClanParts.ButtonSearch, Tone.Neutral, "ui_icon_search", 56),
                                    Spacer().Flexible(),
                                    Theme.Button(ClanParts.ButtonEdit, Tone.Select).Sized(128, 56),
                                    Theme.Button(ClanParts.ButtonJoin, Tone.Confirm).Sized(128, 56),
                                    Theme.Button(ClanParts.ButtonLeave, Tone.Danger).Sized(128, 56))
                                .High(56))
                        .Wide(FactsWidth).Filling(),
                    Theme.Well("List", Theme.ColumnList("ScrollRect", ClanParts.ScrollPanel).Flexible()).Flexible()
                        .Filling())
                .Flexible());

    /// <summary>
    /// A member, on a light ground that code tints for the player's own row, so its labels are dark. The rank button keeps its place while it
    /// is hidden, so the columns stay in line.
    /// </summary>
    public static SceneObject ItemClanMember() =>
        Box("ItemClanMember", MemberRowWidth, MemberRowHeight,
                DarkText(ClanParts.TextRank, 16).Sized(28, 24).At(Alignment.UpperLeft, 8, 4),
                Row(gap: 12,
                        Theme.Icon(ClanParts.ImageRating, sprite: null, 52),
                        Column(gap: 0,
                                DarkText(ClanParts.TextUserName, 22).Aligned(Alignment.MiddleLeft).High(32),
                                Row(gap: 12,
                                    Theme.Caption(ClanParts.TextLevel, 16).Tinted(RoleColor)
                                        .Aligned(Alignment.MiddleLeft)
                                        .Sized(132, 24),
                                    Theme.Caption(ClanParts.TextXP, 16).Tinted(Palette.Card)
                                        .Aligned(Alignment.MiddleLeft)
                                        .Sized(80, 24)).Aligned(Alignment.MiddleLeft))
                            .Flexible(),
                        DarkText(ClanParts.TextRating, 22).Aligned(Alignment.MiddleRight).Sized(96, 32),
                        Theme.IconButton(ClanParts.ButtonUser, Tone.Neutral, "ui_icon_friends", 48),
                        Box("Rank", 48, 48, Theme.IconButton(ClanParts.ButtonEdit, Tone.Select, "clan_icon_rank", 48)))
                    .Padded(16, 0).Stretched())
            .With(new Picture { Sprite = Art.Sprite("clan_member_row") });

    /// <summary>
    /// Founding and editing share it. The price lies inside the founding button, so that it goes with it in edit mode;
    /// the labels that editing leaves alone read as for founding.
    /// </summary>
    public static SceneObject DialogClanCreate()
    {
        var name = Theme.Field(ClanParts.InputFieldName);
        name.Require<TextField>().CharacterLimit = Config.clanNameLimit;
        var description = Theme.Field(ClanParts.InputFieldDescription, lines: 3);
        description.Require<TextField>().CharacterLimit = Config.clanDescriptionLimit;

        return Theme.Popup<DialogClanCreate>(width: 760,
            Theme.Title(ClanParts.TextTitle),
            Theme.Paragraph(ClanParts.TextMessage, 20).Wrapping().Saying("Clan Description"),
            Column(gap: 6,
                Label(ClanParts.TextInputName).Saying("Name"), name,
                Spacer().High(6),
                Label(ClanParts.TextInputDescription).Saying("Description"), description,
                Spacer().High(6),
                Row(gap: 16,
                    Choice(ClanParts.Type, ClanParts.DropdownType).Flexible(),
                    Choice(ClanParts.Country, ClanParts.DropdownCountry).Flexible())).Padded(8, 0),
            Row(gap: 16,
                Theme.Button(ClanParts.ButtonOK, Tone.Gold,
                    Theme.Icon("ImageCost", "ui_resource_gold", 36), Theme.Text(ClanParts.TextCost, 26)).Wide(256),
                Theme.Button(ClanParts.ButtonEdit, Tone.Confirm).Saying("OK").Wide(256)));

        static SceneObject Label(string name) => Theme.Text(name, 20).Aligned(Alignment.MiddleLeft).High(28);

        static SceneObject Choice(string name, string dropdown) =>
            Column(gap: 6, Label(ThemeParts.Text), Theme.Dropdown(dropdown)).Named(name);
    }

    /// <summary>
    /// A bubble beside the member's row, over a clear backdrop that a press closes. It closes up around the buttons
    /// that code shows: 65, 115 or 165 high.
    /// </summary>
    public static SceneObject DialogClanMemberEdit() =>
        Theme.Sheet<DialogClanMemberEdit>(
                Theme.Bubble(ClanParts.Dialog,
                        RankButton(ClanParts.ButtonPromote, Tone.Select),
                        RankButton(ClanParts.ButtonDemote, Tone.Neutral),
                        RankButton(ClanParts.ButtonKick, Tone.Danger))
                    .Padded(12, 10.5f).Spaced(6).Wide(280).At(Alignment.MiddleCenter))
            .With(new PressToClose());

    private static SceneObject RankButton(string name, Tone tone) =>
        Theme.Button(name, tone).FontSize(20).Sized(RankButtonWidth, RankButtonHeight);

    private static SceneObject Figure(string name, string icon, string text, float width) =>
        Row(gap: 6,
            Theme.Icon(ThemeParts.Icon, icon, 28),
            Theme.Text(text, 20).Aligned(Alignment.MiddleLeft).Sized(width, 32)).Named(name);

    /// <summary>Keys and values stand side by side line for line, so neither may shrink alone.</summary>
    private static SceneObject Figures(SceneObject label, Alignment place)
    {
        label.Require<Label>().MinFontSize = FiguresFontSize;
        return label.Aligned(place).High(FiguresHeight);
    }

    private static SceneObject DarkText(string name, float size) =>
        Theme.Caption(name, size).Tinted(Palette.Ink);
}
