namespace Ferrowyn.Content.Templates.Social;

/// <summary>The mailbox: the server's messages, each taken with OK, and clan invitations to accept or reject.</summary>
[Templates]
public static class MailTemplates
{
    private const float Width = 960f;
    private const float Height = 640f;
    private const float RowWidth = 880f;

    /// <summary>Both kinds of row, so that a list of both keeps one rhythm; room for three lines of content.</summary>
    private const float RowHeight = 152f;

    private const float ButtonWidth = 144f;
    private const float ButtonHeight = 60f;

    public static SceneObject DialogMailbox() =>
        Theme.Popup<DialogMailbox>(Width, Height,
            Theme.Title(MailParts.TextTitle),
            Theme.Text(MailParts.TextDescription, 20).Aligned(Alignment.MiddleLeft).High(32),
            Theme.Well("List",
                    Theme.Scroller(MailParts.ScrollView, Column(gap: 0).Named(ThemeParts.Content)).Flexible(),
                    Theme.Text(MailParts.TextEmptyMessage, 24).Tinted(Palette.Steel).Sized(RowWidth, RowHeight)
                        .At(Alignment.MiddleCenter))
                .Flexible());

    /// <summary>A message of the server's, perhaps with gold or a box, which OK takes.</summary>
    public static SceneObject ItemMail() =>
        Box("ItemMail", RowWidth, RowHeight,
            Row(gap: 16,
                    Theme.Icon("ImageMail", "ui_icon_mail", 56),
                    Column(gap: 4,
                            Row(gap: 12,
                                Theme.Text(MailParts.TextSubject, 24).Aligned(Alignment.MiddleLeft).High(34).Flexible(),
                                Theme.Caption(MailParts.TextUserName, 18).Aligned(Alignment.MiddleRight)
                                    .Sized(160, 34)),
                            Theme.Paragraph(MailParts.TextContent, 20).Aligned(Alignment.UpperLeft).Flexible())
                        .Flexible(),
                    Theme.Button(MailParts.ButtonOK, Tone.Confirm, MailParts.TextOK).Sized(ButtonWidth, ButtonHeight))
                .Padded(16, 12).Stretched(4)
                .With(new Picture { Sprite = Art.Sprite("ui_card") }));

    /// <summary>
    /// An invitation: the inviter opens his profile and the clan's name its card; Accept joins, Reject only takes the
    /// mail away.
    /// </summary>
    public static SceneObject ItemMailClanInvite() =>
        Box("ItemMailClanInvite", RowWidth, RowHeight,
            Row(gap: 16,
                    Theme.IconButton(MailParts.ButtonUser, Tone.Neutral, "ui_icon_friends", 56),
                    Column(gap: 4,
                            Row(gap: 12,
                                Theme.Clickable(Theme.Pill(MailParts.ButtonClan, Palette.Ink,
                                        Theme.Icon("ImageClan", "ui_icon_clan", 24),
                                        Theme.Text(MailParts.TextClanName, 22).Aligned(Alignment.MiddleLeft)
                                            .AtMost(360, 34))
                                    .High(40)),
                                Spacer().Flexible(),
                                Theme.Caption(MailParts.TextUserName, 18).Aligned(Alignment.MiddleRight)
                                    .Sized(160, 34)),
                            Theme.Paragraph(MailParts.TextContent, 20).Aligned(Alignment.UpperLeft).Flexible())
                        .Flexible(),
                    Column(gap: 8,
                        Theme.Button(MailParts.ButtonOK, Tone.Confirm, MailParts.TextOK)
                            .Sized(ButtonWidth, ButtonHeight),
                        Theme.Button(MailParts.ButtonCancel, Tone.Danger, MailParts.TextCancel)
                            .Sized(ButtonWidth, ButtonHeight)))
                .Padded(16, 8).Stretched(4)
                .With(new Picture { Sprite = Art.Sprite("ui_card") }));
}
