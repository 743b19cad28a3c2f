namespace Ferrowyn.GameServer.Economy;

/// <summary>What a player may still do today, counted down, and renewed by the calendar at midnight.</summary>
internal static class CounterEndpoints
{
    public static void Map(EndpointMap app) =>
        app.MapCommand("/command/refresh-dailycounter", (Player player, CounterBody body) =>
            player.Status.DailyCounters.TryGetValue(body.Key, out var counter)
                ? Reply.Ok(new { count = counter.Count })
                : Reply.Invalid("There is no such daily count."));

    /// <param name="Key">Such as "BonusBox".</param>
    private sealed record CounterBody(string Key);
}
