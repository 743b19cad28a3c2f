namespace Ferrowyn.Game.Social;

/// <summary>One clan's view of its match against another. Cached and shared, so never to be changed.</summary>
public sealed class ClanMatch
{
    public string? cuid;
    public string? name;

    /// <summary>A <see cref="State"/>.</summary>
    public int state;

    /// <summary>The running match, or else the last one.</summary>
    public Match? match;

    public List<Member> members = [];

    public enum State
    {
        NA,
        Waiting,
        Battle,
    }

    public Member? GetMember(string? uid) => members.Find(member => member.uid == uid);

    /// <summary>The opposing clan, and the outcome.</summary>
    public sealed class Match
    {
        /// <summary>Empty when the clan has never been matched.</summary>
        public string? cuid;

        public string? name;

        /// <summary>The start, in Unix seconds on the server's clock; 0 or less for none.</summary>
        public int time;

        /// <summary>Above 0 won, below 0 lost, 0 drawn or not decided.</summary>
        public int result;

        public List<Member> members = [];
    }

    public sealed class Member
    {
        public string? uid;
        public string? username;

        /// <summary>A <see cref="Clan.MemberLevel"/>.</summary>
        public int level;

        public int rating;

        /// <summary>Whether the opponents may attack this player's base.</summary>
        public bool defender;

        /// <summary>The uids of the defenders that this player has beaten.</summary>
        public List<string> wins = [];

        /// <summary>The attacks used.</summary>
        public int tried;
    }
}
