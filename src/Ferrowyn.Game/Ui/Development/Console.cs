using System.Collections.Concurrent;

// No global using names this namespace, so that elsewhere Console is still the system's.
namespace Ferrowyn.Game.Ui.Development;

/// <summary>Shows the newest lines of the log on the screen, from its first activation until it is destroyed.</summary>
public sealed class Console : Component
{
    private const int LongestMessage = 100;
    private const int MostEntries = 30;
    private const float ScrollDelaySeconds = 0.1f;
    private const string ColorStart = "<color=";
    private const string ColorEnd = "</color>";

    private readonly ConcurrentQueue<(string Text, string StackTrace, LogKind Kind)> arrivals = new();

    private Label text = null!;
    private ScrollView scrollRect = null!;
    private int lineCount;

    public void SetEnable()
    {
        SetDisable();
        Log.Written += Receive;
    }

    public void SetDisable() => Log.Written -= Receive;

    /// <summary>Appends one entry. For the main thread only.</summary>
    public void HandleLog(string logString, string stackTrace, LogKind type)
    {
        var message = Defuse(Util.String.Shorten(logString, LongestMessage));
        var entry = type is LogKind.Error or LogKind.Exception
            ? $"<color=red>{message}</color>\n<color=orange>{Defuse(stackTrace)}</color>\n"
            : message + "\n";

        text.Text = ++lineCount > MostEntries ? WithoutFirstLine(text.Text + entry) : text.Text + entry;
        App.Instance.CallDelayed(ScrollDelaySeconds, () => Util.UI.MoveVerticalScrollPosition(scrollRect, 1f));
    }

    protected override void OnCreate()
    {
        text = Object.Part<Label>(WidgetParts.TextConsole);
        scrollRect = Object.Part<ScrollView>(WidgetParts.ScrollRect);
        text.Text = "Console attached\n";
        SetEnable();
    }

    protected override void OnFrame()
    {
        for (var left = arrivals.Count; left > 0 && arrivals.TryDequeue(out var line); left--)
            HandleLog(line.Text, line.StackTrace, line.Kind);
    }

    protected override void OnDestroy() => SetDisable();

    /// <summary>An unseen word joiner keeps what looks like a tag in a logged text from being obeyed.</summary>
    private static string Defuse(string logged) => logged.Replace("<", "<\u2060", StringComparison.Ordinal);

    /// <summary>A colour that the first line leaves open goes on in the next.</summary>
    private static string WithoutFirstLine(string lines)
    {
        var end = lines.IndexOf('\n');
        var first = lines.AsSpan(0, end);
        var leavesColorOpen = first.StartsWith(ColorStart) && !first.EndsWith(ColorEnd);
        var openTag = leavesColorOpen ? first[..(first.IndexOf('>') + 1)] : [];
        return string.Concat(openTag, lines.AsSpan(end + 1));
    }

    // Any thread may log, so a line waits for the next frame step. A hidden console gets none, and keeps the newest.
    private void Receive(string logString, string stackTrace, LogKind type)
    {
        arrivals.Enqueue((logString, stackTrace, type));
        if (arrivals.Count > MostEntries)
            arrivals.TryDequeue(out _);
    }
}
