using System.Security.Cryptography;
using System.Text;
using Ferrowyn.GameServer.Accounts.Security;

namespace Ferrowyn.GameServer.Accounts;

/// <summary>Who is logged in. Only a digest of each id is stored, so a copy of the database opens no session.</summary>
internal sealed class Sessions(Database database, Players players, Calendar calendar, Call call, PlayerLines lines)
{
    private const int IdHexDigits = 48;
    private const int IdleSeconds = 24 * 3600;
    private const int MostPerPlayer = 8;

    // Noting every request would turn each read into a write.
    private const int NoteEverySeconds = 60;

    /// <summary>Logs the player in. Earlier sessions stay good, for a restarted client still holds one.</summary>
    /// <returns>The session's id.</returns>
    public string Open(Player player)
    {
        calendar.NoteLogin(player);

        var sid = RandomNumberGenerator.GetHexString(IdHexDigits, lowercase: true);
        database.Execute(
            $"INSERT INTO sessions (sid_hash, uid, last_seen) VALUES ({Digest(sid)}, {player.Uid}, {call.Now})");
        database.Execute($"""
            DELETE FROM sessions WHERE rowid IN (
                SELECT rowid FROM sessions WHERE uid = {player.Uid}
                ORDER BY last_seen DESC, rowid DESC LIMIT -1 OFFSET {MostPerPlayer})
            """);
        lines.Note(sid, player);
        return sid;
    }

    /// <summary>The session's player, or null. Using a session keeps it alive.</summary>
    public Player? Resume(string sid)
    {
        var digest = Digest(sid);
        var (uid, lastSeen) = database.First(
            $"SELECT uid, last_seen FROM sessions WHERE sid_hash = {digest} AND last_seen > {call.Now - IdleSeconds}",
            row => (row.GetString(0), row.GetInt32(1)));
        if (uid is null)
            return null;

        if (call.Now - lastSeen >= NoteEverySeconds)
            database.Execute($"UPDATE sessions SET last_seen = {call.Now} WHERE sid_hash = {digest}");

        return players.Find(uid);
    }

    public void EndAll(Player player) => database.Execute($"DELETE FROM sessions WHERE uid = {player.Uid}");

    /// <summary>What is stored in place of a secret, or of what the database should not hold as it is.</summary>
    public static byte[] Digest(string text) => SHA256.HashData(Encoding.UTF8.GetBytes(text));
}
