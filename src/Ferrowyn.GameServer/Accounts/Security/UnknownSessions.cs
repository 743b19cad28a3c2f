using Ferrowyn.GameServer.Hosting;

namespace Ferrowyn.GameServer.Accounts.Security;

/// <summary>
/// A session is looked up in the writer's turn, so a sender that makes sessions up would take the database's every
/// turn. On a server that strangers share, a sender may present as many sessions that the server does not know as it
/// may send requests without one; beyond that it is held off before its turn.
/// </summary>
/// <remarks>
/// Lookups still under way count against the allowance until they end, so that a sender cannot slip a crowd of
/// requests sent at once through the moment a refill frees one. It counts by real time, as the web server's limits do.
/// </remarks>
internal sealed class UnknownSessions(ServerOptions options)
{
    /// <summary>
    /// Past this many, the senders whose allowance is whole again are forgotten. One refills within seconds, so only
    /// those that spend at the same time are kept beyond it.
    /// </summary>
    private const int MostSenders = 100_000;

    private static readonly SenderLimits.Allowance Allowance = SenderLimits.Sessionless;

    private readonly Lock gate = new();
    private readonly Dictionary<string, Bucket> buckets = [];

    /// <summary>A ticket to look a session up with, or null when the sender is held off.</summary>
    public Lookup? Enter(string sender)
    {
        if (!options.IsShared)
            return new Lookup(null, sender);

        lock (gate)
        {
            var now = Environment.TickCount64;
            if (!buckets.TryGetValue(sender, out var bucket))
            {
                if (buckets.Count >= MostSenders)
                    ForgetWhole(now);

                buckets[sender] = bucket = new Bucket { Left = Allowance.Burst, At = now };
            }

            bucket.Refill(now);
            if (bucket.Left - bucket.Pending < 1)
                return null;

            bucket.Pending++;
            return new Lookup(this, sender);
        }
    }

    private void Leave(string sender, bool isUnknown)
    {
        lock (gate)
        {
            var bucket = buckets[sender];
            bucket.Pending--;
            if (isUnknown)
                bucket.Left = double.Max(bucket.Left - 1, 0);
        }
    }

    private void ForgetWhole(long now)
    {
        foreach (var (sender, bucket) in buckets)
        {
            bucket.Refill(now);
            if (bucket.Pending == 0 && bucket.Left >= Allowance.Burst)
                buckets.Remove(sender);
        }
    }

    /// <summary>One lookup of a session, which counts against its sender's allowance if it finds no session.</summary>
    public sealed class Lookup(UnknownSessions? owner, string sender) : IDisposable
    {
        private bool isEnded;

        public bool IsUnknown { private get; set; }

        public void Dispose()
        {
            if (isEnded)
                return;

            isEnded = true;
            owner?.Leave(sender, IsUnknown);
        }
    }

    private sealed class Bucket
    {
        public double Left { get; set; }

        public long At { get; set; }

        public int Pending { get; set; }

        public void Refill(long now)
        {
            var refills = (now - At) / Allowance.Refill.TotalMilliseconds;
            Left = double.Min(Left + (refills * Allowance.PerRefill), Allowance.Burst);
            At = now;
        }
    }
}
