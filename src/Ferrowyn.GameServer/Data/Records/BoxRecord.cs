/*
 * Holds one box at one league, as Expansion.Boxes lays it out. Its numbers are all int, so growths
 * in the table come out whole.
 */
namespace Ferrowyn.GameServer.Data.Records;

/// <summary>What a box can hold.</summary>
public sealed record BoxRecord
{
    /// <summary>
    /// Made from the box number and league, such as "Box.3.2"; no other column here carries either,
    /// so the league is known only from this text.
    /// </summary>
    public required string ID { get; init; }
    public int BoxRarity { get; init; }
    public int GoldMin { get; init; }
    public int GoldMax { get; init; }
    public int OilMin { get; init; }
    public int OilMax { get; init; }
    public int GemMin { get; init; }
    public int GemMax { get; init; }
    public string Param { get; init; } = "";
    public int Count { get; init; }
    public int SpecifyGrade { get; init; }
    public int Rarity1UpgradePoint { get; init; }
    public int Rarity2UpgradePoint { get; init; }
    public int Rarity3UpgradePoint { get; init; }
    public int Rarity4UpgradePoint { get; init; }
    public int Rarity1ClassCount { get; init; }
    public int Rarity2ClassCount { get; init; }
    public int Rarity3ClassCount { get; init; }
    public int Rarity4ClassCount { get; init; }
    public string BoostType { get; init; } = "";
    public int BoostDuration { get; init; }
}
