namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>HeadUpTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class HeadUpParts
{
    public const string ButtonBuyGroup = "ButtonBuyGroup";
    public const string ButtonUser = "ButtonUser";
    public const string ImageRating = "ImageRating";
    public const string ImageXP = "ImageXP";
    public const string Rating = "Rating";
    public const string TextRating = "TextRating";
    public const string TextUserName = "TextUserName";
    public const string TextXP = "TextXP";
    public const string TextXPLevel = "TextXPLevel";
    public const string TextXPLevelName = "TextXPLevelName";
}
