using System.Text.Json;

namespace Ferrowyn.GameServer.Accounts;

/// <summary>
/// The players of recent requests, kept because parsing a document is the longest step of a turn at the database.
/// </summary>
/// <remarks>
/// Reads beside the writer use it too. The stored document stays the truth: a player that differs is not used.
/// </remarks>
internal sealed class ParsedPlayers
{
    private const int MostKept = 1000;

    private readonly Lock gate = new();
    private readonly Dictionary<string, (byte[] Document, Player Player)> kept = [];

    /// <summary>The player is not kept meanwhile, so what a refused request does to it is lost with it.</summary>
    /// <param name="document">The stored document, in UTF-8.</param>
    public Player Take(string uid, byte[] document)
    {
        (byte[] Document, Player Player) known;
        bool isKnown;
        lock (gate)
            isKnown = kept.Remove(uid, out known);

        return isKnown && known.Document.AsSpan().SequenceEqual(document)
            ? known.Player
            : JsonSerializer.Deserialize<Player>(document, Wire.Json)!;
    }

    /// <param name="document">What the player is written as, in UTF-8.</param>
    public void Keep(Player player, byte[] document)
    {
        lock (gate)
        {
            if (kept.Count >= MostKept)
                kept.Clear();

            kept[player.Uid] = (document, player);
        }
    }
}
