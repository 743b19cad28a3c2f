namespace Ferrowyn.Game.Settings;

/// <summary>The player's settings: sound, language, quality, links, logging out and deleting the account.</summary>
// TODO: the dialog itself, with its template and controls.
public sealed class DialogSetting : Dialog
{
    public new void Show(bool visible = true)
    {
    }
}
