namespace Ferrowyn.Game.Blueprints;

// The share counts of the own rows, asked of the server in one batch for all rows filled together.
public sealed partial class DialogBlueprintMarket
{
    /// <summary>The least time between two batches, in seconds of game time.</summary>
    private const float ShareBatchInterval = 60f;

    private ShareCountBatch shareCounts = null!;

    /// <summary>
    /// Lets the shown row of a blueprint wait for its count. Within a minute of the last batch the row keeps the count
    /// that the player's document gave it.
    /// </summary>
    public void RequestShareCount(string bpuid)
    {
        var sent = shareCounts.reqSharesUpdateTime;
        if (sent == 0f || GameTime.Now - sent >= ShareBatchInterval)
            shareCounts.Add(bpuid);
    }
}
