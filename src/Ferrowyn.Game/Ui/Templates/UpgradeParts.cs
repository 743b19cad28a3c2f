/*
 * Fixes the strings under which parts of the upgrade templates are named and looked up, each value
 * matching its identifier. They are plain strings, so nothing in their type ties a name to a kind
 * of control or to one template.
 */
namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>UpgradeTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class UpgradeParts
{
    public const string ButtonComplete = "ButtonComplete";
    public const string ButtonPointProduction = "ButtonPointProduction";
    public const string ButtonSelect = "ButtonSelect";
    public const string ButtonSkip = "ButtonSkip";
    public const string ButtonUpgrade = "ButtonUpgrade";
    public const string Gauge = "Gauge";
    public const string GroupProgress = "GroupProgress";
    public const string Progress = "Progress";
    public const string ScrollPanel = "ScrollPanel";
    /// <summary>
    /// The Category names pair up with ScrollRectCategory, while the plain ScrollPanel pairs with
    /// ScrollRect; the suffix is all that tells the two sets apart.
    /// </summary>
    public const string ScrollPanelCategory = "ScrollPanelCategory";
    public const string ScrollRect = "ScrollRect";
    public const string ScrollRectCategory = "ScrollRectCategory";
    public const string TextCost = "TextCost";
    public const string TextCount = "TextCount";
    public const string TextDescription = "TextDescription";
    public const string TextName = "TextName";
    public const string TextProgressCount = "TextProgressCount";
    public const string TextTime = "TextTime";
    public const string TextTitle = "TextTitle";
    public const string TextUpgradePoint = "TextUpgradePoint";
    public const string UpgradeIcon = "UpgradeIcon";
}
