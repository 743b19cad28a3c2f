namespace Ferrowyn.GameServer.Accounts;

/// <summary>What a new day and a new month do to a player. Days begin at 00:00 UTC.</summary>
internal sealed class Calendar(GameData data, Call call)
{
    private const int SecondsPerDay = 24 * 3600;

    private int Today => call.Now / SecondsPerDay;

    /// <summary>Comes before every request of the player's, because a session may outlast midnight.</summary>
    public void CatchUp(Player player)
    {
        if (player.Day >= Today)
            return;

        if (MonthOf(player.Day) != MonthOf(Today))
            player.Status.LimitPerMonth.Clear();

        StartDay(player.Status);
        player.Day = Today;
    }

    public void NoteLogin(Player player)
    {
        CatchUp(player);

        // The game data may have gained missions since the last login.
        foreach (var mission in data.DailyMissions.Keys)
            player.Status.DailyMissions.TryAdd(mission, new MissionState());

        // TODO: the day's first login grants the boxes of the login and event calendars, and of subscriptions.
        var isFirstToday = player.TimeLastLogin / SecondsPerDay < Today;

        // The client shows the calendars only after the tutorial, which may take a player several logins.
        var isStillUnseen = player.Status is { Dau: true, TutorialPhase: not TutorialEndpoints.Done };
        player.Status.Dau = isFirstToday || isStillUnseen;
        player.TimeLastLogin = call.Now;
    }

    private void StartDay(Status status)
    {
        Refill(DailyCounter.BonusBox, data.Variables.BonusBoxLimit);
        Refill(DailyCounter.BoxSlotUnlockSkip, data.Variables.DailyLimit_BoxSlotUnlockSkip);
        Refill(DailyCounter.ResearchDocumentSkip, data.Variables.DailyLimit_ResearchDocumentSkip);
        Refill(DailyCounter.WinGold, data.Variables.DailyLimit_WinGold);
        status.LimitPerDay.Clear();

        status.DailyBoxes.Clear();
        status.DailyBoxes.AddRange(Economy.Shop.PickDailyBoxes(data));

        void Refill(string counter, int count) => status.DailyCounters[counter] = new DailyCounter(call.Now, count);
    }

    private static (int Year, int Month) MonthOf(int day)
    {
        var date = DateTime.UnixEpoch.AddDays(day);
        return (date.Year, date.Month);
    }
}
