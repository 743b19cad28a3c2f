namespace Ferrowyn.GameServer.Economy;

/// <summary>The bonus box of a won match and the secret box after a slot's box, both given after an advert.</summary>
internal static class BonusBoxEndpoints
{
    public static void Map(EndpointMap app)
    {
        app.MapCommand("/command/get-win-bonusbox", (Player player, AdvertBody body, BonusBoxes bonuses) =>
            Reply.Ok(bonuses.ForWin(player)));

        app.MapCommand("/command/get-bonusbox", (Player player, AdvertBody body, BonusBoxes bonuses) =>
            Reply.Ok(bonuses.Secret(player)));
    }

    /// <param name="Channel">The advert network that paid for it; every one gives the same.</param>
    private sealed record AdvertBody(int Channel);
}
