namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>AdvertTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class AdvertParts
{
    public const string TextCountdown = "TextCountdown";
}
