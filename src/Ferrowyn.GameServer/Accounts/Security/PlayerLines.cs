namespace Ferrowyn.GameServer.Accounts.Security;

/// <summary>
/// Whose line a request with a session waits in for the writer's turn: its player's, or, until the server has opened
/// or found its session, its sender's. The writer takes one turn from each line in a round, so a player who sends a
/// crowd of large saves at once holds up each other player by one of them. On a server that strangers share, a player
/// may also have only so many requests under way.
/// </summary>
/// <remarks>
/// The session is looked up in the turn, so the player of each session opened or found is kept, to put the session's
/// later requests in his line. A session that has ended still leads there, and is refused in its turn as before.
/// <para>
/// A session whose player is not known yet, after a restart or once the kept ones have been forgotten, is held to the
/// bound on its own until its first request is answered. Otherwise a player could send his old sessions' requests in
/// crowds, unbounded, from as many senders as he has, and take a turn in each of their lines.
/// </para>
/// </remarks>
internal sealed class PlayerLines(ServerOptions options)
{
    /// <summary>The game sends a request at a time and an upload beside them; one may play on a few machines.</summary>
    public const int MostUnderWay = 8;

    /// <summary>Past this many they are forgotten, and each session's next request waits in its sender's.</summary>
    private const int MostKept = 10_000;

    /// <summary>The shortest wait that the header tells; the line has room again within milliseconds.</summary>
    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    private readonly Dictionary<string, string> playersBySession = [];

    // Apart, since a session is whatever text a sender makes up, a player's uid too.
    private readonly Dictionary<string, int> underWayByPlayer = [];
    private readonly Dictionary<string, int> underWayBySession = [];

    /// <summary>A place in the line of the session's player; null when he has as many under way as he may.</summary>
    public Place? Enter(string sid, string sender)
    {
        lock (gate)
        {
            var isKnown = playersBySession.TryGetValue(sid, out var uid);
            var party = isKnown ? uid! : sender;
            if (!options.IsShared)
                return new Place(null, party);

            var (counts, counted) = isKnown ? (underWayByPlayer, uid!) : (underWayBySession, sid);
            var count = counts.GetValueOrDefault(counted);
            if (count >= MostUnderWay)
                return null;

            counts[counted] = count + 1;
            return new Place(this, party, counts, counted);
        }
    }

    /// <summary>Puts the session's later requests in the line of its player.</summary>
    public void Note(string sid, Player player)
    {
        lock (gate)
        {
            if (playersBySession.Count >= MostKept && !playersBySession.ContainsKey(sid))
                playersBySession.Clear();

            playersBySession[sid] = player.Uid;
        }
    }

    private void Leave(Dictionary<string, int> counts, string counted)
    {
        lock (gate)
        {
            var count = counts[counted] - 1;
            if (count == 0)
                counts.Remove(counted);
            else
                counts[counted] = count;
        }
    }

    /// <summary>One request's place, held until it has been answered.</summary>
    /// <param name="party">Whose line the request waits in: a player's uid, or a sender's address.</param>
    /// <param name="counts">Where the request is counted under way, by <paramref name="counted"/>.</param>
    public sealed class Place(
        PlayerLines? owner, string party, Dictionary<string, int>? counts = null, string counted = "") : IDisposable
    {
        private bool isEnded;

        public string Party => party;

        public void Dispose()
        {
            if (isEnded)
                return;

            isEnded = true;
            owner?.Leave(counts!, counted);
        }
    }
}
