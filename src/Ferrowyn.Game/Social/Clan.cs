namespace Ferrowyn.Game.Social;

/// <summary>A clan as the server describes it. Times are Unix seconds on the server's clock.</summary>
public sealed class Clan
{
    /// <summary>The clan's id, and the tag that players type to find it.</summary>
    public string? cuid;

    public string? number;

    /// <summary>The master's uid.</summary>
    public string? master;

    /// <summary>0 for a public clan; anything else is private.</summary>
    public int type;

    public string? name;
    public string? description;

    /// <summary>A two-letter code; empty or null for a worldwide clan.</summary>
    public string? country;

    public string? badge;
    public string? invitecode;

    /// <summary>Shown as it is received.</summary>
    public string? rating;

    public int win;
    public int lose;
    public int draw;
    public List<Member> members = [];
    public Log battlelog = [];

    public enum MemberLevel
    {
        Member,
        Moderator,
        Master,
    }

    public sealed class Member
    {
        public string? uid;
        public string? username;

        /// <summary>A <see cref="MemberLevel"/>.</summary>
        public int level;

        public int rating;
        public int xp;
    }

    /// <summary>The finished clan matches, oldest first. A score or a count of -1 was not recorded.</summary>
    public sealed class Log : List<Log.Item>
    {
        public sealed class Item
        {
            /// <summary>Above 0 won, below 0 lost, 0 drawn.</summary>
            public int result;

            public int rating;
            public int ratingAquired;
            public int score = -1;
            public int memberCount = -1;
            public int time;
            public Enemy enemy = new();

            public sealed class Enemy
            {
                public string? cuid;
                public string? name;
                public int rating;
                public int score = -1;
                public int members = -1;
            }
        }
    }
}
