namespace Ferrowyn.GameServer.Accounts.Documents;

/// <summary>A past battle, from its owner's side.</summary>
public sealed record BattleLogItem(
    string Battleuid,
    int Type,
    int Result,
    int Rating,
    int RatingAquired,
    int Time,
    int Revenge,
    BattleLogItem.Opponent Enemy)
{
    /// <summary>The other player, as they were then.</summary>
    public sealed record Opponent(string Uid, string Username, int Xp, int Rating);
}
