using System.Globalization;

namespace Ferrowyn.Game.Economy.Missions;

/// <summary>
/// The board of daily missions: a row for each mission with its progress or waiting time, and then the episodes of one
/// as cards, of which only the next can be started. The server keeps the progress; the board only shows it.
/// </summary>
public sealed partial class DialogDailyMission : Dialog
{
    private const string TestMission = "Test";
    private const string AblePanel = "ui_campaign_panel_able";
    private const string DisabledPanel = "ui_campaign_panel_disable";
    private const string IllustrationPrefix = "UI_campaign_illust_";
    private const string DisabledSuffix = "_dis";

    private const int SecondsPerDay = 86400;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerMinute = 60;
    private const int HoursPerDay = 24;
    private const int MinutesPerHour = 60;

    private bool found;
    private SceneObject panelMission = null!;
    private SceneObject panelProgress = null!;
    private SceneObject buttonBack = null!;

    private static User Mine => App.Instance.mine;

    /// <summary>Opens on the mission list, and fills it once the server has told each mission's state.</summary>
    public void Show()
    {
        FindPanels();
        Show(true);
        Util.UI.SetText(Object, MissionParts.TextTitle, L.Get("DailyMission"));
        Util.UI.SetText(Object, MissionParts.TextDescription, L.Get("DailyMission_Description"));
        ShowMissionList();

        // A failed request keeps the rows of the last opening; the request layer has told of the failure.
        Api.Instance.GetDailyMission((error, remainTime, missionState) =>
        {
            if (error is not null)
                return;

            foreach (var (mission, progress) in missionState ?? [])
                Mine.SetDailyMission(mission, progress);

            Refresh(remainTime ?? []);
        });
    }

    /// <summary>(p × 100 − 100) / c, truncated; a mission without episodes is at 0.</summary>
    public static int GetPercent(int progress, int count) => count == 0 ? 0 : (progress * 100 - 100) / count;

    /// <summary>Whole days, hours and minutes; the seconds are dropped.</summary>
    public static string FormatRemainTime(int seconds) => string.Format(
        CultureInfo.InvariantCulture,
        "{0}{1} {2}{3} {4}{5}",
        seconds / SecondsPerDay,
        L.Get("Day"),
        seconds / SecondsPerHour % HoursPerDay,
        L.Get("Hour"),
        seconds / SecondsPerMinute % MinutesPerHour,
        L.Get("Minute"));

    protected override void OnStart()
    {
        Util.UI.SetButtonListener(Object, ThemeParts.ButtonClose, Hide);
        Util.UI.SetButtonListener(buttonBack, ShowMissionList);
    }

    /// <summary>On the first opening.</summary>
    private void FindPanels()
    {
        if (found)
            return;

        found = true;
        panelMission = Object.Part(MissionParts.ScrollRect_Mission);
        panelProgress = Object.Part(MissionParts.ScrollRect_Progress);
        buttonBack = Object.Part(MissionParts.ButtonBack);
    }

    private void ShowMissionList()
    {
        panelProgress.Active = false;
        buttonBack.Active = false;
        panelMission.Active = true;
    }

    private void ShowCards()
    {
        panelProgress.Active = true;
        buttonBack.Active = true;
        panelMission.Active = false;
    }

    /// <param name="info">By mission, the seconds until it opens again; negative while it can be played.</param>
    private void Refresh(Dictionary<string, int> info) => Util.UI.UpdateList(
        Object.Part(MissionParts.ScrollPanel_Mission),
        "DailyMissionPackage",
        DailyMission.Instance.GetKeys(),
        (row, mission) => FillRow(row, mission, info));

    private void FillRow(SceneObject row, string mission, Dictionary<string, int> info)
    {
        if (mission == TestMission)
        {
            FillTestRow(row);
            return;
        }

        if (DailyMission.Instance.Get(mission) is not { } record || record.ID != mission)
            return;

        var count = record.Count;
        var percent = GetPercent(Mine.GetDailyMission(mission), count);
        Util.UI.SetText(row, MissionParts.TextName, L.Get("DailyMission:" + mission));
        Util.UI.SetText(row, MissionParts.TextEpisode, L.Get("DailyMission_Episode") + " 1-" + count);
        Util.UI.SetText(row, MissionParts.TextProgress, L.Get("DailyMission_Progress"));
        Util.UI.SetText(row, MissionParts.ButtonText, L.Get("DailyMission_Start"));
        Util.UI.SetText(
            row, MissionParts.TextProgressPercent, string.Format(CultureInfo.InvariantCulture, "{0} %", percent));

        // A mission that the server left out counts as waiting, so that it cannot be started.
        var remain = info.GetValueOrDefault(mission);
        var open = remain < 0 && percent <= 99;
        Util.UI.SetText(row, MissionParts.TextRemainTime, remain >= 0 ? FormatRemainTime(remain) : "");
        Util.UI.SetText(row, MissionParts.TextCompleted, remain < 0 && !open ? L.Get("DailyMission_Cleared") : "");
        Util.UI.SetImage(row, MissionParts.Background, References.GetSprite(open ? AblePanel : DisabledPanel));
        var illustration = IllustrationPrefix + mission + (open ? "" : DisabledSuffix);
        Util.UI.SetImage(row, MissionParts.Image, References.GetSprite(illustration), ratio: true);
        Util.UI.SetButtonInteractable(row, MissionParts.ButtonStart, open);
        Util.UI.SetButtonListener(row, MissionParts.ButtonStart, open ? () => OpenEpisodes(mission) : null);
    }

    private void OpenEpisodes(string mission)
    {
        ShowCards();
        RefreshProgressDetail(mission);
    }
}
