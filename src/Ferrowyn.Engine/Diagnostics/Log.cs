using System.Diagnostics;

namespace Ferrowyn.Engine.Diagnostics;

/// <summary>The log. Any thread may write to it, and subscribers hear a line on the thread that wrote it.</summary>
public static class Log
{
    [ThreadStatic]
    private static bool isWriting;

    /// <summary>Receives a line. The stack trace is empty for plain lines and warnings.</summary>
    public delegate void Subscriber(string text, string stackTrace, LogKind kind);

    /// <summary>Raised for every line. Subscribers are dropped when the run ends.</summary>
    public static event Subscriber? Written;

    public static void Plain(string text) => Write(text, "", LogKind.Plain);

    public static void Warning(string text) => Write(text, "", LogKind.Warning);

    [StackTraceHidden]
    public static void Error(string text) => Write(text, new StackTrace().ToString(), LogKind.Error);

    [StackTraceHidden]
    public static void Assertion(string text) => Write(text, new StackTrace().ToString(), LogKind.Assertion);

    public static void Exception(Exception failure) =>
        Write($"{failure.GetType().Name}: {failure.Message}", failure.ToString(), LogKind.Exception);

    internal static void DropSubscribers() => Written = null;

    private static void Write(string text, string stackTrace, LogKind kind)
    {
        // A subscriber that logs would otherwise feed itself for ever.
        if (isWriting)
            return;

        isWriting = true;
        try
        {
            Written?.Invoke(text, stackTrace, kind);
        }
        finally
        {
            isWriting = false;
        }
    }
}
