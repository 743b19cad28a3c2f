namespace Ferrowyn.GameServer.Replays;

/// <summary>Taking a fight's recording in from the attacker, and serving it to anyone who watches it.</summary>
internal static class ReplayEndpoints
{
    private const string GzipType = "application/gzip";

    public static void Map(EndpointMap app)
    {
        // TODO: accept a recording only for the caller's own open battle, once battles are kept.
        app.MapUpload("/command/upload-replay", ReplayStore.LargestUploadBytes, StoreReplay);

        // The stored bytes as they are: a content encoding would have the client unpack them on the way.
        app.MapGet("/replays/{battleuid}.gz", (Call call, ReplayStore replays) =>
            ReplayStore.IsBattleUid(call.PathValue("battleuid")) && replays.Find(call.PathValue("battleuid")) is { } bytes
                ? Reply.Content(bytes, GzipType)
                : Reply.NotFound);
    }

    private static Reply StoreReplay(Player player, UploadBody body, ReplayStore replays, Call call)
    {
        if (!ReplayStore.IsBattleUid(body.Battleuid))
            return Reply.Invalid("The battle uid is not one of ours.");

        if (call.File is not [0x1f, 0x8b, ..])
            return Reply.Invalid("The file is not a gzipped recording.");

        replays.Store(player, body.Battleuid, call.File);
        return Reply.Ok();
    }

    private sealed record UploadBody(string Battleuid);
}
