/*
 * Covers what happens around the start of the game: parsing of the command line, the filter on
 * links handed to the system, and the change of log files between runs. The first two are checked
 * as plain input and output; the log test writes real files in the data folder of a
 * WindowlessHost.
 */
using Ferrowyn.Desktop.Launch;
using Ferrowyn.Desktop.Services;

namespace Ferrowyn.Desktop.Tests;

public sealed class LaunchTests
{
    [Fact]
    public void Options_name_the_data_folder_and_the_server()
    {
        var options = LaunchOptions.Parse(["--data-dir", "my saves", "--server", "https://localhost:8443/game"]);

        // A relative folder is resolved against the current directory.
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, "my saves"), options.DataFolder);
        Assert.Equal(new Uri("https://localhost:8443/game"), options.Server);
    }

    /// <summary>
    /// The option at fault comes first in each row, since the test looks for arguments[0] in the
    /// message.
    /// </summary>
    [Theory]
    [InlineData("--fast")]
    [InlineData("--data-dir")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "--help")]
    [InlineData("--server", "localhost:8080")]
    [InlineData("--server", "/srv/game")]
    [InlineData("--server", "http://localhost/?a=1")]
    public void A_bad_option_is_refused_by_name(params string[] arguments) =>
        Assert.Contains(arguments[0], Assert.Throws<LaunchException>(() => LaunchOptions.Parse(arguments)).Message);

    /// <summary>
    /// A raw space becomes %20, while escapes already there, such as %26 and %0A, must not be
    /// escaped twice.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/a b?id=x%26y", "https://example.com/a%20b?id=x%26y")]
    [InlineData("mailto:a@example.com?subject=A b&body=c%0Ad", "mailto:a@example.com?subject=A%20b&body=c%0Ad")]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("mailto:?subject=Help", null)]
    [InlineData("market://details?id=game", null)]
    [InlineData("file:///bin/sh", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("--help", null)]
    public void Only_web_and_mail_links_are_opened(string? link, string? opened) =>
        Assert.Equal(opened, Links.ToOpenable(link));

    [Fact]
    public void The_log_of_the_previous_run_is_kept()
    {
        using var host = new WindowlessHost();
        foreach (var run in new[] { "first", "second", "third" })
        {
            // Opening a log moves the last one aside. Three runs are needed to see an existing
            // log-previous.txt replaced: "first" gives way to "second".
            using var log = new LogFile(host.DataFolder, TextWriter.Null);
            log.Write(run, "", LogKind.Error);
        }

        Assert.EndsWith(" [Error] third\n", File.ReadAllText(Path.Combine(host.DataFolder, "log.txt")));
        Assert.EndsWith(" [Error] second\n", File.ReadAllText(Path.Combine(host.DataFolder, "log-previous.txt")));
    }
}
