/*
 * Connects the developer dialog's buttons to their handlers and carries out what each one does.
 * OnStart calls BindButtons after the switches are bound, and from then on each handler runs on a
 * press. The handlers that need the server send a request through Api and finish in its callback,
 * which reports the outcome and brings the client's own copy or the dialog concerned up to date.
 * The others work on the device alone, or open another dialog.
 */
using System.Globalization;

namespace Ferrowyn.Game.Settings;

// The buttons, most of which ask the server for what only a developer may.
public sealed partial class DialogSettingDev
{
    private const float PushDelaySeconds = 5f;
    private const int ServerAddressLimit = 256;

    /// <summary>What is left of a shifted clan match, so that it ends soon after the request.</summary>
    private const int ClanMatchSecondsLeft = 10;

    private const string GameServicePluginVersion = "0.11.01";

    private void BindButtons()
    {
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        Util.UI.SetButtonListener(Object, SettingParts.ButtonAchievement, UnlockNextAchievement);
        Util.UI.SetButtonListener(Object, SettingParts.ButtonPush, SendTestNotification);
        Util.UI.SetButtonListener(Object, SettingParts.ButtonInvite, ReceiveClanInvitation);
        Util.UI.SetButtonListener(Object, SettingParts.ButtonEndClanMatch, EndClanMatch);
        Util.UI.SetButtonListener(Object, SettingParts.ButtonServer, AskForServerAddress);
        Util.UI.SetText(Object, $"{SettingParts.ButtonVersion}/{ThemeParts.Text}", "Ver. " + Config.version);
        Util.UI.SetButtonListener(Object, SettingParts.ButtonVersion, ShowVersions);
        Util.UI.SetButtonListener(Object, SettingParts.ButtonRestart, App.RestartApp);
        Util.UI.SetButtonListener(Object, SettingParts.ButtonSeize, SeizeMaster);
    }

    /// <summary>One at a time, the first locked one in the table's order.</summary>
    private static void UnlockNextAchievement()
    {
        // An achievement counts as locked when the player's table has no entry for it or its
        // unlock is 0 or less. With none left, the press does nothing.
        var unlocked = app.mine.document.status.achievements;
        var next = Achievements.Instance.GetItems().Values
            .FirstOrDefault(item => unlocked.GetValueOrDefault(item.ID) is not { unlock: > 0 });
        if (next is null)
            return;

        Api.Instance.DevUnlockAchievement(next.ID, error =>
        {
            // Success and failure share this toast, and the reload follows both. Without it the
            // client's table would still show the item as locked, and the next press would request
            // the same one again.
            Toast.Instance.Add(error ?? "Unlocked. " + next.ID);
            app.mine.LoadMine(static _ => { });
        });
    }

    private static void SendTestNotification()
    {
        var now = RealTime.Device.ToString(CultureInfo.InvariantCulture);
        app.localNotification.SendNotification(
            TimeSpan.FromSeconds(PushDelaySeconds), L.Get("Title"), "Local Push Test. " + now);
    }

    private static void ReceiveClanInvitation() =>
        Api.Instance.DevInviteClan((_, error) =>
        {
            if (error is not null)
            {
                Toast.Instance.Error(L.Get("Internal error"));
                return;
            }

            Toast.Instance.Add(L.Get("ClanInvite"));
            UI.Instance.dialogMailbox.Refresh();
        });

    private static void EndClanMatch()
    {
        var timeMatched = UI.Instance.dialogClanMatch.timeMatched;
        // The shift below is reckoned from the start of the match, so without one there is nothing
        // to send.
        if (timeMatched == 0)
        {
            Logger.Error("Invalid timeMatched. Start a match first.");
            return;
        }

        var matchSeconds = Variables.Instance.To<int>("ClanMatchTime");
        // This is an offset to add to the start, not a time of day. With now 10000, a length of
        // 3600 and a start of 9000 it is -2590: the start moves to 6410 and the match ends at
        // 10010, ten seconds from now.
        var time = Util.ServerTime.GetUnixTime() - matchSeconds - timeMatched + ClanMatchSecondsLeft;
        Api.Instance.DevShiftClanMatchTime(time, (_, error) =>
        {
            if (error is null)
                UI.Instance.dialogClanMatch.Show(true);
            else
                Toast.Instance.Error(L.Get("Internal error"));
        });
    }

    /// <summary>A wrong address cannot be mended from inside the game, hence the warning.</summary>
    private static void AskForServerAddress()
    {
        var current = Api.Instance.GetAddress();
        UI.Instance.dialogInput.Show(
            "Server Address",
            "Warning: Once you set invalid address, you should re-install the app.",
            current,
            "",
            ServerAddressLimit,
            address =>
            {
                // The restart comes only when the address is accepted; otherwise the game runs on.
                if (Api.Instance.SetUserServerAddress(address))
                    App.RestartApp();
            });
    }

    private static void ShowVersions()
    {
        var information = string.Join("\n",
            "\nServer: " + Api.Instance.GetAddress(),
            "Engine: " + VersionOf(typeof(GameLoop)),
            "Game Service: " + GameServicePluginVersion,
            "Adverts: " + VersionOf(typeof(Ads)));
        UI.Instance.dialogInformation.Show("Version", UI.Instance.version, information);
    }

    private static string VersionOf(Type type) => type.Assembly.GetName().Version?.ToString() ?? "";

    private static void SeizeMaster() =>
        Api.Instance.DevSeizeMaster((_, error) =>
        {
            if (error is not null)
            {
                Toast.Instance.Add(error);
                return;
            }

            // The reply's content is ignored, so the new rank is written into the client's copy by
            // hand.
            app.mine.document.clan.level = (int)Clan.MemberLevel.Master;
            Toast.Instance.Add("Succeeded");
        });
}
