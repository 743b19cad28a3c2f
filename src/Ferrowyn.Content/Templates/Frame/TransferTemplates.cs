namespace Ferrowyn.Content.Templates.Frame;

/// <summary>
/// The notices of the service's end. Neither closes at a press beside it: the player leaves them only by what they
/// offer.
/// </summary>
[Templates]
public static class TransferTemplates
{
    private const float AccountWidth = 760f;
    private const float InformationWidth = 640f;
    private const float LinkButtonWidth = 176f;
    private const float LinkButtonHeight = 52f;

    /// <summary>
    /// The notice, the code or the countdown, the account's id, the three ways on and the two links to the makers. Of
    /// the ways on, code shows only those that fit the account's state.
    /// </summary>
    public static SceneObject DialogTransferAccount() =>
        Theme.Modal<DialogTransferAccount>(
            Theme.Window(AccountWidth,
                Theme.Icon(ThemeParts.Icon, "ui_icon_warning", 72),
                Theme.Paragraph(TransferParts.TextMessage, 26).Wrapping().Aligned(Alignment.MiddleCenter)
                    .AtLeast(height: 72),
                Theme.Well("Details",
                        Theme.Text(TransferParts.TextTransferCode, 28).Rich(),
                        Theme.Text(TransferParts.TextTransferRemainingTime, 22).Tinted(Palette.Gold).High(30),
                        Theme.Caption(TransferParts.TextUID, 18).High(24))
                    .Padded(16, 8).Aligned(Alignment.MiddleCenter),
                Row(gap: 16,
                        Theme.Button(TransferParts.ButtonLater, Tone.Neutral),
                        Theme.Button(TransferParts.ButtonTransfer, Tone.Confirm),
                        Theme.Button(TransferParts.ButtonNext, Tone.Gold).Wide(256))
                    .Aligned(Alignment.MiddleCenter).High(64),
                Row(gap: 16,
                        LinkButton(TransferParts.ButtonCommunity),
                        LinkButton(TransferParts.ButtonSupport),
                        Box(TransferParts.Zarva, LinkButtonWidth, LinkButtonHeight).Hidden())
                    .Aligned(Alignment.MiddleCenter).High(LinkButtonHeight)));

    public static SceneObject DialogTransferInformation() =>
        Theme.Modal<DialogTransferInformation>(
            Theme.Window(InformationWidth,
                Theme.Icon(ThemeParts.Icon, "ui_icon_warning", 72),
                Theme.Paragraph(TransferParts.TextMessage, 26).Wrapping().Aligned(Alignment.MiddleCenter)
                    .AtLeast(height: 72),
                Theme.Button(TransferParts.ButtonNext, Tone.Gold).Wide(256)));

    private static SceneObject LinkButton(string name) =>
        Theme.Button(name, Tone.Select).Sized(LinkButtonWidth, LinkButtonHeight);
}
