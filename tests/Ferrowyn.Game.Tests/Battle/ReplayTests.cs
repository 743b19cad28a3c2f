/*
 * Checks the recording of battle replays and their playback. Recorded frames go through a
 * background writer into a compressed stream of JSON lines, which ReadLines unpacks again. For
 * playback, Line and Stream build such data by hand, Deliver notes the keys that come out and End
 * counts the endings. Replay is a singleton shared by the tests, so Dispose ends a playback that
 * may still be running before it disposes of the driver.
 */
using Ferrowyn.Game.Tests.Frame;
using Newtonsoft.Json.Linq;

namespace Ferrowyn.Game.Tests.Battle;

public sealed class ReplayTests : IDisposable
{
    private readonly GameDriver game = Bare.Game();
    private readonly List<string> delivered = [];
    private int endings;

    private static Replay Replay => Replay.Instance;

    public void Dispose()
    {
        Replay.EndPlay();
        game.Dispose();
    }

    /// <summary>
    /// 0.0625 and 0.1875 are exact in binary, so 62.5 and 187.5 thousandths are true ties: they go
    /// to the even 62 and 188. Numbers that are not finite become 0.
    /// </summary>
    [Theory]
    [InlineData(0.0625f, 0.062f)]
    [InlineData(0.1875f, 0.188f)]
    [InlineData(1.23449f, 1.234f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.NegativeInfinity, 0f)]
    public void Trimming_rounds_ties_to_even_and_keeps_no_number_that_JSON_cannot_hold(float value, float trimmed) =>
        Assert.Equal(trimmed, Replay.Trim(value));

    [Fact]
    public void A_recording_writes_one_line_a_frame_in_order_and_only_finite_numbers()
    {
        // Nothing is being recorded yet, so this frame must be dropped, like the one after
        // EndRecord.
        Replay.RecordFrame(ReplayHP.Key, ReplayHP.Encode(Block.Side.Mine, 0.5f));
        Replay.BeginRecord();
        Replay.RecordFrame(ReplayHP.Key, ReplayHP.Encode(Block.Side.Enemy, float.NaN));
        Replay.RecordFrame(ReplayFuel.Key, ReplayFuel.Encode(Block.Side.Mine, float.PositiveInfinity, 0.01f));
        for (var frame = 0; frame < 200; frame++)
            Replay.RecordFrame("Burst", Replay.TransformBlob.From(new(frame, float.NaN, 0f), frame, 1f));

        Replay.EndRecord();
        Replay.RecordFrame(ReplayHP.Key, ReplayHP.Encode(Block.Side.Mine, 0.25f));

        var lines = ReadLines(Replay.GetData()!);
        // One Meta line, one HP, one Fuel and 200 Burst lines make 203.
        Assert.Equal(203, lines.Length);
        Assert.Equal(
            ["Meta", "HP", "Fuel", "Burst"],
            lines.Select(line => (string)JObject.Parse(line)["key"]!).Distinct());
        // The first HP line is the enemy's with NaN turned into 0, not the 0.5 sent before the
        // recording began.
        Assert.Equal("""{"side":1,"hp":0.0}""", JObject.Parse(lines[1])["value"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.All(lines, line => Assert.DoesNotContain("NaN", line, StringComparison.Ordinal));
        Assert.All(lines, line => Assert.DoesNotContain("Infinity", line, StringComparison.Ordinal));
        // The first number of the blob is the x position, which carried the frame number, so the
        // last frame sent is also the last written.
        Assert.Equal(199f, (float)JObject.Parse(lines[^1])["value"]![0]!);
    }

    [Fact]
    public void A_writer_that_has_caught_up_wakes_for_the_next_frame_and_for_the_end()
    {
        // The second round shows that a new recording starts empty. The round's number travels in
        // the angle, the blob's fourth value, and is checked below.
        for (var recording = 1; recording <= 2; recording++)
        {
            Replay.BeginRecord();
            for (var pause = 0; pause < 3; pause++)
            {
                // Long enough for the writer to have written everything and gone to sleep.
                Thread.Sleep(30);
                Replay.RecordFrame("Pause", Replay.TransformBlob.From(new(pause, 0f, 0f), recording, 1f));
            }

            Replay.EndRecord();

            var lines = ReadLines(Replay.GetData()!);
            Assert.Equal(["Meta", "Pause", "Pause", "Pause"], lines.Select(line => (string)JObject.Parse(line)["key"]!));
            Assert.All(lines.Skip(1), line => Assert.Equal(recording, (float)JObject.Parse(line)["value"]![3]!));
        }
    }

    [Fact]
    public void Playback_hands_each_frame_over_when_its_time_has_come_and_then_ends_once()
    {
        Replay.BeginPlay(Stream(Line(0f, "A"), Line(0.5f, "B"), Line(0.5f, "C")), Deliver, End);
        // The frame at time 0 is delivered inside BeginPlay, before the game runs on.
        Assert.Equal(["A"], delivered);

        game.RunSeconds(0.45);
        Assert.Equal(["A"], delivered);
        game.RunSeconds(0.1);
        Assert.Equal(["A", "B", "C"], delivered);
        game.RunSeconds(0.1);
        // The stream has run out and End was called, yet IsPlaying stays true until EndPlay is
        // called.
        Assert.Equal((1, true), (endings, Replay.IsPlaying()));
    }

    [Fact]
    public void A_line_that_does_not_parse_stops_the_playback_there_and_only_a_stream_cut_short_ends_it()
    {
        Replay.BeginPlay(Stream(Line(0f, "A"), "{\"time\": 0.1, \"key\": ", Line(0.2f, "B")), Deliver, End);
        game.RunSeconds(0.5);
        Assert.Equal(["A"], delivered);
        // After a broken line neither the later frame nor the ending arrives; the playback just
        // stops.
        Assert.Equal(0, endings);
        game.ExpectError("Failed to read a replay frame.");

        var whole = Stream(Line(0f, "C"), Line(0.1f, "D"), Line(0.2f, "E"));
        // Gzip data closes with eight bytes of checksum and length, so cutting 12 bytes also takes
        // some of the compressed data.
        Replay.BeginPlay(whole[..^12], Deliver, End);
        game.RunSeconds(0.5);
        Assert.Equal(1, endings);
        game.ExpectError("Fail to un-gzip.");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ending_a_playback_still_delivers_the_frame_that_waits_and_then_ends_once(bool isOlderForm)
    {
        string[] lines = [Line(0f, "A"), Line(1f, "B"), Line(2f, "C")];
        // The older form is one JSON array on a single line; both forms must behave alike.
        Replay.BeginPlay(isOlderForm ? Stream($"[{string.Join(",", lines)}]") : Stream(lines), Deliver, End);
        Replay.EndPlay();
        // IsPlaying turns false at once, although B is still waiting for its time. At 1.1 s B has
        // arrived and the ending with it, while C is never delivered.
        Assert.False(Replay.IsPlaying());

        game.RunSeconds(0.5);
        Assert.Equal(["A"], delivered);
        Assert.Equal(0, endings);
        game.RunSeconds(0.6);
        Assert.Equal(["A", "B"], delivered);
        Assert.Equal(1, endings);
        game.RunSeconds(2);
        Assert.Equal(["A", "B"], delivered);
        Assert.Equal(1, endings);
    }

    [Fact]
    public void A_new_playback_cuts_the_running_one_off_without_its_frames_or_its_end()
    {
        // This ending would add 10, so a count of 1 proves that only the second playback ended.
        Replay.BeginPlay(Stream(Line(0f, "A"), Line(1f, "B")), Deliver, () => endings += 10);
        Replay.BeginPlay(Stream(Line(0.5f, "C")), Deliver, End);
        game.RunSeconds(1.5);

        Assert.Equal(["A", "C"], delivered);
        Assert.Equal(1, endings);
    }

    private static string Line(float time, string key) =>
        $$$"""{"time":{{{time.ToString(System.Globalization.CultureInfo.InvariantCulture)}}},"key":"{{{key}}}","value":{}}""";

    private static byte[] Stream(params string[] lines)
    {
        using var stream = new Util.GZipStream();
        foreach (var line in lines)
            stream.Write(line + "\n");

        return stream.Flush();
    }

    private static string[] ReadLines(byte[] data)
    {
        using var reader = new Util.UnGzipper(data);
        List<string> lines = [];
        // Stops at the first empty line as well as at the end of the data, so a blank line within
        // a recording would show up as missing lines.
        while (reader.ReadLine() is { Length: > 0 } line)
            lines.Add(line);

        return [.. lines];
    }

    private void Deliver(string key, object? value) => delivered.Add(key);

    private void End() => endings++;
}
