namespace Ferrowyn.Game.Blocks.Editor;

/// <summary>
/// The design editor: one finger picks, drags and snaps a block or pans the camera, two fingers turn the selection or
/// pinch the camera, and the mouse wheel does what two fingers would. It also keeps the camera within its limits on
/// every screen.
/// </summary>
public sealed partial class Manipulation : Singleton<Manipulation>
{
    private const float StartCameraSize = 5f;

    private BlockSelection? selection;
    private CameraMagnifier? cameraMagnifier;
    private Block? selectedBlock;

    /// <summary>The selection was moved or turned during this gesture, which then ends with an undo snapshot.</summary>
    private bool blockMoved;

    /// <summary>The dragged block is shown see-through.</summary>
    private bool selection_transparent;

    /// <summary>Whether one block, or the whole linked group of the selected block, is edited.</summary>
    public enum Mode
    {
        Block,
        Group,
    }

    /// <summary>The design screen sets it.</summary>
    public Mode mode { get; set; }

    /// <summary>In pin edit mode a touch changes the kind of a link point.</summary>
    public bool PinControl { get; private set; }

    /// <summary>While set, neither touches nor momentum nor following move the camera.</summary>
    public bool CameraLock { get; set; }

    /// <summary>0: any block may be picked; otherwise only the block of this uid (-1: none).</summary>
    public int TargetBlockID { get; set; }

    public Block? SelectedBlock => selectedBlock;

    /// <summary>Whether touches may pick blocks; only the design screen allows it.</summary>
    public bool pickBlockEnabled { get; set; }

    /// <summary>Has no effect on the editor.</summary>
    public bool verbose { get; set; }

    /// <summary>How far the camera has yet to go to keep up with the vehicle that it follows.</summary>
    public Vector2 additionalCameraMovement { get; set; }

    /// <summary>Shows the held block enlarged in an inset.</summary>
    public Util.PrefBool magnifier { get; } = new("Magnifier", false);

    public CameraMomentum momentum { get; } = new();

    public void Init()
    {
        selection = Util.InstantiatePrefab("Selection", "Selection")?.Require<BlockSelection>();
        Camera.Main.HalfHeight = StartCameraSize;
        SetCamera(new Vector3(StartCameraSize - 1f, 0f, 0f));
        cameraMagnifier = Util.InstantiatePrefab("CameraMagnifier", "CameraMagnifier")?.Require<CameraMagnifier>();
        cameraMagnifier?.Object.Active = false;
        ResetCameraLimit();
    }

    /// <summary>Runs before the block registry's frame step.</summary>
    public void OnFrame()
    {
        var count = ReadTouches();

        // A press that follows a release in the very next frame is a new gesture all the same.
        if (count >= 1 && Touches.All[0].Phase == TouchPhase.Began && touchState != 0)
            Release();

        count = CheckInterface(count);

        // A new gesture may pick another block, so a turn by the wheel ends first.
        if (wheelTurning && count >= 1 && touchState == 0)
            EndWheelTurn();

        if (count == 2)
            TwoFingers();
        else if (count == 1)
            OneFinger();
        else
            Release();

        TurnWheel();
        if (magnifier.Value || cameraMagnifier is { Object.Active: true })
            cameraMagnifier?.Set(magnifier.Value && count >= 1 ? selectedBlock : null);

        Follow();
    }
}
