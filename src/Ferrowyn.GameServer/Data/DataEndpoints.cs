namespace Ferrowyn.GameServer.Data;

/// <summary>What a client asks before it logs in: whether it may, and the game data.</summary>
internal static class DataEndpoints
{
    private const string ProtocolVersion = "5.0.0";

    public static void Map(EndpointMap app)
    {
        app.MapRead("/version-check", CheckVersion);

        app.MapRead("/data", (Download download) => Reply.Content(download.Document.Gzipped, "application/gzip"));
    }

    // The client reads any refusal here as "New version required.", so a maintenance is not one.
    private static Reply CheckVersion(VersionBody body, GameData data, Download download)
    {
        if (body.Version != ProtocolVersion)
            return Reply.Refused(ResultCodes.INCOMPATIBLE_VERSION, $"The server speaks version {ProtocolVersion}.");

        return Reply.Ok(new { version = ProtocolVersion, datamd5 = download.Document.Md5, data.Features });
    }

    private sealed record VersionBody(string Version);
}
