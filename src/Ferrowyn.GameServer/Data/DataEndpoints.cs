namespace Ferrowyn.GameServer.Data;

/// <summary>What a client asks before it logs in: whether it may, and the game data.</summary>
internal static class DataEndpoints
{
    private const string ProtocolVersion = "5.0.0";

    public static void Map(EndpointMap app)
    {
        app.MapCommand("/version-check", CheckVersion);

        app.MapCommand("/data", (DataDocuments documents, Call call) =>
            Reply.Content(documents.For(call.PublicAddress).Gzipped, "application/gzip"));
    }

    // The client reads any refusal here as "New version required.", so a maintenance is not one.
    private static Reply CheckVersion(VersionBody body, GameData data, DataDocuments documents, Call call)
    {
        if (body.Version != ProtocolVersion)
            return Reply.Refused(ResultCodes.INCOMPATIBLE_VERSION, $"The server speaks version {ProtocolVersion}.");

        var datamd5 = documents.For(call.PublicAddress).Md5;
        return Reply.Ok(new { version = ProtocolVersion, datamd5, data.Features });
    }

    private sealed record VersionBody(string Version);
}
