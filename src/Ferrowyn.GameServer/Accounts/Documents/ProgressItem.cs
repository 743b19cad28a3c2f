using System.Text.Json.Serialization;

namespace Ferrowyn.GameServer.Accounts.Documents;

/// <summary>A running timer. The client files it by its own <paramref name="Key"/>.</summary>
public sealed record ProgressItem(
    string Key,
    [property: JsonPropertyName("starttime")] int StartTime,
    int Duration,
    ProgressItem.Production? Data = null)
{
    public const string GoldMine = "GoldMine";
    public const string SupplyDepot = "SupplyDepot";
    public const string GoldFreeAd = "GoldFreeAd";

    /// <summary>The upgrade points that a timer is producing.</summary>
    public sealed record Production(string Bcid, int Count);
}
