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

    public static void Exception(Exception failure) => Write(Describe(failure), failure.ToString(), LogKind.Exception);

    internal static void DropSubscribers() => Written = null;

    private static void Write(string text, string stackTrace, LogKind kind)
    {
        // A subscriber that logs would otherwise feed itself for ever.
        if (isWriting)
            return;

        isWriting = true;
        if (TellSubscribers(text, stackTrace, kind) is { } failure)
            TellSubscribers(Describe(failure), failure.ToString(), LogKind.Exception);

        isWriting = false;
    }

    /// <summary>Never throws: failures end up in the log, so one thrown from here would end the game.</summary>
    /// <returns>The first failure of a subscriber.</returns>
    private static Exception? TellSubscribers(string text, string stackTrace, LogKind kind)
    {
        Exception? firstFailure = null;
        foreach (var subscriber in Delegate.EnumerateInvocationList(Written))
        {
            try
            {
                subscriber(text, stackTrace, kind);
            }
            catch (Exception failure)
            {
                firstFailure ??= failure;
            }
        }

        return firstFailure;
    }

    private static string Describe(Exception failure) => $"{failure.GetType().Name}: {failure.Message}";
}
