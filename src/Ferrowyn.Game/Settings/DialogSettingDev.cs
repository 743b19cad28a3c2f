namespace Ferrowyn.Game.Settings;

/// <summary>The developers' switches and requests.</summary>
// TODO: the dialog itself, with its template, switches and buttons.
public sealed class DialogSettingDev : Dialog
{
    public new void Show(bool visible = true)
    {
    }
}
