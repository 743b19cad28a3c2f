namespace Ferrowyn.GameServer.Social;

/// <summary>
/// The friends that each player's game service names, and which of them play here: those whose own game-service
/// identity, from signing up or linking, is one of them.
/// </summary>
internal sealed class Friends(Database database, Players players)
{
    public const int MostPerPlayer = 500;

    /// <summary>Replaces the player's list.</summary>
    public void Replace(Player player, IEnumerable<SocialFriend> friends)
    {
        database.Execute($"DELETE FROM friends WHERE uid = {player.Uid}");
        foreach (var friend in friends.DistinctBy(friend => (friend.Service, friend.Id)))
        {
            database.Execute(
                $"INSERT INTO friends (uid, service, id) VALUES ({player.Uid}, {friend.Service}, {friend.Id})");
        }
    }

    /// <summary>By uid; the player is never his own friend.</summary>
    public Dictionary<string, Entry> List(Player player)
    {
        var found = database.All(
            $"""
            SELECT l.uid, l.service, l.id FROM friends f JOIN social_links l ON l.service = f.service AND l.id = f.id
            WHERE f.uid = {player.Uid} AND l.uid <> {player.Uid} ORDER BY f.rowid
            """,
            row => (Uid: row.GetString(0), Service: row.GetString(1), Id: row.GetString(2)));

        var list = new Dictionary<string, Entry>();
        foreach (var (uid, service, id) in found)
        {
            if (players.Find(uid) is { } friend)
                list.TryAdd(uid, new Entry(uid, friend.Username, friend.Status.Rating, friend.Status.Xp, service, id));
        }

        return list;
    }

    public sealed record Entry(string Uid, string Username, int Rating, int Xp, string Service, string Id);
}
