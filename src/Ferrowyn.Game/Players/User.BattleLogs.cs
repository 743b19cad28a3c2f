/*
 * Hands out three lists of one type, for ranked, friendly and clan battles; each is the list that
 * the status holds, not a copy, so a caller's change to it changes the status.
 */
namespace Ferrowyn.Game.Players;

public sealed partial class User
{
    /// <summary>The ranked battles.</summary>
    public BattleLogs GetBattleLog() => Status.battlelog;

    public BattleLogs GetBattleLogFriendly() => Status.battlelogFriendly;

    public BattleLogs GetBattleLogClan() => Status.battlelogClan;

    public sealed class BattleLogs : List<BattleLogItem>;

    /// <summary>One battle that the player fought, or that was fought against the player's base.</summary>
    public sealed class BattleLogItem
    {
        public string battleuid = "";
        public int type;
        public int result;
        public int rating;
        public int ratingAquired;
        public int time;
        public int revenge;
        /// <summary>
        /// Starts blank rather than null, so a new item's opponent can be read at once.
        /// </summary>
        public Enemy enemy = new();

        public sealed class Enemy
        {
            public string uid = "";
            public string username = "";
            public int xp;
            public int rating;
        }
    }
}
