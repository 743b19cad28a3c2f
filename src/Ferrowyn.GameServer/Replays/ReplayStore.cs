namespace Ferrowyn.GameServer.Replays;

/// <summary>The recorded fights, kept for good as the gzipped bytes that the attacker's game sent.</summary>
/// <remarks>They rest in the database, so the battle uid, which comes from outside, never becomes a path.</remarks>
internal sealed class ReplayStore(Database database)
{
    /// <summary>A fight of three minutes at ten snapshots a second stays far below this.</summary>
    public const int LargestUploadBytes = 4 << 20;

    /// <summary>A battle uid is one of our random ids, so nothing else is ever looked up or stored.</summary>
    public static bool IsBattleUid(string? uid) => RandomIds.IsOne(uid);

    public byte[]? Find(string battleUid) => database.First(
        $"SELECT content FROM replays WHERE battleuid = {battleUid}",
        static row => row.GetFieldValue<byte[]>(0));

    /// <summary>A second upload of the same fight replaces the first.</summary>
    public void Store(Player owner, string battleUid, byte[] content) => database.Execute(
        $"REPLACE INTO replays (battleuid, uid, content) VALUES ({battleUid}, {owner.Uid}, {content})");
}
