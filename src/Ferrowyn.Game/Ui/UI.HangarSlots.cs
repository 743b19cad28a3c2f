/*
 * Marks, hides, locks and answers the buttons of the three hangars, working on whichever row of
 * buttons is passed in. A tap wired by SetButtonSlotsListener runs ChooseSlot, which turns away
 * the current hangar and the closed ones, then SwapVehicle, which loads the new vehicle and
 * reports through a callback. Only a load without an error reaches MarkChosen, which changes
 * currentSlot and redraws the row. While a load runs, the row is locked and the blocker is shown.
 */
using SlotButtons =
    System.Collections.Generic.IReadOnlyDictionary<Ferrowyn.Game.Blocks.Block.Slot, Ferrowyn.Engine.Scene.SceneObject>;

namespace Ferrowyn.Game.Ui;

// The three buttons that choose a hangar. The base has one row of them, and the Ready screen another.
public sealed partial class UI
{
    internal static readonly Block.Slot[] Hangars = [Block.Slot.Hangar1, Block.Slot.Hangar2, Block.Slot.Hangar3];

    /// <summary>The hangar whose vehicle the player sees and edits.</summary>
    public Block.Slot currentSlot { get; set; }

    public static string GetSlotText(Block.Slot slot) => L.Get(slot.ToString());

    /// <param name="enabled">Whether it is marked as the current one.</param>
    public static void UpdateButtonSlot(SlotButtons buttons, Block.Slot slot, bool enabled)
    {
        var button = buttons[slot];
        button.Part(FortressParts.ImageSelection).Active = enabled;
        button.Part<Label>(ThemeParts.Text).Color = enabled ? Color.Black : Color.White;
        // The defence mark is optional: where a button has no such part, the null-conditional
        // assignment does nothing.
        button.FindDescendant(FortressParts.ImageDefense)?.Active = slot == App.Instance.mine.GetCurrentDefenseSlot();
    }

    public static void UpdateButtonSlots(SlotButtons buttons, Block.Slot currentSlot)
    {
        foreach (var slot in Hangars)
            UpdateButtonSlot(buttons, slot, enabled: slot == currentSlot);

        // The base's hangar button is renamed whichever row was passed, so a choice made on the
        // Ready screen shows there too.
        Util.UI.SetText(Instance.buttonHangar, ThemeParts.Text, GetSlotText(currentSlot));
    }

    /// <summary>Hides the buttons of the hangars that the player's level has not opened yet.</summary>
    public static void UpdateButtonSlotsVisiblity(SlotButtons buttons)
    {
        foreach (var slot in Hangars)
            buttons[slot].Active = IsOpen(slot);
    }

    /// <param name="offset">Where the chosen hangar's vehicle is built.</param>
    public void SetButtonSlotsListener(SlotButtons buttons, Vector3 offset)
    {
        foreach (var slot in Hangars)
            Util.UI.SetButtonListener(buttons[slot], () => ChooseSlot(buttons, slot, offset));
    }

    public void ReloadCurrentSlot() => BlockManager.Instance.ReloadSlot(currentSlot);

    public Block.Slot GetCurrentSlot() => currentSlot;

    public void SetCurrentSlot(Block.Slot slot) => currentSlot = slot;

    /// <summary>
    /// The level comes from a variable named after the slot, so Hangar2 reads "UnlockHangar2".
    /// </summary>
    internal static int UnlockLevelOf(Block.Slot slot) => Variables.Instance.To<int>($"Unlock{slot}");

    private static bool IsOpen(Block.Slot slot) => App.Instance.mine.GetXPLevel() >= UnlockLevelOf(slot);

    private static void LockSlots(SlotButtons buttons, bool isLocked)
    {
        foreach (var slot in Hangars)
            buttons[slot].Require<Button>().Interactable = !isLocked;

        ShowBlocker(isLocked);
    }

    private void ChooseSlot(SlotButtons buttons, Block.Slot slot, Vector3 offset)
    {
        if (slot == currentSlot)
            return;

        if (!IsOpen(slot))
        {
            const string locked = "Toast:{0} not available. {1} level required.";
            Toast.Instance.Error(L.Format(locked, GetSlotText(slot), UnlockLevelOf(slot)));
            return;
        }

        // currentSlot still names the old hangar while the load runs, which is what lets a failure
        // go back: from Hangar1 to a failing Hangar2, the second swap removes Hangar2 and loads
        // Hangar1 again. The error shown is the first one; the second swap's own result is
        // ignored.
        SwapVehicle(buttons, currentSlot, slot, offset, error =>
        {
            if (error is null)
                MarkChosen(buttons, slot);
            else
                SwapVehicle(buttons, slot, currentSlot, offset, _ => ShowInternalError(error));
        });
    }

    /// <summary>Replaces one hangar's vehicle by another's, and makes that the server's default.</summary>
    private void SwapVehicle(SlotButtons buttons, Block.Slot from, Block.Slot to, Vector3 offset, Callback done)
    {
        LockSlots(buttons, true);
        api.SetDefaultSlot(to.ToString(), static _ => { });
        BlockManager.Instance.Remove(from);
        BlockManager.Instance.LoadMine(to, offset, error =>
        {
            LockSlots(buttons, false);
            if (error is null)
            {
                BlockManager.Instance.Run();
                Match.Instance.InitMyController();
            }

            // This must follow the unlock above: done may start the swap back, which locks the row
            // again, and a later unlock would undo that lock.
            done(error);
        });
    }

    private void MarkChosen(SlotButtons buttons, Block.Slot slot)
    {
        currentSlot = slot;
        UpdateButtonSlots(buttons, slot);
        Toast.Instance.Add(GetSlotText(slot));
        UpdateButtonDefense();
        if (IsLayoutReady())
            dialogTankStat.Refresh();
    }
}
