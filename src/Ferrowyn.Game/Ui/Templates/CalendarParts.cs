namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>CalendarTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class CalendarParts
{
    public const string Amount = "Amount";
    public const string Disabled = "Disabled";
    public const string Item = "Item";
    public const string ItemsPanel = "ItemsPanel";
    public const string Name = "Name";
    public const string panel = "panel";
    public const string period = "period";
    public const string preview = "preview";
    public const string TextDescription = "TextDescription";
    public const string TextStarts = "TextStarts";
    public const string TextTitle = "TextTitle";
    public const string Type = "Type";
    public const string UICheckIcon = "UICheckIcon";
}
