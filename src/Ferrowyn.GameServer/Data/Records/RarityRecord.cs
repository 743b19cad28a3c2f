namespace Ferrowyn.GameServer.Data.Records;

/// <summary>How upgrade points of one rarity are produced, and from which experience level boxes hold them.</summary>
public sealed record RarityRecord(
    int UpgradePointProductionTime,
    int UpgradePointProductionCostGold,
    float UpgradePointProductionConcurrent,
    int MinUnlockLevel);
