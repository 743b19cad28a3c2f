/*
 * Builds three popups and one list row of the blueprint exchange as trees of scene objects, laid
 * out by nested rows, columns and cards. The public methods start from a Theme popup or a Box,
 * name the children from MarketParts, and leave texts, pictures and actions to the dialog or item
 * component that the tree carries. DoButton is shared by the row and the information popup, while
 * Field, Figure and Stat make the small labelled blocks of that popup. The methods share no
 * changing state, only the sizes below, and several of these add up exactly, so one seldom changes
 * alone.
 */
using Ferrowyn.Game.Blueprints;

namespace Ferrowyn.Content.Templates.Blueprints;

/// <summary>
/// The blueprint exchange of the base with its row, a blueprint's information, and the table of the boxes that shares
/// earn.
/// </summary>
[Templates]
public static class MarketTemplates
{
    private const float MarketWidth = 1216f;
    /// <summary>
    /// The card is inset by 4 and padded by 12 on both sides, which leaves 288 - 8 - 24 = 256 for
    /// its content. The picture takes that as RowWidth - 32, and DoButton repeats it as a plain
    /// 256, so a new width has to be carried over there by hand.
    /// </summary>
    private const float RowWidth = 288f;
    /// <summary>
    /// The content fills this exactly: 392 less 8 of inset and 24 of padding is 360, and the parts
    /// take 132 + 30 + 44 + 32 + 26 + 56 = 320 with five gaps of 8. A taller part or another line
    /// needs the same amount added here; the list's height follows by itself.
    /// </summary>
    private const float RowHeight = 392f;
    /// <summary>
    /// Also the height of the action button in a row's card, so raising it for the toolbar uses up
    /// room in RowHeight too.
    /// </summary>
    private const float ToolHeight = 56f;

    /// <summary>A captured blueprint is about twice as wide as high.</summary>
    private const float RowPictureHeight = 132f;

    private const float InfoWidth = 1056f;
    /// <summary>
    /// Three figures of 128 with two gaps of 16 make 416, so the figures end flush with the picture
    /// above them. Change this together with FigureWidth.
    /// </summary>
    private const float InfoPictureWidth = 416f;
    private const float InfoPictureHeight = 216f;
    private const float FigureWidth = 128f;

    /// <summary>
    /// Each grade from 1 up to this number needs a sprite "ui_shop_box_u" with the grade as its
    /// ending.
    /// </summary>
    private const int RewardGrades = 7;
    /// <summary>
    /// Seven boxes in four columns give a row of four and a row of three.
    /// </summary>
    private const int RewardColumns = 4;
    private static readonly Vector2 RewardCell = new(200f, 200f);

    /// <summary>The list lies in a well of its own, over which a line says when it is empty.</summary>
    public static SceneObject DialogMarket() =>
        Theme.Popup<DialogMarket>(MarketWidth,
            Theme.Title(MarketParts.TextTitle),
            Row(gap: 16,
                Theme.Paragraph(MarketParts.TextDescription, 20).Aligned(Alignment.MiddleLeft).High(ToolHeight)
                    .Flexible(),
                Theme.IconButton(MarketParts.ButtonSearch, Tone.Select, "ui_icon_search", ToolHeight),
                Theme.Button(MarketParts.ButtonInfo, Tone.Neutral,
                        Theme.Icon(ThemeParts.Icon, "ui_icon_info", 28),
                        Theme.Text(ThemeParts.Text, 22).Sized(88, 36))
                    .Sized(168, ToolHeight),
                Theme.Button(MarketParts.ButtonRefresh, Tone.Select,
                        Theme.Icon(MarketParts.Image, "btn_refresh", 32),
                        Theme.Text(ThemeParts.Text, 22).Sized(120, 36))
                    .Sized(208, ToolHeight)),
            Theme.Well("Shelf",
                    Theme.RowList("ScrollRect", MarketParts.ScrollPanel).High(RowHeight + 8),
                    Theme.Paragraph(MarketParts.TextEmptyMessage, 24).Tinted(Palette.Steel).Sized(800, 96)
                        .At(Alignment.MiddleCenter))
                .Padded(8, 4));

    /// <summary>One blueprint: its picture opens its information, and the dark button below downloads or shares it.</summary>
    public static SceneObject ItemBlueprint() =>
        Box("ItemBlueprint", RowWidth, RowHeight,
                Theme.Card("Card",
                        Theme.Clickable(Theme.Image(MarketParts.ButtonSelect, "ui_well"))
                            .Sized(RowWidth - 32, RowPictureHeight)
                            .With(Theme.Image(MarketParts.Images, "capture_blueprint").Stretched(4)),
                        Theme.Heading(MarketParts.TextName, 22).High(30),
                        Theme.Caption(MarketParts.TextDescription, 16).Wrapping().High(44),
                        Row(gap: 6,
                                Theme.Icon("IconLevel", "ui_level_star", 28),
                                Theme.Text(MarketParts.TextLevel, 18).Aligned(Alignment.MiddleLeft).Wide(36),
                                Theme.Caption(MarketParts.TextUserName, 16).Aligned(Alignment.MiddleRight).Flexible())
                            .High(32),
                        Theme.Text(MarketParts.TextShares, 18).Tinted(Palette.Gold).High(26),
                        DoButton(MarketParts.ButtonDo).High(ToolHeight))
                    .Padded(12).Spaced(8).Stretched(4))
            .With(new ItemBlueprint { defaultPreview = Art.Sprite("capture_blueprint") });

    /// <summary>
    /// The left column keeps the picture's width and the right one takes what is left. Here
    /// TextShares is only the caption and TextSharesCount holds the value, whereas a row of the
    /// list has TextShares alone.
    /// </summary>
    public static SceneObject DialogBlueprintInfo() =>
        Theme.Popup<DialogBlueprintInfo>(InfoWidth,
            Theme.Title(MarketParts.TextTitle),
            Row(gap: 24,
                Column(gap: 12,
                    Theme.Image("Frame", "ui_well").Sized(InfoPictureWidth, InfoPictureHeight)
                        .With(Theme.Image(MarketParts.Image, "capture_blueprint").Stretched(6)),
                    Row(gap: 12,
                        Field(MarketParts.LabelBlueprintTag,
                            Theme.Text(MarketParts.TextUID, 20).Aligned(Alignment.MiddleLeft).High(36))
                            .Flexible(),
                        Theme.IconButton(MarketParts.ButtonSearch, Tone.Select, "ui_icon_search", ToolHeight)),
                    Row(gap: 16,
                        Figure(MarketParts.PanelDamage),
                        Figure(MarketParts.PanelRoF),
                        Figure(MarketParts.PanelDefense))).Wide(InfoPictureWidth),
                Column(gap: 12,
                    Field(MarketParts.LabelBlueprintName,
                        Theme.Heading(MarketParts.TextBlueprintName, 26).Aligned(Alignment.MiddleLeft).High(36)),
                    Field(MarketParts.LabelBlueprintDesc,
                        Theme.Paragraph(MarketParts.TextBlueprintDesc, 20).Aligned(Alignment.UpperLeft).High(112)),
                    Row(gap: 12,
                        Theme.IconButton(MarketParts.ButtonUser, Tone.Select, "ui_icon_friends", ToolHeight),
                        Theme.Text(MarketParts.TextUserName, 22).Aligned(Alignment.MiddleLeft).High(ToolHeight)
                            .Flexible()),
                    Row(gap: 16,
                        Stat(MarketParts.TextLevelLimit, MarketParts.TextLevelLimitNumber),
                        Stat(MarketParts.TextShares, MarketParts.TextSharesCount))).Flexible()),
            Row(gap: 24,
                Theme.Button(MarketParts.ButtonShareClan, Tone.Neutral).Saying("Share to Clan").Wide(240),
                Theme.Button(MarketParts.ButtonTest, Tone.Select,
                        Theme.Icon(ThemeParts.Icon, "ui_icon_battle_test", 32),
                        Theme.Text(ThemeParts.Text, 22).Sized(152, 40))
                    .Wide(240),
                DoButton(MarketParts.ButtonDownload).Sized(240, 64)));

    /// <summary>Each grade's box opens its tooltip on a tap. A game with more grades would show the first ones.</summary>
    public static SceneObject DialogBlueprintShareReward()
    {
        var rows = new SceneObject[RewardGrades];
        for (var grade = 1; grade <= RewardGrades; grade++)
        {
            // Grades count from 1 and the array from 0, so grade 1 goes to index 0 and grade 7 to
            // index 6. The grade is part of the card's name, which tells the boxes apart, since
            // the children inside have the same names in each.
            rows[grade - 1] = Theme.Clickable(Theme.Card("ShareRewardPackage" + grade,
                    Theme.Icon(MarketParts.Image, "ui_shop_box_u" + grade, 104),
                    Theme.Text(MarketParts.BoxName, 20).High(28),
                    Theme.Caption(MarketParts.ShareCount, 18).Tinted(Palette.Gold).High(24))
                .Padded(8).Spaced(4).Sized(RewardCell.X, RewardCell.Y));
        }

        // Four cells of 200 with three gaps of 12 take 836 of the 900, and the rest is left for
        // the popup's margins. A fifth column would need 1048.
        return Theme.Popup<DialogBlueprintShareReward>(width: 900,
            Theme.Title(MarketParts.TextTitle),
            Theme.Paragraph(MarketParts.TextDescription, 20).High(32),
            Grid(RewardColumns, RewardCell, gap: 12, rows),
            Theme.Button(MarketParts.ButtonOK, Tone.Confirm, label: MarketParts.TextOK));
    }

    /// <summary>
    /// The action of a blueprint, whose face code sets: a label, or a gold price. Code also sets its picture, so its
    /// looks leave that alone.
    /// </summary>
    private static SceneObject DoButton(string name)
    {
        // A press darkens the button and sinks its content by 4, and a disabled one fades only its
        // content.
        var looks = new ControlLooks
        {
            Pressed = new ControlLook { Tint = Color.FromRgb(0xc8c8c8), ContentSink = 4 },
            Disabled = new ControlLook { ContentAlpha = 0.7f },
        };

        // The label and the price lie over each other in the middle, so only one should be shown
        // at a time. The width of 256 suits the row's card, which sets just the height; the
        // information popup replaces both with 240 by 64.
        return Theme.Image(name, "ui_button_dark_gray").Touchable().Wide(256)
            .With(new Button { Looks = looks })
            .Sounding(static sounds => sounds.PlayTick())
            .With(
                Theme.Text(ThemeParts.Text, 20).Wrapping().Stretched(12, 4, 12, 10),
                Row(gap: 8,
                        Theme.Icon(ThemeParts.Icon, "ui_resource_gold", 28),
                        Theme.Text(MarketParts.TextCost, 22).Sized(96, 36))
                    .Named(MarketParts.Cost).At(Alignment.MiddleCenter, y: 3));
    }

    /// <summary>A small label over the value that it names.</summary>
    private static SceneObject Field(string label, SceneObject value) =>
        Column(gap: 2, Theme.Caption(label, 16).Tinted(Palette.Steel).Aligned(Alignment.MiddleLeft).High(22),
            value);

    /// <summary>
    /// The children are called Title and Number in each figure, so a search for them has to start
    /// at the card with the given name.
    /// </summary>
    private static SceneObject Figure(string name) =>
        Theme.Card(name,
                Theme.Caption(MarketParts.Title, 16).High(22),
                Theme.Heading(MarketParts.Number, 28).High(36))
            .Padded(8).Spaced(4).Wide(FigureWidth);

    /// <summary>
    /// Unlike in a figure, the two texts bear names of their own, and the card adds "Card" to the
    /// label's name so that the two don't clash. Its width is flexible, so two of them share their
    /// row.
    /// </summary>
    private static SceneObject Stat(string label, string value) =>
        Theme.Card(label + "Card",
                Theme.Caption(label, 16).High(22),
                Theme.Heading(value, 26).High(34))
            .Padded(8).Spaced(4).Flexible();
}
