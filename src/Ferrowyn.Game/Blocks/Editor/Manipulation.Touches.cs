namespace Ferrowyn.Game.Blocks.Editor;

// The gestures. Positions of fingers are points of the screen; a scene point is where the main camera shows one.
public sealed partial class Manipulation
{
    private const int NoFinger = -1;

    /// <summary>In world units: a touch that travels no further is a tap, and moves nothing.</summary>
    public const float dragThreshold = 0.2f;

    /// <summary>In world units: a block that has snapped stays until the finger is this far from where it was.</summary>
    public const float snapHoldDistance = 0.5f;

    /// <summary>With snapping on, two fingers turn the selection by steps of this many degrees.</summary>
    public const float rotationSnapDegrees = 5f;

    private const float DraggedOpacity = 0.8f;
    private static readonly Vector3 LastSnapNudge = new(0.01f, 0.01f, 0f);

    /// <summary>0 no gesture, 1 one finger, 2 two fingers.</summary>
    private int touchState;

    /// <summary>The gesture has become a drag.</summary>
    private bool touchMoved;

    /// <summary>The gesture began over the interface, and so belongs to it.</summary>
    private bool touchedOnUI;

    private int touch0FingerID = NoFinger;
    private int touch1FingerID = NoFinger;
    private Vector2 touchPosition0;
    private Vector2 touchPosition1;
    private Vector2 touchPositionPrevious0;
    private Vector2 touchPositionPrevious1;

    /// <summary>Where finger 0 is in this frame, for the hold of a snap that happens in it.</summary>
    private Vector2 snapPositionCandidate;

    /// <summary>The selection has just snapped, and is held where it is.</summary>
    private bool snapped;

    /// <summary>The scene point of the finger when the snap happened.</summary>
    private Vector3 snappedPos;

    /// <summary>Degrees that two fingers have turned, with snapping on, and that are not yet a step.</summary>
    private float snapRotation;

    /// <summary>The camera's size after fingers on the screen have spread, or pinched, from one gap to another.</summary>
    public static float PinchedSize(float size, float previousGap, float gap, float pixelHeight) =>
        float.Clamp(
            size + (previousGap - gap) / pixelHeight * size, cameraOrthographicSizeMin, cameraOrthographicSizeMax);

    private static Vector3 ScenePoint(Vector2 screenPoint) => Util.ToWorldPoint(screenPoint);

    /// <summary>Takes the positions of the first two fingers.</summary>
    /// <returns>The number of touches.</returns>
    private int ReadTouches()
    {
        var touches = Touches.All;
        if (touches.Length == 0)
        {
            (touch0FingerID, touch1FingerID) = (NoFinger, NoFinger);
            return 0;
        }

        Take(touches[0], ref touch0FingerID, ref touchPosition0, ref touchPositionPrevious0);
        if (touches.Length >= 2)
            Take(touches[1], ref touch1FingerID, ref touchPosition1, ref touchPositionPrevious1);

        return touches.Length;
    }

    private static void Take(in Touch touch, ref int fingerID, ref Vector2 position, ref Vector2 previous)
    {
        // A finger that took another's place starts from where it is.
        if (touch.Id != fingerID || touch.Phase == TouchPhase.Began)
            previous = touch.Position;

        fingerID = touch.Id;
        position = touch.Position;
    }

    /// <summary>
    /// A gesture that begins on the interface is the interface's: the frame counts as one without touches. The check
    /// is made again each frame until the finger has slid off onto the scene, where a gesture then begins.
    /// </summary>
    /// <returns>The number of touches that the editor is to handle.</returns>
    private int CheckInterface(int count)
    {
        // A finger that lifts where the editor never had it ends what it began elsewhere, such as a click that closed
        // a dialog over the scene.
        if (count == 1 && touchState == 0 && Touches.All[0].IsOver)
            touchedOnUI = true;

        // A touch that the interface took stays its own while it holds still, though what it pressed has hidden itself
        // and left the scene beneath, as the guide's speech does on a press: only a touch that slides off is the scene's.
        else if (touchedOnUI && touchState == 0 && count >= 1 && AreHeldStill(count))
            return 0;
        else if (count >= 1 && (touchState == 0 || (touchState == 1 && count >= 2)))
            touchedOnUI = IsTouchOverUI(touch0FingerID, touchPosition0)
                || (count >= 2 && IsTouchOverUI(touch1FingerID, touchPosition1));

        return touchedOnUI ? 0 : count;
    }

    private static bool AreHeldStill(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (Touches.All[i].Phase != TouchPhase.Stationary)
                return false;
        }

        return true;
    }

    // A button that hides itself on a press, like the tutorial's speech, leaves the scene beneath the pointer.
    private static bool IsTouchOverUI(int fingerID, Vector2 position) =>
        Canvas.HitOf(fingerID) is not null || IsPointOverUI(position);

    private void TwoFingers()
    {
        if (touchState != 2)
            (touchPositionPrevious0, touchPositionPrevious1) = (touchPosition0, touchPosition1);

        // Two fingers that land together start a gesture too, which must not glide with the moves of the last.
        if (touchState == 0)
            momentum.Reset();

        if (selectedBlock is not null)
            TurnSelection();
        else if (!CameraLock)
            PinchCamera();

        touchState = 2;
        (touchPositionPrevious0, touchPositionPrevious1) = (touchPosition0, touchPosition1);
        touchMoved = true;
    }

    private void TurnSelection()
    {
        var (w0, w1) = (ScenePoint(touchPosition0), ScenePoint(touchPosition1));
        var (p0, p1) = (ScenePoint(touchPositionPrevious0), ScenePoint(touchPositionPrevious1));
        var angle = Util.Math.Angle2D((p1 - p0).XY, (w1 - w0).XY);
        if (UI.Instance.autosnap.Value)
        {
            snapRotation += angle;
            if (MathF.Abs(snapRotation) > rotationSnapDegrees)
            {
                RotateSelection(MathF.CopySign(rotationSnapDegrees, snapRotation));
                snapRotation = 0f;
            }
        }
        else
        {
            RotateSelection(angle);
        }

        MoveSelection((w0 + w1) / 2f - (p0 + p1) / 2f);
        MarkTurning();
        UI.Instance.ShowTap(w0, w1);
    }

    private void PinchCamera()
    {
        var camera = Camera.Main;
        var (previousGap, gap) = (
            Vector2.Distance(touchPositionPrevious0, touchPositionPrevious1),
            Vector2.Distance(touchPosition0, touchPosition1));
        Zoom(PinchedSize(camera.HalfHeight, previousGap, gap, camera.ScreenArea.Height));

        // Both after the zoom, so that the point between the fingers stays under them.
        var middle = ScenePoint((touchPosition0 + touchPosition1) / 2f);
        var previousMiddle = ScenePoint((touchPositionPrevious0 + touchPositionPrevious1) / 2f);
        MoveCamera(-(middle - previousMiddle));
    }

    private void OneFinger()
    {
        snapRotation = 0f;
        if (touchState != 1)
        {
            snapped = false;
            touchPositionPrevious0 = touchPosition0;
            momentum.Reset();
        }

        var (w, pw) = (ScenePoint(touchPosition0), ScenePoint(touchPositionPrevious0));
        snapPositionCandidate = touchPosition0;
        if (touchState == 0 && pickBlockEnabled)
            PickAt(touchPositionPrevious0, w);

        if (selectedBlock is not null)
        {
            DragSelection(w, pw);
        }
        else if (touchMoved)
        {
            var pan = -(w - pw);
            MoveCamera(pan);
            momentum.Move(pan.XY);
        }

        touchState = 1;

        // The travel up to the threshold is not applied; from then on the previous position follows every frame.
        if (touchMoved || Vector2.Distance(w.XY, pw.XY) > dragThreshold)
        {
            touchMoved = true;
            touchPositionPrevious0 = touchPosition0;
        }
    }

    private void PickAt(Vector2 screenPoint, Vector3 scenePoint)
    {
        var block = Pick(screenPoint);
        if (PinControl)
        {
            if (block is not null)
                CycleNearestPin(block, scenePoint);

            return;
        }

        Select(block);
        snapped = false;
        if (block is not null)
        {
            selection?.SetDrag(true);
            SimpleAudioClips.Instance.Play("block_selected");
        }
    }

    private void DragSelection(Vector3 w, Vector3 pw)
    {
        if (touchMoved)
        {
            if (!snapped)
            {
                MoveHeld(w - pw);
            }
            else if (Vector2.Distance(w.XY, snappedPos.XY) > snapHoldDistance)
            {
                // Pulled free: it catches up with the finger at once.
                snapped = false;
                MoveHeld(w - snappedPos);
            }
        }

        UI.Instance.ShowTap(w);
    }

    private void MoveHeld(Vector3 distance)
    {
        MoveSelection(distance);
        selection?.SetType(BlockSelection.Type.Translation);
        blockMoved = true;
        if (mode != Mode.Block || selectedBlock is not { } block)
            return;

        block.MoveFront();
        if (!selection_transparent)
        {
            block.SetColorOpacity(DraggedOpacity);
            selection_transparent = true;
        }
    }

    /// <summary>Shows that the selection is being turned, and holds it in front of everything meanwhile.</summary>
    private void MarkTurning()
    {
        selection?.SetDrag(true);
        selection?.SetType(BlockSelection.Type.Rotation);
        if (mode == Mode.Block)
            selectedBlock?.MoveFront();

        blockMoved = true;
    }

    private void Release()
    {
        snapRotation = 0f;
        if (touchState != 0)
        {
            EndEdit();
            momentum.Stop();
            UI.Instance.HideTap();
        }

        (touchState, touchMoved) = (0, false);
        var glide = momentum.GetCurrent();
        if (glide.LengthSquared() >= LeastMovementSquared)
        {
            MoveCamera(glide.WithZ(0f));
            momentum.Update();
        }
    }

    /// <summary>
    /// Ends at once a move or turn that is still going on, as when the screen is left in the middle of one, so that it
    /// is no step of a later history. A finger that is still down only looks around from then on.
    /// </summary>
    public void FinishEdit()
    {
        (wheelTurning, wheelRotation) = (false, 0f);
        EndEdit();
    }

    /// <summary>A move or turn has ended: the block settles, and the edit becomes one step of the history.</summary>
    private void EndEdit()
    {
        if (selectedBlock is { } block && blockMoved)
            Settle(block);

        selection?.SetDrag(false);
        if (blockMoved)
        {
            Snapshot.Instance.Take();
            blockMoved = false;
        }
    }

    private void Settle(Block block)
    {
        if (mode == Mode.Group)
        {
            UI.Instance.ShowModeTooltip();
        }
        else
        {
            // A loose block gets one last, wider try at snapping.
            if (UI.Instance.autosnap.Value && !block.IsConnected())
            {
                Block.extendedSnap = true;
                MoveSelection(LastSnapNudge);
                Block.extendedSnap = false;
            }

            block.MoveTopMost();
            block.SetColorOpacity(1f);
            block.SetSharedMaterial();
            selection_transparent = false;
        }

        BlockManager.Instance.RebuildDepth();
        SimpleAudioClips.Instance.Play("block_deselected");
    }
}
