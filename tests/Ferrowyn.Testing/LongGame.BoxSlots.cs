using State = Ferrowyn.Game.Players.User.BoxSlot.State;

namespace Ferrowyn.Testing;

// The box slots' step: a won box whose time has run out is opened, one that unlocks is hurried by an advert while the
// day's skips last, or else finished for gems, and a locked one starts to unlock when none does.
public sealed partial class LongGame
{
    private const string AdvertSkips = "BoxSlotUnlockSkip";

    /// <summary>The stand-in advert closes itself after three seconds.</summary>
    private const double AdvertSeconds = 3.5;

    private static User.BoxSlot Slots => Mine.document.status.boxSlot;

    /// <returns>Whether a box was opened.</returns>
    private bool OpenABox()
    {
        var opened = false;
        if (SlotIn(State.COMPLETE) is { } complete)
        {
            TapSlot(complete);
            opened = TakeBox();
        }
        else if (SlotIn(State.PROGRESS) is { } unlocking && Mine.GetRemainedAds(AdvertSkips) > 0)
        {
            TapSlot(unlocking);
            Game.ClickWhenFree("ButtonAd");
            Game.WaitForReplies();
            Game.RunSeconds(AdvertSeconds);
            Game.WaitForReplies();
            Game.RunSeconds(0.5);

            // An advert that leaves less than a moment opens the box at once; otherwise the menu is still open.
            opened = TakeBox();
            if (Game.IsShown("DialogBoxSlotMenuTooltip/Tooltip"))
            {
                Game.Press(Key.Escape);
                Game.RunFrames(2);
                Require(!Game.IsShown("DialogBoxSlotMenuTooltip/Tooltip"), "The box's menu did not close.");
            }
        }

        else if (SlotIn(State.PROGRESS) is { } hurried
            && Resource.GemTable.TimeToGem(Slots.GetRemained(hurried)) <= Mine.Get(Resource.Type.Gem))
        {
            // Without an advert left today, the rest of its time is paid in gems when they cover it.
            TapSlot(hurried);
            Game.ClickWhenFree("ButtonGem");
            Game.WaitForReplies();
            Game.RunSeconds(0.5);
            opened = TakeBox();
            Require(opened, $"The box in slot {hurried} did not open for gems.");
        }

        if (SlotIn(State.PROGRESS) is null && SlotIn(State.LOCK) is { } locked)
        {
            TapSlot(locked);
            Require(Slots.GetState(locked) == State.PROGRESS, $"The box in slot {locked} did not start to unlock.");
        }

        return opened;
    }

    private static int? SlotIn(State state) =>
        Enumerable.Range(0, UI.Instance.fortressScreen.BoxSlots.dicBoxSlot.Count).Cast<int?>()
            .FirstOrDefault(slot => Slots.GetState(slot!.Value) == state);

    private void TapSlot(int slot)
    {
        Game.ClickWhenFree(UI.Instance.fortressScreen.BoxSlots.dicBoxSlot[slot].Object.Part("icon"));
        Game.WaitForReplies();
        Game.RunSeconds(1.2);
    }

    /// <returns>Whether a box was being opened, whose things have now all been taken.</returns>
    private bool TakeBox()
    {
        if (!UI.Instance.dialogBox.Object.Active)
            return false;

        Game.CloseNotices();
        return true;
    }
}
