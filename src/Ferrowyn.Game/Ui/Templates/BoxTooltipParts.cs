namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>BoxTooltipTemplates</c> that the game asks for. The templates name those parts by
/// these.
/// </summary>
public static class BoxTooltipParts
{
    public const string Ad = "Ad";
    public const string bg = "bg";
    public const string ButtonAd = "ButtonAd";
    public const string ButtonGem = "ButtonGem";
    public const string Count = "Count";
    public const string Image = "Image";
    public const string Name = "Name";
    public const string Tooltip = "Tooltip";
}
