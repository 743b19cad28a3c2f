namespace Ferrowyn.Game.Economy.Rewards;

/// <summary>Opens a reward box, and reveals what it holds one thing at a time.</summary>
public sealed class DialogBox : Dialog
{
    /// <param name="resourceEx">Gold and gems that come besides the box.</param>
    /// <param name="setResource">False when the caller has set the wallet from the server's reply.</param>
    // TODO: the opening itself, which also books the rewards.
    public void Show(
        bool visible,
        Resource? resourceEx = null,
        string? skinName = null,
        Api.Box? box = null,
        Action? callback = null,
        bool setResource = true,
        bool chanceBonus = false) => callback?.Invoke();
}
