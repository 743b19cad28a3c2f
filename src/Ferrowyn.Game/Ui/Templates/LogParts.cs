/*
 * Provides constant strings for lookups in the log templates. Identifier and value agree except in
 * the two scroll view names, whose values contain spaces that an identifier can't hold.
 */
namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>LogTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class LogParts
{
    public const string BackgroundRating = "BackgroundRating";
    public const string ButtonReplay = "ButtonReplay";
    public const string ButtonRevenge = "ButtonRevenge";
    public const string ButtonSelect = "ButtonSelect";
    public const string ButtonShareClan = "ButtonShareClan";
    public const string ButtonUser = "ButtonUser";
    public const string ImageCount = "ImageCount";
    public const string ImageType = "ImageType";
    public const string ResultPlate = "ResultPlate";
    /// <summary>
    /// The space is part of the name: nameof would yield "ScrollView", which is a different string.
    /// BlueprintMarketParts and MailParts each declare the same value separately.
    /// </summary>
    public const string ScrollView = "Scroll View";
    /// <summary>
    /// Begins with the whole of ScrollView's value, so only a comparison of the full string tells
    /// the two apart.
    /// </summary>
    public const string ScrollViewCategory = "Scroll View Category";
    public const string TextDescription = "TextDescription";
    public const string TextEmpty = "TextEmpty";
    public const string TextName = "TextName";
    public const string TextRatingAquired = "TextRatingAquired";
    public const string TextResult = "TextResult";
    public const string TextTime = "TextTime";
    public const string TextTitle = "TextTitle";
    public const string TextUserName = "TextUserName";
}
