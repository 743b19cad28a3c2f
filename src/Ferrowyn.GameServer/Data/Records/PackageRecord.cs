namespace Ferrowyn.GameServer.Data.Records;

/// <summary>The price of a ready design.</summary>
public sealed record PackageRecord(string ID, int CostGold = 0, int CostGem = 0);
