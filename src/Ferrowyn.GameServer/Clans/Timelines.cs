namespace Ferrowyn.GameServer.Clans;

/// <summary>Each clan's messages, oldest first, the newest <see cref="Length"/> of them.</summary>
internal sealed class Timelines(Database database, Call call)
{
    public const int Length = 50;

    public List<TimelineItem> Of(ClanRecord clan) => database.All($"""
        SELECT uid, username, message, bpuid, battleuid, time FROM clan_timeline WHERE cuid = {clan.Cuid} ORDER BY time
        """, row => new TimelineItem(
            row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4), row.GetInt32(5)));

    /// <summary>
    /// A message takes a second after the clan's newest one when the clock has not moved past it, since the client
    /// keeps only messages newer than its newest.
    /// </summary>
    public void Add(ClanRecord clan, Player author, string message, string bpuid, string battleuid)
    {
        var newest = database.First($"SELECT max(time) FROM clan_timeline WHERE cuid = {clan.Cuid}",
            row => row.IsDBNull(0) ? int.MinValue : row.GetInt32(0));
        var time = int.Max(call.Now, newest == int.MinValue ? call.Now : newest + 1);
        database.Execute($"""
            INSERT INTO clan_timeline (cuid, time, uid, username, message, bpuid, battleuid)
            VALUES ({clan.Cuid}, {time}, {author.Uid}, {author.Username}, {message}, {bpuid}, {battleuid})
            """);
        database.Execute($"""
            DELETE FROM clan_timeline WHERE cuid = {clan.Cuid} AND time NOT IN
                (SELECT time FROM clan_timeline WHERE cuid = {clan.Cuid} ORDER BY time DESC LIMIT {Length})
            """);
    }
}

internal sealed record TimelineItem(
    string Uid, string Username, string Message, string Bpuid, string Battleuid, int Time);
