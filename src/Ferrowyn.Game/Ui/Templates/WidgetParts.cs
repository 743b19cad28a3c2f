namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>WidgetTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class WidgetParts
{
    public const string Menu = "Menu";
    public const string Panel = "Panel";
    public const string ScrollRect = "ScrollRect";
    public const string TextConsole = "TextConsole";
}
