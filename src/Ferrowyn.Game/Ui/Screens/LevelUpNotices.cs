/*
 * Watches for a change of the player's level and runs a routine that shows the level-up dialog,
 * then a dialog for each thing the level brings. UpdateLastXPLevel compares each reported level
 * with the last one and calls ShowLevelUp, which starts AnnounceLevel. That routine takes its
 * steps from UnlockNotices and waits for each dialog to close before showing the next. lastLevelUp
 * holds the routine, so that a newer level or a change of player can stop it.
 */
namespace Ferrowyn.Game.Ui.Screens;

/// <summary>The notices that follow a new level, one after the other.</summary>
public sealed class LevelUpNotices(UI ui)
{
    private const float LevelUpDelaySeconds = 1.5f;
    private const float NoticeCheckSeconds = 0.1f;
    private const int NoLevelShown = 0;

    private int lastXPLevel = NoLevelShown;
    private string? lastXPLevelOwner;
    private Routine? lastLevelUp;

    private App app => ui.app;

    /// <summary>Celebrates a level that differs from the last one shown of the same player.</summary>
    public void UpdateLastXPLevel(int xpLevel)
    {
        if (lastXPLevelOwner != app.mine.GetUID())
        {
            lastXPLevelOwner = app.mine.GetUID();
            lastXPLevel = NoLevelShown;
            lastLevelUp?.Stop();
        }

        // The first level reported for a player is only recorded. With 4 and then 5 reported, the
        // 5 is announced; a repeated 5 is not.
        if (xpLevel != lastXPLevel && lastXPLevel != NoLevelShown)
            ShowLevelUp();

        lastXPLevel = xpLevel;
    }

    public void ShowLevelUp()
    {
        lastLevelUp?.Stop();
        lastLevelUp = ui.StartRoutine(AnnounceLevel());
        CustomEventLevelUp();
    }

    public void CustomEventLevelUp() => Analytics.LogEvent("level_up", "level", app.mine.GetXPLevel());

    private static IEnumerator<Wait> WhileShown(Dialog notice)
    {
        while (notice.Object.Active)
            yield return Wait.Seconds(NoticeCheckSeconds);
    }

    private static List<string> ClassesUnlockedAt(int level) =>
    [
        .. BlockInfoManager.Instance.GetItems().Values
            .Where(info => info is { Design: not 0, Level: <= 1, Type: not ("Building" or "Developer") })
            .Where(info => info.UnlockXPLevel == level)
            .Select(info => info.ClassID),
    ];

    private static string? SoldierUnlockedAt(int level)
    {
        // A missing entry counts as an empty list. If the level below has 2 soldiers and this one
        // 3, the last of the 3 is returned; equal counts give null.
        var before = SoldierInfo.Instance.Get(level - 1)?.soldiers ?? [];
        var now = SoldierInfo.Instance.Get(level)?.soldiers ?? [];
        return now.Count != before.Count ? now.LastOrDefault() : null;
    }

    private IEnumerator<Wait> AnnounceLevel()
    {
        yield return Wait.Seconds(LevelUpDelaySeconds);

        // Read after the delay, so the notices describe the level the player has by then.
        var level = app.mine.GetXPLevel();
        ui.dialogLevelUp.Show(level, L.Get("New Level"), L.Get("Congraturation!. Level Up!"));
        yield return Wait.For(WhileShown(ui.dialogLevelUp));

        foreach (var showNotice in UnlockNotices(level))
        {
            showNotice();
            yield return Wait.For(WhileShown(ui.dialogUnlock));
        }
    }

    private IEnumerable<Action> UnlockNotices(int level)
    {
        foreach (var classID in ClassesUnlockedAt(level))
            yield return () => ui.dialogUnlock.ShowUnlockBlock(classID);

        foreach (var slot in UI.Hangars.Where(slot => UI.UnlockLevelOf(slot) == level).Take(1))
            yield return () => ui.dialogUnlock.ShowUnlockSlot(slot);

        // The points shown are the difference of two sums: 34 at this level and 30 at the one
        // below give 4.
        var limit = app.mine.GetCurrentLevelLimit();
        yield return () => ui.dialogUnlock.ShowMorePoint(limit.GetSum(level) - limit.GetSum(level - 1));

        if (SoldierUnlockedAt(level) is { } soldier)
            yield return () => ui.dialogUnlock.ShowMoreSoldier(soldier);
    }
}
