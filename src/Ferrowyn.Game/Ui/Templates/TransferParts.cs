namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>TransferTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class TransferParts
{
    public const string ButtonCommunity = "ButtonCommunity";
    public const string ButtonLater = "ButtonLater";
    public const string ButtonNext = "ButtonNext";
    public const string ButtonSupport = "ButtonSupport";
    public const string ButtonTransfer = "ButtonTransfer";
    public const string TextMessage = "TextMessage";
    public const string TextTransferCode = "TextTransferCode";
    public const string TextTransferRemainingTime = "TextTransferRemainingTime";
    public const string TextUID = "TextUID";
    public const string Zarva = "Zarva";
}
