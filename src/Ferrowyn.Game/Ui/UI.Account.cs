/*
 * Takes the player from the Login screen to the base by login, signup or transfer. Login and
 * Signup switch to the Fortress layout themselves, while a transfer goes from offer to code entry
 * to Transfer, which ends in Login. The LoadingRun is handed down each chain, and every server
 * reply is dropped if that run is no longer the current one.
 */
namespace Ferrowyn.Game.Ui;

// The three ways from the Login screen to the base: the stored account, a new one, and one from another device.
public sealed partial class UI
{
    /// <summary>
    /// Passed to the input dialog where AskForName passes its name length limit; it matches the
    /// six-digit example in the hint.
    /// </summary>
    private const int TransferCodeLength = 6;

    /// <summary>Tells the player that something failed. The error itself is the popup's hidden detail.</summary>
    public void ShowInternalError(string? error, Action? closed = null) =>
        dialogMessage.Show(L.Get("Error"), L.Get("Internal error"), error ?? "", closed);

    private void Login(LoadingRun run)
    {
        ShowLoginMessage("Login...");
        api.Login((code, error, maintenance) =>
        {
            // The reply arrives later, when another run may have replaced this one; a stale reply
            // must not change the layout or open a popup.
            if (run != loadingRun)
                return;

            switch (code)
            {
                case Api.Results.SUCCESS:
                    Analytics.LogEvent("login");
                    UpdateCloudCredentialData();
                    layout.SetState(Layout.Fortress);
                    break;
                case Api.Results.AUTHENTICATION:
                    AskRetryOrReset();
                    break;
                case Api.Results.MAINTENANCE:
                    ShowMaintenance(maintenance, error);
                    break;
                default:
                    ShowInternalError(error, App.RestartApp);
                    break;
            }
        });
    }

    /// <summary>
    /// The custom labels map onto the yes/no answer in order: Retry gives true and restarts, Reset
    /// gives false and leads to a second confirmation before anything is cleared.
    /// </summary>
    private void AskRetryOrReset() =>
        dialogQuestion.Show(
            L.Get("Login"),
            L.Format("Login failed. Please contact us. Your player tag is {0}", api.uid),
            retries =>
            {
                if (retries)
                    App.RestartApp();
                else
                    ConfirmReset();
            },
            DialogQuestion.ButtonStyle.Custom,
            ("Retry", "Reset"));

    /// <summary>
    /// Both answers restart the app, because the failed login leaves nothing to go on with. The
    /// account is cleared only on yes, and before the restart, so that the next start no longer
    /// finds it.
    /// </summary>
    private void ConfirmReset() =>
        dialogQuestion.Show(L.Get("Warning"), L.Get("Do you want to unregister?"), resets =>
        {
            if (resets)
                App.ClearAccount();

            App.RestartApp();
        }, warns: true);

    private void ShowMaintenance(Api.Maintenance? maintenance, string? error) =>
        dialogMessage.Show(
            L.Get("Notice:ScheduledMaintenance"),
            MaintenanceNotification.GetText(maintenance),
            error ?? "",
            App.RestartApp);

    /// <summary>
    /// Suggests a random preset name, so the preset list must hold at least one entry.
    /// </summary>
    private void AskForName(LoadingRun run) =>
        dialogInput.Show(
            L.Get("Name"),
            L.Get("Name create warning"),
            NamePresets.List[GameRandom.Range(0, NamePresets.List.Count)],
            L.Get("Enter your name..."),
            userNameLengthLimit,
            name => Signup(run, name));

    private void Signup(LoadingRun run, string name) => api.Signup(name, link, (code, error, maintenance) =>
    {
        if (run != loadingRun)
            return;

        switch (code)
        {
            case Api.Results.SUCCESS:
                UpdateCloudCredentialData();
                Analytics.LogEvent("signup");
                CustomEventLevelUp();
                layout.SetState(Layout.Fortress);
                break;
            case Api.Results.MAINTENANCE:
                ShowMaintenance(maintenance, error);
                break;
            default:
                // When the account was made and only its document failed, another try would make a second one.
                ShowInternalError(error, api.IsAccountInfo() ? App.RestartApp : null);
                break;
        }
    });

    /// <summary>
    /// Declining does nothing, so the player stays on the Login screen with its other choices.
    /// </summary>
    private void OfferTransfer(LoadingRun run) =>
        dialogQuestion.Show(
            L.Get("Info"),
            L.Get("If you have a transfer code from the ZARVA version, you can transfer your account."),
            accepts =>
            {
                if (accepts)
                    AskForTransferCode(run);
            });

    private void AskForTransferCode(LoadingRun run) =>
        dialogInput.Show(
            L.Get("Code"),
            L.Get("Type the transfer code from the ZARVA version."),
            "",
            L.Get("6 digits code. ex)123456"),
            TransferCodeLength,
            code => Transfer(run, code));

    /// <summary>
    /// A null error means success, and the account taken in is then entered through the ordinary
    /// Login with the same run. Each call sends a fresh GUID, so a second attempt carries a
    /// different one. A failure only shows its message.
    /// </summary>
    private void Transfer(LoadingRun run, string code) =>
        api.TransferTakeIn(code, Guid.NewGuid().ToString(), link, (error, _) =>
        {
            if (run != loadingRun)
                return;

            if (error is null)
                Login(run);
            else
                dialogMessage.Show(L.Get("Error"), error);
        });
}
