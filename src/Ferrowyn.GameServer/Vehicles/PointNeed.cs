namespace Ferrowyn.GameServer.Vehicles;

/// <summary>The deploy points that a design needs in one category, and the most that its owner may use there.</summary>
internal sealed record PointNeed(int Point, int Max);
