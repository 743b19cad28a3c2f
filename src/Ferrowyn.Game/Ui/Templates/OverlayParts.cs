namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>OverlayTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class OverlayParts
{
    public const string Background = "Background";
    public const string ButtonCancel = "ButtonCancel";
    public const string ButtonSkip = "ButtonSkip";
    public const string ImageSpinner = "ImageSpinner";
    public const string Panel = "Panel";
    public const string TextCountdown = "TextCountdown";
    public const string TextMessage = "TextMessage";
    public const string TextStats = "TextStats";
    public const string TextTips = "TextTips";
}
