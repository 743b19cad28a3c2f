using System.Text.Json;
using Ferrowyn.GameServer.Economy;

namespace Ferrowyn.GameServer.Blueprints;

/// <summary>Each player's offer of other players' blueprints, and buying copies, which pays their authors in boxes.</summary>
internal sealed class Market(
    Database database, GameData data, BlueprintStore blueprints, Players players, Wallets wallets, BoxOpener boxes,
    Call call)
{
    private const int OfferLength = 10;

    /// <summary>The offer stands for "MarketRefreshTime" seconds from when it was made; then a new one is drawn.</summary>
    public (List<BlueprintItem> Offer, int RefreshedTime) OfferFor(Player player)
    {
        var stored = database.First(
            $"SELECT refreshed, bpuids FROM market_offers WHERE uid = {player.Uid}",
            row => (Refreshed: row.GetInt32(0), Bpuids: JsonSerializer.Deserialize<List<string>>(row.GetString(1))!));
        if (stored is { } offer && call.Now - offer.Refreshed < data.Variables.MarketRefreshTime)
            return ([.. offer.Bpuids.Select(blueprints.Find).OfType<BlueprintItem>()], offer.Refreshed);

        var level = data.Variables.XPLevelAt(player.Status.Xp);
        var drawn = blueprints.Offerable(player, level, OfferLength);
        var bpuids = JsonSerializer.Serialize(drawn.Select(item => item.Bpuid));
        database.Execute($"""
            INSERT INTO market_offers (uid, refreshed, bpuids) VALUES ({player.Uid}, {call.Now}, {bpuids})
            ON CONFLICT DO UPDATE SET refreshed = excluded.refreshed, bpuids = excluded.bpuids
            """);
        return (drawn, call.Now);
    }

    /// <summary>
    /// Charges "BlueprintBuyCostGold", topped up with gems, and counts a share, once for each buyer: one who removes
    /// his copy and buys it again pays again, but shares it no more.
    /// </summary>
    /// <exception cref="RefusalException">
    /// The player holds it already or as many as may be held, it is private, or the player cannot pay.
    /// </exception>
    public void Buy(Player player, string bpuid)
    {
        var item = blueprints.Require(bpuid);
        var status = player.Status;
        if (status.Blueprints.Any(held => held.Bpuid == item.Bpuid))
            throw RefusalException.Invalid("The player holds that blueprint already.");

        if (status.Blueprints.Count >= data.Variables.BlueprintMaxCount)
            throw RefusalException.Invalid("The player holds as many blueprints as may be held.");

        if (item.Access <= 0)
            throw RefusalException.Invalid("The blueprint is private.");

        wallets.Charge(player, data.Variables.BlueprintBuyCostGold, useGem: true);
        if (!IsFirstPurchase(player, item))
        {
            status.Blueprints.Add(item with { Access = -1 });
            return;
        }

        var shares = item.Shares + 1;
        blueprints.SetShares(item.Bpuid, shares);
        status.Blueprints.Add(item with { Access = -1, Shares = shares });
        Reward(item, shares);
    }

    /// <summary>Notes the buyer, if he is new to the blueprint.</summary>
    private bool IsFirstPurchase(Player player, BlueprintItem item) => database.Execute($"""
        INSERT INTO blueprint_buyers (bpuid, uid) VALUES ({item.Bpuid}, {player.Uid}) ON CONFLICT DO NOTHING
        """) == 1;

    /// <summary>The author's own entry shows the new count, and each count of the table earns a box of its grade.</summary>
    private void Reward(BlueprintItem item, int shares)
    {
        if (players.Find(item.Uid) is not { } author)
            return;

        var own = author.Status.Blueprints;
        var index = own.FindIndex(entry => entry.Bpuid == item.Bpuid && entry.Access >= 0);
        if (index >= 0)
            own[index] = own[index] with { Shares = shares };

        var grade = data.Variables.ShareRewardCount.IndexOf(shares) + 1;
        if (grade > 0)
            boxes.Open(author, boxes.IdFor(grade, author.Status.Rating));
    }
}
