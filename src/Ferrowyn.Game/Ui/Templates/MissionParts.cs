/*
 * Lists constant strings for lookups in the mission templates, each the same as its identifier.
 * Underscores in some names belong to the value and have to appear in the template part's name
 * too.
 */
namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>MissionTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class MissionParts
{
    public const string Background = "Background";
    public const string ButtonBack = "ButtonBack";
    public const string ButtonSelect = "ButtonSelect";
    public const string ButtonStart = "ButtonStart";
    public const string ButtonText = "ButtonText";
    public const string Image = "Image";
    public const string ImageNext = "ImageNext";
    public const string ScrollPanel = "ScrollPanel";
    /// <summary>
    /// A name of its own beside ScrollPanel and ScrollPanel_Progress; the suffix here matches that
    /// of ScrollRect_Mission.
    /// </summary>
    public const string ScrollPanel_Mission = "ScrollPanel_Mission";
    public const string ScrollPanel_Progress = "ScrollPanel_Progress";
    public const string ScrollRect_Mission = "ScrollRect_Mission";
    public const string ScrollRect_Progress = "ScrollRect_Progress";
    public const string TextCompleted = "TextCompleted";
    public const string TextDescription = "TextDescription";
    public const string TextEpisode = "TextEpisode";
    public const string TextName = "TextName";
    /// <summary>
    /// Also the beginning of TextProgressPercent, so the two are told apart only when the whole
    /// name is compared.
    /// </summary>
    public const string TextProgress = "TextProgress";
    public const string TextProgressPercent = "TextProgressPercent";
    public const string TextRemainTime = "TextRemainTime";
    public const string TextTitle = "TextTitle";
    public const string ToggleUseMySlot = "ToggleUseMySlot";
}
