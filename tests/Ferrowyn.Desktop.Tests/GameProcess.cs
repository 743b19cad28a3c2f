using System.Collections.Concurrent;
using System.Diagnostics;

namespace Ferrowyn.Desktop.Tests;

/// <summary>
/// The game with its own server, played in a process of its own on one data folder; its lines tell what it sees.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(90);

    private readonly Process process;
    private readonly BlockingCollection<string> incoming = [];
    private readonly List<string> lines = [];
    private readonly ConcurrentQueue<string> errors = [];

    private GameProcess(string mode, string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet", [Program, mode, dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetDirectoryName(Program),
        };
        process = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                incoming.Add(text);
            else
                incoming.CompleteAdding();
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                errors.Enqueue(text);
        };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>What it has told so far, and then what it wrote to its error stream.</summary>
    public IReadOnlyList<string> Lines => [.. lines, .. errors.Select(error => "stderr " + error)];

    private static string Program => Path.GetFullPath(Path.Combine(
        AppContext.BaseDirectory, "..", "..", "Ferrowyn.Faults", Path.GetFileName(AppContext.BaseDirectory.TrimEnd('/')),
        "Ferrowyn.Faults.dll"));

    /// <summary>Makes changes until it is killed.</summary>
    public static GameProcess Play(string dataFolder) => new("play", dataFolder);

    /// <summary>Loads the account, or finds none, and ends.</summary>
    /// <returns>Its lines, and its exit code.</returns>
    public static (IReadOnlyList<string> Lines, int ExitCode) Check(string dataFolder)
    {
        using var game = new GameProcess("check", dataFolder);
        while (game.Next() is not null)
        {
        }

        game.process.WaitForExit();
        return (game.Lines, game.process.ExitCode);
    }

    /// <summary>The next line; null once it has ended.</summary>
    public string? Next()
    {
        if (!incoming.TryTake(out var line, LongestWait))
        {
            if (incoming.IsCompleted)
                return null;

            throw new TimeoutException("The game has said nothing for too long:\n" + string.Join('\n', Lines));
        }

        lines.Add(line);
        return line;
    }

    /// <summary>Reads lines for a while, and then kills it as a power cut or the task manager would.</summary>
    public void KillAfter(TimeSpan time)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < time && incoming.TryTake(out var line, time - clock.Elapsed))
            lines.Add(line);

        process.Kill();
        process.WaitForExit();
        while (incoming.TryTake(out var line))
            lines.Add(line);
    }

    public void Dispose()
    {
        if (!process.HasExited)
            process.Kill();

        process.Dispose();
        incoming.Dispose();
    }
}
