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
    private readonly Dictionary<string, int> underWay = [];

    /// <summary>A place in the line of the session's player; null when he has as many under way as he may.</summary>
    public Place? Enter(string sid, string sender)
    {
        lock (gate)
        {
            if (!playersBySession.TryGetValue(sid, out var uid))
                return new Place(null, sender);

            if (!options.IsShared)
                return new Place(null, uid);

            var count = underWay.GetValueOrDefault(uid);
            if (count >= MostUnderWay)
                return null;

            underWay[uid] = count + 1;
            return new Place(this, uid);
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

    private void Leave(string uid)
    {
        lock (gate)
        {
            var count = underWay[uid] - 1;
            if (count == 0)
                underWay.Remove(uid);
            else
                underWay[uid] = count;
        }
    }

    /// <summary>One request's place, held until it has been answered.</summary>
    /// <param name="party">Whose line the request waits in: a player's uid, or a sender's address.</param>
    public sealed class Place(PlayerLines? owner, string party) : IDisposable
    {
        private bool isEnded;

        public string Party => party;

        public void Dispose()
        {
            if (isEnded)
                return;

            isEnded = true;
            owner?.Leave(party);
        }
    }
}
