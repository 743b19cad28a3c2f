/*
 * Builds the scene trees for the follow list dialog, one row of that list and the profile dialog.
 * Each public method returns a fresh tree on each call, and the class itself holds only sizes, so
 * the methods share no state. DialogFriends sets up the empty list columns and ItemFriend is built
 * separately as a single row, so the two meet only through the shared row and list sizes. Parts
 * carry names from ProfileParts and ThemeParts, by which other code can find them, so renaming or
 * moving a part affects that code too. The order of sprites in each ImageRefs is likewise a
 * contract, since a picture is picked by its index.
 */
namespace Ferrowyn.Content.Templates.Social;

/// <summary>The follow list with its row, and a player's profile.</summary>
[Templates]
public static class ProfileTemplates
{
    /// <summary>
    /// Must stay wider than RowWidth: 960 - 880 leaves 80 for the popup's margins, the well and the
    /// well's own padding of 8 on each side.
    /// </summary>
    private const float ListWidth = 960f;
    /// <summary>
    /// The popup's height is fixed here, so the flexible well takes what the title and the header
    /// row leave. The profile passes only a width.
    /// </summary>
    private const float ListHeight = 640f;
    /// <summary>
    /// After the inset of 4 and the padding of 16 on each side, 840 remain. The button (80), league
    /// icon (56), rating (120) and three gaps of 16 take 304, so the flexible name column gets 536.
    /// </summary>
    private const float RowWidth = 880f;
    /// <summary>
    /// The inset of 4 above and below leaves 88, enough for the button of 72 and for the name
    /// column of 34 + 2 + 26 = 62. The empty list's message takes the row's size as well.
    /// </summary>
    private const float RowHeight = 96f;
    /// <summary>
    /// The label is inset by 12 at each side, so a tab's name has 160 to fit in.
    /// </summary>
    private const float TabWidth = 184f;
    /// <summary>
    /// Shared with the description beside the tabs, so that both stand equally high in the header
    /// row.
    /// </summary>
    private const float TabHeight = 52f;
    /// <summary>
    /// The side of the square search and follow buttons, and the height of the player's id line,
    /// which lies beside a search button.
    /// </summary>
    private const float ToolHeight = 56f;

    /// <summary>
    /// The bottom row sets the need: three action buttons take 3 * 232 + 2 * 16 = 728, and with the
    /// hidden visit button shown, 4 * 232 + 3 * 16 = 976. That leaves 80 for the popup's margins,
    /// so widening the buttons means widening this too.
    /// </summary>
    private const float ProfileWidth = 1056f;

    /// <summary>The size of the vehicle's picture, which the server keeps at this aspect.</summary>
    private const float PictureWidth = 460f;
    /// <summary>
    /// Change it only together with the width, or the picture is distorted. The frame is 12 larger
    /// both ways, 472 by 251, and the picture's inset of 6 on each side brings it back to exactly
    /// 460 by 239.
    /// </summary>
    private const float PictureHeight = 239f;

    /// <summary>
    /// Holds an icon of 36 and a label of 140, which leaves 56 for the gap and the button's
    /// padding.
    /// </summary>
    private const float ActionWidth = 232f;
    /// <summary>
    /// Also the height of the clan and invite buttons beside the picture. The visit button takes
    /// only the width from here and keeps the theme's height.
    /// </summary>
    private const float ActionHeight = 64f;

    /// <summary>
    /// Only the follow tab shows. The friends' tab and list, and the two buttons of the friends' list, are kept hidden
    /// for the code that finds them.
    /// </summary>
    public static SceneObject DialogFriends() =>
        Theme.Popup<DialogFriends>(ListWidth, ListHeight,
            Theme.Title(ProfileParts.TextTitle),
            Row(gap: 16,
                Tab(ProfileParts.ButtonFriends).Hidden(),
                Tab(ProfileParts.ButtonBookmarks),
                Theme.Text(ProfileParts.TextDescription, 20).Aligned(Alignment.MiddleLeft).High(TabHeight).Flexible(),
                Theme.IconButton(ProfileParts.ButtonSearch, Tone.Select, "ui_icon_search", ToolHeight)),
            Theme.Well("List",
                    Theme.ColumnList(ProfileParts.ScrollRectBookmark, ProfileParts.ScrollPanelBookmark).Flexible(),
                    Theme.ColumnList(ProfileParts.ScrollRect, "ScrollPanel").Flexible().Hidden(),
                    Theme.Text(ProfileParts.TextEmpty, 24).Saying("Nobody followed yet").Tinted(Palette.Steel)
                        .Sized(RowWidth, RowHeight).At(Alignment.MiddleCenter))
                .Padded(8).Flexible(),
            Row(gap: 24,
                    Theme.Button(ProfileParts.ButtonFacebook, Tone.Select).Wide(280),
                    Theme.Button(ProfileParts.ButtonInvite, Tone.Confirm).Wide(208))
                .Named("FriendButtons").Hidden());

    /// <summary>One followed player: his badge, name and level, his league and rating, and the way to his profile.</summary>
    public static SceneObject ItemFriend() =>
        Box("ItemFriend", RowWidth, RowHeight,
            Row(gap: 16,
                    Theme.Button(ProfileParts.ButtonUser, Tone.Select,
                        Theme.Icon(ProfileParts.ImageUser, "ui_icon_profile", 48))
                        .Sized(80, 72),
                    Column(gap: 2,
                            Theme.Text(ProfileParts.TextUserName, 24).Aligned(Alignment.MiddleLeft).High(34),
                            Theme.Caption(ProfileParts.TextXP, 18).Aligned(Alignment.MiddleLeft).High(26))
                        .Flexible(),
                    Theme.Icon(ProfileParts.ImageRating, "icon_fieldGrade_copper3", 56),
                    Theme.Text(ProfileParts.TextRating, 24).Tinted(Palette.Gold).Aligned(Alignment.MiddleRight)
                        .Sized(120, 40))
                .Padded(16, 0).Stretched(4)
                .With(new Picture { Sprite = Art.Sprite("ui_card") }));

    /// <summary>
    /// The picture of the player's vehicle beside his figures and clan, and his actions along the bottom. The follow
    /// button's picture pair is [followed, not followed].
    /// </summary>
    public static SceneObject DialogProfile() =>
        Theme.Popup<DialogProfile>(ProfileWidth,
            Theme.Title(ProfileParts.TextTitle),
            Row(gap: 24,
                Theme.Image("Frame", "ui_well").Sized(PictureWidth + 12, PictureHeight + 12)
                    .With(Theme.Image(ProfileParts.Image, "profile_default").Stretched(6)),
                Column(gap: 10,
                        Row(gap: 12,
                            Theme.Heading(ProfileParts.TextName, 32).Aligned(Alignment.MiddleLeft).High(44).Flexible(),
                            Theme.BlankButton(ProfileParts.ButtonBookmark, Tone.Neutral).Sized(ToolHeight)
                                .With(Theme.Icon(ProfileParts.Image, "ui_icon_follow_off", 36)
                                    .At(Alignment.MiddleCenter, y: 3))
                                .With(new ImageRefs
                                {
                                    images = [Art.Sprite("ui_icon_follow_on"), Art.Sprite("ui_icon_follow_off")],
                                })),
                        Row(gap: 12,
                            Theme.Caption(ProfileParts.TextUID, 18).Tinted(Palette.Steel).Aligned(Alignment.MiddleLeft)
                                .High(ToolHeight)
                                .Flexible(),
                            Theme.IconButton(ProfileParts.ButtonSearch, Tone.Select, "ui_icon_search", ToolHeight)),
                        Theme.Card("Figures",
                                Row(gap: 12,
                                    Theme.Icon("IconLevel", "ui_level_star", 32),
                                    Theme.Text(ProfileParts.TextLevel, 24).Aligned(Alignment.MiddleLeft).High(36)
                                        .Flexible()),
                                Row(gap: 12,
                                    Theme.Icon(ProfileParts.ImageRating, "icon_fieldGrade_copper3", 40),
                                    Theme.Text(ProfileParts.TextRating, 22).Tinted(Palette.Gold)
                                        .Aligned(Alignment.MiddleLeft)
                                        .High(40).Flexible()))
                            .Padded(12, 8).Spaced(6),
                        Row(gap: 12,
                            Theme.Button(ProfileParts.ButtonClan, Tone.Neutral,
                                    Theme.Icon(ThemeParts.Icon, "ui_icon_clan", 36),
                                    Theme.Text(ProfileParts.TextClanName, 22).Aligned(Alignment.MiddleLeft).High(40)
                                        .Flexible())
                                .High(ActionHeight).Flexible(),
                            Theme.Button(ProfileParts.ButtonInvite, Tone.Confirm).Sized(200, ActionHeight))
                            .Aligned(Alignment.MiddleLeft))
                    .Flexible()),
            Row(gap: 16,
                Theme.Button(ProfileParts.ButtonMarket, Tone.Select,
                    Theme.Icon(ThemeParts.Icon, "ui_icon_market", 36),
                    Theme.Text(ThemeParts.Text, 22).Saying("Blueprints").Wrapping().Sized(140, 40))
                    .Sized(ActionWidth, ActionHeight),
                Theme.Button(ProfileParts.ButtonLog, Tone.Neutral,
                    Theme.Icon(ThemeParts.Icon, "ui_icon_log", 36),
                    Theme.Text(ThemeParts.Text, 22).Saying("Battle Log").Wrapping().Sized(140, 40))
                    .Sized(ActionWidth, ActionHeight),
                Theme.Button(ProfileParts.ButtonVisit, Tone.Neutral).Wide(ActionWidth).Hidden(),
                Theme.Button(ProfileParts.ButtonFriendlyBattle, Tone.Gold,
                    Theme.Icon(ThemeParts.Icon, "ui_icon_match", 36),
                    Theme.Text(ThemeParts.Text, 22).Wrapping().Sized(140, 40))
                    .Sized(ActionWidth, ActionHeight)));

    /// <summary>A tab, whose picture pair is [selected, unselected].</summary>
    private static SceneObject Tab(string name) =>
        Theme.Clickable(Theme.Image(name, "ui_tab")).Sized(TabWidth, TabHeight)
            .With(new ImageRefs { images = [Art.Sprite("ui_tab_selected"), Art.Sprite("ui_tab")] })
            .With(Theme.Text(ProfileParts.TextName, 20).Stretched(12, 4, 12, 6));
}
