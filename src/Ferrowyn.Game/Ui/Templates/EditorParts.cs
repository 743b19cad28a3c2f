namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>EditorTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class EditorParts
{
    public const string ImageHand = "ImageHand";
    public const string Panel = "Panel";
}
