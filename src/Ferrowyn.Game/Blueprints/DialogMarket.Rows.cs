namespace Ferrowyn.Game.Blueprints;

// What the rows fetch after they are filled: their pictures one by one, and their share counts in batches.
public sealed partial class DialogMarket
{
    private const float PictureIntervalSeconds = 0.2f;

    private readonly List<ItemBlueprint> listBlueprints = [];
    private readonly ShareCountBatch shareCounts;

    /// <summary>How many rows of this filling have asked for their pictures.</summary>
    private int pictureCount;

    public DialogMarket() => shareCounts = new(listBlueprints);

    /// <summary>Shows "..." on the row until the next batch of counts answers.</summary>
    public void RequestShareCount(string bpuid) => shareCounts.Add(bpuid);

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
}
