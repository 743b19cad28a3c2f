namespace Ferrowyn.GameServer.Battles;

/// <summary>
/// The recorded battles, as the gzip streams that their attackers sent, for as long as the battle logs offer them to
/// both sides. No battle uid becomes a path.
/// </summary>
internal sealed class ReplayStore(Database database, GameData data, Call call)
{
    public const int LargestUploadBytes = 8 << 20;

    /// <summary>
    /// A player's replays, all together. His own logs offer at most ninety, but his defenders' logs offer the rest for
    /// as long as the replays are kept, so this is far beyond what an ordinary player fights in that time: the bytes
    /// run out first, unless his fights average less than 64 KiB.
    /// </summary>
    public const int MostPerPlayer = 1000;

    /// <summary>
    /// Eight of the largest, or about a thousand of a new player's fights, which take some 56 KiB each.
    /// </summary>
    public const long MostBytesPerPlayer = 64L << 20;

    private const int SecondsPerDay = 86400;

    public byte[]? Find(string battleUid) => database.First(
        $"SELECT content FROM replays WHERE battleuid = {battleUid}", row => row.GetFieldValue<byte[]>(0));

    /// <summary>Those that no log offers any more make room, and then the sender's oldest beyond his quota.</summary>
    public void Store(Player owner, string battleUid, byte[] content)
    {
        database.Execute(
            $"DELETE FROM replays WHERE time <= {call.Now - data.Variables.ReplayExpireDay * SecondsPerDay}");
        database.Execute($"""
            REPLACE INTO replays (battleuid, uid, time, content) VALUES ({battleUid}, {owner.Uid}, {call.Now}, {content})
            """);
        database.Execute($"""
            DELETE FROM replays WHERE battleuid IN (
                SELECT battleuid FROM (
                    SELECT battleuid, row_number() OVER newest_first AS place,
                        sum(length(content)) OVER newest_first AS held
                    FROM replays WHERE uid = {owner.Uid}
                    WINDOW newest_first AS (ORDER BY time DESC, rowid DESC))
                WHERE place > {MostPerPlayer} OR held > {MostBytesPerPlayer})
            """);
    }
}
