using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Ferrowyn.Bench;

/// <summary>
/// The runtime settings of the server run alone, the collector of a server among them, which its project sets. A
/// benchmark of the server runs in a process that has them; the others measure the game, which has its own.
/// </summary>
internal static class ServersRuntime
{
    private const string ServerGC = "System.GC.Server";

    private static readonly string ConfigFile =
        Path.Combine(AppContext.BaseDirectory, "Ferrowyn.GameServer.runtimeconfig.json");

    /// <summary>Whether this process was started with the server's collector.</summary>
    /// <remarks>
    /// What it was started with, not what it has: on one core, or with the collector named in the environment, the
    /// runtime gives another, as it would to the server run alone. Asked what it has, the process started anew would
    /// start itself anew again, for ever.
    /// </remarks>
    public static bool IsCurrent =>
        (bool.TryParse(AppContext.GetData(ServerGC) as string, out var isStartedWith) && isStartedWith) == IsServerGC();

    /// <summary>Runs the benchmark again in a process with the server's settings, and gives its figures.</summary>
    /// <exception cref="InvalidOperationException">The benchmark failed there.</exception>
    public static IEnumerable<Figure> Measure(string benchmark)
    {
        var prefix = benchmark + ".";
        var start = new ProcessStartInfo(Dotnet(), ["exec", "--runtimeconfig", ConfigFile, BenchFile, benchmark])
        {
            RedirectStandardOutput = true,
        };
        using var process = Process.Start(start)!;
        var figures = new List<Figure>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(prefix, StringComparison.Ordinal) && line.Split(": ") is [var name, var value])
                figures.Add(new Figure(name[prefix.Length..], double.Parse(value, CultureInfo.InvariantCulture)));
            else
                Console.WriteLine(line);
        }

        process.WaitForExit();
        return process.ExitCode == 0
            ? figures
            : throw new InvalidOperationException($"The {benchmark} benchmark ended with {process.ExitCode}.");
    }

    private static string BenchFile => typeof(ServersRuntime).Assembly.Location;

    private static bool IsServerGC() =>
        JsonNode.Parse(File.ReadAllText(ConfigFile))?["runtimeOptions"]?["configProperties"]?[ServerGC]
            ?.GetValue<bool>() ?? false;

    /// <summary>The host beside the runtime that runs this process, which a run of the project does not name.</summary>
    private static string Dotnet() => Path.GetFullPath(Path.Combine(
        Path.GetDirectoryName(typeof(object).Assembly.Location)!,
        "..",
        "..",
        "..",
        OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet"));
}
