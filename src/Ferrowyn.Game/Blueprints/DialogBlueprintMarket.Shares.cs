namespace Ferrowyn.Game.Blueprints;

// The share counts of the own rows, asked of the server in one batch for all rows filled together.
public sealed partial class DialogBlueprintMarket
{
    /// <summary>The least time between two batches, in seconds of game time.</summary>
    private const float ShareBatchInterval = 60f;

    /// <summary>How long a batch waits for more rows, in seconds of game time.</summary>
    private const float ShareBatchGathering = 0.1f;

    /// <summary>The bpuids waiting for the next batch, in the order added.</summary>
    private readonly List<string> reqShares = [];

    /// <summary>When the last bpuid was added, in game time.</summary>
    private float reqSharesTime;

    /// <summary>When the last batch was sent, in game time; 0 for never.</summary>
    private float reqSharesUpdateTime;

    /// <summary>
    /// Lets the shown row of a blueprint wait for its count. Within a minute of the last batch the row keeps the count
    /// that the player's document gave it.
    /// </summary>
    public void RequestShareCount(string bpuid)
    {
        if (reqSharesUpdateTime != 0f && GameTime.Now - reqSharesUpdateTime < ShareBatchInterval)
            return;

        if (listBlueprints.Find(row => row.bpuid == bpuid) is not { } shown)
            return;

        shown.WaitForRefreshShare();
        reqShares.Add(bpuid);
        reqSharesTime = GameTime.Now;
    }

    private void SendShareCountRequests()
    {
        if (reqShares.Count == 0 || GameTime.Now - reqSharesTime <= ShareBatchGathering)
            return;

        var blocker = UI.Instance.blocker;
        blocker.Show();
        Api.Instance.GetBlueprintShareCounts([.. reqShares], (_, counts) =>
        {
            blocker.Hide();
            foreach (var (bpuid, count) in counts ?? [])
            {
                foreach (var row in listBlueprints)
                {
                    if (row.bpuid == bpuid)
                        row.SetShareCount(count);
                }
            }
        });
        reqShares.Clear();
        reqSharesUpdateTime = GameTime.Now;
    }
}
