namespace Ferrowyn.GameServer.Economy;

/// <summary>Buying the shop's goods.</summary>
internal static class ShopEndpoints
{
    public static void Map(EndpointMap app)
    {
        app.MapCommand("/command/purchase", (Player player, PurchaseBody body, Shop shop) =>
            Reply.Ok(shop.Purchase(player, body.Id, body.Orderid)));

        app.MapCommand("/command/refresh-Ad-Cooltime", (Player player, CooldownBody body, Shop shop) =>
            Reply.Ok(new { progress = shop.AdvertCooldownOf(player) }));

        // A battle's fuel is full at its start, so no oil is kept between battles to be bought.
        app.MapCommand("/command/charge-oil", (Player player, OilBody body) =>
            Reply.Invalid("This server keeps no oil: a battle's fuel is full at its start."));
    }

    /// <param name="Orderid">Made afresh by the client for each purchase, so that one sent again is known.</param>
    private sealed record PurchaseBody(string Id, string Orderid);

    private sealed record OilBody(int Amount) : ICheckedBody
    {
        public string? FindFault() => Amount > 0 ? null : "Only some oil can be charged.";
    }

    /// <param name="Channel">The advert network that paid for the gold; every one waits alike.</param>
    private sealed record CooldownBody(int Channel, string Key) : ICheckedBody
    {
        public string? FindFault() => Key == ProgressItem.GoldFreeAd ? null : "No advert cools down under that key.";
    }
}
