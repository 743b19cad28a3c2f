namespace Ferrowyn.GameServer.Battles;

/// <summary>Finds opponents among the players, computer-made or not, nearest in rating first.</summary>
internal sealed class Matchmaker(Database database, Players players)
{
    /// <summary>The choice is made among this many, so that the next search brings someone else.</summary>
    private const int Nearest = 5;

    /// <summary>Only players with a rating above 0 and a defence vehicle of at least one block.</summary>
    /// <remarks>An empty vehicle would be beaten within a second, and a rating of 0 shows no name plates.</remarks>
    public Player? Find(Player seeker)
    {
        var rating = seeker.Status.Rating;
        var last = LastFound(seeker);
        var near = database.All(
            $"""
            SELECT players.uid FROM players
            JOIN vehicles ON vehicles.uid = players.uid
                AND vehicles.slot = json_extract(players.document, '$.status.slotDefense')
            WHERE players.uid <> {seeker.Uid}
                AND json_extract(players.document, '$.status.rating') > 0
                AND json_array_length(vehicles.document, '$.blocks') > 0
            ORDER BY abs(json_extract(players.document, '$.status.rating') - {rating})
            LIMIT {Nearest + 1}
            """,
            row => row.GetString(0));
        var choices = near.Count > 1 ? near.Where(uid => uid != last).Take(Nearest).ToList() : near;
        if (choices.Count == 0)
            return null;

        var found = choices[Random.Shared.Next(choices.Count)];
        database.Execute($"REPLACE INTO matches (uid, tuid) VALUES ({seeker.Uid}, {found})");
        return players.Find(found);
    }

    /// <summary>The one that the latest search found.</summary>
    public string? LastFound(Player seeker) =>
        database.First($"SELECT tuid FROM matches WHERE uid = {seeker.Uid}", row => row.GetString(0));
}
