namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    private readonly List<(string Text, LogKind Kind)> lines = [];
    private readonly List<(string Text, string StackTrace)> errors = [];
    private bool hasFailed;

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyList<(string Text, LogKind Kind)> LogLines
    {
        get
        {
            lock (lines)
                return [.. lines];
        }
    }

    /// <summary>The error lines that no test has claimed, oldest first.</summary>
    public IReadOnlyList<string> UnclaimedErrorLines
    {
        get
        {
            lock (lines)
                return [.. errors.Select(error => error.Text)];
        }
    }

    /// <summary>Claims the error lines logged so far that hold a text, and fails when there is none.</summary>
    /// <returns>How many there were.</returns>
    public int ExpectError(string text)
    {
        lock (lines)
        {
            var claimed = errors.RemoveAll(error => error.Text.Contains(text, StringComparison.Ordinal));
            return claimed > 0 ? claimed : throw Failure($"No error line holds \"{text}\".");
        }
    }

    /// <summary>Fails at once if an error line has been logged that no <see cref="ExpectError"/> has claimed.</summary>
    public void AssertNoErrors()
    {
        if (UnclaimedErrors() is { Length: > 0 })
            throw Failure("The game logged errors that were not expected:");
    }

    private void Record(string text, string stackTrace, LogKind kind)
    {
        lock (lines)
        {
            lines.Add((text, kind));
            if (kind is not (LogKind.Plain or LogKind.Warning))
                errors.Add((text, stackTrace));
        }
    }

    /// <summary>A failure that carries the logged errors along, since one of them is often its cause.</summary>
    internal DriverException Failure(string message)
    {
        hasFailed = true;
        return new DriverException($"{message}\n{UnclaimedErrors()}".TrimEnd());
    }

    private string UnclaimedErrors()
    {
        const int mostShown = 5;
        lock (lines)
            return string.Join('\n', errors.Distinct().Take(mostShown).Select(e => $"{e.Text}\n{e.StackTrace}"));
    }
}
