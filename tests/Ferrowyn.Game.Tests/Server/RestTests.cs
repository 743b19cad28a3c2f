/*
 * Drives the client's request queue against a scripted server, whose answers and failures are set
 * per path before the game's clock is run. Requests enter through Add, which notes a path once its
 * callback is called, or go straight to the queue or the client when a test needs another callback
 * or an upload. A test then lets time pass and compares three records: the paths the server
 * received, the callbacks heard and the errors logged. Scripted answers are used up one per
 * request, so the number of failures set decides which attempt gets through.
 */
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Tests.Server;

public sealed class RestTests : ClientBench
{
    /// <summary>
    /// Paths in the order of their callbacks, so a dropped request shows as a gap here even though
    /// the server received it.
    /// </summary>
    private readonly List<string> answered = [];

    private static Rest Queue => Client.rest;

    [Fact]
    public void Each_request_waits_for_the_answer_to_the_one_before_even_while_the_game_is_paused()
    {
        // With game time stopped, a queue that waited on scaled time would not get past its first
        // request.
        GameTime.Scale = 0f;
        var sentAtEachAnswer = new List<int>();
        foreach (var path in (string[])["/a", "/b", "/c"])
            Queue.Add(new(path, null, (_, _) => sentAtEachAnswer.Add(Server.Received.Count)));

        Settle();

        Assert.Equal(["/a", "/b", "/c"], Server.Paths);
        // Each callback sees only its own request and those before it on the server. Had /b been
        // sent before /a was answered, the first count could be 2.
        Assert.Equal([1, 2, 3], sentAtEachAnswer);
        // A request without a body still carries empty content marked as JSON.
        Assert.Equal(("/a", "", "application/json"), Server.Received[0]);
    }

    [Fact]
    public void A_failed_transfer_is_tried_again_every_four_seconds_and_its_body_is_never_logged()
    {
        Server.Fail("/a", times: 2);
        Add("/a", new { password = "secret" });
        Add("/b");

        // The attempts fall at about 0, 4 and 8 seconds, so 7.9 seconds hold two. The next 0.7
        // seconds take in the third, which succeeds and lets /b follow.
        Game.RunSeconds(7.9);
        Assert.Equal(["/a", "/a"], Server.Paths);
        Game.RunSeconds(0.7);

        Assert.Equal(["/a", "/b"], answered);
        Assert.Equal(2, Game.ExpectError("net error."));
        Assert.DoesNotContain(Game.LogLines, line => line.Text.Contains("secret"));
    }

    [Fact]
    public void The_fifth_failure_drops_the_whole_queue_but_later_requests_are_sent()
    {
        // One failure more than the queue accepts: a sixth attempt at /a would raise the error
        // count above 5. /b is dropped unsent along with /a, and neither is called back.
        Server.Fail("/a", times: 6);
        Add("/a");
        Add("/b");
        Settle();
        Add("/c");
        Settle();

        Assert.Equal(["/c"], answered);
        Assert.Equal(5, Game.ExpectError("net error."));
        Game.ExpectError("Connection failed.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_session_restarts_the_game_instead_of_calling_back(bool isUpload)
    {
        Server.Answer("/a", "{ result: 5 }");
        // Due after one second, within the two seconds run below, so its absence from the list
        // shows that the restart really took place.
        App.Instance.CallDelayed(1f, () => answered.Add("a call that the restart cancels"));
        // An upload runs as a routine of its own beside the queue, so its handling of a failed
        // session needs its own case.
        if (isUpload)
            Client.StartRoutine(Queue.WaitForUpload("/a", [1], "name", [], _ => answered.Add("/a")));
        else
            Add("/a");

        // Requested before the restart has happened, and still answered after it.
        Add("/b");
        Game.RunSeconds(2);

        Assert.Equal(["/b"], answered);
        Game.ExpectError("Session failed.");
    }

    [Fact]
    public void A_compressed_reply_is_unpacked_with_progress_and_its_text_is_handed_over_last()
    {
        // Text beyond ASCII shows that the unpacked bytes are read as UTF-8.
        const string text = "{\"blocks\":\"전차\"}";
        Server.Answer("/data", Util.Compression.GZip(text));
        var told = new List<object?>();

        // All three callbacks write to one list, which makes their order testable. An error would
        // take the place of the parsed value.
        Client.GetData((error, data) => told.Add(error ?? (string?)data?["blocks"]), part => told.Add(part), told.Add);
        Settle();

        Assert.Equal([0.5f, 0.9f, 1f, "전차", text], told);
    }

    /// <summary>
    /// The raw text is handed over whenever it could be read, even if it is no JSON object: "[1]"
    /// and "null" parse, yet count as errors. An empty body gives null for both values, and so does
    /// one that was announced as compressed and cannot be unpacked.
    /// </summary>
    [Theory]
    [InlineData("", false, null, null)]
    [InlineData("<html>", false, "<html>", "request result parsing error")]
    [InlineData("[1]", false, "[1]", "request result parsing error")]
    [InlineData("null", false, "null", "request result parsing error")]
    [InlineData("{}", true, null, "un-gzip")]
    public void An_unreadable_reply_gives_no_object(string body, bool compressed, string? text, string? logged)
    {
        Server.Answer("/a", Encoding.UTF8.GetBytes(body));

        var answer = Ask<(JObject?, string?)>(report =>
            Queue.Add(new("/a", null, (reply, raw) => report((reply, raw)), compressed)));

        Assert.Equal((null, text), answer);
        if (logged is not null)
            Game.ExpectError(logged);
    }

    [Fact]
    public void A_callback_that_throws_does_not_stop_the_queue()
    {
        Queue.Add(new("/a", null, (_, _) => throw new InvalidOperationException("first")));
        // This one has no completion callback, so the exception comes from the progress callback
        // alone.
        Queue.Add(new("/b", null, null, progress: _ => throw new InvalidOperationException("second")));
        Add("/c");
        Settle();

        Assert.Equal(["/c"], answered);
        Game.ExpectError("request callback error");
        Game.ExpectError("second");
    }

    [Theory]
    [InlineData("picture.jpg")]
    [InlineData("Zoë's 전차.jpg")]
    public void An_upload_sends_its_fields_in_order_and_then_the_file(string fileName)
    {
        LogIn();
        var path = DataFolder.PathOf(fileName);
        File.WriteAllText(path, "pixels");
        Server.Answer("/blueprint/generate-with-image", "{ bpuid: 'B' }");

        // The reply names only bpuid, so the code and the level come out as 0 and the error as
        // null.
        var answer = Ask<(int, string?, string?, int)>(report => Client.GenerateBlueprintWithImage(
            "hangar1", "Ram", "Rams", 12, 3, 40, path, (code, error, id, level) => report((code, error, id, level))));

        Assert.Equal((0, null, "B", 0), answer);
        var body = Assert.Single(Server.Received).Body;
        // Takes the name and the one-line value of each part. The blank line must follow the
        // disposition at once, so the pattern relies on that being the part's last header; the
        // rest of its line, such as a file name, is skipped.
        var parts = Regex.Matches(body, @"; name=(\w+).*\r\n\r\n(.*)\r\n");
        Assert.Equal(
            "sid=S name=hangar1 bpname=Ram bpdescription=Rams offense=12 rof=3 defense=40 file=pixels",
            string.Join(' ', parts.Select(part => part.Result("$1=$2"))));
        Assert.Contains("Content-Type: text/plain\r\nContent-Disposition: form-data; name=file;", body);
    }

    [Fact]
    public void A_failed_upload_is_tried_again_as_a_request_is_and_reported_as_999_after_the_fifth_failure()
    {
        // Five failures use up the first upload's attempts and the sixth is left for the second
        // upload.
        Server.Fail("/command/upload-replay", times: 6);

        var missingFile = Ask<string?>(report =>
            Client.UploadProfileImage(DataFolder.PathOf("none"), "hangar1", new(report)));
        List<string?> failedTransfer = [];
        Client.UploadReplay([1], "battle", new(failedTransfer.Add));
        // Five attempts four seconds apart need at least 16 seconds.
        Game.RunUntil(() => failedTransfer.Count > 0, withinSeconds: 30);

        Assert.Equal(("Internal error (999): ", "999(999): "), (missingFile, Assert.Single(failedTransfer)));
        Assert.Equal(5, Server.Count("/command/upload-replay"));
        Game.ExpectError("Failed to load a file.");
        Assert.Equal(5, Game.ExpectError("Failed to upload a file."));

        // The sixth failure is the first of the next upload, whose second attempt arrives.
        List<string?> retried = [];
        Client.UploadReplay([1], "battle", new(retried.Add));
        Game.RunSeconds(3.9);
        Assert.Empty(retried);
        Game.RunUntil(() => retried.Count > 0);

        Assert.Null(Assert.Single(retried));
        // Five attempts of the first upload and two of the second.
        Assert.Equal(7, Server.Count("/command/upload-replay"));
        Game.ExpectError("Failed to upload a file.");
    }

    /// <summary>
    /// An empty name, a quote and a line break could each upset a multipart header, and an
    /// exception there would leave the caller waiting for its callback.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a\"b")]
    [InlineData("a\r\nb")]
    public void An_upload_calls_back_whatever_its_file_is_named(string battleuid) =>
        Assert.Null(Ask<string?>(report => Client.UploadReplay([1], battleuid, new(report))));

    [Theory]
    [InlineData("B.jpg", true)]
    [InlineData("../B.jpg", false)]
    [InlineData("users/B.jpg", false)]
    [InlineData("users\\B.jpg", false)]
    [InlineData("settings.json", false)]
    public void A_downloaded_picture_is_kept_only_under_a_safe_name(string name, bool isSafe)
    {
        // Answers are matched by path alone, so the host in the address below plays no part.
        Server.Answer("/B.jpg", Sprite.FromSvg("B", "<svg width='2' height='2'/>").Texture.EncodePng());

        var (error, texture) = Ask<(string?, Texture?)>(report => Queue.DownloadTextureAndSave(
            "http://pictures/B.jpg", name, 60, (error, texture) => report((error, texture))));

        // The three values stand or fall together: a refused name gives an error, no texture and
        // no request, so the name is checked before anything is downloaded.
        Assert.Equal((isSafe, isSafe, isSafe), (error is null, texture is not null, Server.Received.Count > 0));
        if (isSafe)
            Assert.NotNull(LocalFileCache.Instance.Open(name));
    }

    [Fact]
    public void A_developers_server_takes_the_requests_at_once_and_after_a_relaunch()
    {
        const string address = "http://elsewhere:1/test";
        // Not settled before the address changes, yet it goes to the old address, as its path
        // without /test shows.
        Add("/earlier");
        Assert.True(Client.SetUserServerAddress(address));
        // Setting the same address again reports false, as nothing changes.
        Assert.False(Client.SetUserServerAddress(address));
        Add("/a");
        Settle();
        Game.Relaunch();

        Assert.Equal(["/earlier", "/test/a"], Server.Paths);
        Assert.Equal((address, address), (Client.GetAddress(), Queue.GetAddress()));
    }

    private void Add(string path, object? body = null) => Queue.Add(new(path, body, (_, _) => answered.Add(path)));
}
