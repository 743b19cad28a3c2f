namespace Ferrowyn.GameServer.Economy;

/// <summary>Buying block classes.</summary>
internal static class InventoryEndpoints
{
    public static void Map(EndpointMap app) => app.MapCommand("/command/unlock", Unlock);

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

    /// <summary>A limited class is only won, and a skin's own classes come with the skin.</summary>
    private static bool IsForSale(BlockRecord block) =>
        block is { Design: not 0, Type: not ("Building" or "Developer"), Limited: 0, Skin: "" };

    private sealed record UnlockBody(string Bcid, bool UseGem = false);
}
