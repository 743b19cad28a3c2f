using Ferrowyn.GameServer.Battles;
using Ferrowyn.GameServer.Economy;

namespace Ferrowyn.GameServer.Accounts;

/// <summary>What a new day and a new month do to a player. Days begin at 00:00 UTC.</summary>
internal sealed class Calendar(GameData data, BoxOpener boxes, Call call)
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

        var isFirstToday = player.TimeLastLogin / SecondsPerDay < Today;
        // A new account starts with no day collected; its calendars begin at the next day's first login.
        if (isFirstToday && player.TimeLastLogin > 0)
        {
            GrantLoginDay(player);
            GrantEventDay(player);
            GrantSupplies(player);
        }

        // The client shows the calendars only after the tutorial, which may take a player several logins.
        var isStillUnseen = player.Status is { Dau: true, TutorialPhase: not TutorialEndpoints.Done };
        player.Status.Dau = isFirstToday || isStillUnseen;
        player.TimeLastLogin = call.Now;
    }

    /// <summary>The cycle's next day; the client ticks the days up to <see cref="Status.DailyReward"/>.</summary>
    private void GrantLoginDay(Player player)
    {
        var (cycle, rewards) = (data.Variables.DailyRewardCycle, data.Variables.DailyRewards);
        if (cycle <= 0 || rewards.Length != cycle)
            return;

        var day = (player.Status.DailyReward + 1) % cycle;
        Grant(player, rewards[day]);
        player.Status.DailyReward = day;
    }

    /// <summary>The event's next day while it runs. A new event, known by its title, starts from its first day.</summary>
    private void GrantEventDay(Player player)
    {
        var variables = data.Variables;
        if (call.Now < variables.EventRewardStart || call.Now > variables.EventRewardEnd
            || variables.EventRewards.Length != variables.EventRewardDuration)
            return;

        var status = player.Status;
        if (status.EventReward.Title != variables.EventRewardTitle)
            status.EventReward = new EventReward(variables.EventRewardTitle);

        var count = status.EventReward.Count;
        if (count >= variables.EventRewardDuration)
            return;

        Grant(player, variables.EventRewards[count]);
        status.EventReward = status.EventReward with { Count = count + 1 };
    }

    /// <summary>The daily box of every subscription that still runs; the day of its purchase paid its gems.</summary>
    private void GrantSupplies(Player player)
    {
        foreach (var (id, expiry) in player.Subscriptions)
        {
            if (expiry - call.Now >= 1 && data.CashItems.GetValueOrDefault(id) is { BoxDaily: > 0 } item)
                Grant(player, item.BoxDaily);
        }
    }

    // The client shows a day without a box as the bare panel, so the day still counts.
    private void Grant(Player player, int box)
    {
        var id = FormattableString.Invariant($"Box.{box}.1");
        if (data.Boxes.ContainsKey(id))
            boxes.Open(player, id);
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
        ReopenMissions(status);

        void Refill(string counter, int count) => status.DailyCounters[counter] = new DailyCounter(call.Now, count);
    }

    /// <summary>A mission whose last episode was won starts again from its first.</summary>
    private void ReopenMissions(Status status)
    {
        foreach (var (mission, state) in status.DailyMissions.ToList())
        {
            if (data.DailyMissions.GetValueOrDefault(mission) is { } record && MissionBoard.IsCleared(state, record))
                status.DailyMissions[mission] = state with { Progress = 1 };
        }
    }

    private static (int Year, int Month) MonthOf(int day)
    {
        var date = DateTime.UnixEpoch.AddDays(day);
        return (date.Year, date.Month);
    }
}
