namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>SoldierTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class SoldierParts
{
    public const string eject = "eject";
    public const string shoot = "shoot";
}
