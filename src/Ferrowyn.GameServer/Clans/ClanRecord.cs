namespace Ferrowyn.GameServer.Clans;

/// <summary>
/// A clan as it is stored. Members are kept by uid and rank alone, in the order they came; their names and figures are
/// read from their documents whenever the clan is shown.
/// </summary>
internal sealed class ClanRecord
{
    public required string Cuid { get; init; }
    public required string Number { get; init; }
    public required string Master { get; set; }

    /// <summary>0 public, 1 private.</summary>
    public int Type { get; set; }

    public required string Name { get; init; }
    public string Description { get; set; } = "";
    public string Country { get; set; } = "";
    public string Badge { get; init; } = "";
    public required string Invitecode { get; init; }
    public int Rating { get; set; }
    public int Win { get; set; }
    public int Lose { get; set; }
    public int Draw { get; set; }
    public List<Seat> Members { get; init; } = [];

    /// <summary>The finished clan matches, oldest first.</summary>
    public List<object> Battlelog { get; init; } = [];

    public Seat? SeatOf(string uid) => Members.Find(seat => seat.Uid == uid);

    public sealed record Seat(string Uid, int Level);
}

/// <summary>The ranks in a clan. A clan has one Master.</summary>
internal static class Ranks
{
    public const int Member = 0;
    public const int Moderator = 1;
    public const int Master = 2;
}
