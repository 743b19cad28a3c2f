namespace Ferrowyn.GameServer.Battles;

/// <summary>
/// What reported battles may earn. The client decides every fight, and the server cannot replay it, so it bounds what
/// a false report wins: a win or a draw reported sooner than any real fight ends earns nothing, nor does a battle past
/// the day's first few against one opponent, and experience from battles is capped by the day. No honest player meets
/// these: see the protocol's page for how they were weighed.
/// </summary>
internal sealed class BattleBounds(Database database, GameData data, Call call)
{
    /// <summary>
    /// In whole seconds of the server's clock, from the start to the end report. The Battle screen polls the result
    /// once a second, and a shot must fly to its target; an empty vehicle is beaten at the first poll.
    /// </summary>
    public const int ShortestFightSeconds = 2;

    /// <summary>
    /// The battles a day against one opponent, or the tests and the tutorial, that pay. A mission's gold and box come
    /// once a day for each of its episodes, and the day's cap holds its experience, so an episode may be lost as often
    /// as the player likes and still pays once he wins it.
    /// </summary>
    public const int PaidBattlesPerOpponent = 20;

    /// <summary>Before a boost doubles it: two hundred wins.</summary>
    public const int ExperiencePerDay = 4000;

    private const int SecondsPerDay = 24 * 3600;

    private int Today => call.Now / SecondsPerDay;

    /// <summary>Whether the battle may earn anything; if it may, it counts against the day's bounds.</summary>
    /// <param name="result">1 for a win, -1 for a loss, 0 for a draw.</param>
    public bool Pays(Player player, OpenBattle battle, int result)
    {
        // A test fight is the player's own trial of his design, against an enemy that he chose.
        if (battle.Type == BattleTypes.Test || (result >= 0 && call.Now - battle.Started < ShortestFightSeconds))
            return false;

        var paid = database.First(
            $"SELECT battles FROM battle_pay WHERE uid = {player.Uid} AND tuid = {battle.Tuid} AND day = {Today}",
            row => row.GetInt32(0));
        if (paid >= PaidBattlesPerOpponent && !IsBoundedByItsEpisodes(battle))
            return false;

        database.Execute($"DELETE FROM battle_pay WHERE uid = {player.Uid} AND day < {Today}");
        database.Execute($"""
            INSERT INTO battle_pay (uid, tuid, day, battles, xp) VALUES ({player.Uid}, {battle.Tuid}, {Today}, 1, 0)
            ON CONFLICT DO UPDATE SET battles = battles + 1
            """);
        return true;
    }

    /// <summary>As much of a paid battle's experience as the day still allows.</summary>
    public int Experience(Player player, OpenBattle battle, int gain)
    {
        var earned = database.First(
            $"SELECT coalesce(sum(xp), 0) FROM battle_pay WHERE uid = {player.Uid} AND day = {Today}",
            row => row.GetInt32(0));
        var allowed = int.Clamp(gain, 0, int.Max(ExperiencePerDay - earned, 0));
        database.Execute($"""
            UPDATE battle_pay SET xp = xp + {allowed} WHERE uid = {player.Uid} AND tuid = {battle.Tuid} AND day = {Today}
            """);
        return allowed;
    }

    /// <summary>A mission with episodes, each of which is won once a day, however often it is fought.</summary>
    private bool IsBoundedByItsEpisodes(OpenBattle battle) =>
        battle.Type == BattleTypes.DailyMission && data.DailyMissions.GetValueOrDefault(battle.Tuid) is { Count: > 0 };
}
