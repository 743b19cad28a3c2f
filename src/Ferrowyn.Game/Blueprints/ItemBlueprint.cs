namespace Ferrowyn.Game.Blueprints;

/// <summary>What a market's row knows of its blueprint: the record, its share count and the picture to wait with.</summary>
public sealed class ItemBlueprint : Component
{
    public Label textShare = null!;

    /// <summary>Shown by the markets while the row's picture loads.</summary>
    public Sprite? defaultPreview;

    /// <summary>Set by the market that fills the row.</summary>
    public User.Blueprints.Item? blueprint;

    /// <summary>"" when the row holds no record.</summary>
    public string bpuid => blueprint?.bpuid ?? "";

    /// <summary>While a market asks the server for the counts.</summary>
    public void WaitForRefreshShare() => textShare.Text = "...";

    public void SetShareCount(int c)
    {
        textShare.Text = L.Fix(L.Format("{0} Shares", c));
        blueprint?.shares = c;
    }

    /// <summary>
    /// Puts the waiting picture on the row's "Images", and after the delay the blueprint's own once it arrives, unless
    /// the pooled row holds another blueprint by then. A failed picture leaves the waiting one.
    /// </summary>
    /// <param name="delay">In seconds of game time; 0 asks at the next frame.</param>
    public void ShowPicture(string bpuid, float delay)
    {
        if (Util.Find(Object, MarketParts.Images, verbose: false) is not { } image || image.Get<Picture>() is null)
            return;

        Util.UI.SetImage(image, defaultPreview);
        App.Instance.CallDelayed(delay, () => DialogMarket.GetBlueprintSprite(bpuid, (_, sprite) =>
        {
            if (sprite is not null && image.Exists() && this.bpuid == bpuid)
                Util.UI.SetImage(image, sprite);
        }));
    }

    protected override void OnCreate() => textShare = Object.Part<Label>(MarketParts.TextShares);
}
