using SlotButtons =
    System.Collections.Generic.IReadOnlyDictionary<Ferrowyn.Game.Blocks.Block.Slot, Ferrowyn.Engine.Scene.SceneObject>;

namespace Ferrowyn.Game.Ui;

// The hangars, the one that the player has chosen, and the thin members through which the base and the Ready screen
// reach their rows of hangar buttons.
public sealed partial class UI
{
    internal static readonly Block.Slot[] Hangars = [Block.Slot.Hangar1, Block.Slot.Hangar2, Block.Slot.Hangar3];

    /// <summary>The hangar whose vehicle the player sees and edits.</summary>
    public Block.Slot currentSlot { get; set; }

    private HangarSlotButtons slotButtons => field ??= new(this);

    public static string GetSlotText(Block.Slot slot) => L.Get(slot.ToString());

    /// <inheritdoc cref="HangarSlotButtons.UpdateButtonSlot"/>
    public static void UpdateButtonSlot(SlotButtons buttons, Block.Slot slot, bool enabled) =>
        HangarSlotButtons.UpdateButtonSlot(buttons, slot, enabled);

    public static void UpdateButtonSlots(SlotButtons buttons, Block.Slot currentSlot) =>
        HangarSlotButtons.UpdateButtonSlots(buttons, currentSlot);

    /// <inheritdoc cref="HangarSlotButtons.UpdateButtonSlotsVisiblity"/>
    public static void UpdateButtonSlotsVisiblity(SlotButtons buttons) =>
        HangarSlotButtons.UpdateButtonSlotsVisiblity(buttons);

    /// <inheritdoc cref="HangarSlotButtons.SetButtonSlotsListener"/>
    public void SetButtonSlotsListener(SlotButtons buttons, Vector3 offset) =>
        slotButtons.SetButtonSlotsListener(buttons, offset);

    public void ReloadCurrentSlot() => BlockManager.Instance.ReloadSlot(currentSlot);

    public Block.Slot GetCurrentSlot() => currentSlot;

    public void SetCurrentSlot(Block.Slot slot) => currentSlot = slot;

    internal static int UnlockLevelOf(Block.Slot slot) => Variables.Instance.To<int>($"Unlock{slot}");
}
