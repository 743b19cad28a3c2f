namespace Ferrowyn.GameServer.Protocol;

/// <summary>
/// The reply to each player's last request that changed something, and to his last such upload. The client sends one
/// request at a time, and one upload beside them, and names each in its "Request-Id" header, which stays the same when
/// it is sent again; so a request whose reply was lost on the way is answered from here, and is neither paid nor done
/// twice.
/// </summary>
internal sealed class LastReplies(Database database, Call call)
{
    public const string Header = "Request-Id";

    private const int LongestRequestId = 64;

    private long changesBefore;

    /// <summary>The caller's request, as "path id"; null when it is not named, or not named properly.</summary>
    private string? Request => call.RequestId is { Length: > 0 and <= LongestRequestId } id ? $"{call.Path} {id}" : null;

    /// <summary>The reply given before to this very request, if it changed something then.</summary>
    public Reply? Find(Player player)
    {
        if (Request is not { } request)
            return null;

        var body = database.First(
            $"SELECT reply FROM last_replies WHERE uid = {player.Uid} AND upload = {call.IsUpload} AND request = {request}",
            row => (byte[])row[0]);
        return body is null ? null : Reply.Json(body);
    }

    /// <summary>Notes how much the database has changed so far, before the request's own work.</summary>
    public void Begin() => changesBefore = TotalChanges();

    /// <summary>Keeps the reply, once the request's changes are written, when they are any.</summary>
    public void Keep(Player player, Reply reply)
    {
        if (Request is not { } request || !reply.IsJson || TotalChanges() == changesBefore)
            return;

        // The request may have been the player's last, such as the deletion of the account.
        database.Execute($"""
            INSERT INTO last_replies (uid, upload, request, reply)
            SELECT uid, {call.IsUpload}, {request}, {reply.Body} FROM players WHERE uid = {player.Uid}
            ON CONFLICT (uid, upload) DO UPDATE SET request = excluded.request, reply = excluded.reply
            """);
    }

    private long TotalChanges() => database.First($"SELECT total_changes()", row => row.GetInt64(0));
}
