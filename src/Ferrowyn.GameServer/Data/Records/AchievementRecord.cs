namespace Ferrowyn.GameServer.Data.Records;

/// <summary>An achievement, its name on the game service, and the box that it gives.</summary>
/// <remarks>It is earned once the player's count of <see cref="Goal"/> reaches <see cref="Count"/>.</remarks>
public sealed record AchievementRecord(string ID, string GooglePlayName, string Box)
{
    public string Goal { get; init; } = "";
    public int Count { get; init; }
}
