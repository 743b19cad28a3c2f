namespace Ferrowyn.GameServer.Battles;

/// <summary>A player's latest battle.</summary>
/// <param name="Tuid">The opponent's uid, the daily mission's name, or "".</param>
/// <param name="Outcome">The reply that settled it; null while it is being fought.</param>
/// <param name="Started">When it was started, in Unix seconds of the server's clock.</param>
internal sealed record OpenBattle(string BattleUid, string Type, string Tuid, string? Outcome, int Started = 0);
