namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>MechanismTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class MechanismParts
{
    public const string slider = "slider";
}
