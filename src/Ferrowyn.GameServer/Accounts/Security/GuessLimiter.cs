namespace Ferrowyn.GameServer.Accounts.Security;

/// <summary>Allows only a few wrong guesses at a secret in a while.</summary>
/// <remarks>It counts in memory, because a refused request leaves nothing in the database.</remarks>
internal sealed class GuessLimiter(TimeProvider clock)
{
    /// <summary>From one sender at one secret.</summary>
    public const int MostGuesses = 10;

    /// <summary>
    /// From all senders together at one account's password, or at all transfer codes, which many addresses could
    /// otherwise share out. Reaching it holds off every other sender's logins to the account too, until the window
    /// ends, but opens nothing; one of its <see cref="TrustedSenders"/> still has its own allowance.
    /// </summary>
    public const int MostFromAllSenders = 50;
    public const string Advice = "Too many wrong attempts. Try again in a few minutes.";

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(10);

    private readonly Lock gate = new();
    private readonly Dictionary<string, int> spent = [];
    private readonly Queue<(string Target, DateTimeOffset End)> windows = [];

    /// <summary>Counts a guess before it is judged, so that many at once gain nothing.</summary>
    public bool TrySpend(string target, int most = MostGuesses)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            while (windows.TryPeek(out var oldest) && oldest.End <= now)
                spent.Remove(windows.Dequeue().Target);

            if (spent.TryAdd(target, 0))
                windows.Enqueue((target, now + Window));

            if (spent[target] >= most)
                return false;

            spent[target]++;
            return true;
        }
    }

    /// <summary>Takes back a guess that proved right. The wrong ones before it still count.</summary>
    public void Refund(string target)
    {
        lock (gate)
        {
            if (spent.GetValueOrDefault(target) > 0)
                spent[target]--;
        }
    }
}
