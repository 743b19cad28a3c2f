namespace Ferrowyn.GameServer.Battles;

/// <summary>The recorded battles, as the gzip streams that their attackers sent. No battle uid becomes a path.</summary>
internal sealed class ReplayStore(Database database)
{
    public const int LargestUploadBytes = 8 << 20;

    public byte[]? Find(string battleUid) => database.First(
        $"SELECT content FROM replays WHERE battleuid = {battleUid}", row => row.GetFieldValue<byte[]>(0));

    public void Store(Player owner, string battleUid, byte[] content) => database.Execute(
        $"REPLACE INTO replays (battleuid, uid, content) VALUES ({battleUid}, {owner.Uid}, {content})");
}
