namespace Ferrowyn.Game.Settings;

/// <summary>Tells that the service has closed, and offers the new game.</summary>
public sealed class DialogTransferInformation : Dialog
{
    /// <summary>Said alike in every language, since it is written for the last days of the service.</summary>
    private const string ExpiredMessage =
        "We're Sorry. Service Closed.\nUnfortunately, The Account Transfer Period Has Ended.\nPlay the New App.";

    private Label textMessage = null!;
    private SceneObject buttonNext = null!;

    public void Show(string message)
    {
        textMessage.Text = L.Fix(message);
        base.Show(true);
    }

    public void Show() => Show(L.Get("We're Sorry. Service Closed.\nPlay the New App."));

    /// <summary>For a player who has missed the transfer period.</summary>
    public void ShowExpired() => Show(ExpiredMessage);

    protected override void OnCreate()
    {
        textMessage = Object.Part<Label>(TransferParts.TextMessage);
        buttonNext = Object.Part(TransferParts.ButtonNext);
        Util.UI.SetText(buttonNext, ThemeParts.Text, L.Get("Install the New App"));
        closable = false;
    }

    protected override void OnStart() => Util.UI.SetButtonListener(buttonNext, App.OpenTransferLink);
}
