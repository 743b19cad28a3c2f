namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>LoginTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class LoginParts
{
    public const string ButtonLogin = "ButtonLogin";
    public const string ButtonLoginZarva = "ButtonLoginZarva";
    public const string ButtonLoginZarvaAccount = "ButtonLoginZarvaAccount";
    public const string ButtonTransfer = "ButtonTransfer";
    public const string ImageProgress = "ImageProgress";
    public const string ImageTitle = "ImageTitle";
    public const string ImageTitleKorean = "ImageTitleKorean";
    public const string TextMessage = "TextMessage";
    public const string TextNotice = "TextNotice";
    public const string TextTitle = "TextTitle";
    public const string TextVersion = "TextVersion";
}
