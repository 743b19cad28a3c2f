namespace Ferrowyn.Game.Settings;

/// <summary>Tells that the service has closed, and offers the new game.</summary>
// TODO: the notice itself, with its template.
public sealed class DialogTransferInformation : Dialog
{
    public void Show(string message)
    {
    }
}
