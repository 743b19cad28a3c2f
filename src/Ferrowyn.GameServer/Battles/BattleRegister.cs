namespace Ferrowyn.GameServer.Battles;

/// <summary>
/// The battle that each player fights. The end report names no battle, so a player has one at a time, and a new
/// start replaces one that was abandoned.
/// </summary>
internal sealed class BattleRegister(Database database, Call call)
{
    public OpenBattle Start(Player player, string type, string tuid)
    {
        var battle = new OpenBattle(RandomIds.Next(), type, tuid, Outcome: null, call.Now);
        database.Execute($"""
            REPLACE INTO battles (uid, battleuid, type, tuid, outcome, started)
            VALUES ({player.Uid}, {battle.BattleUid}, {type}, {tuid}, NULL, {battle.Started})
            """);
        return battle;
    }

    public OpenBattle? Find(Player player) => database.First(
        $"SELECT battleuid, type, tuid, outcome, started FROM battles WHERE uid = {player.Uid}",
        row => new OpenBattle(
            row.GetString(0), row.GetString(1), row.GetString(2), row.IsDBNull(3) ? null : row.GetString(3),
            row.GetInt32(4)));

    /// <param name="outcome">The reply, which a resent report gets again.</param>
    public void Settle(Player player, RawJson outcome) =>
        database.Execute($"UPDATE battles SET outcome = {outcome.Text} WHERE uid = {player.Uid}");
}
