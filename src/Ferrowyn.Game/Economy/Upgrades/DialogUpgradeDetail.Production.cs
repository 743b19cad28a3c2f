namespace Ferrowyn.Game.Economy.Upgrades;

// The laboratory's production of upgrade points, on the same dialog.
public sealed partial class DialogUpgradeDetail
{
    // TODO: start a production of points for the class, for gold.
    public void StartProgress(string classID)
    {
    }

    // TODO: finish the running production at once, for gems, and take its points.
    public void CompleteCurrentProgress(string currentClassID, Action? cb = null)
    {
    }

    // TODO: shorten the running production by an advert.
    public void SkipCurrentProgressAD(int channel, string currentClassID)
    {
    }

    // TODO: the gauge and the time left of the running production, and the price of finishing it now.
    public void UpdateProductionProgress()
    {
    }
}
