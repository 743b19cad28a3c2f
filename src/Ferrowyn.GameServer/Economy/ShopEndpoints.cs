namespace Ferrowyn.GameServer.Economy;

/// <summary>Buying the shop's goods.</summary>
internal static class ShopEndpoints
{
    public static void Map(EndpointMap app) =>
        app.MapCommand("/command/purchase", (Player player, PurchaseBody body, Shop shop) =>
            Reply.Ok(shop.Purchase(player, body.Id, body.Orderid)));

    /// <param name="Orderid">Made afresh by the client for each purchase, so that one sent again is known.</param>
    private sealed record PurchaseBody(string Id, string Orderid);
}
