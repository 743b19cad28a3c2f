namespace Ferrowyn.GameServer.Accounts.Documents;

/// <summary>Whether an achievement is unlocked, since when, and whether its reward was taken.</summary>
public sealed record AchievementState(int Unlock, int Time, int Rewarded);
