namespace Ferrowyn.Game.Ui;

public sealed partial class UI
{
    public void UpdateLimit()
    {
        // TODO: show the deploy points that are used and allowed.
    }

    public void ReloadSlot(Block.Slot slot, Action? cb)
    {
        // TODO: load the player and the slot's design again.
    }

    public void RefreshMenu()
    {
        // TODO: enable the undo and redo buttons by the history's counts.
    }

    public void RefreshSubMenu()
    {
        // TODO: show the buttons of the block that the editor has selected.
    }

    /// <summary>Shows one finger hint at a point of the world.</summary>
    public void ShowTap(Vector3 p)
    {
        // TODO: the right marker.
    }

    /// <summary>Shows two finger hints at points of the world.</summary>
    public void ShowTap(Vector3 p0, Vector3 p1)
    {
        // TODO: both markers.
    }

    public void HideTap()
    {
        // TODO: hide the markers.
    }
}
