/*
 * Turns the command line into ServerOptions, starting from defaults and working through the
 * arguments in one queue. Parse handles the addresses and the data folder itself and passes other
 * options to Apply, which changes the nested settings. Both draw values from the same queue
 * through TakeValue, so an option consumes exactly the arguments that belong to it. The first bad
 * argument ends the parsing with a ServerStartException.
 */
using System.Globalization;

namespace Ferrowyn.GameServer.Hosting;

/// <summary>The options of a server that runs alone.</summary>
internal static class CommandLine
{
    /// <summary>
    /// A loopback address, so other machines get in only when --urls says so.
    /// </summary>
    private const string UsualUrl = "http://127.0.0.1:8200";

    /// <summary>
    /// Parse refuses --help as unknown, so a caller must look for it first.
    /// </summary>
    public static string Help =>
        $"""
        The game server of Ferrowyn Skirl.

        Options:
          --urls URL[;URL]         Listen on these http addresses. Default: {UsualUrl}
                                   http://0.0.0.0:8200 lets other machines in.
          --data-dir DIR           Keep the database in DIR. Default: {UsualDataFolder}
          --public-address URL     Where players fetch pictures and replays, if not from the address they use.
          --maintenance START END  Announce a maintenance, and keep players out while it lasts.
                                   Times are such as 2030-05-01T22:00, in UTC unless they carry an offset.
          --developer              Let every player make the developer's requests, and cheat.
          --help                   Show this text.
        """;

    /// <summary>
    /// DoNotVerify yields the path even when the folder does not exist yet; otherwise an empty
    /// string would come back and the data would land under the working directory.
    /// </summary>
    private static string UsualDataFolder => Path.GetFullPath(Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Ferrowyn Skirl Server"));

    /// <exception cref="ServerStartException">An option is unknown, or its value is missing or unusable.</exception>
    public static ServerOptions Parse(IEnumerable<string> arguments)
    {
        var options = new ServerOptions(UsualDataFolder) { Urls = [UsualUrl], IsShared = true };
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            // A repeated option replaces its earlier value, so --urls never adds to the default.
            // Its list is checked piece by piece, and a trailing semicolon leaves an empty piece
            // that is refused.
            options = option switch
            {
                "--urls" => options with { Urls = [.. TakeValue(option, rest).Split(';').Select(CheckUrl)] },
                "--data-dir" => options with { DataFolder = Path.GetFullPath(TakeValue(option, rest)) },
                _ => options with { Settings = Apply(option, rest, options.Settings) },
            };
        }

        return options;
    }

    /// <summary>
    /// The --maintenance arguments are evaluated left to right, so the start leaves the queue
    /// before the end.
    /// </summary>
    private static ServerSettings Apply(string option, Queue<string> rest, ServerSettings settings) => option switch
    {
        "--developer" => settings with { DeveloperMode = true },
        "--public-address" => settings with { PublicAddress = ParseAddress(TakeValue(option, rest)) },
        "--maintenance" =>
            settings with { Maintenance = ParseWindow(TakeValue(option, rest), TakeValue(option, rest)) },
        _ => throw new ServerStartException($"There is no option \"{option}\". Try --help."),
    };

    /// <summary>
    /// Refusing a leading "--" makes "--data-dir --developer" an error instead of a folder named
    /// after the next option.
    /// </summary>
    private static string TakeValue(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value)
        && !string.IsNullOrWhiteSpace(value)
        && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new ServerStartException($"{option} lacks a value. Try --help.");

    // The web server takes a host that it cannot read, such as one with a mistyped port, to mean every network.
    private static string CheckUrl(string text) =>
        Uri.TryCreate(text.Replace("//*", "//0.0.0.0", StringComparison.Ordinal), UriKind.Absolute, out var url)
        && url is { Scheme: "http", PathAndQuery: "/" }
        && (url.HostNameType != UriHostNameType.Dns || url.Host == "localhost")
            ? text
            : throw new ServerStartException($"--urls needs http with an IP address or localhost, such as {UsualUrl}.");

    private static Uri ParseAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address)
        && address is { Scheme: "http" or "https", UserInfo: "", Query: "", Fragment: "" }
            ? address
            : throw new ServerStartException("--public-address needs a plain http or https address.");

    /// <summary>
    /// Instants are compared, not clock times: 22:00+02:00 comes before 21:00 UTC. Equal times are
    /// refused.
    /// </summary>
    private static MaintenanceWindow ParseWindow(string startText, string endText) =>
        TryParseTime(startText, out var start) && TryParseTime(endText, out var end) && start < end
            ? new MaintenanceWindow(start, end)
            : throw new ServerStartException("--maintenance needs a start and a later end, such as 2030-05-01T22:00.");

    /// <summary>
    /// The invariant culture keeps the reading the same whatever the machine's locale.
    /// </summary>
    private static bool TryParseTime(string text, out DateTimeOffset time) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out time);
}
