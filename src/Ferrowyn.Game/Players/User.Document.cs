namespace Ferrowyn.Game.Players;

public sealed partial class User
{
    /// <summary>What the server keeps of a player. All times are Unix seconds.</summary>
    public sealed class Document
    {
        public string uid = "";
        public string username = "";

        /// <summary>The id of the player's clan; empty without one.</summary>
        public string cuid = "";

        public int timeCreate;
        public int timeLastLogin;
        public string? transferCode;

        /// <summary>When each subscription ends, by shop item id.</summary>
        public Dictionary<string, int> subscriptions = [];

        public Clan clan = new();
        public Status status = new();

        public sealed class Clan
        {
            public string name = "";

            /// <summary>The player's rank: a <see cref="Social.Clan.MemberLevel"/>.</summary>
            public int level;

            public string badge = "";
        }

        public sealed class Status
        {
            /// <summary>As it was at the load; the wallet has the present amount.</summary>
            public int gold;

            /// <inheritdoc cref="gold"/>
            public int gem;

            public int xp;
            public int rating;
            public int ratingHighest;
            public int win;

            /// <summary>The name of a <see cref="Block.Slot"/>, in lower case.</summary>
            public string slot = "";

            /// <inheritdoc cref="slot"/>
            public string slotDefense = "";

            /// <summary>A <see cref="TutorialManager.Progress"/>.</summary>
            public int tutorialPhase;

            public Inventory inventory = [];
            public Progress progress = [];
            public Blueprints blueprints = [];
            public Achievements achievements = [];
            public DailyMissions dailymission = [];
            public BattleLogs battlelog = [];
            public BattleLogs battlelogFriendly = [];
            public BattleLogs battlelogClan = [];

            /// <summary>The one-time shop items already bought.</summary>
            public List<string> limitedCashItem = [];

            public List<string> skins = [];
            public LimitPerMonth limitPerMonth = [];
            public LimitPerDay limitPerDay = [];
            public DailyCounters dailyCounters = [];

            /// <summary>A shop item's id; empty while there is no such sale.</summary>
            public string ratingRewardItemOnSale = "";

            public int ratingRewardExpireTime;
            public DailyBoxes dailyBoxes = [];
            public List<int> dailyRewardData = [];

            /// <summary>The daily reward to show; -1 for none.</summary>
            public int dailyReward = -1;

            public EventReward eventReward = new();
            public BoxSlot boxSlot = [];

            /// <summary>Whether this login is the first of the day.</summary>
            public bool dau;

            /// <summary>The server's counts towards achievements, by goal. Only the server reads them.</summary>
            public Dictionary<string, int> tallies = [];
        }
    }
}
