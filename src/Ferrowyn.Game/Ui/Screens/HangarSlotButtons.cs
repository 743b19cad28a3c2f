/*
 * Switches the player between hangars by a row of buttons, and keeps that row's look in step with
 * the choice. SetButtonSlotsListener sends each click to ChooseSlot, which refuses closed hangars
 * and lets SwapVehicle unload one vehicle and load the other. Only a successful load reaches
 * MarkChosen, so ui.currentSlot names the old hangar until then and serves as the way back after a
 * failure. The static methods redraw whatever row they are given.
 */
using SlotButtons =
    System.Collections.Generic.IReadOnlyDictionary<Ferrowyn.Game.Blocks.Block.Slot, Ferrowyn.Engine.Scene.SceneObject>;

namespace Ferrowyn.Game.Ui.Screens;

/// <summary>
/// The three buttons that choose a hangar. The base has one row of them, and the Ready screen another.
/// </summary>
public sealed class HangarSlotButtons(UI ui)
{
    /// <param name="enabled">Whether it is marked as the current one.</param>
    public static void UpdateButtonSlot(SlotButtons buttons, Block.Slot slot, bool enabled)
    {
        var button = buttons[slot];
        button.Part(FortressParts.ImageSelection).Active = enabled;
        button.Part<Label>(ThemeParts.Text).Color = enabled ? Color.Black : Color.White;
        // The defence icon follows the player's defence slot, not the choice, so it can show on a
        // button that is not selected. Buttons without the icon are passed over.
        button.FindDescendant(FortressParts.ImageDefense)?.Active = slot == App.Instance.mine.GetCurrentDefenseSlot();
    }

    public static void UpdateButtonSlots(SlotButtons buttons, Block.Slot currentSlot)
    {
        foreach (var slot in UI.Hangars)
            UpdateButtonSlot(buttons, slot, enabled: slot == currentSlot);

        Util.UI.SetText(UI.Instance.buttonHangar, ThemeParts.Text, UI.GetSlotText(currentSlot));
    }

    /// <summary>Hides the buttons of the hangars that the player's level has not opened yet.</summary>
    public static void UpdateButtonSlotsVisiblity(SlotButtons buttons)
    {
        foreach (var slot in UI.Hangars)
            buttons[slot].Active = IsOpen(slot);
    }

    /// <param name="offset">Where the chosen hangar's vehicle is built.</param>
    public void SetButtonSlotsListener(SlotButtons buttons, Vector3 offset)
    {
        foreach (var slot in UI.Hangars)
            Util.UI.SetButtonListener(buttons[slot], () => ChooseSlot(buttons, slot, offset));
    }

    private static bool IsOpen(Block.Slot slot) => App.Instance.mine.GetXPLevel() >= UI.UnlockLevelOf(slot);

    private static void LockSlots(SlotButtons buttons, bool isLocked)
    {
        foreach (var slot in UI.Hangars)
            buttons[slot].Require<Button>().Interactable = !isLocked;

        UI.ShowBlocker(isLocked);
    }

    private void ChooseSlot(SlotButtons buttons, Block.Slot slot, Vector3 offset)
    {
        if (slot == ui.currentSlot)
            return;

        if (!IsOpen(slot))
        {
            const string locked = "Toast:{0} not available. {1} level required.";
            Toast.Instance.Error(L.Format(locked, UI.GetSlotText(slot), UI.UnlockLevelOf(slot)));
            return;
        }

        // The second swap runs the other way, from the slot that failed back to ui.currentSlot. It
        // reports the first error, whatever its own result is.
        SwapVehicle(buttons, ui.currentSlot, slot, offset, error =>
        {
            if (error is null)
                MarkChosen(buttons, slot);
            else
                SwapVehicle(buttons, slot, ui.currentSlot, offset, _ => ui.ShowInternalError(error));
        });
    }

    /// <summary>Replaces one hangar's vehicle by another's, and makes that the server's default.</summary>
    private void SwapVehicle(SlotButtons buttons, Block.Slot from, Block.Slot to, Vector3 offset, Callback done)
    {
        // The row stays locked until the load answers, so a second click cannot start another swap
        // in between. The callback unlocks it on failure too, before done runs, because done may
        // start the swap back, which locks it again.
        LockSlots(buttons, true);
        ui.api.SetDefaultSlot(to.ToString(), static _ => { });
        BlockManager.Instance.Remove(from);
        BlockManager.Instance.LoadMine(to, offset, error =>
        {
            LockSlots(buttons, false);
            if (error is null)
            {
                BlockManager.Instance.Run();
                Match.Instance.InitMyController();
            }

            done(error);
        });
    }

    private void MarkChosen(SlotButtons buttons, Block.Slot slot)
    {
        ui.currentSlot = slot;
        UpdateButtonSlots(buttons, slot);
        Toast.Instance.Add(UI.GetSlotText(slot));
        ui.UpdateButtonDefense();
        if (ui.IsLayoutReady())
            ui.dialogTankStat.Refresh();
    }
}
