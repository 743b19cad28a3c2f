namespace Ferrowyn.Game.Blueprints;

// What the rows fetch after they are filled: their pictures one by one, and their share counts in batches.
public sealed partial class DialogMarket
{
    private const float PictureIntervalSeconds = 0.2f;

    /// <summary>How long the share counts that rows ask for gather before they go as one request.</summary>
    private const float ShareBatchSeconds = 0.1f;

    private readonly List<ItemBlueprint> listBlueprints = [];
    private readonly List<string> reqShares = [];
    private float reqSharesTime;

    /// <summary>How many rows of this filling have asked for their pictures.</summary>
    private int pictureCount;

    /// <summary>Shows "..." on the row until the next batch of counts answers.</summary>
    public void RequestShareCount(string bpuid)
    {
        if (listBlueprints.Find(item => item.bpuid == bpuid) is not { } item)
            return;

        item.WaitForRefreshShare();
        reqShares.Add(bpuid);
        reqSharesTime = GameTime.Now;
    }

    /// <summary>A picture that arrives after the row was filled with another blueprint is dropped.</summary>
    public void UpdateBlueprintImage(ItemBlueprint item, string bpuid, float delay)
    {
        if (Util.Find(item.Object, "Images", verbose: false) is not { } images)
            return;

        App.Instance.CallDelayed(delay, () => GetBlueprintSprite(bpuid, (_, sprite) =>
        {
            if (sprite is not null && images.Exists() && item.bpuid == bpuid)
                Util.UI.SetImage(images, sprite);
        }));
    }

    /// <summary>Row n asks 0.2 s after row n - 1, the first 0.2 s after the filling.</summary>
    private float NextPictureDelay() => ++pictureCount * PictureIntervalSeconds;

    private void SendShareCounts()
    {
        if (reqShares.Count == 0 || GameTime.Now - reqSharesTime <= ShareBatchSeconds)
            return;

        var blocker = UI.Instance.blocker;
        blocker.Show();
        Api.Instance.GetBlueprintShareCounts([.. reqShares], (_, counts) =>
        {
            blocker.Hide();
            if (counts is null)
                return;

            foreach (var item in listBlueprints)
            {
                if (counts.TryGetValue(item.bpuid, out var count))
                    item.SetShareCount(count);
            }
        });
        reqShares.Clear();
    }
}
