/*
 * Keeps the result templates and the code that asks for their parts on the same strings, with each
 * value spelt exactly like its identifier.
 */
namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>ResultTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class ResultParts
{
    public const string Badge = "Badge";
    public const string ButtonBackground = "ButtonBackground";
    public const string ButtonBonus = "ButtonBonus";
    public const string ButtonRematch = "ButtonRematch";
    public const string Caption = "Caption";
    /// <summary>
    /// Lower-case, as is ready below, unlike the other names here. C# string equality is
    /// case-sensitive, so "empty" and "Empty" are different names.
    /// </summary>
    public const string empty = "empty";
    public const string EXPBoost = "EXPBoost";
    public const string GoldReward = "GoldReward";
    public const string Image = "Image";
    public const string ImageBox = "ImageBox";
    public const string ItemBox = "ItemBox";
    public const string ItemBoxEmpty = "ItemBoxEmpty";
    public const string ItemStats = "ItemStats";
    public const string Rating = "Rating";
    public const string ready = "ready";
    public const string TextEnemy = "TextEnemy";
    public const string TextMine = "TextMine";
    public const string TextRating = "TextRating";
    public const string TextTitle = "TextTitle";
    public const string TextVS = "TextVS";
    public const string TextXP = "TextXP";
    /// <summary>
    /// A separate name from TextXP, just as Rating is from TextRating.
    /// </summary>
    public const string XP = "XP";
}
