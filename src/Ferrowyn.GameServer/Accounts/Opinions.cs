/*
 * Stores a player's message, then trims that player's older ones.
 */
namespace Ferrowyn.GameServer.Accounts;

/// <summary>Players' feedback, kept for the operator to read.</summary>
internal sealed class Opinions(Database database, Call call)
{
    private const int MostPerPlayer = 20;

    public void Add(Player player, string message)
    {
        database.Execute($"REPLACE INTO opinions (uid, time, message) VALUES ({player.Uid}, {call.Now}, {message})");
        // The newest 20 rows are skipped and the rest deleted; SQLite accepts OFFSET only after a
        // LIMIT, and -1 means unlimited.
        database.Execute($"""
            DELETE FROM opinions WHERE rowid IN (
                SELECT rowid FROM opinions WHERE uid = {player.Uid} ORDER BY rowid DESC LIMIT -1 OFFSET {MostPerPlayer})
            """);
    }
}
