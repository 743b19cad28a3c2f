/*
 * Holds one shop item's price, contents and limits as plain data. ID, CostType and Type must be
 * given; the other columns fall back to the defaults here.
 */
namespace Ferrowyn.GameServer.Data.Records;

/// <summary>An item of the shop.</summary>
public sealed record CashItemRecord
{
    public required string ID { get; init; }
    /// <summary>
    /// Starts at 1 rather than 0, so an item that leaves the column out differs from one that
    /// writes 0.
    /// </summary>
    public int Enable { get; init; } = 1;
    public float Cost { get; init; }
    public required string CostType { get; init; }
    public int Gold { get; init; }
    public int Gem { get; init; }
    public int BoxID { get; init; }
    public int BoxDaily { get; init; }
    public required string Type { get; init; }
    public string Category { get; init; } = "";
    public int TextValue { get; init; }
    public int TextValuePlus { get; init; }
    public int LimitPerMonth { get; init; }
    public int LimitPerDay { get; init; }
    public int Limited { get; init; }
    public int AvailableStart { get; init; }
    public int AvailableEnd { get; init; }
    public string Icon { get; init; } = "";
    public string Param { get; init; } = "";
    public float SpecialOffer { get; init; }
}
