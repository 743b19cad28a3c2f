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
        var near = Above(seeker, rating).Concat(Below(seeker, rating))
            .OrderBy(found => int.Abs(found.Rating - rating))
            .Take(Nearest + 1)
            .Select(found => found.Uid)
            .ToList();
        var choices = near.Count > 1 ? near.Where(uid => uid != last).Take(Nearest).ToList() : near;
        if (choices.Count == 0)
            return null;

        var found = choices[Random.Shared.Next(choices.Count)];
        Remember(seeker, found);
        return players.Find(found);
    }

    /// <summary>Makes this the opponent of the seeker's latest search, not yet fought.</summary>
    public void Remember(Player seeker, string tuid) =>
        database.Execute($"REPLACE INTO matches (uid, tuid, fought) VALUES ({seeker.Uid}, {tuid}, 0)");

    /// <summary>
    /// Whether the latest search found this opponent and he has not been fought since; if so, he has been now. So
    /// each paid search is one match, against the one that it found.
    /// </summary>
    public bool TakeFound(Player seeker, string tuid) => database.Execute($"""
        UPDATE matches SET fought = 1 WHERE uid = {seeker.Uid} AND tuid = {tuid} AND fought = 0
        """) == 1;

    /// <summary>The nearest at or above the rating, read up the index from it.</summary>
    private List<(string Uid, int Rating)> Above(Player seeker, int rating) => database.All(
        $"""
        SELECT players.uid, players.document ->> '$.status.rating' FROM players
        JOIN vehicles ON vehicles.uid = players.uid AND vehicles.slot = players.document ->> '$.status.slotDefense'
        WHERE players.document ->> '$.status.rating' >= {int.Max(rating, 1)} AND players.uid <> {seeker.Uid}
            AND json_array_length(vehicles.document, '$.blocks') > 0
        ORDER BY players.document ->> '$.status.rating' LIMIT {Nearest + 1}
        """,
        row => (row.GetString(0), row.GetInt32(1)));

    /// <summary>The nearest below the rating and above 0, read down the index from it.</summary>
    private List<(string Uid, int Rating)> Below(Player seeker, int rating) => database.All(
        $"""
        SELECT players.uid, players.document ->> '$.status.rating' FROM players
        JOIN vehicles ON vehicles.uid = players.uid AND vehicles.slot = players.document ->> '$.status.slotDefense'
        WHERE players.document ->> '$.status.rating' < {rating} AND players.document ->> '$.status.rating' > 0
            AND players.uid <> {seeker.Uid} AND json_array_length(vehicles.document, '$.blocks') > 0
        ORDER BY players.document ->> '$.status.rating' DESC LIMIT {Nearest + 1}
        """,
        row => (row.GetString(0), row.GetInt32(1)));

    /// <summary>The one that the latest search found.</summary>
    public string? LastFound(Player seeker) =>
        database.First($"SELECT tuid FROM matches WHERE uid = {seeker.Uid}", row => row.GetString(0));
}
