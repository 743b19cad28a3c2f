/*
 * Drives the lesson in which the player detaches an old wheel, trashes it, deploys a new one,
 * attaches it and takes a test drive. AddSteps binds the handlers to the state machine: entering a
 * step usually locks buttons and limits picking, its update moves the focus and polls for
 * progress, and leaving undoes what would disturb the next step. Button handlers move the machine
 * directly or through a routine that waits for the end of the frame. The steps share the wheel to
 * remove, the tab and row to press, and the uid of a wheel that was already there.
 */
namespace Ferrowyn.Game.Tutorial.Phases;

// What each step does as it is entered, every frame, and as it is left; and the presses that move it on.
public sealed partial class TutorialBlockAssemble
{
    /// <summary>Picking: 0 lets any block be picked, a uid only that block, and -1 none.</summary>
    private const int PickNone = -1;

    private const int PickAny = 0;

    private void AddSteps()
    {
        progress.AddCallback(Progress.Chat_Greeting, onEnter: (_, _) => EnterGreeting());
        progress.AddCallback(
            Progress.EnterHangar, (_, _) => EnterHangar(), () => Focus(hangarPicture), _ => LeaveHangar());
        progress.AddCallback(
            Progress.Chat_SelectBlock, (_, _) => EnterSelectBlockSpeech(), UpdateSelectBlockSpeech,
            _ => LeaveSelectBlockSpeech());
        progress.AddCallback(Progress.WaitForSelect, EnterWaitForSelect, UpdateWaitForSelect, _ => Pick(PickAny));
        progress.AddCallback(
            Progress.RemoveLink, (_, _) => PickBlockForRemove(), UpdateRemoveLink, _ => Pick(PickAny));
        progress.AddCallback(
            Progress.Chat_RemoveBlock, (_, _) => EnterRemoveBlockSpeech(), onLeave: _ => Pick(PickAny));
        progress.AddCallback(
            Progress.RemoveSelection, (_, _) => EnterRemoveSelection(), UpdateRemoveSelection,
            _ => LeaveRemoveSelection());
        progress.AddCallback(Progress.Chat_DeployBlock, onEnter: (_, _) => Speak("Tutorial:Phase2_DeployBlock"));
        progress.AddCallback(
            Progress.OpenInventory, (_, _) => EnterOpenInventory(), () => Focus(buttonInventory),
            _ => LeaveOpenInventory());
        // The lambda reads targetCategory on every frame, which matters because the field is
        // filled only when the step is entered, long after this binding. Passing its value here
        // would fix it too early.
        progress.AddCallback(
            Progress.SelectWheelTab, (_, _) => EnterSelectWheelTab(), () => Focus(targetCategory),
            _ => LeaveSelectWheelTab());
        progress.AddCallback(
            Progress.SelectWheel, (_, _) => EnterSelectWheel(), UpdateSelectWheel, _ => LeaveSelectWheel());
        progress.AddCallback(
            Progress.ClickDeployButton, (_, _) => SetDetailLocked(true), UpdateClickDeployButton,
            _ => LeaveClickDeployButton());
        progress.AddCallback(Progress.Chat_AssembleBlock, onEnter: (_, _) => EnterAssembleBlockSpeech());
        progress.AddCallback(
            Progress.AssembleBlock, (_, _) => EnterAssembleBlock(), UpdateAssembleBlock, _ => LeaveAssembleBlock());
        progress.AddCallback(Progress.Chat_LetsTest, onEnter: (_, _) => EnterLetsTestSpeech());
        progress.AddCallback(
            Progress.WaitForTest, (_, _) => EnterWaitForTest(), () => Focus(buttonTest), _ => LeaveWaitForTest());
        progress.AddCallback(
            Progress.Testing, (_, _) => editor.CameraLock = false, UpdateTesting, _ => editor.CameraLock = true);
        progress.AddCallback(Progress.GoodJob, onEnter: (_, _) => EnterGoodJob());
        progress.AddCallback(Progress.BackToMain, (_, _) => Pick(PickNone), UpdateBackToMain);
    }

    private static void Pick(int uid) => editor.TargetBlockID = uid;

    /// <summary>
    /// Without an old wheel the limit falls back to PickAny, so the player is not left unable to
    /// pick a block.
    /// </summary>
    private void PickBlockForRemove() => Pick(blockForRemove?.uid ?? PickAny);

    private void EnterGreeting()
    {
        // Stays locked until the Testing step frees the camera for the drive; leaving that step
        // locks it again.
        editor.CameraLock = true;
        OnlyHangerButtonActive();
        Speak("Tutorial:Phase2_Greeting1", "Tutorial:Phase2_Greeting2");
    }

    private void EnterHangar()
    {
        // The design menus are locked while the player is still on the way to the hangar, and
        // later steps enable single buttons as they are needed.
        SetButtonInteractive(designMainMenu, false);
        SetButtonInteractive(designMenu, false);
        SetButtonInteractive(designSubMenu, false);

        // The panel's own hint would cover the lesson.
        ui.dialogBlueprintMarket?.Object.Active = false;
        AddButtonListener(buttonHangar, HangarButtonPressed);
    }

    private void LeaveHangar()
    {
        TutorialManager.Instance.HideFocus();
        RemoveButtonListener(buttonHangar, HangarButtonPressed);
    }

    private void HangarButtonPressed() => progress.SetState(Progress.Chat_SelectBlock);

    // The speech comes while the hangar is still loading, and may be answered only once the wheel can be seen.
    private void EnterSelectBlockSpeech()
    {
        Speak("Tutorial:Phase2_RemoveWheel1");
        dialogTutorial.SetEnable(false);
        skipButton?.Active = false;
    }

    private void UpdateSelectBlockSpeech()
    {
        if (ui.layoutDesign_Ready)
            dialogTutorial.SetEnable(true);
    }

    // A hangar that failed to load never reports itself ready, and every later speech would keep the disabled button.
    private void LeaveSelectBlockSpeech()
    {
        dialogTutorial.SetEnable(true);
        skipButton?.Active = true;
    }

    private void EnterWaitForSelect(Progress previous, object? param)
    {
        blockForRemove = FirstOf(OldWheel);
        // Remembers where to return after the wheel is picked. If the player loses the selection
        // in RemoveSelection, the previous step is RemoveSelection, this becomes false, and
        // picking the wheel again goes straight back to the trash. Coming from the speech or from
        // RemoveLink it is true, and the wheel must be detached first.
        fromFirst = previous != Progress.RemoveSelection;
        PickBlockForRemove();
    }

    private void UpdateWaitForSelect()
    {
        // With no old wheel on the field there is nothing to select, detach or trash, so the
        // lesson jumps to deploying the new one.
        if (blockForRemove is null)
        {
            progress.SetState(Progress.Chat_DeployBlock);
            return;
        }

        Focus(blockForRemove.Object, isWorld: true);
        if (editor.SelectedBlock == blockForRemove)
            progress.SetState(fromFirst ? Progress.RemoveLink : Progress.RemoveSelection);
    }

    private void UpdateRemoveLink()
    {
        if (blockForRemove is null)
        {
            progress.SetState(Progress.OpenInventory);
            return;
        }

        // Losing the selection sends the player back to WaitForSelect. The previous step is then
        // RemoveLink, so fromFirst is true and picking the wheel again returns here.
        if (editor.SelectedBlock != blockForRemove)
        {
            progress.SetState(Progress.WaitForSelect);
            return;
        }

        if (isDetached())
        {
            // Starts one confirmation and not one per frame; the IsRunning test starts another if
            // the routine ended or was stopped from outside. Reattaching the wheel stops it, so
            // the wait begins anew: a wheel off for 0.6 s, on again and then off needs a further
            // full second.
            if (!checkingDetach || checkDetach is not { IsRunning: true })
            {
                checkingDetach = true;
                checkDetach = App.Instance.StartRoutine(CheckDetach());
            }
        }
        else
        {
            checkingDetach = false;
            StopRoutine(ref checkDetach);
        }
    }

    private void EnterRemoveBlockSpeech()
    {
        Speak("Tutorial:Phase2_RemoveWheel2");
        PickBlockForRemove();
    }

    private void EnterRemoveSelection()
    {
        SetButtonInteractive(designMenu, false);
        SetButtonInteractive(designSubMenu, false);
        // Enabled after the two menus are locked, so the trash button ends up usable even where
        // locking a menu reaches the buttons under it.
        SetButtonInteractive(designTrash, true);
        AddButtonListener(designTrash, TrashButtonPressed);
        PickBlockForRemove();
    }

    private void UpdateRemoveSelection()
    {
        Focus(designTrash);
        if (editor.SelectedBlock != blockForRemove)
            progress.SetState(Progress.WaitForSelect);
    }

    private void LeaveRemoveSelection()
    {
        RemoveButtonListener(designTrash, TrashButtonPressed);
        SetButtonInteractive(designTrash, false);
        TutorialManager.Instance.HideFocus();
        Pick(PickAny);
    }

    /// <summary>
    /// Only moves the lesson on; this handler deletes no block itself.
    /// </summary>
    private void TrashButtonPressed() => progress.SetState(Progress.Chat_DeployBlock);

    private void EnterOpenInventory()
    {
        Pick(PickNone);
        SetButtonInteractive(buttonInventory, true);
        AddButtonListener(buttonInventory, InventoryButtonPressed);
        scrollRect?.Enabled = false;
    }

    private void LeaveOpenInventory()
    {
        scrollRect?.Enabled = true;
        Pick(PickAny);
        RemoveButtonListener(buttonInventory, InventoryButtonPressed);
    }

    private void InventoryButtonPressed() => progress.SetState(Progress.SelectWheelTab);

    // The inventory has filled its tabs by now, since the button opened it before this handler ran.
    private void EnterSelectWheelTab()
    {
        SetPressToClose(false);
        SetButtonInteractive(inventoryItems, false);
        SetScrolling(false);
        Pick(PickNone);
        // Cleared before the count is checked, so that an early return leaves no tab from an
        // earlier visit for the focus to point at or for the leave handler to touch.
        targetCategory = null;
        if (inventoryCategories.Children.Length <= LeastCategoriesBeforeWheels)
            return;

        targetCategory = FirstChildOfSecond(inventoryCategories);
        // The whole panel is locked first and the one tab enabled after it; in the reverse order
        // the lock could take the target with it.
        SetButtonInteractive(inventoryCategories, false);
        SetButtonInteractive(targetCategory, true);
        AddButtonListener(targetCategory, CategoryButtonPressed);
    }

    private void LeaveSelectWheelTab()
    {
        Pick(PickAny);
        SetScrolling(true);
        if (targetCategory is not null)
            RemoveButtonListener(targetCategory, CategoryButtonPressed);
    }

    /// <summary>
    /// The step changes at the end of the frame, not here, which lets a row pressed in the same
    /// frame take precedence. The handle is kept so that StopRoutines can cancel the pending
    /// change.
    /// </summary>
    private void CategoryButtonPressed() => pressCategory = App.Instance.StartRoutine(PressCategory());

    private void EnterSelectWheel()
    {
        SetScrolling(false);
        targetItem = null;
        // FirstChildOfSecond reads the child at index 1, so fewer than two rows would put it out
        // of range.
        if (inventoryItems.Children.Length < 2)
            return;

        targetItem = FirstChildOfSecond(inventoryItems);
        SetButtonInteractive(inventoryItems, false);
        SetButtonInteractive(targetItem, true);
        AddButtonListener(targetItem, ItemButtonPressed);
        // Notes a wheel of the new class that already belongs to a group, so that IsNewWheel can
        // pass over it. If that wheel has uid 7, CheckNewWheel ignores 7 and waits for another,
        // say 12. A wheel without a group is not noted and therefore counts as new. With none
        // found the value is 0.
        existWheelUID = FirstOf(
            NewWheel, static block => Block.IsActive(block) && block.groupid != BlockManager.NoGroup)?.uid ?? 0;
    }

    private void UpdateSelectWheel()
    {
        Focus(targetItem);
        // Checked here as well as in ClickDeployButton, so a wheel that appears without the deploy
        // button still moves the lesson on.
        CheckNewWheel();
    }

    private void LeaveSelectWheel()
    {
        SetScrolling(true);
        if (targetItem is not null)
            RemoveButtonListener(targetItem, ItemButtonPressed);
    }

    private void ItemButtonPressed() => pressItem = App.Instance.StartRoutine(PressItem());

    private void SetDetailLocked(bool locked)
    {
        // Locks or frees the whole dialog, then makes an exception for the deploy button when
        // locking, so that it is the one way forward.
        SetButtonInteractive(dialogBlockDetail, !locked);
        if (locked)
            SetButtonInteractive(buttonDeploy, true);
    }

    private void UpdateClickDeployButton()
    {
        Focus(buttonDeploy);
        // Closing the details returns to choosing the row, which keeps the player from being stuck
        // without a deploy button. A wheel made in that same moment is not missed, since the
        // update of SelectWheel looks for it too.
        if (dialogBlockDetail.Active)
            CheckNewWheel();
        else
            progress.SetState(Progress.SelectWheel);
    }

    private void LeaveClickDeployButton()
    {
        SetDetailLocked(false);
        dialogBlockDetail.Active = false;
        TutorialManager.Instance.HideFocus();
    }

    private void EnterAssembleBlockSpeech()
    {
        // Ends the setting made in EnterSelectWheelTab, now that the inventory is no longer
        // needed.
        SetPressToClose(true);
        ui.dialogInventory.Object.Active = false;
        Speak("Tutorial:Phase2_AssembleBlock");

        // Only for what it does to picking: the new wheel alone may be moved.
        isAssembled();
    }

    private void EnterAssembleBlock()
    {
        SetButtonInteractive(designMenu, false);
        SetButtonInteractive(designSubMenu, false);
        // Stops a glide left from an earlier entry, so that two routines do not move the same
        // finger.
        StopRoutine(ref cursor);
        cursor = App.Instance.StartRoutine(MoveCursor_Assemble());
        checkingAssemble = false;
    }

    private void UpdateAssembleBlock()
    {
        // A restart stops the glide and takes the player to the base, where its marker has nothing to show.
        if (cursor is not { IsRunning: true } && guideImage is not null && !ui.IsLayoutDesign())
            EndGlide();

        // The call also limits picking to the new wheel on every frame. A true result must hold
        // for ConfirmSeconds: losing the link stops the routine, and the next connection starts
        // the wait from zero. CheckAssemble tests the link once more before it moves on.
        if (isAssembled())
        {
            if (!checkingAssemble || checkAssemble is not { IsRunning: true })
            {
                checkingAssemble = true;
                checkAssemble = App.Instance.StartRoutine(CheckAssemble());
            }
        }
        else
        {
            checkingAssemble = false;
            StopRoutine(ref checkAssemble);
        }
    }

    private void LeaveAssembleBlock()
    {
        // Drops the selection before the test speech, so the new wheel does not stay selected
        // after its step.
        editor.Select(null);
        Pick(PickAny);
    }

    private void EnterLetsTestSpeech()
    {
        Speak("Tutorial:Phase2_LetsTest");
        Pick(PickNone);
    }

    private void EnterWaitForTest()
    {
        SetButtonInteractive(buttonTest, true);
        // The glide turns the tapping off while the finger travels, and may have ended midway, so
        // it is turned on again before the finger points at the test button.
        TutorialManager.Instance.FingerAnimation = true;
        AddButtonListener(buttonTest, TestButtonPressed);
    }

    private void LeaveWaitForTest()
    {
        SetButtonInteractive(designTrash, false);
        RemoveButtonListener(buttonTest, TestButtonPressed);
        TutorialManager.Instance.HideFocus();
    }

    private void TestButtonPressed() => progress.SetState(Progress.Testing);

    /// <summary>The test drive is over when the player is back in the hangar.</summary>
    private void UpdateTesting()
    {
        if (ui.IsLayoutDesign())
            progress.SetState(Progress.GoodJob);
    }

    private void EnterGoodJob()
    {
        Speak("Tutorial:Phase2_Goodjob");
        SetButtonInteractive(buttonExitOnDesign, true);
    }

    private void UpdateBackToMain()
    {
        // Brings back the hint that EnterHangar hid; doing so on every frame of this step is
        // harmless, as it only sets the same flag.
        ui.dialogBlueprintMarket?.Object.Active = true;
        if (!ui.IsLayoutFortress())
        {
            Focus(buttonExitOnDesign);
            return;
        }

        // The finger would otherwise point on the base at where the exit was.
        TutorialManager.Instance.HideFocus();
        // This step has no leave callback, so the PickNone set on entering is lifted here, before
        // the phase is marked completed.
        Pick(PickAny);
        State = Completed.YES;
    }

    /// <summary>A tab's or a row's button, which is its first child.</summary>
    private static SceneObject FirstChildOfSecond(SceneObject panel) => panel.Children[1].Children[0];
}
