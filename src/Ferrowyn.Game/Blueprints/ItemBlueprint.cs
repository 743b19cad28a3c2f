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

    protected override void OnCreate() => textShare = Object.Part<Label>("TextShares");
}
