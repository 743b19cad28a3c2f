using System.Globalization;

namespace Ferrowyn.Game.Ui.Screens;

// The red numbers on the base screen's buttons, which count what the player has not seen yet.
public sealed partial class FortressScreen
{
    /// <summary>The stored server time at which the player last saw the clan's timeline.</summary>
    public const string KeyLastTimelineTime = "KeyLastTimelineTime";

    public void UpdateMailCount(int count) => ShowBadge("Mail", count);

    public void UpdateAchievementCount(int count) => ShowBadge("Achievement", count);

    public void UpdateClanMessageCount(int count) => ShowBadge("Clan", count);

    /// <summary>Counts the attacks on the base since the player last opened the battle log.</summary>
    public void UpdateBattleLogCount()
    {
        var lastSeen = StoredSettings.GetInt(UI.KeyLastFortressEnter);
        ShowBadge("Log", app.mine.GetBattleLog().Count(battle => battle.type <= 0 && battle.time > lastSeen));
    }

    public void ResetBattleLogCount()
    {
        StoredSettings.SetInt(UI.KeyLastFortressEnter, Util.ServerTime.GetUnixTime());
        ShowBadge("Log", 0);
    }

    private void ShowBadge(string topic, int count)
    {
        Panel.Part<Label>($"Text{topic}Count").Text = count.ToString(CultureInfo.InvariantCulture);
        Panel.Part($"Image{topic}Count").Active = count > 0;
    }

    private void RefreshBadges()
    {
        UpdateBattleLogCount();
        ui.dialogMailbox.Refresh();
        UpdateClanMessageCount(0);
        if (string.IsNullOrEmpty(app.mine.document.cuid))
            return;

        var lastSeen = StoredSettings.GetInt(KeyLastTimelineTime);
        ui.api.GetClanTimeline(uiblock: false, (_, _, timeline) =>
            UpdateClanMessageCount(timeline?.Count(message => message.time > lastSeen) ?? 0));
    }
}
