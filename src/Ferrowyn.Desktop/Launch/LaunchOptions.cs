using Ferrowyn.Desktop.Windowing;

namespace Ferrowyn.Desktop.Launch;

/// <summary>What the command line asks for.</summary>
/// <param name="DataFolder">A full path.</param>
/// <param name="Server">The game server that the player named; null when none was.</param>
internal sealed record LaunchOptions(string DataFolder, Uri? Server = null, bool WantsHelp = false)
{
    public static string Help =>
        $"""
        {GameWindow.Title}: build a fighting vehicle from blocks, and take it into battle.

        Options:
          --data-dir DIR   Keep everything that the game saves in DIR.
                           Default: {DefaultDataFolder}
          --server URL     Play on the server at this http or https address, in place of your own.
          --help           Show this text.
        """;

    private static string DefaultDataFolder => Path.GetFullPath(Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        GameWindow.Title));

    /// <exception cref="LaunchException">An option is unknown, or its value is missing or unusable.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions(DefaultDataFolder);
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var option))
        {
            options = option switch
            {
                "--data-dir" => options with { DataFolder = Path.GetFullPath(TakeValue(option, rest)) },
                "--server" => options with { Server = ParseServer(TakeValue(option, rest)) },
                "--help" => options with { WantsHelp = true },
                _ => throw new LaunchException($"there is no option \"{option}\". Try --help."),
            };
        }

        return options;
    }

    private static string TakeValue(string option, Queue<string> rest) =>
        rest.TryDequeue(out var value)
        && !string.IsNullOrWhiteSpace(value)
        && !value.StartsWith("--", StringComparison.Ordinal)
            ? value
            : throw new LaunchException($"{option} needs a value. Try --help.");

    // Request paths are appended to the address, so nothing may follow its own path.
    private static Uri ParseServer(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var server)
        && server is { Scheme: "http" or "https", UserInfo: "", Query: "", Fragment: "" }
            ? server
            : throw new LaunchException("--server needs a plain http or https address, such as http://localhost:8080.");
}
