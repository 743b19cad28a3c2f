namespace Ferrowyn.GameServer.Accounts.Documents;

/// <summary>How far a player is in a daily mission.</summary>
/// <param name="Progress">The next episode, counted from 1.</param>
public sealed record MissionState(int Progress = 1, int Week = 0);
