namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>GridTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class GridParts
{
    public const string bg = "bg";
    public const string blueprint = "blueprint";
    public const string panel = "panel";
}
