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

    /// <inheritdoc cref="ItemBlueprint.ShowPicture"/>
    public void UpdateBlueprintImage(ItemBlueprint item, string bpuid, float delay) => item.ShowPicture(bpuid, delay);

    /// <summary>Row n asks 0.2 s after row n - 1, the first 0.2 s after the filling.</summary>
    private float NextPictureDelay() => ++pictureCount * PictureIntervalSeconds;
}
