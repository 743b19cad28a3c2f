using Ferrowyn.GameServer.Battles;

namespace Ferrowyn.GameServer.Economy;

/// <summary>
/// The boxes given beside the usual ones: the bonus box of a won match, which takes a free slot, and the secret box
/// that may follow a slot's opening, which opens at once. Each is given once; a request sent again after its reply was
/// lost gets the first reply.
/// </summary>
internal sealed class BonusBoxes(Database database, BattleRegister battles, BoxSlots slots, BoxOpener opener)
{
    /// <summary>The secret box's number in the box table.</summary>
    public const int SecretGrade = 101;

    /// <summary>Marks a freshly opened slot's box as one that a secret box may follow.</summary>
    public static void Offer(Database database, Player player, string slotid) => database.Execute(
        $"REPLACE INTO secret_boxes (uid, slotid, reply) VALUES ({player.Uid}, {slotid}, NULL)");

    /// <returns>The reply: the slot's new entry.</returns>
    public RawJson ForWin(Player player)
    {
        if (battles.Find(player) is not { Type: BattleTypes.Match, Outcome: not null } battle || !Won(player, battle))
            throw RefusalException.Invalid("There is no won match for a bonus box to follow.");

        var earlier = database.First(
            $"SELECT reply FROM win_bonuses WHERE uid = {player.Uid} AND battleuid = {battle.BattleUid}",
            row => new RawJson(row.GetString(0)));
        if (earlier is not null)
            return earlier;

        var item = slots.Grant(player, Referee.RollGrade())
            ?? throw RefusalException.Invalid("Every box slot is taken.");
        var reply = RawJson.Of(new { boxSlot = item });
        database.Execute($"""
            REPLACE INTO win_bonuses (uid, battleuid, reply) VALUES ({player.Uid}, {battle.BattleUid}, {reply.Text})
            """);
        return reply;
    }

    /// <returns>The reply: the opened box, the new wallet and the secret boxes left today.</returns>
    public RawJson Secret(Player player)
    {
        // "" stands for an offer not yet taken.
        var earlier = database.First(
            $"SELECT reply FROM secret_boxes WHERE uid = {player.Uid}",
            row => row.IsDBNull(0) ? "" : row.GetString(0));
        if (earlier is null)
            throw RefusalException.Invalid("No box has been opened for a secret box to follow.");

        if (earlier.Length > 0)
            return new RawJson(earlier);

        var status = player.Status;
        if (status.DailyCounters.GetValueOrDefault(DailyCounter.BonusBox) is not { Count: > 0 } left)
            throw RefusalException.Invalid("No secret boxes are left today.");

        status.DailyCounters[DailyCounter.BonusBox] = left with { Count = left.Count - 1 };
        var box = opener.Open(player, opener.IdFor(SecretGrade, status.Rating));
        var reply = RawJson.Of(new { box, gold = status.Gold, gem = status.Gem, bonusbox = left.Count - 1 });
        database.Execute($"UPDATE secret_boxes SET reply = {reply.Text} WHERE uid = {player.Uid}");
        return reply;
    }

    // The end report names no result of its own, but the player's battle log does.
    private static bool Won(Player player, OpenBattle battle) =>
        player.Status.BattleLog.Exists(entry => entry.Battleuid == battle.BattleUid && entry.Result > 0);
}
