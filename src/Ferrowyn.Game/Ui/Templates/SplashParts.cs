namespace Ferrowyn.Game.Ui.Templates;

/// <summary>
/// The names of the parts of <c>SplashTemplates</c> that the game asks for. The templates name those parts by these.
/// </summary>
public static class SplashParts
{
    public const string Image = "Image";
}
