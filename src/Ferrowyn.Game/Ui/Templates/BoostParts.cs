namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>BoostTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class BoostParts
{
    public const string TextLeftTime = "TextLeftTime";
}
