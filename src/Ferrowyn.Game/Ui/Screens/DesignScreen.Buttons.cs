/*
 * Binds the design screen's buttons to their handlers, and holds those that clear, undo, switch
 * modes, edit pins or start a test drive. The state they change lives elsewhere: in the Snapshot
 * history, in Manipulation and in ui.autosnap. Each handler therefore refreshes the icons, menus
 * or limits that depend on it.
 */
namespace Ferrowyn.Game.Ui.Screens;

// What the design screen's buttons do.
public sealed partial class DesignScreen
{
    private void WireButtons()
    {
        SubMenu.Wire();
        Util.UI.SetButtonListener(buttonNew, AskToClearDesign);
        Util.UI.SetButtonListener(buttonUndo, () => StepHistory(Snapshot.Instance.Undo));
        Util.UI.SetButtonListener(buttonRedo, () => StepHistory(Snapshot.Instance.Redo));
        Util.UI.SetButtonListener(designMenu.Part(DesignParts.ButtonMode), SwitchEditMode);
        Util.UI.SetButtonListener(buttonSnap, ToggleSnapping);
        Util.UI.SetButtonListener(designMenu.Part(DesignParts.ButtonPinToggle), () => EditPins(true));
        Util.UI.SetButtonListener(closePinEdit, () => EditPins(false));
        Util.UI.SetButtonListener(buttonExit, ReturnToFortress);
        Util.UI.SetButtonListener(buttonTestDrive, StartTestDrive);
        Util.UI.SetButtonListener(designMainMenu.Part(DesignParts.ButtonInventory), ui.dialogInventory.Show);
        Util.UI.SetButtonListener(designMainMenu.Part(DesignParts.ButtonSkin), ui.dialogInventorySkin.Show);
        Util.UI.SetButtonListener(designMainMenu.Part(DesignParts.ButtonBlueprint), ui.dialogInventoryBlueprint.Show);
        Util.UI.SetButtonListener(buttonHelp, ui.dialogHelp.Show);
    }

    /// <summary>Enables Undo and Redo by the history's counts. The tutorial sets them itself.</summary>
    public void RefreshMenu()
    {
        if (ui.layoutTutorial.Active)
            return;

        Util.UI.SetButtonInteractable(buttonUndo, Snapshot.Instance.GetCount() > 0);
        Util.UI.SetButtonInteractable(buttonRedo, Snapshot.Instance.GetRedoCount() > 0);
    }

    private void AskToClearDesign() =>
        ui.dialogQuestion.Show(L.Get("Confirm"), L.Get("Clear Tank"), clears =>
        {
            if (!clears)
                return;

            app.mine.ArchiveAll(error =>
            {
                if (error is not null)
                    return;

                // Taken only once the archiving has succeeded, so a failed one adds no history
                // entry and shows no toast.
                Snapshot.Instance.Take();
                Toast.Instance.Add(L.Get("Toast:All archived"));
            });
        }, warns: true);

    /// <summary>
    /// Undo and Redo share this path because either can change the blocks, and with them the deploy
    /// points used, the categories available and the tank's power. Without the refreshes those
    /// would still show the design before the step.
    /// </summary>
    private void StepHistory(Action step)
    {
        step();
        Limits.UpdateLimit();
        ui.dialogInventory.RefreshCategoryAvailable();
        BlockManager.Instance.RefreshPower(Block.Side.Mine);
    }

    private void SwitchEditMode()
    {
        var editor = Manipulation.Instance;
        // From Block this goes to Group, and from any other mode to Block. The icon and the toast
        // show the mode just entered; the toast's key contains the enum member's name, so renaming
        // a member changes the key.
        editor.mode = editor.mode == Manipulation.Mode.Block ? Manipulation.Mode.Group : Manipulation.Mode.Block;
        var sprite = editor.mode == Manipulation.Mode.Group ? "ui_icon_tool_group" : "ui_icon_tool_block";
        Util.UI.SetImage(buttonModeImage, App.SpriteReference[sprite]);
        SubMenu.RefreshSubMenu();
        Toast.Instance.Add(L.Get($"Toast:{editor.mode} Mode"));
    }

    private void ToggleSnapping()
    {
        // Read before the flip: while snapping is on, the toast says SnapOff and the value then
        // turns false. Flipping first would announce the opposite.
        Toast.Instance.Add(L.Get(ui.autosnap.Value ? "Toast:SnapOff" : "Toast:SnapOn"));
        ui.autosnap.Value = !ui.autosnap.Value;
        SetSnapButton();
    }

    /// <summary>
    /// Also called with false when the screen is left during pin editing, so that the menus come
    /// back for the next visit.
    /// </summary>
    private void EditPins(bool editing)
    {
        Manipulation.Instance.SetPinEditMode(editing);
        if (editing)
            SubMenu.Panel.Active = false;
        else
            SubMenu.RefreshSubMenu();

        designMenu.Active = designMainMenu.Active = buttonHelp.Active = !editing;
        closePinEdit.Active = editing;
    }

    private void StartTestDrive()
    {
        ui.onScreenControls.autoButtonPanel.Active = false;
        ui.layout.SetState(UI.Layout.Play);
    }
}
