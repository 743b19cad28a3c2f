namespace Ferrowyn.GameServer.Economy;

/// <summary>The supply depot's free box, and the theater's box for an advert.</summary>
internal static class SupplyEndpoints
{
    public static void Map(EndpointMap app)
    {
        app.MapCommand("/command/receive-supply", (Player player, Supplies supplies) =>
            Reply.Ok(supplies.FromDepot(player)));

        app.MapCommand("/command/receive-supply-ad-cooltime", (Player player, AdvertBody body, Supplies supplies) =>
            Reply.Ok(supplies.FromTheater(player)));
    }

    /// <param name="Channel">The advert network that paid for it; every one gives the same.</param>
    /// <param name="Key">The cool-down that follows; only the theater's has a box.</param>
    private sealed record AdvertBody(int Channel, string Key) : ICheckedBody
    {
        public string? FindFault() => Key == Supplies.TheaterCooldown ? null : "No advert gives a box there.";
    }
}
