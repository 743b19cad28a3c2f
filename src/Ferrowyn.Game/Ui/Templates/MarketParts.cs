/*
 * Names the market's parts through constants equal to their identifiers, with nothing to
 * initialise or call. Some strings also occur in sibling classes, such as BlueprintMarketParts,
 * but each class owns its copy, so renaming a part in one set of templates means editing only the
 * matching class.
 */
namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>MarketTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class MarketParts
{
    public const string BoxName = "BoxName";
    public const string ButtonDo = "ButtonDo";
    public const string ButtonDownload = "ButtonDownload";
    public const string ButtonInfo = "ButtonInfo";
    public const string ButtonOK = "ButtonOK";
    public const string ButtonRefresh = "ButtonRefresh";
    public const string ButtonSearch = "ButtonSearch";
    public const string ButtonSelect = "ButtonSelect";
    public const string ButtonShareClan = "ButtonShareClan";
    public const string ButtonTest = "ButtonTest";
    public const string ButtonUser = "ButtonUser";
    public const string Cost = "Cost";
    public const string Image = "Image";
    public const string Images = "Images";
    /// <summary>
    /// The three Label names are separate from the Text names: LabelBlueprintDesc and
    /// TextBlueprintDesc differ only in their prefix, and so do the two for BlueprintName.
    /// </summary>
    public const string LabelBlueprintDesc = "LabelBlueprintDesc";
    public const string LabelBlueprintName = "LabelBlueprintName";
    public const string LabelBlueprintTag = "LabelBlueprintTag";
    public const string Number = "Number";
    /// <summary>
    /// DesignParts has equal strings for this, PanelDefense and PanelRoF, held as independent
    /// constants.
    /// </summary>
    public const string PanelDamage = "PanelDamage";
    public const string PanelDefense = "PanelDefense";
    public const string PanelRoF = "PanelRoF";
    public const string ScrollPanel = "ScrollPanel";
    /// <summary>
    /// Close to TextShares and TextSharesCount but equal to neither; the singular "Share" here and
    /// the plural there both matter.
    /// </summary>
    public const string ShareCount = "ShareCount";
    public const string TextBlueprintDesc = "TextBlueprintDesc";
    public const string TextBlueprintName = "TextBlueprintName";
    public const string TextCost = "TextCost";
    public const string TextDescription = "TextDescription";
    public const string TextEmptyMessage = "TextEmptyMessage";
    public const string TextLevel = "TextLevel";
    public const string TextLevelLimit = "TextLevelLimit";
    public const string TextLevelLimitNumber = "TextLevelLimitNumber";
    public const string TextName = "TextName";
    public const string TextOK = "TextOK";
    public const string TextShares = "TextShares";
    public const string TextSharesCount = "TextSharesCount";
    public const string TextTitle = "TextTitle";
    public const string TextUID = "TextUID";
    public const string TextUserName = "TextUserName";
    public const string Title = "Title";
}
