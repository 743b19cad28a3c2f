/*
 * Takes the player to the base with an account, and deals with the server's refusals. Login uses
 * the account the device has, Signup makes one under the name typed in, and Transfer takes one
 * over by code and then goes through Login. The dialogs before them hand the LoadingRun along, and
 * a server answer is dropped when that run is no longer loadingRun. A successful login or signup
 * moves the layout to Fortress.
 */
namespace Ferrowyn.Game.Ui.Screens;

// The three ways from the Login screen to the base: the stored account, a new one, and one from another device.
public sealed partial class LoginScreen
{
    private const int TransferCodeLength = 6;

    private void Login(LoadingRun run)
    {
        ShowLoginMessage("Login...");
        ui.api.Login((code, error, maintenance) =>
        {
            // Leave clears loadingRun and a new start-up replaces it, so an answer to a request
            // from before a restart cannot change the screen or open a dialog.
            if (run != loadingRun)
                return;

            switch (code)
            {
                case Api.Results.SUCCESS:
                    Analytics.LogEvent("login");
                    // Has an effect only when the start-up found no cloud save, so one that was
                    // found is not overwritten.
                    UpdateCloudCredentialData();
                    ui.layout.SetState(UI.Layout.Fortress);
                    break;
                case Api.Results.AUTHENTICATION:
                    AskRetryOrReset();
                    break;
                case Api.Results.MAINTENANCE:
                    ShowMaintenance(maintenance, error);
                    break;
                default:
                    ui.ShowInternalError(error, App.RestartApp);
                    break;
            }
        });
    }

    private void AskRetryOrReset() =>
        ui.dialogQuestion.Show(
            L.Get("Login"),
            L.Format("Login failed. Please contact us. Your player tag is {0}", ui.api.uid),
            retries =>
            {
                if (retries)
                    App.RestartApp();
                else
                    ConfirmReset();
            },
            DialogQuestion.ButtonStyle.Custom,
            ("Retry", "Reset"));

    private void ConfirmReset() =>
        ui.dialogQuestion.Show(L.Get("Warning"), L.Get("Do you want to unregister?"), resets =>
        {
            if (resets)
                App.ClearAccount();

            // Both answers restart: refusing tries the stored account again, while agreeing clears
            // it first.
            App.RestartApp();
        }, warns: true);

    private void ShowMaintenance(Api.Maintenance? maintenance, string? error) =>
        ui.dialogMessage.Show(
            L.Get("Notice:ScheduledMaintenance"),
            MaintenanceNotification.GetText(maintenance),
            error ?? "",
            App.RestartApp);

    private void AskForName(LoadingRun run) =>
        ui.dialogInput.Show(
            L.Get("Name"),
            L.Get("Name create warning"),
            NamePresets.List[GameRandom.Range(0, NamePresets.List.Count)],
            L.Get("Enter your name..."),
            UI.userNameLengthLimit,
            name => Signup(run, name));

    private void Signup(LoadingRun run, string name) => ui.api.Signup(name, link, (code, error, maintenance) =>
    {
        if (run != loadingRun)
            return;

        switch (code)
        {
            case Api.Results.SUCCESS:
                UpdateCloudCredentialData();
                Analytics.LogEvent("signup");
                // UpdateLastXPLevel only records a player's first level and does not announce it,
                // so its event is logged here.
                ui.headUp.LevelUp.CustomEventLevelUp();
                ui.layout.SetState(UI.Layout.Fortress);
                break;
            case Api.Results.MAINTENANCE:
                ShowMaintenance(maintenance, error);
                break;
            // With an account present, the restart lets FinishLoading log in to it. Without one no
            // restart follows, and the buttons are still there for another try.
            default:
                // When the account was made and only its document failed, another try would make a second one.
                ui.ShowInternalError(error, ui.api.IsAccountInfo() ? App.RestartApp : null);
                break;
        }
    });

    private void OfferTransfer(LoadingRun run) =>
        ui.dialogQuestion.Show(
            L.Get("Info"),
            L.Get("If you have a transfer code from the ZARVA version, you can transfer your account."),
            accepts =>
            {
                if (accepts)
                    AskForTransferCode(run);
            });

    private void AskForTransferCode(LoadingRun run) =>
        ui.dialogInput.Show(
            L.Get("Code"),
            L.Get("Type the transfer code from the ZARVA version."),
            "",
            L.Get("6 digits code. ex)123456"),
            TransferCodeLength,
            code => Transfer(run, code));

    private void Transfer(LoadingRun run, string code) =>
        ui.api.TransferTakeIn(code, Guid.NewGuid().ToString(), link, (error, _) =>
        {
            if (run != loadingRun)
                return;

            // Login hides the buttons behind its message. After an error they stay, so the player
            // can enter the code again.
            if (error is null)
                Login(run);
            else
                ui.dialogMessage.Show(L.Get("Error"), error);
        });
}
