namespace Ferrowyn.Game.Settings;

/// <summary>Tells that the service has closed, and shows the account's transfer code or asks for a transfer.</summary>
public sealed class DialogTransferAccount : Dialog
{
    /// <summary>The deadline when the server names none, as a Unix time in seconds.</summary>
    private const int UsualDueDate = 1698764400;

    private Label textMessage = null!;
    private Label textTransferCode = null!;
    private Label textTransferRemainingTime = null!;
    private SceneObject buttonNext = null!;
    private SceneObject buttonTransfer = null!;
    private SceneObject buttonLater = null!;
    private Action? callbackLater;

    /// <summary>The transfer deadline, as a Unix time in seconds.</summary>
    private int remainingTime;

    /// <summary>The seconds last written into the countdown, so that it is written once a second.</summary>
    private int shownSeconds = int.MinValue;

    /// <param name="callbackLater">Run when the player postpones the transfer.</param>
    public void Show(Action? callbackLater = null)
    {
        Refresh();
        this.callbackLater = callbackLater;
        base.Show(true);
    }

    public void Refresh()
    {
        var code = App.Instance.mine.document.transferCode;
        var transferred = !string.IsNullOrEmpty(code);
        textTransferCode.Text = transferred ? $"<color=#888888>CODE:</color> <color=orange>{code}</color>" : "";

        // An empty line would leave a gap above the countdown.
        textTransferCode.Object.Active = transferred;
        buttonNext.Active = transferred;
        buttonTransfer.Active = !transferred;
        buttonLater.Active = !transferred && UI.Instance.FeatureEnabled("transfer-take-out-later");
        textTransferRemainingTime.Object.Active = !transferred && UI.Instance.FeatureEnabled("transfer-remaining-time");
        if (transferred)
        {
            textMessage.Text = L.Fix(L.Get("Account Transfer Completed.\nPlay the New App."));
            return;
        }

        remainingTime = UI.Instance.FeatureInt("transfer-due-date", UsualDueDate);
        shownSeconds = int.MinValue;
        textMessage.Text = L.Fix(L.Get("We're Sorry. Service Closed.\nTransfer Account."));
    }

    protected override void OnCreate()
    {
        textMessage = Object.Part<Label>(TransferParts.TextMessage);
        textTransferCode = Object.Part<Label>(TransferParts.TextTransferCode);
        textTransferRemainingTime = Object.Part<Label>(TransferParts.TextTransferRemainingTime);
        buttonNext = Object.Part(TransferParts.ButtonNext);
        buttonTransfer = Object.Part(TransferParts.ButtonTransfer);
        buttonLater = Object.Part(TransferParts.ButtonLater);
        Util.UI.SetText(buttonNext, ThemeParts.Text, L.Get("Install the New App"));
        Util.UI.SetText(buttonTransfer, ThemeParts.Text, L.Get("Transfer Account"));
        Util.UI.SetText(buttonLater, ThemeParts.Text, L.Get("Transfer Later"));
        closable = false;
    }

    protected override void OnStart()
    {
        var community = Object.Part(TransferParts.ButtonCommunity);
        Util.UI.SetText(community, ThemeParts.Text, L.Get("Community"));
        Util.UI.SetButtonListener(community, () => GameLoop.Current.Host.OpenLink(Config.communityUrl));
        var support = Object.Part(TransferParts.ButtonSupport);
        Util.UI.SetText(support, ThemeParts.Text, L.Get("Support"));
        Util.UI.SetButtonListener(support, Util.Platform.OpenEmail);
        Object.Part(TransferParts.Zarva).Active = false;
        Util.UI.SetText(Object, TransferParts.TextUID, L.Format("Player Hash ID: {0}", App.Instance.mine.GetUID()));
        Util.UI.SetButtonListener(buttonNext, App.OpenTransferLink);
        Util.UI.SetButtonListener(buttonLater, () =>
        {
            callbackLater?.Invoke();
            Hide();
        });
    }

    protected override void OnPhysicsStep()
    {
        if (!textTransferRemainingTime.Object.Active)
            return;

        // A deadline gone by stays at nought.
        var seconds = int.Max(remainingTime - Util.Time.UnixTime(), 0);
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        textTransferRemainingTime.Text = L.Get("Remaining Time") + ": " + Util.Time.ConvertString(seconds, true);
    }
}
