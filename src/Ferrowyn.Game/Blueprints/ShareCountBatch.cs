namespace Ferrowyn.Game.Blueprints;

/// <summary>
/// The share counts that a market's rows wait for. Every row that asks within a tenth of a second goes out in one
/// request, and each shown row of a blueprint in the reply gets its count.
/// </summary>
internal sealed class ShareCountBatch(List<ItemBlueprint> rows)
{
    /// <summary>How long a batch waits for more rows, in seconds of game time.</summary>
    private const float GatheringSeconds = 0.1f;

    /// <summary>The bpuids waiting for the next batch, in the order added.</summary>
    private readonly List<string> reqShares = [];

    /// <summary>When the last bpuid was added, in game time.</summary>
    private float reqSharesTime;

    /// <summary>When the last batch was sent, in game time; 0 for never.</summary>
    public float reqSharesUpdateTime { get; private set; }

    /// <summary>Shows "..." on the first shown row of the blueprint until the batch answers; without one, nothing.</summary>
    public void Add(string bpuid)
    {
        if (rows.Find(row => row.bpuid == bpuid) is not { } shown)
            return;

        shown.WaitForRefreshShare();
        reqShares.Add(bpuid);
        reqSharesTime = GameTime.Now;
    }

    /// <summary>Each frame while the market is shown. A failed request leaves the rows waiting.</summary>
    public void Update()
    {
        if (reqShares.Count == 0 || GameTime.Now - reqSharesTime <= GatheringSeconds)
            return;

        var blocker = UI.Instance.blocker;
        blocker.Show();
        Api.Instance.GetBlueprintShareCounts([.. reqShares], (_, counts) =>
        {
            blocker.Hide();
            if (counts is null)
                return;

            foreach (var row in rows)
            {
                if (counts.TryGetValue(row.bpuid, out var count))
                    row.SetShareCount(count);
            }
        });
        reqShares.Clear();
        reqSharesUpdateTime = GameTime.Now;
    }
}
