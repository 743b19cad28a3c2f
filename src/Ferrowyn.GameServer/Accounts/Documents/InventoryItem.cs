using System.Text.Json.Serialization;

namespace Ferrowyn.GameServer.Accounts.Documents;

/// <summary>What a player has of one block class.</summary>
public sealed record InventoryItem(
    int Unlocked = 0, int Level = 1, [property: JsonPropertyName("upgradepoint")] int UpgradePoint = 0);
