namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>ControlTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class ControlParts
{
    public const string AutoButtonPanel = "AutoButtonPanel";
    public const string ControllerAutoButton = "ControllerAutoButton";
    public const string CooldownMask = "CooldownMask";
    public const string ImageAI = "ImageAI";
}
