using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Ferrowyn.Game.Frame.Logging;

/// <summary>
/// The game's levelled log. Its lines go to the engine's log, marked with the product code and cut short.
/// </summary>
public class Logger
{
    private const string Prefix = Config.codeName + ": ";
    private const int LongestLine = 512;

    public enum Level
    {
        Trace,
        Debug,
        Info,
        Warning,
        Error,
    }

    public static Logger logger { get; } = new();

    /// <summary>Lines below this level are dropped. It holds for the whole process, since any thread may log.</summary>
    public static int MinLevel { get; set; }

    public static void Trace(object? msg) => logger.Print(Level.Trace, msg);

    public static void Debug(object? msg) => logger.Print(Level.Debug, msg);

    public static void Info(object? msg) => logger.Print(Level.Info, msg);

    public static void Warning(object? msg) => logger.Print(Level.Warning, msg);

    public static void Error(object? msg) => logger.Print(Level.Error, msg);

    /// <summary>Repeats every line of the engine's log on the standard output, as JSON.</summary>
    public static void Attach() => Log.Written += HandleLog;

    public static void Detach() => Log.Written -= HandleLog;

    public static void HandleLog(string condition, string stackTrace, LogKind type)
    {
        var level = type switch
        {
            LogKind.Plain => Level.Debug,
            LogKind.Warning => Level.Warning,
            _ => Level.Error,
        };
        logger.PrintConsoleJson(level, type == LogKind.Exception ? $"{condition} {stackTrace}" : condition);
    }

    /// <summary>The name of the method that called the one that asks.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string? GetCurrentMethodName() => new StackFrame(2).GetMethod()?.Name;

    public virtual void Print(Level level, object? msg)
    {
        if ((int)level >= MinLevel)
            PrintEngineLog(level, Prefix + msg);
    }

    public void PrintEngineLog(Level level, object? msg)
    {
        var text = Util.String.Shorten(msg as string ?? Util.Json.ToJSON(msg), LongestLine);
        if (level == Level.Error)
            Log.Error(text);
        else if (level == Level.Warning)
            Log.Warning(text);
        else
            Log.Plain(text);
    }

    public void PrintConsole(Level level, object? msg) => Console.WriteLine($"[{level}] {msg}");

    public void PrintConsoleJson(Level level, object? msg) =>
        Console.WriteLine(Util.Json.ToJSON(new
        {
            level = level.ToString().ToLowerInvariant(),
            type = GetLogType(),
            suid = "",
            Config.codeName,
            message = msg,
            timestamp = DateTime.UtcNow.ToString("o", CultureInfo.InvariantCulture),
        }));

    public string GetLogType() => "uncategorized";
}
