using System.Text.Json.Serialization;

namespace Ferrowyn.GameServer.Accounts.Documents;

/// <summary>All that a player owns and has achieved. Times are Unix seconds.</summary>
public sealed class Status
{
    public int Gold { get; set; }
    public int Gem { get; set; }
    public int Xp { get; set; }
    public int Rating { get; set; }
    public int RatingHighest { get; set; }
    public int Win { get; set; }
    public string Slot { get; set; } = "";
    public string SlotDefense { get; set; } = "";
    public int TutorialPhase { get; set; }
    public Dictionary<string, InventoryItem> Inventory { get; init; } = [];
    public Dictionary<string, ProgressItem> Progress { get; init; } = [];
    public List<BlueprintItem> Blueprints { get; init; } = [];
    public Dictionary<string, AchievementState> Achievements { get; init; } = [];

    [JsonPropertyName("dailymission")]
    public Dictionary<string, MissionState> DailyMissions { get; init; } = [];

    [JsonPropertyName("battlelog")]
    public List<BattleLogItem> BattleLog { get; init; } = [];

    [JsonPropertyName("battlelogFriendly")]
    public List<BattleLogItem> BattleLogFriendly { get; init; } = [];

    [JsonPropertyName("battlelogClan")]
    public List<BattleLogItem> BattleLogClan { get; init; } = [];

    public List<string> LimitedCashItem { get; init; } = [];
    public List<string> Skins { get; init; } = [];
    public Dictionary<string, int> LimitPerMonth { get; init; } = [];
    public Dictionary<string, int> LimitPerDay { get; init; } = [];
    public Dictionary<string, DailyCounter> DailyCounters { get; init; } = [];
    public string RatingRewardItemOnSale { get; set; } = "";
    public int RatingRewardExpireTime { get; set; }
    public List<DailyBox> DailyBoxes { get; init; } = [];
    public List<int> DailyRewardData { get; init; } = [];

    /// <summary>The day of the login calendar to show; -1 for none.</summary>
    public int DailyReward { get; set; } = -1;

    public EventReward EventReward { get; set; } = new();
    public Dictionary<string, BoxSlotItem> BoxSlot { get; init; } = [];

    /// <summary>The latest login was the first of its day, or the tutorial has not ended since that one.</summary>
    public bool Dau { get; set; }

    /// <summary>Counts of deeds that the rest of the document does not keep, by the achievement goal that counts them.</summary>
    public Dictionary<string, int> Tallies { get; init; } = [];
}
