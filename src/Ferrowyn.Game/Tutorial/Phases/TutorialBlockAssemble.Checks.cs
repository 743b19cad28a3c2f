namespace Ferrowyn.Game.Tutorial.Phases;

// What the steps wait for on the vehicle, and the routines that confirm it, handle presses and move the finger.
// The routines run on the application object, so a restart stops them; and a skip stops them too, or a late one
// would move the next phase's steps.
public sealed partial class TutorialBlockAssemble
{
    /// <summary>How long a wheel must stay off, or the new one on, before it counts.</summary>
    private const float ConfirmSeconds = 1f;

    private const string GuideTemplate = "guide_blockassemble";

    /// <summary>Of the finger's cycle, counted in glides: the glide, then its tapping until this count.</summary>
    private const float CursorCycle = 3f;

    /// <summary>Glides a second: one takes about 0.83 s.</summary>
    private const float CursorSpeed = 1.2f;

    /// <summary>In front of the blocks, so that a wheel dragged over the link does not hide its marker.</summary>
    private const float GuideDepth = -150f;

    private Routine? checkDetach;
    private Routine? checkAssemble;
    private Routine? pressCategory;
    private Routine? pressItem;
    private Routine? cursor;
    private SceneObject? guideImage;

    /// <summary>Whether the first old wheel has let go of the vehicle.</summary>
    private bool isDetached() =>
        FirstOf(OldWheel) is { } wheel && wheel.GetLink(WheelLinkIndex) is { Connected: null };

    /// <summary>Whether the new wheel holds the frame's link. Meanwhile only the new wheel may be picked.</summary>
    private bool isAssembled()
    {
        if (FirstNewWheel() is not { } wheel || FirstOf(Frame, Block.IsActive) is not { } frame)
            return false;

        Pick(wheel.uid);
        return wheel.GetLink(WheelLinkIndex)?.Connected is { } held
            && held.Parent == frame
            && held.Index == FrameLinkIndex;
    }

    /// <summary>Goes on once the deploy has made the new wheel, however it was placed.</summary>
    private void CheckNewWheel()
    {
        if (FirstNewWheel() is not null)
            progress.SetState(Progress.Chat_AssembleBlock);
    }

    private IEnumerator<Wait> CheckDetach()
    {
        yield return Wait.Seconds(ConfirmSeconds);
        if (progress.GetCurrent() == Progress.RemoveLink && isDetached())
            progress.SetState(Progress.Chat_RemoveBlock);
    }

    private IEnumerator<Wait> CheckAssemble()
    {
        yield return Wait.Seconds(ConfirmSeconds);
        if (progress.GetCurrent() == Progress.AssembleBlock && isAssembled())
            progress.SetState(Progress.Chat_LetsTest);
    }

    // A press on a tab is followed by the rows that it shows; one on a row that came in the same frame wins.
    private IEnumerator<Wait> PressCategory()
    {
        isCategoryPressed = true;
        yield return Wait.EndOfFrame;
        if (!isItemPressed && progress.GetCurrent() == Progress.SelectWheelTab)
            progress.SetState(Progress.SelectWheel);

        isCategoryPressed = false;
    }

    private IEnumerator<Wait> PressItem()
    {
        isItemPressed = true;
        yield return Wait.EndOfFrame;
        if (progress.GetCurrent() == Progress.SelectWheel)
            progress.SetState(Progress.ClickDeployButton);

        isItemPressed = false;
    }

    /// <summary>
    /// Marks the frame's link, and has the finger glide there from the new wheel's hub and tap on it, over and over,
    /// for as long as the step lasts.
    /// </summary>
    private IEnumerator<Wait> MoveCursor_Assemble()
    {
        var manager = TutorialManager.Instance;
        DestroyGuide();
        guideImage = Util.InstantiatePrefab(GuideTemplate, GuideTemplate);
        var wheels = BlockManager.Instance.GetBlocks(block => IsNewWheel(block));
        var frames = BlockManager.Instance.GetBlocks(
            static block => block.info.ClassID == Frame && Block.IsActive(block));
        guideImage?.Active = true;
        var counter = 0f;
        while (progress.GetCurrent() == Progress.AssembleBlock
            && wheels is [var wheel, ..] && Block.IsActive(wheel) && wheel.GetLink(WheelLinkIndex) is { } hub
            && frames is [var frame, ..] && Block.IsActive(frame) && frame.GetLink(FrameLinkIndex) is { } target)
        {
            var (from, to) = (hub.Point, target.Point);
            guideImage?.Position = to.WithZ(GuideDepth);
            counter += CursorSpeed * GameTime.Delta;
            manager.SetFingerAnimation(counter > 1f);
            var at = counter <= 1f ? Vector2.Lerp(from, to, float.Clamp01(counter)) : to;
            if (counter > CursorCycle)
                counter = 0f;

            manager.ShowFinger(at.WithZ(0f), isWorld: true, scale: 1f);
            yield return Wait.EndOfFrame;
        }

        manager.HideFinger();
        DestroyGuide();
    }

    /// <summary>Ends the glide from outside, as a skip or a restart does, and leaves the finger tapping again.</summary>
    private void EndGlide()
    {
        TutorialManager.Instance.HideFinger();
        TutorialManager.Instance.SetFingerAnimation(true);
        DestroyGuide();
    }

    private void DestroyGuide()
    {
        guideImage?.Destroy();
        guideImage = null;
    }

    /// <summary>Drops whatever is pending, so that nothing of this phase moves on after a skip.</summary>
    private void StopRoutines()
    {
        StopRoutine(ref checkDetach);
        StopRoutine(ref checkAssemble);
        StopRoutine(ref pressCategory);
        StopRoutine(ref pressItem);
        checkingDetach = checkingAssemble = isCategoryPressed = isItemPressed = false;
        if (cursor is { IsRunning: true } || guideImage is not null)
            EndGlide();

        StopRoutine(ref cursor);
    }

    private static void StopRoutine(ref Routine? routine)
    {
        routine?.Stop();
        routine = null;
    }

    private bool IsNewWheel(Block block) =>
        block.info.ClassID == NewWheel && Block.IsActive(block) && block.uid != existWheelUID;

    private Block? FirstNewWheel()
    {
        foreach (var block in BlockManager.Instance.blocks)
        {
            if (IsNewWheel(block))
                return block;
        }

        return null;
    }

    /// <summary>The registry's first block of a class, oldest first; it looks up nothing by name.</summary>
    private static Block? FirstOf(string classID, Predicate<Block>? also = null)
    {
        foreach (var block in BlockManager.Instance.blocks)
        {
            if (block.info.ClassID == classID && (also is null || also(block)))
                return block;
        }

        return null;
    }
}
