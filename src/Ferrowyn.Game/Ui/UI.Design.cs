namespace Ferrowyn.Game.Ui;

public sealed partial class UI
{
    /// <summary>The label that names the selected block for a while.</summary>
    // TODO: made from "SelectedBlockName" with the other overlays.
    public SceneObject? selectedBlockName { get; private set; }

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

    /// <summary>Refreshes the sub-menu for the block that the editor has selected.</summary>
    public void RefreshSubMenu() => RefreshSubMenu(Manipulation.Instance.SelectedBlock);

    public void RefreshSubMenu(Block? block)
    {
        // TODO: show the buttons of the block, or hide them without one.
    }

    public void OnSelected(Block block) => RefreshSubMenu(block);

    public void OnDeselected(Block block) => RefreshSubMenu(null);

    /// <summary>Shows the hint of the editor's mode for a while.</summary>
    public void ShowModeTooltip()
    {
        // TODO: the hint.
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
