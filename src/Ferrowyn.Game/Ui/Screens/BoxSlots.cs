using State = Ferrowyn.Game.Players.User.BoxSlot.State;

namespace Ferrowyn.Game.Ui.Screens;

/// <summary>The slots in which won boxes wait to be unlocked, between the shop and the hangar.</summary>
public sealed class BoxSlots(UI ui, SceneObject panel)
{
    private const int QuickFinishSeconds = 5;

    public SceneObject layoutBoxSlot { get; } = panel;

    /// <summary>Every slot widget by its slot number.</summary>
    public Dictionary<int, UI.LayoutBoxSlot> dicBoxSlot { get; } = [];

    private static User.BoxSlot boxSlots => App.Instance.mine.document.status.boxSlot;

    private App app => ui.app;

    public void SetLayoutBoxSlot()
    {
        var row = layoutBoxSlot.Part(FortressParts.BoxSlot);
        var index = 0;
        foreach (var child in row.Children)
        {
            var widget = child.Get<UI.LayoutBoxSlot>();
            if (widget is null)
            {
                widget = child.Add<UI.LayoutBoxSlot>();
                widget.Initialize(index);
            }

            widget.SetState(boxSlots.GetState(index));
            dicBoxSlot[index] = widget;

            // LOCK falls back to EMPTY without a box; the steps then follow the slot's real state.
            widget.SetState(State.LOCK);
            index++;
        }
    }

    /// <summary>On each full entry of the base: the document may belong to another account by now.</summary>
    public void ReenterBoxSlots()
    {
        foreach (var widget in dicBoxSlot.Values)
            widget.Reenter();
    }

    public void SkipBoxSlotUnlockByAd(User.BoxSlot.Item boxItem)
    {
        const Config.AdsUnitName unit = Config.AdsUnitName.BOX_SLOT_UNLOCK_TIME;
        var ready = app.ads?.IsLoaded(unit) == true && app.mine.GetRemainedAds("BoxSlotUnlockSkip") > 0;
        if (!ready && !app.cheat.Value)
            return;

        var skip = Variables.Instance.To<int>("BoxADSkipTime");
        ui.api.SkipBoxSlotUnlockByAd_Ready(error =>
        {
            if (error is not null)
                return;

            app.ads?.Show(unit, () => ui.api.SkipBoxSlotUnlockByAd(0, boxItem.name, (failure, _, count) =>
            {
                if (failure is not null)
                {
                    ui.ShowInternalError(failure);
                    return;
                }

                boxItem.start -= skip;
                var timer = boxSlots.GetProgress(boxItem.slot);
                timer?.starttime -= skip;
                app.mine.SetDailyCounters("BoxSlotUnlockSkip", count);
                if (timer is null || timer.GetRemained() < QuickFinishSeconds)
                    CompleteBoxSlotUnlock(boxItem, useGem: false);
                else
                    Toast.Instance.Add(
                        L.Format("You've watched a video and skipped {0}.", Util.Time.ConvertString(skip)));
            }));
        });
    }

    /// <param name="paidGem">The gems already taken from the wallet for it, given back when the server refuses.</param>
    public void CompleteBoxSlotUnlock(User.BoxSlot.Item boxItem, bool useGem, int paidGem = 0)
    {
        ui.api.CompleteBoxSlotUnlock(boxItem.name, useGem, (error, _, box, _, _, bonusbox) =>
        {
            if (error is not null)
            {
                if (useGem && paidGem > 0)
                    app.mine.SetResource(Resource.Type.Gem, app.mine.Get(Resource.Type.Gem) + paidGem);

                ui.ShowInternalError(error);
                return;
            }

            // The reply's wallet is not applied: the dialog books the box's gold and gems as it reveals them.
            app.mine.SetDailyCounters("BonusBox", bonusbox);
            ui.dialogBox.Show(true, box: box, chanceBonus: bonusbox > 0);
            boxSlots.RemoveBox(boxItem.slot);
            if (dicBoxSlot.TryGetValue(boxItem.slot, out var widget))
                widget.SetState(State.EMPTY);
        });
    }
}
