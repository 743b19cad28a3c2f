/*
 * Holds the match screen's lookup strings as constants that equal their identifiers, digits and
 * case included. It has no state, so the values can be read at any time and from any thread.
 */
namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>MatchTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class MatchParts
{
    public const string ButtonBack = "ButtonBack";
    public const string ButtonPause = "ButtonPause";
    public const string ButtonRetreat = "ButtonRetreat";
    public const string ButtonSpeed = "ButtonSpeed";
    /// <summary>
    /// Fuel1, Fuel2 and Fuels differ only in the last character, so a typing slip among them still
    /// compiles and asks for another part.
    /// </summary>
    public const string Fuel1 = "Fuel1";
    public const string Fuel2 = "Fuel2";
    public const string Fuels = "Fuels";
    public const string ImageBackground = "ImageBackground";
    public const string ImageGauge = "ImageGauge";
    public const string ImagePause = "ImagePause";
    public const string ImagePlay = "ImagePlay";
    public const string ImageRating = "ImageRating";
    public const string P1 = "P1";
    public const string P1Info = "P1Info";
    public const string P2 = "P2";
    public const string P2Info = "P2Info";
    public const string TextMatchOver = "TextMatchOver";
    public const string TextObjective = "TextObjective";
    public const string TextOil = "TextOil";
    public const string TextRating = "TextRating";
    public const string TextSpeed = "TextSpeed";
    public const string TextTimer = "TextTimer";
    public const string TextTimerMS = "TextTimerMS";
    /// <summary>
    /// Written with a lower-case n, unlike TextUserName in the sibling classes; an ordinal
    /// comparison treats the two as different strings.
    /// </summary>
    public const string TextUsername = "TextUsername";
}
