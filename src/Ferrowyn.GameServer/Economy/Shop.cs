using System.Globalization;
using System.Text.Json;

namespace Ferrowyn.GameServer.Economy;

/// <summary>
/// Sells the shop's goods under the rules by which the client lists them, and books them as the client does. An
/// order is paid once: a request sent again after its reply was lost gets the first reply.
/// </summary>
internal sealed class Shop(Database database, GameData data, Call call, Wallets wallets, BoxOpener opener)
{
    private const int SecondsPerDay = 24 * 3600;
    private const string AdvertCooldown = ProgressItem.GoldFreeAd;

    /// <summary>The advert's gold at the mine, which "DailyLimit_FreeGold" counts by the day.</summary>
    private const string FreeGold = "FreeGold";

    /// <summary>How long the free gold waits after each advert, in seconds.</summary>
    private const int AdvertCooldownSeconds = 20 * 60;

    /// <summary>How long a promotion is offered, in seconds.</summary>
    private const int PromotionSeconds = 24 * 3600;

    /// <summary>The client's order ids are GUIDs; this leaves room for another form without storing just anything.</summary>
    internal const int LongestOrderId = 64;

    private int Today => call.Now / SecondsPerDay;

    /// <returns>The reply: the new wallet, and the box that the good held, if any.</returns>
    /// <exception cref="RefusalException">The good is not for sale to the player now.</exception>
    public RawJson Purchase(Player player, string id, string orderid)
    {
        if (orderid.Length is 0 or > LongestOrderId)
            throw RefusalException.Invalid("The order has no proper id.");

        var earlier = database.First(
            $"SELECT reply FROM purchases WHERE uid = {player.Uid} AND orderid = {orderid}",
            row => new RawJson(row.GetString(0)));
        if (earlier is not null)
            return earlier;

        if (data.CashItems.GetValueOrDefault(id) is not { Enable: not 0 } item || !IsOffered(player, item))
            throw RefusalException.Invalid("That is not for sale.");

        if (!CanBuy(player, item))
            throw RefusalException.Invalid("That has been bought as often as it may be.");

        var status = player.Status;
        if (item.Type == "Gold" && MineCapacity(player) is { } capacity && capacity < status.Gold + item.Gold)
            throw RefusalException.Invalid("The gold mine cannot hold that much gold.");

        Charge(player, item);
        status.Gold += item.Gold;
        status.Gem += item.Gem;
        var box = item.Type == "Subscription" || item.BoxID == 0
            ? null
            : opener.Open(player, string.Create(CultureInfo.InvariantCulture, $"Box.{item.BoxID}.1"));
        Book(player, item);

        var reply = RawJson.Of(new { gold = status.Gold, gem = status.Gem, box });
        database.Execute($"INSERT INTO purchases (uid, orderid, reply) VALUES ({player.Uid}, {orderid}, {reply.Text})");
        return reply;
    }

    /// <summary>
    /// The free gold's cool-down, which the client asks for after each purchase. The purchase has started it already,
    /// so a client that never asks still waits; one that asks with no cool-down running starts one.
    /// </summary>
    public ProgressItem AdvertCooldownOf(Player player)
    {
        var progress = player.Status.Progress;
        if (progress.GetValueOrDefault(AdvertCooldown) is { } running && running.StartTime + running.Duration > call.Now)
            return running;

        return progress[AdvertCooldown] = new ProgressItem(AdvertCooldown, call.Now, AdvertCooldownSeconds);
    }

    /// <summary>
    /// Puts the first rating reward that the player has not bought on sale for a while, once their best rating has
    /// reached a league that it had never reached before.
    /// </summary>
    /// <param name="highestBefore">The best rating before the battle that may have raised it.</param>
    public void OfferPromotion(Player player, int highestBefore)
    {
        var status = player.Status;
        var leagues = data.Variables.RatingLevels.AsSpan();
        if (Levels.Of(status.RatingHighest, leagues) <= Levels.Of(highestBefore, leagues))
            return;

        if (data.CashItems.Values.FirstOrDefault(item =>
                item is { Type: "RatingReward", Enable: not 0 } && !status.LimitedCashItem.Contains(item.ID)) is { } offer)
            (status.RatingRewardItemOnSale, status.RatingRewardExpireTime) = (offer.ID, call.Now + PromotionSeconds);
    }

    /// <summary>The day's boxes: one of the shop's daily boxes, not bought yet.</summary>
    public static List<DailyBox> PickDailyBoxes(GameData data)
    {
        var offers = data.CashItems.Values.Where(item => item is { Type: "DailyBox", Enable: not 0 }).ToArray();
        return offers.Length == 0 ? [] : [new DailyBox(offers[Random.Shared.Next(offers.Length)].ID, Enable: 0)];
    }

    private bool IsOffered(Player player, CashItemRecord item)
    {
        var status = player.Status;
        // As the client files it: a rating reward is always on the sale's tab, never an event's.
        var category = item.Type == "RatingReward" ? "Sale" : item.Category.Length > 0 ? item.Category : item.Type;
        return !(item.Type == "DailyBox" && !status.DailyBoxes.Exists(box => box.Id == item.ID))
            && !(item.AvailableStart > 0 && (call.Now < item.AvailableStart || call.Now > item.AvailableEnd))
            && !(item.Type is "Once" or "SpecialSkin" && status.LimitedCashItem.Contains(item.ID))
            && !(item.Type == "Subscription" && !FeatureEnabled("subscription"))
            && !(category == "Event" && !FeatureEnabled(item.Param))
            && !(item.Type == "RatingReward"
                && (status.RatingRewardItemOnSale != item.ID || status.RatingRewardExpireTime < call.Now));
    }

    /// <summary>The limits of the shop's rows, in their order: the first that applies decides.</summary>
    private bool CanBuy(Player player, CashItemRecord item)
    {
        var status = player.Status;
        if (item.Type == "Subscription")
            return player.Subscriptions.GetValueOrDefault(item.ID) - call.Now < 1;

        if (item.Type == "DailyBox")
            return status.DailyBoxes.Exists(box => box is { Enable: 0 } && box.Id == item.ID);

        if (item.Limited > 0)
            return !status.LimitedCashItem.Contains(item.ID);

        if (item.LimitPerMonth > 0)
            return status.LimitPerMonth.GetValueOrDefault(item.ID) < item.LimitPerMonth;

        if (item.LimitPerDay > 0)
            return status.LimitPerDay.GetValueOrDefault(item.ID) < item.LimitPerDay;

        if (item.ID == FreeGold && FreeGoldToday(player) >= data.Variables.DailyLimit_FreeGold)
            return false;

        // The advert's gold waits for its cool-down, which is asked for after each purchase.
        return item.Type != "AD"
            || status.Progress.GetValueOrDefault(AdvertCooldown) is not { } cooldown
            || cooldown.StartTime + cooldown.Duration <= call.Now;
    }

    /// <summary>A gold price is topped up with gems when gold is short, as the client pays it.</summary>
    private void Charge(Player player, CashItemRecord item)
    {
        var price = (int)item.Cost;
        switch (item.CostType)
        {
            case "Gold":
                wallets.Charge(player, price, useGem: true);
                break;
            case "Gem" when player.Status.Gem < price:
                throw RefusalException.Invalid("There are not enough gems.");
            case "Gem":
                player.Status.Gem -= price;
                break;
        }
    }

    private void Book(Player player, CashItemRecord item)
    {
        var status = player.Status;
        if (item.Type == "RatingReward")
            status.RatingRewardItemOnSale = "";

        if (item.Type == "Subscription")
        {
            player.Subscriptions[item.ID] = call.Now + data.Variables.SubscriptionDuration * SecondsPerDay - 1;
        }
        else if (item.Type == "DailyBox")
        {
            var index = status.DailyBoxes.FindIndex(box => box.Id == item.ID);
            status.DailyBoxes[index] = status.DailyBoxes[index] with { Enable = 1 };
        }
        else if (item.Limited > 0)
        {
            status.LimitedCashItem.Add(item.ID);

            // A special offer may bring a skin that the player owns already, which is recorded once.
            if (item.Type == "SpecialSkin" && !status.LimitedCashItem.Contains("Skin" + item.Param))
                status.LimitedCashItem.Add("Skin" + item.Param);
        }
        else if (item.LimitPerMonth > 0)
        {
            status.LimitPerMonth[item.ID] = status.LimitPerMonth.GetValueOrDefault(item.ID) + 1;
        }
        else if (item.LimitPerDay > 0)
        {
            status.LimitPerDay[item.ID] = status.LimitPerDay.GetValueOrDefault(item.ID) + 1;
        }

        if (item.Type == "AD")
            status.Progress[AdvertCooldown] = new ProgressItem(AdvertCooldown, call.Now, AdvertCooldownSeconds);

        if (item.ID == FreeGold)
        {
            database.Execute($"""
                INSERT INTO free_gold (uid, day, count) VALUES ({player.Uid}, {Today}, 1)
                ON CONFLICT DO UPDATE SET count = iif(day = excluded.day, count + 1, 1), day = excluded.day
                """);

            // The client offers the advert again once its cool-down ends, and one watched past the day's last would
            // pay nothing; so the last waits for the next day.
            var untilTomorrow = SecondsPerDay - (call.Now % SecondsPerDay);
            if (FreeGoldToday(player) >= data.Variables.DailyLimit_FreeGold && untilTomorrow > AdvertCooldownSeconds)
                status.Progress[AdvertCooldown] = new ProgressItem(AdvertCooldown, call.Now, untilTomorrow);
        }

        if (item.Type is "Skin" or "SpecialSkin")
            UnlockSkinClasses(player, item.Param);
    }

    /// <summary>A skin's own classes come with it, at the level that the player has or else at 1.</summary>
    private void UnlockSkinClasses(Player player, string skin)
    {
        var inventory = player.Status.Inventory;
        foreach (var block in data.Blocks.Values.Where(block => block.Skin != "" && block.Skin == skin))
        {
            var owned = inventory.GetValueOrDefault(block.ClassID) ?? new InventoryItem();
            inventory[block.ClassID] = owned with { Unlocked = 1 };
        }
    }

    /// <summary>What the player's gold mine holds, at its level; none when the player has no mine.</summary>
    private int? MineCapacity(Player player)
    {
        var level = (player.Status.Inventory.GetValueOrDefault("GoldMine")?.Level is > 0 and var owned ? owned : 1)
            + data.Variables.XPLevelAt(player.Status.Xp) - 1;
        return data.FindBlock("GoldMine", level)?.ResourceMax;
    }

    private int FreeGoldToday(Player player) => database.First(
        $"SELECT count FROM free_gold WHERE uid = {player.Uid} AND day = {Today}", row => row.GetInt32(0));

    private bool FeatureEnabled(string key) =>
        data.Features.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.True;
}
