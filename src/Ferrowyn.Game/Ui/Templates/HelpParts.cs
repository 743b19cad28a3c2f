namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>HelpTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class HelpParts
{
    public const string ContentBlue = "ContentBlue";
    public const string ContentRed = "ContentRed";
    public const string ID = "ID";
    public const string TextDescription = "TextDescription";
    public const string TextID = "TextID";
}
