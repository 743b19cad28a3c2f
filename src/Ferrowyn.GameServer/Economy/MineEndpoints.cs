namespace Ferrowyn.GameServer.Economy;

/// <summary>Taking the gold that the mine has dug since its last collection.</summary>
internal static class MineEndpoints
{
    private const int SecondsPerHour = 3600;

    public static void Map(EndpointMap app)
    {
        app.MapCommand("/command/collect", (Player player, CollectBody body, GameData data, Call call) =>
        {
            if (player.Status.Progress.GetValueOrDefault(body.Key) is not { } entry)
                throw RefusalException.Invalid("Nothing is produced under that key.");

            var mine = MineOf(player, body.Key, data);
            var status = player.Status;
            if (status.Gold >= mine.ResourceMax)
                throw RefusalException.Invalid("The gold store is full.");

            var seconds = int.Max(call.Now - entry.StartTime, 0);
            var (produced, elapsed) = Produce(seconds, mine.ProductionRate, mine.ProductionMax);
            status.Gold += produced;
            status.Progress[body.Key] = entry with { StartTime = entry.StartTime + elapsed };
            return Reply.Ok(new { elapsed, type = "Gold", produced, total = status.Gold });
        });

    }

    /// <summary>
    /// The amount is worked out in single precision as the client shows it. The start moves on only by the time
    /// that the amount took, so that part of a coin is not lost; a full mine loses all its time.
    /// </summary>
    /// <returns>The amount, and the seconds by which the production's start moves on.</returns>
    public static (int Produced, int Elapsed) Produce(int seconds, int rate, int most)
    {
        var amount = (float)seconds / SecondsPerHour * rate;
        if (amount >= most)
            return (most, seconds);

        var produced = (int)amount;
        return (produced, int.Min((int)((long)produced * SecondsPerHour / rate), seconds));
    }

    /// <summary>The mine's record grows with the player's experience level.</summary>
    private static BlockRecord MineOf(Player player, string key, GameData data)
    {
        var level = player.Status.Inventory.GetValueOrDefault(key)?.Level ?? 1;
        var grown = level + data.Variables.XPLevelAt(player.Status.Xp) - 1;
        if (data.Blocks.GetValueOrDefault(BlockRecord.MakeID(key, grown)) is { ProductionRate: > 0 } mine)
            return mine;

        throw RefusalException.Invalid("That building produces nothing.");
    }

    private sealed record CollectBody(string Key) : ICheckedBody
    {
        public string? FindFault() => Key.Length is > 0 and <= 64 ? null : "There is no such production.";
    }

}
