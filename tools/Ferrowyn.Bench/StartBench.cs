using System.Diagnostics;
using System.Globalization;
using Ferrowyn.GameServer;

namespace Ferrowyn.Bench;

/// <summary>
/// How long the real program takes from its start to the base screen, for a player whose account the first launch made,
/// less the time that the splash spends on purpose. It drives the window from outside, so it needs xdotool.
/// </summary>
internal static class StartBench
{
    /// <summary>The splash's own waits: it fades two pictures in and out, then itself, and holds the first.</summary>
    private const double SplashFades = 5;
    private const double SplashFadeSeconds = 0.25;
    private const double SplashHoldSeconds = 1;
    private const double SplashWaitSeconds = SplashFades * SplashFadeSeconds + SplashHoldSeconds;

    private const int TimedLaunches = 5;
    private const string WindowTitle = "Ferrowyn Skirl";

    /// <summary>The Login screen's Play button, on the logical screen from its top left.</summary>
    private static readonly (float X, float Y) PlayButton = (420f, 616f);

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan KeyPause = TimeSpan.FromMilliseconds(500);

    public static IEnumerable<Figure> Measure()
    {
        var program = BuildAsPlayed();
        var folder = Directory.CreateTempSubdirectory("ferrowyn-start-");
        try
        {
            using var server = ServerHost.Start(
                new ServerOptions(Path.Combine(folder.FullName, "server")) { Port = ServerOptions.AnyPort });
            var data = Path.Combine(folder.FullName, "data");
            SignUp(program, data, server.Address);

            var seconds = Enumerable.Range(0, TimedLaunches)
                .Select(_ => TimeToBase(program, data, server.Address)).Order().ToArray();
            var median = seconds[seconds.Length / 2];
            return
            [
                new Figure("seconds_to_base", median),
                new Figure("seconds_beyond_splash", median - SplashWaitSeconds),
            ];
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Builds the game as play.sh does, compiled ahead of time, and names the program that it starts.</summary>
    private static string BuildAsPlayed()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(root.FullName, "play.sh")))
            root = root.Parent ?? throw new InvalidOperationException("The bench runs outside the game's folder.");

        var build = new ProcessStartInfo(Path.Combine(root.FullName, "scripts", "build-game.sh"))
        {
            RedirectStandardOutput = true,
        };
        using var builder = Process.Start(build) ?? throw new InvalidOperationException("The build did not start.");
        var program = builder.StandardOutput.ReadToEnd().Trim();
        builder.WaitForExit();
        return builder.ExitCode == 0 && File.Exists(program)
            ? program
            : throw new InvalidOperationException("The game was not built.");
    }

    /// <summary>The first launch: Play, the offered name, and on to the base.</summary>
    private static void SignUp(string program, string data, string server)
    {
        using var game = Launch(program, data, server);
        WaitForLog(data, game, "Analytics: app_loading_completed");
        var window = FindWindow(game);
        Thread.Sleep(KeyPause);
        var (x, y) = ToWindow(window, PlayButton);
        XDoTool("mousemove", "--window", window, x, y, "click", "1");

        // The name dialog takes the key once it is up; until then the key does nothing.
        var deadline = Stopwatch.StartNew();
        while (FindLine(LogOf(data), "Analytics: signup") is null)
        {
            if (deadline.Elapsed > Patience || game.HasExited)
                throw new TimeoutException("The first launch made no account.");

            Thread.Sleep(KeyPause);
            XDoTool("key", "--window", window, "Return");
        }

        Close(game);
    }

    /// <returns>Seconds from the process's start to the base screen's entry.</returns>
    private static double TimeToBase(string program, string data, string server)
    {
        using var game = Launch(program, data, server);
        var started = game.StartTime.TimeOfDay;
        var entered = WaitForLog(data, game, "Analytics: login");
        Close(game);

        var seconds = (entered - started).TotalSeconds;
        return seconds < 0 ? seconds + TimeSpan.FromDays(1).TotalSeconds : seconds;
    }

    private static Process Launch(string program, string data, string server)
    {
        // The game keeps the last run's log aside only once it has started, and it must not be read for this one's.
        if (File.Exists(LogOf(data)))
            File.Delete(LogOf(data));

        // Started as play.sh starts it.
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { program, "--data-dir", data, "--server", server },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_VIDEO_DRIVER"] = "x11", ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        var game = Process.Start(start) ?? throw new InvalidOperationException("The game did not start.");
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, _) => { };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    private static string LogOf(string data) => Path.Combine(data, "log.txt");

    /// <summary>Waits for a line of this run's log.</summary>
    /// <returns>The time of day that the line names.</returns>
    private static TimeSpan WaitForLog(string data, Process game, string text)
    {
        var log = LogOf(data);
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < Patience)
        {
            if (game.HasExited)
                throw new InvalidOperationException($"The game ended before it logged \"{text}\".");

            if (FindLine(log, text) is { } line)
                return TimeOfLine(line);

            Thread.Sleep(Poll);
        }

        throw new TimeoutException($"The game never logged \"{text}\".");
    }

    private static string? FindLine(string log, string text)
    {
        if (!File.Exists(log))
            return null;

        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        while (reader.ReadLine() is { } line)
        {
            if (line.Contains(text, StringComparison.Ordinal))
                return line;
        }

        return null;
    }

    /// <summary>The log writes the time of day first.</summary>
    private static TimeSpan TimeOfLine(string line) => TimeSpan.ParseExact(
        line[..line.IndexOf(' ', StringComparison.Ordinal)], @"hh\:mm\:ss\.fff", CultureInfo.InvariantCulture);

    private static string FindWindow(Process game)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < Patience && !game.HasExited)
        {
            var found = XDoTool("search", "--onlyvisible", "--name", $"^{WindowTitle}$").Split('\n')[0].Trim();
            if (found.Length > 0)
                return found;

            Thread.Sleep(Poll);
        }

        throw new TimeoutException("The game never showed its window.");
    }

    /// <summary>Where a point of the logical screen lies in the window, which shows it as large as fits.</summary>
    private static (string X, string Y) ToWindow(string window, (float X, float Y) point)
    {
        var geometry = XDoTool("getwindowgeometry", "--shell", window).Split('\n')
            .Select(line => line.Split('=')).Where(pair => pair.Length == 2)
            .ToDictionary(pair => pair[0], pair => float.Parse(pair[1], CultureInfo.InvariantCulture));
        var (width, height) = (geometry["WIDTH"], geometry["HEIGHT"]);
        var scale = MathF.Min(width / Screen.Width, height / Screen.Height);
        var x = (width - Screen.Width * scale) / 2f + point.X * scale;
        var y = (height - Screen.Height * scale) / 2f + point.Y * scale;
        return (((int)x).ToString(CultureInfo.InvariantCulture), ((int)y).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>As a player closes the window: the game saves and ends by itself.</summary>
    private static void Close(Process game)
    {
        using (var term = Process.Start("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)]))
            term.WaitForExit();

        if (!game.WaitForExit(Patience))
            game.Kill();
    }

    private static string XDoTool(params string[] arguments)
    {
        var call = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in arguments)
            call.ArgumentList.Add(argument);

        using var tool = Process.Start(call) ?? throw new InvalidOperationException("xdotool is missing.");
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }
}
