using System.Text.Json.Serialization;
using Ferrowyn.GameServer.Economy;

namespace Ferrowyn.GameServer.Battles;

/// <summary>What a battle brought, as the end report's reply. Rating and experience are new totals.</summary>
internal sealed record Outcome(int Rating, int Ratinginc, int Xp)
{
    /// <summary>The daily mission's new progress, for that type of battle only.</summary>
    [JsonPropertyName("dailymission")]
    public int? DailyMission { get; init; }

    /// <summary>Gold already credited, and how many more wins pay gold today.</summary>
    public int? Goldreward { get; init; }

    public int? Goldrewardremain { get; init; }

    /// <summary>A box opened and credited already, as the last episode of a daily mission brings.</summary>
    public OpenedBox? Box { get; init; }

    /// <summary>The won box, waiting in the slot that it took.</summary>
    public BoxSlotItem? BoxSlot { get; init; }
}
