/*
 * Supplies the strings that tie lookups in the rank templates to the parts named there, each value
 * being the same as its identifier. Several values, such as ButtonClan and TextUserName, also
 * occur in ProfileParts, but as separate constants, so changing one set leaves the other as it
 * was.
 */
namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>RankTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class RankParts
{
    public const string BottomBar = "BottomBar";
    public const string BoxPanel = "BoxPanel";
    public const string ButtonClan = "ButtonClan";
    public const string ButtonOK = "ButtonOK";
    public const string ButtonUser = "ButtonUser";
    public const string Image = "Image";
    public const string ImageIcon = "ImageIcon";
    /// <summary>
    /// ImageRank and ImageRating are different names, as are TextRank and TextRating; the compiler
    /// accepts either where the other is meant.
    /// </summary>
    public const string ImageRank = "ImageRank";
    public const string ImageRating = "ImageRating";
    public const string ScrollPanel = "ScrollPanel";
    public const string TextClanName = "TextClanName";
    public const string TextCountry = "TextCountry";
    public const string TextDescription = "TextDescription";
    public const string TextInformation = "TextInformation";
    public const string TextLevel = "TextLevel";
    public const string TextName = "TextName";
    public const string TextNotify = "TextNotify";
    public const string TextOK = "TextOK";
    public const string TextRank = "TextRank";
    public const string TextRating = "TextRating";
    public const string TextReward = "TextReward";
    public const string TextRibbon = "TextRibbon";
    public const string TextTitle = "TextTitle";
    public const string TextUserName = "TextUserName";
    public const string TextXP = "TextXP";
}
