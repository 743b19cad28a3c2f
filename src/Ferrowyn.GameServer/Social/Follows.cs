namespace Ferrowyn.GameServer.Social;

/// <summary>The players whom each player follows, in the order they were followed.</summary>
internal sealed class Follows(Database database, Players players)
{
    public const int MostPerPlayer = 50;

    /// <summary>Following one already followed changes nothing.</summary>
    /// <exception cref="RefusalException">The uid is the player's own or nobody's, or the list is full.</exception>
    public void Add(Player player, string uid)
    {
        if (uid == player.Uid || players.Find(uid) is null)
            throw RefusalException.Invalid("There is no such player to follow.");

        if (Uids(player).Contains(uid))
            return;

        if (Uids(player).Count >= MostPerPlayer)
            throw RefusalException.Invalid("The follow list is full.");

        database.Execute($"INSERT INTO follows (uid, fuid) VALUES ({player.Uid}, {uid})");
    }

    public void Remove(Player player, string uid) =>
        database.Execute($"DELETE FROM follows WHERE uid = {player.Uid} AND fuid = {uid}");

    /// <summary>By uid, in follow order; as the client reads it, an object keeps that order.</summary>
    public Dictionary<string, Entry> List(Player player)
    {
        var list = new Dictionary<string, Entry>();
        foreach (var uid in Uids(player))
        {
            if (players.Find(uid) is { } followed)
                list.Add(uid, new Entry(followed.Username, followed.Status.Rating, followed.Status.Xp));
        }

        return list;
    }

    private List<string> Uids(Player player) => database.All(
        $"SELECT fuid FROM follows WHERE uid = {player.Uid} ORDER BY rowid", row => row.GetString(0));

    public sealed record Entry(string Username, int Rating, int Xp);
}
