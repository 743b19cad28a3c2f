using System.Globalization;

namespace Ferrowyn.Game.Settings;

/// <summary>
/// The developers' switches and requests. The switches live in the stored settings of their owners; the requests are
/// answered only by a server that takes developer requests.
/// </summary>
public sealed partial class DialogSettingDev : Dialog
{
    private Slider sliderMission = null!;
    private Label textMissionCount = null!;

    private static App app => App.Instance;

    public new void Show(bool visible = true)
    {
        base.Show(true);
        if (visible)
            Refresh();
    }

    /// <summary>The progress is the slider's already, so only its text is written.</summary>
    public void Refresh()
    {
        sliderMission.Value = app.mine.GetDailyMission(Config.devDailyMission);
        ShowMissionCount(sliderMission.Value);
    }

    protected override void OnCreate()
    {
        sliderMission = Object.Part<Slider>(SettingParts.SliderMission);
        textMissionCount = Object.Part<Label>(SettingParts.TextMissionCount);
    }

    protected override void OnStart()
    {
        BindSwitches();
        sliderMission.Changed += SetMission;
        BindButtons();
    }

    private void BindSwitches()
    {
        Util.UI.SetText(Util.Find(Object, SettingParts.ToggleCheat), ThemeParts.Label, L.Get("Cheat"));
        Bind(SettingParts.ToggleCheat, app.cheat);
        Bind(SettingParts.ToggleSystemMessage, app.systemMessage);
        Bind(SettingParts.ToggleDevPackages, app.devPackages);
        Bind(SettingParts.ToggleVerbose, App.GetVerbose(), App.SetVerbose);
        Bind(SettingParts.ToggleDev, UI.Instance.IsVisibleLayoutDev(), UI.Instance.SetVisibleLayoutDev);
        Bind(SettingParts.ToggleTapGesture, UI.Instance.tapGesture);
        Bind(SettingParts.ToggleReplayPackageBuilding, BlockManager.Instance.replayPackageBuilding);
        Bind(SettingParts.ToggleSlowMotion, app.slowMotion);
        Bind(SettingParts.ToggleADTest, app.adTest);
        Bind(SettingParts.ToggleAdmobOnly, app.admobOnly);
    }

    private void Bind(string name, Util.PrefBool setting) => Bind(name, setting.Value, isOn => setting.Value = isOn);

    private void Bind(string name, bool value, Action<bool> write) =>
        Util.UI.SetToggleListener(Object, name, value, write);

    /// <summary>Only on the client: the server keeps its own count.</summary>
    private void SetMission(float value)
    {
        ShowMissionCount(value);
        app.mine.SetDailyMission(Config.devDailyMission, (int)value);
    }

    private void ShowMissionCount(float value) => textMissionCount.Text = value.ToString(CultureInfo.InvariantCulture);
}
