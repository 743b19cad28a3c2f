namespace Ferrowyn.Game.Ui;

// The thin members of the base screen's box slots, which the slots' tooltips and widgets call.
public sealed partial class UI
{
    /// <inheritdoc cref="BoxSlots.dicBoxSlot"/>
    public Dictionary<int, LayoutBoxSlot> dicBoxSlot => fortressScreen.BoxSlots.dicBoxSlot;

    public void SetLayoutBoxSlot() => fortressScreen.BoxSlots.SetLayoutBoxSlot();

    public void SkipBoxSlotUnlockByAd(User.BoxSlot.Item boxItem) =>
        fortressScreen.BoxSlots.SkipBoxSlotUnlockByAd(boxItem);

    /// <inheritdoc cref="BoxSlots.CompleteBoxSlotUnlock"/>
    public void CompleteBoxSlotUnlock(User.BoxSlot.Item boxItem, bool useGem, int paidGem = 0) =>
        fortressScreen.BoxSlots.CompleteBoxSlotUnlock(boxItem, useGem, paidGem);
}
