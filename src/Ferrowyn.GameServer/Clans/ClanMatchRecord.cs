using System.Text.Json.Serialization;

namespace Ferrowyn.GameServer.Clans;

/// <summary>
/// One clan's side of its clan match, stored just as the client reads it. It outlives its clan, so that the other
/// side can still look back at a match against a clan that is gone.
/// </summary>
internal sealed class ClanMatchRecord
{
    public required string Cuid { get; init; }
    public required string Name { get; init; }

    /// <summary>A <see cref="MatchStates"/> value.</summary>
    public int State { get; set; }

    /// <summary>The running match, or else the last one; its cuid is empty before the first.</summary>
    public Opposition Match { get; set; } = new();

    /// <summary>This clan's roster for the match, kept after it until the next one is paired.</summary>
    public List<Place> Members { get; set; } = [];

    [JsonIgnore]
    public int Score => Members.Sum(place => place.Wins.Count);

    public Place? PlaceOf(string uid) => Members.Find(place => place.Uid == uid);

    /// <summary>The other clan, seen from this one.</summary>
    internal sealed class Opposition
    {
        public string Cuid { get; set; } = "";
        public string Name { get; set; } = "";

        /// <summary>The start, in Unix seconds; 0 before the first match.</summary>
        public int Time { get; set; }

        /// <summary>Above 0 won, below 0 lost, 0 drawn or not over yet.</summary>
        public int Result { get; set; }

        /// <summary>The other clan's roster as it ended; empty while the match runs.</summary>
        public List<Place> Members { get; set; } = [];
    }

    /// <summary>A member on the roster, with his figures as they were when the clans were paired.</summary>
    internal sealed class Place
    {
        public required string Uid { get; init; }
        public required string Username { get; init; }
        public int Level { get; init; }
        public int Rating { get; init; }

        /// <summary>Has a defence vehicle, so the other clan may attack him.</summary>
        public bool Defender { get; init; }

        /// <summary>The other clan's defenders whom he has beaten in this match.</summary>
        public List<string> Wins { get; init; } = [];

        /// <summary>The attacks he has started.</summary>
        public int Tried { get; set; }
    }
}

/// <summary>Where a clan stands with its match.</summary>
internal static class MatchStates
{
    public const int None = 0;
    public const int Waiting = 1;
    public const int Battle = 2;
}
