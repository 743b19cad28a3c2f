namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>MailTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class MailParts
{
    public const string ButtonCancel = "ButtonCancel";
    public const string ButtonClan = "ButtonClan";
    public const string ButtonOK = "ButtonOK";
    public const string ButtonUser = "ButtonUser";
    public const string ScrollView = "Scroll View";
    public const string TextCancel = "TextCancel";
    public const string TextClanName = "TextClanName";
    public const string TextContent = "TextContent";
    public const string TextDescription = "TextDescription";
    public const string TextEmptyMessage = "TextEmptyMessage";
    public const string TextOK = "TextOK";
    public const string TextSubject = "TextSubject";
    public const string TextTitle = "TextTitle";
    public const string TextUserName = "TextUserName";
}
