/*
 * Holds compile-time strings only, with no state and no methods, so nothing has to run before one
 * is read. Each value equals its identifier letter for letter, and a lookup can succeed only while
 * the template part bears that exact name. A const is copied into the code that uses it at build
 * time, so a changed value reaches another assembly only after that assembly is rebuilt.
 */
namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>ClanHomeTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class ClanHomeParts
{
    public const string A = "A";
    public const string B = "B";
    public const string ButtonAttack = "ButtonAttack";
    public const string ButtonClan = "ButtonClan";
    public const string ButtonMatch = "ButtonMatch";
    public const string ButtonMatchStatus = "ButtonMatchStatus";
    public const string ButtonPost = "ButtonPost";
    public const string ButtonUser = "ButtonUser";
    public const string ButtonView = "ButtonView";
    public const string Image = "Image";
    public const string ImageBackground = "ImageBackground";
    public const string ImageRating = "ImageRating";
    public const string ImageResult = "ImageResult";
    public const string InputField = "InputField";
    public const string Result = "Result";
    public const string ScrollPanel = "ScrollPanel";
    public const string ScrollRect = "ScrollRect";
    public const string TextClanName = "TextClanName";
    public const string TextDescription = "TextDescription";
    public const string TextLevel = "TextLevel";
    public const string TextMatchAvailable = "TextMatchAvailable";
    public const string TextMessage = "TextMessage";
    public const string TextRating = "TextRating";
    /// <summary>
    /// LogParts declares the same string under the same identifier, but the two constants are
    /// independent: a new value here leaves the other as it was.
    /// </summary>
    public const string TextRatingAquired = "TextRatingAquired";
    public const string TextResult = "TextResult";
    public const string TextScore = "TextScore";
    public const string TextTime = "TextTime";
    public const string TextTimeRemained = "TextTimeRemained";
    public const string TextEmptyTimeline = "TextEmptyTimeline";
    public const string TextTitle = "TextTitle";
    public const string TextUserName = "TextUserName";
    public const string Value = "Value";
}
