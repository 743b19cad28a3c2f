namespace Ferrowyn.GameServer.Data.Records;

/// <summary>A daily mission, with what each of its <paramref name="Count"/> episodes does to the enemy.</summary>
public sealed record MissionRecord(
    string ID,
    int Count,
    IReadOnlyList<float> DamageModifier,
    IReadOnlyList<float> ReloadModifier,
    IReadOnlyList<int> LevelModifier,
    IReadOnlyList<int>? AvailableDay = null);
