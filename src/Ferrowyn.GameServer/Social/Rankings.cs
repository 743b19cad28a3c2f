namespace Ferrowyn.GameServer.Social;

/// <summary>The players by rating, computer-made ones among them. Indexes on the rating spare reading all.</summary>
internal sealed class Rankings(Database database)
{
    public const int TopCount = 100;

    /// <summary>Best first; of equals, the earlier account.</summary>
    public List<Item> Top() => database.All(
        $"""
        SELECT uid, document ->> '$.username', document ->> '$.status.rating', document ->> '$.status.xp'
        FROM players ORDER BY document ->> '$.status.rating' DESC, rowid LIMIT {TopCount}
        """,
        row => new Item(row.GetInt32(2), row.GetString(0), row.GetString(1), row.GetInt32(3)));

    /// <summary>Where a rating would stand: its rank from 1, and the share of players ranked at or above it.</summary>
    public Place PlaceOf(int rating)
    {
        var (above, all) = database.First(
            $"""
            SELECT (SELECT count(*) FROM players WHERE document ->> '$.status.rating' > {rating}),
                (SELECT count(*) FROM players)
            """,
            row => (row.GetInt32(0), row.GetInt32(1)));
        var rank = above + 1;
        return new Place(rank, float.Clamp(100f * rank / int.Max(all, 1), 0, 100));
    }

    public sealed record Item(int Rating, string Uid, string Username, int Xp);

    public sealed record Place(int Rank, float Percentage);
}
