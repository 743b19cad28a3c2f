/*
 * Gives the profile templates and the code that looks up their parts one shared set of
 * compile-time strings. Each value equals its identifier. The compiler catches a misspelt
 * constant, but not a constant whose part is absent from the template in use. Constants are copied
 * into the assemblies that use them, so those need rebuilding after a value changes.
 */
namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>ProfileTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class ProfileParts
{
    /// <summary>
    /// Differs from ButtonBookmarks by the last letter alone; both are valid strings, so swapping
    /// them still compiles.
    /// </summary>
    public const string ButtonBookmark = "ButtonBookmark";
    public const string ButtonBookmarks = "ButtonBookmarks";
    public const string ButtonClan = "ButtonClan";
    public const string ButtonFacebook = "ButtonFacebook";
    public const string ButtonFriendlyBattle = "ButtonFriendlyBattle";
    public const string ButtonFriends = "ButtonFriends";
    public const string ButtonInvite = "ButtonInvite";
    public const string ButtonLog = "ButtonLog";
    public const string ButtonMarket = "ButtonMarket";
    public const string ButtonSearch = "ButtonSearch";
    public const string ButtonUser = "ButtonUser";
    public const string ButtonVisit = "ButtonVisit";
    public const string Image = "Image";
    public const string ImageRating = "ImageRating";
    public const string ImageUser = "ImageUser";
    public const string ScrollPanelBookmark = "ScrollPanelBookmark";
    public const string ScrollRect = "ScrollRect";
    public const string ScrollRectBookmark = "ScrollRectBookmark";
    public const string TextClanName = "TextClanName";
    public const string TextDescription = "TextDescription";
    public const string TextEmpty = "TextEmpty";
    public const string TextLevel = "TextLevel";
    public const string TextName = "TextName";
    public const string TextRating = "TextRating";
    public const string TextTitle = "TextTitle";
    public const string TextUID = "TextUID";
    public const string TextUserName = "TextUserName";
    public const string TextXP = "TextXP";
}
