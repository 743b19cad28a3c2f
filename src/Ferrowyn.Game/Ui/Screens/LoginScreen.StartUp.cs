/*
 * Prepares the game for login: it checks the version, loads the game data from the cache or the
 * server, signs in to the game service and then hands over to FinishLoading. Loading is a routine
 * that polls flags in its LoadingRun, which the server callbacks set. Answers that belong to an
 * earlier entry are told apart by comparing their run with loadingRun. FinishLoading logs in when
 * the device has an account and offers a new one otherwise.
 */
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Ui.Screens;

// The Login screen's way from nothing to the point where the player can be logged in.
public sealed partial class LoginScreen
{
    // How full the bar is: after the version check, and at the two ends of a download.
    private const float VersionCheckedFill = 0.1f;
    private const float DownloadBegunFill = 0.5f;
    private const float DownloadEndedFill = 0.9f;

    private const float CheatToastDelaySeconds = 1f;

    private LoadingRun? loadingRun;

    /// <summary>After a failure it waits behind a popup, whose closing restarts the game and so ends it.</summary>
    public IEnumerator<Wait> Loading()
    {
        var run = loadingRun = new LoadingRun();
        imageProgress.Fill = 0f;
        CheckVersion(run);
        yield return Wait.Until(() => run.versionChecked);

        Analytics.LogEvent("version_checked");
        imageProgress.Fill = VersionCheckedFill;
        if (!GameData.TryLoadCached(run.dataMD5))
        {
            DownloadData(run);
            yield return Wait.Until(() => run.downloadCompleted);
        }

        Analytics.LogEvent("data_loaded");
        // Must come before FinishLoading: it may adopt an account from the cloud save, which
        // IsAccountInfo then sees, and it sets the link that signup and transfer send.
        yield return Wait.For(SocialLogin());

        app.InitializeAds();
        imageProgress.Fill = 1f;
        yield return Wait.NextFrame;

        FinishLoading(run);
    }

    private void CheckVersion(LoadingRun run) => ui.api.VersionCheck((error, dataMD5, flags) =>
    {
        if (run != loadingRun)
            return;

        if (flags is not null)
            TakeFeatures(flags);

        run.dataMD5 = dataMD5 ?? "";
        // Set after dataMD5, because Loading reads that once this flag is true. On an error it
        // stays false and Loading goes no further.
        run.versionChecked = error is null;
        if (error is not null)
            ui.dialogMessage.Show(L.Get("Info"), L.Get("New version required."), cb: OpenStoreAndRestart);
    });

    private static void OpenStoreAndRestart()
    {
        GameLoop.Current.Host.OpenLink(Config.GetUpdateLink());
        App.RestartApp();
    }

    private void TakeFeatures(JObject flags)
    {
        ui.features = flags.Properties().ToDictionary(flag => flag.Name, JToken? (flag) => flag.Value);
        BlockManager.profileThumbnailWidth = ui.FeatureInt("profile-thumbnail-width", BlockManager.UsualProfileWidth);
        BlockManager.blueprintThumbnailWidth =
            ui.FeatureInt("blueprint-thumbnail-width", BlockManager.UsualBlueprintWidth);
    }

    private void DownloadData(LoadingRun run)
    {
        ShowLoginMessage("Downloading data...");
        var isApplied = false;
        ui.api.GetData(Apply, ShowProgress, Keep);

        void ShowProgress(float share)
        {
            // The download fills the bar from 0.5 to 0.9: a share of 0.25 gives 0.5 + 0.4 × 0.25 =
            // 0.6.
            if (run == loadingRun)
                imageProgress.Fill = float.Lerp(DownloadBegunFill, DownloadEndedFill, share);
        }

        void Apply(string? error, JObject? document)
        {
            if (run != loadingRun)
                return;

            // TryApply runs only when the download brought no error, and its own reason for a
            // failure then lands in error for the popup.
            isApplied = error is null && GameData.TryApply(document, out error);
            if (!isApplied)
                ui.dialogMessage.Show(L.Get("Error"), L.Get("Downloading data failed."), error ?? "", App.RestartApp);
        }

        void Keep(string? text)
        {
            // Relies on Apply having run before. Text that was not applied is not cached, and
            // downloadCompleted stays false, so Loading keeps waiting.
            if (!isApplied)
                return;

            GameData.Cache(text, run.dataMD5);
            run.downloadCompleted = true;
        }
    }

    private void FinishLoading(LoadingRun run)
    {
        ui.fortressScreen.Panel.Part(FortressParts.ButtonClan).Active = ui.FeatureEnabled("clan");
        // The listeners capture this run, so they are wired anew on each start-up; with an older
        // run, Signup and Transfer would drop their answers.
        WireLoginButtons(run);
        Analytics.LogEvent("app_loading_completed");
        if (ui.api.IsAccountInfo())
            Login(run);
        else
            OfferNewAccount();

        if (app.cheat.Value)
            app.CallDelayed(CheatToastDelaySeconds, static () => Toast.Instance.Add(L.Get("Toast:CheatEnabled")));

        ui.fortressScreen.doOnEnterFortress = null;
    }

    /// <summary>One entry into the Login screen. Requests outlive a restart, so an answer checks whose it is.</summary>
    private sealed class LoadingRun
    {
        public bool versionChecked;
        public string dataMD5 = "";
        public bool downloadCompleted;
    }
}
