/*
 * Checks the helpers that work on text and bytes: log lines, command lines, the cipher, hashing
 * and compression, along with the lookup of edition settings and one list helper. Most tests are
 * round trips or compare with fixed results, and failures are checked through the driver's
 * recorded error lines.
 */
namespace Ferrowyn.Game.Tests.Frame;

public sealed class TextTests : IDisposable
{
    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_log_line_is_cut_at_512_characters_with_its_prefix()
    {
        // The prefix takes 5 characters, so 507 more make exactly 512 and stay whole. One more is
        // cut off, and the dots are added beyond the limit.
        Logger.Info(new string('x', 507));
        Logger.Warning(new string('x', 508));

        var whole = "qz7: " + new string('x', 507);
        Assert.Equal([(whole, LogKind.Plain), (whole + " ...", LogKind.Warning)], game.LogLines);
    }

    /// <summary>
    /// A bar separates the expected words. Comma and space each end a word, so the two together
    /// leave an empty one, but a comma at the end adds none. Brackets vanish while their content
    /// stays as it is, and an unclosed one runs to the end.
    /// </summary>
    [Theory]
    [InlineData("a, b,", "a||b")]
    [InlineData("go(1, '2') far", "go1, '2'||far")]
    [InlineData("[never closed", "never closed")]
    public void A_command_line_splits_outside_its_groups(string line, string words) =>
        Assert.Equal(words.Split('|'), Util.String.SplitCommandLine(line));

    [Fact]
    public void Texts_survive_the_cipher_and_both_compressions()
    {
        const string text = "rivets 페로윈\n🙂";
        var key = Config.Settings.cacheKey;

        Assert.Equal(text, Util.Crypto.XORCipher(Util.Crypto.XORCipher(text, key), key));
        // After two passes the key must still equal that of fresh settings.
        Assert.Equal(key, new BuildSettings().cacheKey);
        Assert.NotEqual(text, Util.Crypto.XORCipher(text, key));
        Assert.Equal(text, Util.Compression.UnGzip(Util.Compression.GZip(text)));
        Assert.Equal(text, Util.Compression.UnBzip2(Util.Compression.BZip2(text)));
        Assert.Equal(("900150983cd24fb0d6963f7d28e17f72", ""), (Util.Crypto.MD5Hash("abc"), Util.Crypto.MD5Hash("")));
    }

    [Theory]
    [InlineData(20)]
    [InlineData(2000)]
    public void A_stream_cut_short_gives_the_whole_lines_before_the_cut(int lineCount)
    {
        // Digests barely repeat, so they compress evenly and a cut at three quarters of the bytes
        // leaves nearly that share of lines: 12 to 15 of 20.
        var written = Enumerable.Range(0, lineCount).Select(line => Util.Crypto.MD5Hash($"{line}")).ToList();
        using var stream = new Util.GZipStream();
        written.ForEach(line => stream.Write(line + "\n"));
        var bytes = stream.Flush();
        var cut = bytes[..(bytes.Length * 3 / 4)];
        List<string?> whole = [], partial = [];

        Util.Compression.UnGzip(bytes, whole.Add);
        Util.Compression.UnGzip(cut, partial.Add);

        // A closing null marks a complete stream. The cut one delivers its whole lines without it,
        // so its reader can tell the difference.
        Assert.Equal([.. written, null], whole);
        Assert.InRange(partial.Count, lineCount * 0.6, lineCount * 0.75);
        Assert.Equal([.. written[..partial.Count]], partial);
        // Without a line callback nothing partial is returned. The three errors are the cut stream
        // read both ways and the bytes that are no gzip.
        Assert.Null(Util.Compression.UnGzip(cut));
        Assert.Null(Util.Compression.UnGzip("plain text"u8.ToArray()));
        Assert.Equal(3, game.ExpectError("Fail to un-gzip."));
    }

    [Fact]
    public void An_edition_falls_back_on_the_defaults_and_logs_what_is_in_neither()
    {
        const Config.Build production = Config.Build.Production;

        Assert.Equal("market://details?id=com.okavent.qz7", Config.GetUpdateLink());
        Assert.Equal("[DZ]Ferrowyn", Config.GetID(Config.Platform.Zarva, default, Config.OS.iOS, Config.Key.Title));
        Assert.Equal("", Config.GetID(default, production, Config.OS.iOS, Config.Key.GoogleOAuthClientID));
        Assert.Equal("Build/.exe", Config.GetOutputPath(default, production, Config.OS.Windows, default, false));
        // The ids are compared across all editions, so one used twice would lower the count.
        Assert.Equal(24, Config.Settings.editions.SelectMany(edition => edition.adsUnitIds.Values).Distinct().Count());

        Assert.Equal("", Config.GetID(Config.Platform.Size, production, Config.OS.Android, Config.Key.AppIcon));
        game.ExpectError("id not found: Size, Production, Android, AppIcon");
    }

    [Fact]
    public void Extruding_nothing_leaves_a_list_of_values_as_it_is()
    {
        List<int> values = [0, 1];

        // 0 is both the result for no match and an element of the list, so removing the result
        // unchecked would lose that element.
        Assert.Equal(0, Util.Extrude(values, value => value > 5));
        Assert.Equal([0, 1], values);
    }
}
