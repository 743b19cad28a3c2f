namespace Ferrowyn.GameServer.Economy;

/// <summary>Buying block classes and packages, and raising the classes' levels.</summary>
internal static class InventoryEndpoints
{
    private const string ExperienceBoost = "Boost Exp";

    public static void Map(EndpointMap app)
    {
        app.MapCommand("/command/unlock", Unlock);
        app.MapCommand("/command/upgrade", Upgrade);
        app.MapCommand("/command/buy-package", BuyPackage);
    }

    /// <summary>
    /// Pays for one deployment of a package, whose vehicle the client then fetches. An order is paid once: sent again
    /// after its reply was lost, it gets the first reply.
    /// </summary>
    private static Reply BuyPackage(Player player, PackageBody body, GameData data, Wallets wallets, Database database)
    {
        var earlier = database.First(
            $"SELECT reply FROM purchases WHERE uid = {player.Uid} AND orderid = {body.Orderid}",
            row => new RawJson(row.GetString(0)));
        if (earlier is not null)
            return Reply.Ok(earlier);

        if (data.Packages.GetValueOrDefault(body.Id) is not { } package)
            return Reply.Invalid("There is no such package.");

        wallets.Charge(player, package.CostGold, body.UseGem);
        var reply = RawJson.Of(new { gold = player.Status.Gold, gem = player.Status.Gem });
        database.Execute(
            $"INSERT INTO purchases (uid, orderid, reply) VALUES ({player.Uid}, {body.Orderid}, {reply.Text})");
        return Reply.Ok(reply);
    }

    private static Reply Unlock(Player player, UnlockBody body, GameData data, Wallets wallets)
    {
        var owned = player.Status.Inventory.GetValueOrDefault(body.Bcid) ?? new InventoryItem();

        // A request that is sent again, because its reply was lost, must not be charged twice.
        if (owned.Unlocked > 0)
            return Reply.Ok(new { owned.Unlocked });

        if (data.FindBlock(body.Bcid, owned.Level) is not { } block || block.ClassID != body.Bcid || !IsForSale(block))
            return Reply.Invalid("There is no such block for sale.");

        if (data.Variables.XPLevelAt(player.Status.Xp) < block.UnlockXPLevel)
            return Reply.Invalid("The block needs a higher level.");

        wallets.Charge(player, block.UnlockCostGold, body.UseGem);
        player.Status.Inventory[body.Bcid] = owned = owned with { Unlocked = 1 };
        return Reply.Ok(new { owned.Unlocked });
    }

    private static Reply Upgrade(
        Player player, UpgradeBody body, GameData data, Wallets wallets, ServerSettings settings, Call call)
    {
        var status = player.Status;
        var owned = status.Inventory.GetValueOrDefault(body.Bcid) ?? new InventoryItem();

        // A request that is sent again, because its reply was lost, finds the level that it asked for already there.
        if (owned.Level == body.Level + 1)
            return UpgradeReply(status, owned);

        if (owned.Unlocked <= 0 || body.Level != owned.Level)
            return Reply.Invalid("The block cannot be upgraded.");

        if (data.FindBlock(body.Bcid, owned.Level) is not { } block || block.ClassID != body.Bcid
            || !data.Blocks.ContainsKey(BlockRecord.MakeID(body.Bcid, owned.Level + 1)))
            return Reply.Invalid("The block has no further level.");

        var isFree = body.Cheat && settings.DeveloperMode;
        if (owned.UpgradePoint < block.UpgradePoint && !isFree)
            return Reply.Invalid("The block lacks upgrade points.");

        wallets.Charge(player, block.UpgradeCostGold, body.UseGem);
        var boost = status.Progress.GetValueOrDefault(ExperienceBoost);
        var isBoosted = boost is not null && boost.StartTime + boost.Duration > call.Now;
        status.Xp += isBoosted ? block.UpgradeXP * 2 : block.UpgradeXP;
        status.Inventory[body.Bcid] = owned = owned with
        {
            Level = owned.Level + 1,
            UpgradePoint = int.Max(owned.UpgradePoint - block.UpgradePoint, 0),
        };

        return UpgradeReply(status, owned);
    }

    /// <summary>All the values are new totals.</summary>
    private static Reply UpgradeReply(Status status, InventoryItem owned) => Reply.Ok(new
    {
        level = owned.Level,
        upgradepoint = owned.UpgradePoint,
        xp = status.Xp,
        gold = status.Gold,
        gem = status.Gem,
    });

    /// <summary>A limited class is only won, and a skin's own classes come with the skin.</summary>
    private static bool IsForSale(BlockRecord block) =>
        block is { Design: not 0, Type: not ("Building" or "Developer"), Limited: 0, Skin: "" };

    /// <param name="Orderid">Made afresh by the client for each deployment, so that one sent again is known.</param>
    private sealed record PackageBody(string Id, string Orderid, bool UseGem = false) : ICheckedBody
    {
        public string? FindFault() =>
            Orderid.Length is 0 or > Shop.LongestOrderId ? "The order has no proper id." : null;
    }

    private sealed record UnlockBody(string Bcid, bool UseGem = false);

    /// <param name="Level">The level that the client upgrades from, by which a request sent again is known.</param>
    private sealed record UpgradeBody(string Bcid, int Level, bool UseGem = false, bool Cheat = false);
}
