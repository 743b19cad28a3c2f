/*
 * Gives the design screen's lookups their string keys, as constants whose values equal their
 * identifiers. TapMarkers shows the path: its constructor passes TapLeft and TapRight to Part on
 * the screen's root, keeps the two results, and makes no further lookup by name.
 */
namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>DesignTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class DesignParts
{
    public const string ButtonBlueprint = "ButtonBlueprint";
    public const string ButtonExit = "ButtonExit";
    public const string ButtonFlip = "ButtonFlip";
    public const string ButtonHelp = "ButtonHelp";
    public const string ButtonInventory = "ButtonInventory";
    public const string ButtonMode = "ButtonMode";
    public const string ButtonNew = "ButtonNew";
    public const string ButtonPinToggle = "ButtonPinToggle";
    public const string ButtonRedo = "ButtonRedo";
    public const string ButtonSkin = "ButtonSkin";
    public const string ButtonSnapToggle = "ButtonSnapToggle";
    public const string ButtonTopMost = "ButtonTopMost";
    public const string ButtonTrash = "ButtonTrash";
    public const string ButtonUndo = "ButtonUndo";
    public const string ClosePinEdit = "ClosePinEdit";
    public const string Gauge = "Gauge";
    public const string GaugeAdditional = "GaugeAdditional";
    public const string Image = "Image";
    public const string MainMenu = "MainMenu";
    public const string Menu = "Menu";
    public const string ModeTooltip = "ModeTooltip";
    public const string NotchBlack = "NotchBlack";
    public const string PanelDamage = "PanelDamage";
    public const string PanelDefense = "PanelDefense";
    public const string PanelMaxFuel = "PanelMaxFuel";
    public const string PanelRoF = "PanelRoF";
    public const string Region = "Region";
    public const string SliderParameter = "SliderParameter";
    public const string SubMenu = "SubMenu";
    /// <summary>
    /// Looked up as a TapGesture, so the part with this name has to provide one. When two points
    /// are shown it marks the one with the smaller X: for points at X 5 and X 2, this marker goes
    /// to X 2 whichever was passed first.
    /// </summary>
    public const string TapLeft = "TapLeft";
    /// <summary>
    /// Serves a single touch as well as the right one of two: showing one point places this marker
    /// and hides TapLeft. When two points have equal X, the first one passed goes to TapLeft and
    /// the second comes here.
    /// </summary>
    public const string TapRight = "TapRight";
    public const string TextClosePinEdit = "TextClosePinEdit";
    public const string TextLimit = "TextLimit";
    public const string TextLimitDetail = "TextLimitDetail";
    public const string TextModeTooltip = "TextModeTooltip";
    public const string TextNumber = "TextNumber";
    public const string TextTitle = "TextTitle";
}
