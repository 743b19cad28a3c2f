namespace Ferrowyn.GameServer.Battles;

/// <summary>
/// The recorded battles, as the gzip streams that their attackers sent, for as long as the battle logs offer them to
/// both sides. No battle uid becomes a path.
/// </summary>
internal sealed class ReplayStore(Database database, GameData data, Call call)
{
    public const int LargestUploadBytes = 8 << 20;

    private const int SecondsPerDay = 86400;

    public byte[]? Find(string battleUid) => database.First(
        $"SELECT content FROM replays WHERE battleuid = {battleUid}", row => row.GetFieldValue<byte[]>(0));

    /// <summary>Those that no log offers any more make room.</summary>
    public void Store(Player owner, string battleUid, byte[] content)
    {
        database.Execute(
            $"DELETE FROM replays WHERE time <= {call.Now - data.Variables.ReplayExpireDay * SecondsPerDay}");
        database.Execute($"""
            REPLACE INTO replays (battleuid, uid, time, content) VALUES ({battleUid}, {owner.Uid}, {call.Now}, {content})
            """);
    }
}
