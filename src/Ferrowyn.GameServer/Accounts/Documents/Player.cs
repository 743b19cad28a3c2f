using System.Text.Json.Serialization;

namespace Ferrowyn.GameServer.Accounts.Documents;

/// <summary>A player's document, as stored and as its owner gets it. Others get a <see cref="Profile"/>.</summary>
public sealed class Player
{
    public required string Uid { get; init; }
    public required string Username { get; set; }

    /// <summary>The clan's id; empty without a clan.</summary>
    public string Cuid { get; set; } = "";

    public int TimeCreate { get; init; }
    public int TimeLastLogin { get; set; }
    public string? TransferCode { get; set; }
    public Membership Clan { get; set; } = new();

    /// <summary>When each subscription ends, by shop item.</summary>
    public Dictionary<string, int> Subscriptions { get; init; } = [];

    public Status Status { get; init; } = new();

    /// <summary>The day, counted from 1970, to which the daily counts belong.</summary>
    [JsonIgnore]
    public int Day { get; set; }
}
