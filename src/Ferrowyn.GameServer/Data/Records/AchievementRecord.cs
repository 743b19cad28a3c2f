namespace Ferrowyn.GameServer.Data.Records;

/// <summary>An achievement, its name on the game service, and the box that it gives.</summary>
public sealed record AchievementRecord(string ID, string GooglePlayName, string Box);
