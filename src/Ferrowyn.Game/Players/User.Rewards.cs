namespace Ferrowyn.Game.Players;

// Daily missions, daily counters, calendar rewards and achievements.
public sealed partial class User
{
    public int GetDailyMission(string mission) => Status.dailymission.GetValueOrDefault(mission)?.progress ?? 0;

    public void SetDailyMission(string mission, int progress)
    {
        Status.dailymission.TryAdd(mission, new DailyMissions.Item());
        Status.dailymission[mission].progress = progress;
    }

    public int GetDailyCounters(string key) => Status.dailyCounters.GetValueOrDefault(key)?.count ?? 0;

    public int GetRemainedAds(string key) => int.Max(GetDailyCounters(key), 0);

    /// <summary>A counter that the server did not send is left out.</summary>
    public void SetDailyCounters(string key, int count) => Status.dailyCounters.GetValueOrDefault(key)?.count = count;

    /// <summary>-1 when there is none to show.</summary>
    public int GetDailyReward() => Status.dailyReward;

    public int GetEventRewardCount() => Status.eventReward.count;

    public bool IsEventReward() =>
        Variables.Instance.IsEventRewardPeriod()
        && Status.eventReward.count <= Variables.Instance.To<int>("EventRewardDuration");

    /// <summary>By mission id.</summary>
    public sealed class DailyMissions : OrderedDictionary<string, DailyMissions.Item>
    {
        public sealed class Item
        {
            public int progress;
            public int week;
        }
    }

    /// <summary>Counts that the server sets back each day, such as the adverts left to watch.</summary>
    public sealed class DailyCounters : OrderedDictionary<string, DailyCounters.Item>
    {
        public sealed class Item
        {
            public int lastCheckedTime;
            public int count;
        }
    }

    public sealed class EventReward
    {
        public string title = "";
        public int count;
    }

    /// <summary>By achievement id.</summary>
    public sealed class Achievements : OrderedDictionary<string, Achievements.Item>
    {
        public sealed class Item
        {
            /// <summary>1 once it is earned.</summary>
            public int unlock;

            public int time;

            /// <summary>0 until its reward is taken.</summary>
            public int rewarded;
        }
    }
}
