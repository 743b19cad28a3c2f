/*
 * Builds the scene trees for browsing skins: a popup with a scrolling row of cards, a popup for
 * one skin, and the card and block entry sized to suit such lists. The methods only lay out and
 * name parts, with no skin data read here, so names, costs and pictures have to be filled in
 * through the SkinParts names. Parts that depend on a skin's state, such as the lock cover and the
 * check mark, start hidden.
 */
namespace Ferrowyn.Content.Templates.Economy;

/// <summary>The list of skins that the hangar opens, and the page of one skin.</summary>
[Templates]
public static class SkinTemplates
{
    /// <summary>
    /// The clickable face is inset by 4 on each side, so 192 of this width is visible card.
    /// </summary>
    private const float CardWidth = 200f;
    /// <summary>
    /// Also sets the height of the list in DialogInventorySkin, so a taller card makes its shelf
    /// grow with it.
    /// </summary>
    private const float CardHeight = 236f;
    /// <summary>
    /// The lock cover's lower inset derives from this: the strip spans 8 to 48 above the card's
    /// foot and the cover stops at 52, so a locked skin's name stays uncovered.
    /// </summary>
    private const float NameStripHeight = 40f;
    /// <summary>
    /// Less the 4 inset and 8 padding on both sides, 316 remains for the 88 preview, the gap of 12
    /// and the 212 text column, 312 together.
    /// </summary>
    private const float BlockRowWidth = 340f;
    /// <summary>
    /// The same inset and padding leave 88, exactly the preview's height, so a larger preview needs
    /// a taller row.
    /// </summary>
    private const float BlockRowHeight = 112f;

    /// <summary>
    /// The row is 244 high, 8 more than a card.
    /// </summary>
    public static SceneObject DialogInventorySkin() =>
        Theme.Popup<DialogInventorySkin>(width: 872,
            Theme.Title(SkinParts.TextTitle),
            Theme.Paragraph(SkinParts.TextMessage, 20).High(28),
            Theme.Well("Shelf", Theme.RowList("ScrollRect", SkinParts.ScrollPanel).High(CardHeight + 8)).Padded(8, 4));

    /// <summary>
    /// A skin's card. Code tints the card itself to pick out the skin in use, so it is drawn light, and the name lies
    /// on a dark strip of its own.
    /// </summary>
    public static SceneObject ItemInventorySkin() =>
        Box("ItemInventorySkin", CardWidth, CardHeight,
            Theme.Clickable(Theme.Image(SkinParts.ButtonSelect, "ui_card_light")).Stretched(4).With(
                Theme.Icon(SkinParts.Image, "icon_skin_default", 144).At(Alignment.UpperCenter, y: 14),
                Theme.Plate("NameStrip", Palette.Ink.WithAlpha(0.8f),
                    Theme.Text(SkinParts.TextName, 20).Stretched(8, 2, 8, 4))
                    .High(NameStripHeight).Docked(Edge.Bottom, margin: 8, ends: 8),
                Theme.Image(SkinParts.ImageDisabled, "ui_round").Tinted(Palette.Ink.WithAlpha(0.55f))
                    .Stretched(5, 5, 5, NameStripHeight + 12)
                    .With(Theme.Icon("Padlock", "ui_icon_padlock", 44).At(Alignment.MiddleCenter)).Hidden(),
                Theme.Icon(SkinParts.ImageSelect, "ui_icon_check", 44).At(Alignment.UpperRight, 4, 4).Hidden()));

    /// <summary>Over the shop, which opens a skin's page too.</summary>
    public static SceneObject DialogSkinDetail() =>
        Theme.Popup<DialogSkinDetail>(width: 1000,
            Theme.Title(SkinParts.TextTitle),
            Row(gap: 16,
                Column(gap: 8,
                    Theme.Card("Picture", Theme.Icon(SkinParts.PreviewImage, "icon_skin_default", 176)).Sized(232, 216),
                    Theme.Paragraph(SkinParts.TextDescription, 18).Wide(232).High(120),
                    Theme.Caption(SkinParts.TextNotify, 16).Tinted(Palette.Gold).Wide(232).Wrapping().High(44)),
                Theme.Well("Blocks", Theme.GridList("ScrollRect", SkinParts.ScrollPanel).Flexible()).Padded(8)
                    .High(392).Flexible()),
            Row(gap: 16,
                Theme.Button(SkinParts.ButtonSelect, Tone.Confirm, label: SkinParts.TextButton).Wide(256),
                Theme.Button(SkinParts.ButtonBuy, Tone.Confirm,
                    Theme.Icon(ThemeParts.Icon, "ui_resource_gem", 32), Theme.Text(SkinParts.TextCost, 24)).Wide(256)));

    /// <summary>One block of the skin, in the skin's colours.</summary>
    public static SceneObject SkinItemPackage() =>
        Box("SkinItemPackage", BlockRowWidth, BlockRowHeight,
            Theme.Card("Card",
                    Row(gap: 12,
                        Theme.Image("Preview", "ui_icon_blueprint_small_gray").Sized(88, 88)
                            .With(Box(SkinParts.Images, 72, 72).At(Alignment.MiddleCenter)),
                        Column(gap: 2,
                            Theme.Text(SkinParts.TextName, 20).Aligned(Alignment.MiddleLeft).Wide(212).High(30),
                            Theme.Caption(SkinParts.TextCategory, 16).Aligned(Alignment.MiddleLeft).Wide(212)
                                .High(24))))
                .Padded(8).Stretched(4));
}
