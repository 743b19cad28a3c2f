/*
 * Uploads battle recordings through the command endpoint and reads them back over plain HTTP, so
 * both the result code and what is really stored get checked. The refusal tests try an upload and
 * then expect the download path to answer 404. xUnit builds a new instance for each test case, and
 * with it a new server, so no recording carries over.
 */
using System.Net;

namespace Ferrowyn.GameServer.Tests;

public sealed class ReplayTests : IDisposable
{
    private static readonly byte[] Recording = [0x1f, 0x8b, 8, 0, .. "frames"u8];

    private readonly TestServer server = new();

    [Fact]
    public async Task A_stored_replay_is_served_to_anyone_as_the_gzipped_bytes_that_were_sent()
    {
        var attacker = await server.SignUp();
        Assert.Equal(HttpStatusCode.NotFound, await server.StatusOfGet("/replays/battem4tch2x.gz"));

        Assert.Equal(SUCCESS, await Upload(attacker, "battem4tch2x", Recording));

        using var reply = await server.Http.GetAsync("/replays/battem4tch2x.gz");
        Assert.Equal(Recording, await reply.Content.ReadAsByteArrayAsync());
        Assert.Equal("application/gzip", reply.Content.Headers.ContentType?.MediaType);
        // A gzip Content-Encoding would invite clients to unpack the body in transit; here the
        // gzip is the content itself.
        Assert.Empty(reply.Content.Headers.ContentEncoding);
    }

    [Theory]
    [InlineData("..", "frames")]
    [InlineData("a/b", "frames")]
    [InlineData("a%2Fb", "frames")]
    [InlineData("", "frames")]
    [InlineData("7", "frames")]
    [InlineData("BATTEM4TCH2X", "frames")]
    [InlineData("battem4tch2x", "")]
    [InlineData("battem4tch2x", "plain text")]
    public async Task An_upload_with_an_odd_battle_uid_or_no_recording_is_refused_and_stores_nothing(
        string battleUid, string file)
    {
        var attacker = await server.SignUp();
        // The word "frames" selects the valid recording, so the first six cases fail by uid alone
        // and the last two by content alone.
        byte[] content = file == "frames" ? Recording : [.. System.Text.Encoding.UTF8.GetBytes(file)];

        Assert.Equal(INVALID_PARAMETER, await Upload(attacker, battleUid, content));
        Assert.Equal(HttpStatusCode.NotFound, await server.StatusOfGet("/replays/battem4tch2x.gz"));
    }

    [Fact]
    public async Task A_recording_beyond_the_limit_is_not_taken()
    {
        var attacker = await server.SignUp();
        // 2 + 4,194,304 + 1 bytes, just over 4 MiB, behind a valid gzip signature.
        byte[] huge = [0x1f, 0x8b, .. new byte[(4 << 20) + 1]];

        Assert.NotEqual(SUCCESS, await Upload(attacker, "battem4tch2x", huge));
        Assert.Equal(HttpStatusCode.NotFound, await server.StatusOfGet("/replays/battem4tch2x.gz"));
    }

    public void Dispose() => server.Dispose();

    private async Task<int> Upload(Account account, string battleUid, byte[] file) => (await server.Send(
        "/command/upload-replay",
        TestServer.Form(file, ("sid", account.Sid), ("battleuid", battleUid)))).Result;
}
