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
    /// ends, but opens nothing; a sender from which the account was opened lately still has its own allowance.
    /// </summary>
    public const int MostFromAllSenders = 50;
    public const string Advice = "Too many wrong attempts. Try again in a few minutes.";

    public static readonly TimeSpan Window = TimeSpan.FromMinutes(10);

    /// <summary>How long a sender from which an account was opened counts as its owner's.</summary>
    public static readonly TimeSpan TrustLasts = TimeSpan.FromDays(30);

    /// <summary>The senders of the latest logins that are remembered; the oldest are forgotten first.</summary>
    private const int MostTrusted = 100_000;

    private readonly Lock gate = new();
    private readonly Dictionary<string, int> spent = [];
    private readonly Queue<(string Target, DateTimeOffset End)> windows = [];
    private readonly Dictionary<string, DateTimeOffset> trusted = [];
    private readonly Queue<(string Key, DateTimeOffset End)> trustedOldestFirst = [];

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

    /// <summary>
    /// Notes that the account was opened from this sender, by its password, at its sign-up or by its transfer code, so
    /// that strangers who use up the account's allowance do not keep its owner out. He keeps his sender's own.
    /// </summary>
    public void Trust(string uid, string sender)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            ForgetTrust(now);
            var key = TrustKey(uid, sender);
            if (!trusted.ContainsKey(key))
                trustedOldestFirst.Enqueue((key, now + TrustLasts));

            trusted[key] = now + TrustLasts;
        }
    }

    /// <summary>Whether the account was opened from this sender lately.</summary>
    public bool IsTrusted(string uid, string sender)
    {
        lock (gate)
        {
            var now = clock.GetUtcNow();
            ForgetTrust(now);
            return trusted.ContainsKey(TrustKey(uid, sender));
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

    private static string TrustKey(string uid, string sender) => $"{uid} from {sender}";

    /// <summary>
    /// Forgets the trusts that have ended, and the oldest beyond the most. One renewed since it was queued goes to the
    /// back of the queue.
    /// </summary>
    private void ForgetTrust(DateTimeOffset now)
    {
        while (trustedOldestFirst.TryPeek(out var oldest))
        {
            var end = trusted[oldest.Key];
            if (end != oldest.End)
                trustedOldestFirst.Enqueue((oldest.Key, end));
            else if (end <= now || trusted.Count > MostTrusted)
                trusted.Remove(oldest.Key);
            else
                break;

            trustedOldestFirst.Dequeue();
        }
    }
}
