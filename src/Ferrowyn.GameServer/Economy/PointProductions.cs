using System.Globalization;

namespace Ferrowyn.GameServer.Economy;

/// <summary>
/// The laboratory's production of upgrade points: one at a time, for gold, made over time and finished early by an
/// advert or for gems. Each request may come twice, when its reply was lost; the second changes nothing.
/// </summary>
internal sealed class PointProductions(GameData data, Database database, Wallets wallets, Call call)
{
    public const string Key = "UpgradePointProduction";

    /// <param name="count">The points that the client expects, which must be the player's own.</param>
    public void Start(Player player, string bcid, int count, bool useGem)
    {
        var progress = player.Status.Progress;
        if (progress.GetValueOrDefault(Key) is { } running)
        {
            // Sent again after its reply was lost, a start finds its own production running.
            if (running.Data == new ProgressItem.Production(bcid, count))
                return;

            throw RefusalException.Invalid("Another production is running.");
        }

        var (points, gold, duration) = Terms(player, bcid);
        if (count != points)
            throw RefusalException.Invalid("The production's amount is not the player's.");

        wallets.Charge(player, gold, useGem);
        progress[Key] = new ProgressItem(Key, call.Now, duration, new ProgressItem.Production(bcid, points));

        // A completion sent again from now on asks about the new production, and an advert is announced afresh.
        database.Execute($"""
            INSERT INTO point_productions (uid, advert_ready) VALUES ({player.Uid}, 0)
            ON CONFLICT (uid) DO UPDATE SET advert_ready = 0, bcid = NULL, reply = NULL
            """);
    }

    /// <summary>Grants the points once the time is up, or at once for the gems that the time left is worth.</summary>
    /// <returns>The wallet's totals.</returns>
    public RawJson Complete(Player player, string bcid, bool useGem)
    {
        var status = player.Status;
        if (status.Progress.GetValueOrDefault(Key) is not { Data: { } made } running)
            return Earlier(player, bcid) ?? throw RefusalException.Invalid("No production is running.");

        if (made.Bcid != bcid)
            throw RefusalException.Invalid("The production is of another class.");

        var left = int.Max(running.StartTime + running.Duration - call.Now, 0);
        if (left > 0)
        {
            if (!useGem)
                throw RefusalException.Invalid("The production is still running.");

            var gems = GemPrices.ForSeconds(left, data.Variables.TimeLinearRate);
            if (gems > status.Gem)
                throw RefusalException.Invalid("There are not enough gems.");

            status.Gem -= gems;
        }

        var owned = status.Inventory.GetValueOrDefault(bcid) ?? new InventoryItem();
        status.Inventory[bcid] = owned with { UpgradePoint = owned.UpgradePoint + made.Count };
        status.Progress.Remove(Key);
        var reply = RawJson.Of(new { gold = status.Gold, gem = status.Gem });
        database.Execute($"""
            INSERT INTO point_productions (uid, advert_ready, bcid, reply) VALUES ({player.Uid}, 0, {bcid}, {reply.Text})
            ON CONFLICT (uid) DO UPDATE SET advert_ready = 0, bcid = excluded.bcid, reply = excluded.reply
            """);
        return reply;
    }

    /// <summary>Announces an advert, whose skip is booked once it has been watched.</summary>
    public void Announce(Player player)
    {
        if (!player.Status.Progress.ContainsKey(Key))
            throw RefusalException.Invalid("No production is running.");

        database.Execute($"""
            INSERT INTO point_productions (uid, advert_ready) VALUES ({player.Uid}, 1)
            ON CONFLICT (uid) DO UPDATE SET advert_ready = 1
            """);
    }

    /// <summary>
    /// Moves the running production's start back by the advert's time. Only an announced advert counts, so a skip
    /// sent again gets the count of the first.
    /// </summary>
    /// <returns>The advert skips left today.</returns>
    public int SkipByAd(Player player, string bcid)
    {
        var status = player.Status;
        if (status.Progress.GetValueOrDefault(Key) is not { Data: { } made } running || made.Bcid != bcid)
            throw RefusalException.Invalid("No production of that class is running.");

        var counters = status.DailyCounters;
        var skips = counters.GetValueOrDefault(DailyCounter.ResearchDocumentSkip) ?? new DailyCounter(call.Now, 0);
        var isAnnounced = database.First(
            $"SELECT advert_ready FROM point_productions WHERE uid = {player.Uid}", row => row.GetInt64(0)) == 1;
        if (!isAnnounced)
            return skips.Count;

        if (skips.Count <= 0)
            throw RefusalException.Invalid("No advert skips are left today.");

        status.Progress[Key] = running with { StartTime = running.StartTime - data.Variables.ResearchDocumentADSkipTime };
        counters[DailyCounter.ResearchDocumentSkip] = skips with { Count = skips.Count - 1 };
        database.Execute($"UPDATE point_productions SET advert_ready = 0 WHERE uid = {player.Uid}");
        return skips.Count - 1;
    }

    /// <summary>The points, the gold and the seconds of one run, from the class's rarity at the player's level.</summary>
    private (int Points, int Gold, int Duration) Terms(Player player, string bcid)
    {
        var owned = player.Status.Inventory.GetValueOrDefault(bcid) ?? new InventoryItem();
        if (owned.Unlocked <= 0 || data.FindBlock(bcid, owned.Level) is not { } block || block.ClassID != bcid
            || !data.Blocks.ContainsKey(BlockRecord.MakeID(bcid, owned.Level + 1)))
            throw RefusalException.Invalid("The block's points cannot be produced.");

        if (data.Rarities.GetValueOrDefault(block.Rarity.ToString(CultureInfo.InvariantCulture)) is not { } rarity)
            throw RefusalException.Invalid("The block's rarity has no production.");

        var points = PointProduction.Points(
            rarity.UpgradePointProductionConcurrent, data.Variables.XPLevelAt(player.Status.Xp));
        return (points, points * rarity.UpgradePointProductionCostGold, points * rarity.UpgradePointProductionTime);
    }

    private RawJson? Earlier(Player player, string bcid) => database.First(
        $"SELECT reply FROM point_productions WHERE uid = {player.Uid} AND bcid = {bcid}",
        row => row.IsDBNull(0) ? null : new RawJson(row.GetString(0)));
}
