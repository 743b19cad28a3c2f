namespace Ferrowyn.Game.Settings;

/// <summary>
/// The player's settings: sound, language, quality, links, logging out and deleting the account. The settings belong
/// to their owners; every opening rebuilds the controls from them, so a change made elsewhere shows here.
/// </summary>
public sealed class DialogSetting : Dialog
{
    public const string keyGameServiceAutoLogin = "GameServiceAutoLogin";

    private const int UserNameLimit = 12;

    private static App app => App.Instance;

    private static UI ui => UI.Instance;

    public static bool IsGameServiceAutoLogin() => StoredSettings.GetInt(keyGameServiceAutoLogin, 1) > 0;

    public static void SetGameServiceAutoLogin(bool v) => StoredSettings.SetInt(keyGameServiceAutoLogin, v ? 1 : 0);

    public new void Show(bool visible = true)
    {
        base.Show(true);
        if (visible)
            Refresh();
    }

    public void Refresh()
    {
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        Util.UI.SetText(Object, SettingParts.TextTitle, L.Get("Setting"));
        BindToggles();
        BindLanguage();
        BindQuality();
        BindLinks();
        Util.UI.SetText(
            Util.Find(Object, SettingParts.GooglePlay), SettingParts.TextTitle, L.Get("Google Play Game Service"));
        BindLogout();
        Util.SetActive(Object, SettingParts.Development, false);
        BindUnregister();
        BindIdentifiers();
        BindDeveloperSettings();
    }

    private void BindToggles()
    {
        Bind(SettingParts.ToggleMagnifier, "Magnifier", Manipulation.Instance.magnifier);
        Bind(SettingParts.ToggleMusic, "Music", app.music);
        Bind(SettingParts.ToggleSound, "SoundFX", app.soundFX);

        void Bind(string name, string label, Util.PrefBool setting)
        {
            var toggle = Object.Part(name);
            Util.UI.SetText(toggle, ThemeParts.Label, L.Get(label));
            Util.UI.SetToggleListener(toggle, setting.Value, isOn => setting.Value = isOn);
        }
    }

    private void BindLanguage()
    {
        Util.UI.SetText(Util.Find(Object, SettingParts.Language), ThemeParts.Text, L.Get("Language"));
        var languages = Language.GetInfos();
        FillDropdown(
            SettingParts.DropdownLanguage, [.. languages.Select(info => info.name)], Language.GetCurrentIndex(), v =>
        {
            Language.Set(languages[v].name);
            AskForRestart(L.Get("Language"));
        });
    }

    private void BindQuality()
    {
        Util.UI.SetText(Util.Find(Object, SettingParts.Quality), ThemeParts.Text, L.Get("Graphics Quality"));
        FillDropdown(SettingParts.DropdownQuality, Enum.GetNames<App.QualityOptions>(), app.quality.Value, v =>
        {
            app.quality.Value = v;
            AskForRestart(L.Get("Info"));
        });
    }

    // Listeners go before the value, so that showing the current choice changes nothing.
    private void FillDropdown(string name, IEnumerable<string> keys, int value, Action<int> changed)
    {
        var dropdown = Object.Part<Dropdown>(name);
        dropdown.ClearOptions();
        dropdown.AddOptions(keys.Select(key => L.Fix(L.Get(key))));
        dropdown.ClearListeners();
        dropdown.Value = value;
        dropdown.Changed += changed;
    }

    private static void AskForRestart(string title) =>
        ui.dialogMessage.Show(title, L.Get("Dialog:App restart required."), cb: App.RestartApp);

    private void BindLinks()
    {
        SetButton(SettingParts.ButtonCommunity, "Community", () => GameLoop.Current.Host.OpenLink(Config.communityUrl));
        SetButton(SettingParts.ButtonSupport, "Support", Util.Platform.OpenEmail);
        SetButton(SettingParts.ButtonPrivacy, "Privacy Policy", () =>
            GameLoop.Current.Host.OpenLink(Language.IsKorean() ? Config.privacyUrlKR : Config.privacyUrl));
    }

    private void BindLogout() =>
        SetButton(SettingParts.ButtonLogout, "Logout", () =>
            ui.dialogQuestion.Show(L.Get("Logout"), L.Get("Do you want to logout?"), ok =>
            {
                if (ok)
                    app.Logout();
            }));

    private void BindUnregister() =>
        SetButton(SettingParts.ButtonUnregister, "Unregister", () =>
            ui.dialogQuestion.Show(L.Get("Warning"), L.Get("Do you want to unregister?"), ok =>
            {
                if (ok)
                    AskForUserName();
            }, warns: true));

    private static void AskForUserName()
    {
        var userName = app.mine.GetUserName();
        ui.dialogInput.Show(
            L.Get("Info"),
            L.Get("Type your username exactly if you want to unregister."),
            "",
            userName,
            UserNameLimit,
            typed =>
            {
                if (string.Equals(typed, userName, StringComparison.Ordinal))
                    app.Unregister("", Config.GetOS());
                else
                    Toast.Instance.Error(L.Get("Toast:Username mismatch"));
            });
    }

    private void BindIdentifiers()
    {
        var line = L.Format("Player Hash ID: {0}", app.mine.GetUID());
        var textUID = Object.Part(SettingParts.TextUID);
        Util.UI.SetText(textUID, line);
        Util.UI.SetButtonListener(textUID, () =>
        {
            var message = line;
            if (app.socialPlatform.GetUserInfo() is { } signedIn)
                message += "\n" + L.Format("SID: {0}", signedIn.id);

            ui.dialogMessage.Show(L.Get("UID"), message);
        });
    }

    // Only a development build's template has the way in.
    private void BindDeveloperSettings()
    {
#if DEBUG
        Util.UI.SetButtonListener(Object, SettingParts.ButtonSettingDev, () => ui.dialogSettingDev.Show());
#endif
    }

    private void SetButton(string name, string key, Action call)
    {
        var button = Util.Find(Object, name);
        Util.UI.SetText(button, ThemeParts.Text, L.Get(key));
        Util.UI.SetButtonListener(button, call);
    }
}
