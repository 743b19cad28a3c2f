namespace Ferrowyn.Game.Economy.Shop;

/// <summary>The shop.</summary>
public sealed class DialogCashShop : Dialog
{
    /// <param name="selection">The tab to open.</param>
    public void Show(string? selection = null)
    {
        // TODO: the tabs and their goods.
    }

    public void RestoreButtonDisable(SceneObject? item)
    {
        // TODO: make the buttons of the goods usable again.
    }
}
