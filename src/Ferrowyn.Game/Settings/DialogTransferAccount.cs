namespace Ferrowyn.Game.Settings;

/// <summary>Tells that the service has closed, and shows the account's transfer code or asks for a transfer.</summary>
// TODO: the notice itself, with its template.
public sealed class DialogTransferAccount : Dialog
{
    public void Show(Action? callbackLater = null)
    {
    }
}
