/*
 * Keeps the inventory lookup strings as constants, each equal to its identifier, with no state or
 * setup. Several names extend one another, so they have to be compared whole: a prefix match on
 * TextLevel would also accept TextLevelHint.
 */
namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>InventoryTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class InventoryParts
{
    public const string Additional = "Additional";
    public const string Background = "Background";
    public const string ButtonDeploy = "ButtonDeploy";
    public const string ButtonSelect = "ButtonSelect";
    public const string ButtonUnlock = "ButtonUnlock";
    /// <summary>
    /// One of three separate names, with ImageDeployPoint and TextDeployPoint; a search for names
    /// that contain this value would match all three.
    /// </summary>
    public const string DeployPoint = "DeployPoint";
    public const string Image = "Image";
    public const string ImageDeployPoint = "ImageDeployPoint";
    public const string ImageDisabled = "ImageDisabled";
    public const string ImageLevel = "ImageLevel";
    public const string ImageNoPoints = "ImageNoPoints";
    public const string Images = "Images";
    public const string Number = "Number";
    public const string NumberPlate = "NumberPlate";
    public const string Preview = "Preview";
    public const string Price = "Price";
    public const string ScrollPanel = "ScrollPanel";
    /// <summary>
    /// Distinct from ScrollPanel, just as ScrollRectCategory is from ScrollRect. Panel and rect
    /// names come in pairs here, so a change to one of the four leaves the other three in need of a
    /// check.
    /// </summary>
    public const string ScrollPanelCategory = "ScrollPanelCategory";
    public const string ScrollRect = "ScrollRect";
    public const string ScrollRectCategory = "ScrollRectCategory";
    public const string TextAvailable = "TextAvailable";
    public const string TextCannotDeploy = "TextCannotDeploy";
    public const string TextCost = "TextCost";
    public const string TextDeployPoint = "TextDeployPoint";
    public const string TextDescription = "TextDescription";
    public const string TextLevel = "TextLevel";
    public const string TextLevelHint = "TextLevelHint";
    public const string TextMessage = "TextMessage";
    public const string TextName = "TextName";
    public const string TextPointHint = "TextPointHint";
    public const string TextPrice = "TextPrice";
    /// <summary>
    /// Not the same part name as Title below, which is a whole value of its own and also the ending
    /// of this one.
    /// </summary>
    public const string TextTitle = "TextTitle";
    public const string Title = "Title";
}
