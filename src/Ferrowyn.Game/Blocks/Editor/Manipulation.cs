namespace Ferrowyn.Game.Blocks.Editor;

/// <summary>The design editor, which also pans and zooms the camera.</summary>
// TODO: touches, picking and moving blocks, panning and zooming, the selection's marker, hands and magnifier.
public sealed partial class Manipulation : Singleton<Manipulation>
{
    public const float cameraMinY = -3f;
    public const float cameraMaxX = 60f;

    private const float CameraMaxY = 15f;
    private const float SmallestCameraSize = 3f;
    private const float LargestCameraSize = 9f;

    private readonly Vector2 cameraMin = new(-cameraMaxX, cameraMinY);
    private readonly Vector2 cameraMax = new(cameraMaxX, CameraMaxY);

    private Block? selectedBlock;

    /// <summary>Whether one block, or the whole linked group of the selected block, is edited.</summary>
    public enum Mode
    {
        Block,
        Group,
    }

    public Mode mode { get; set; }

    /// <summary>In pin edit mode a touch changes the kind of a link point.</summary>
    public bool PinControl { get; private set; }

    /// <summary>While set, neither touches nor momentum nor following move the camera.</summary>
    public bool CameraLock { get; set; }

    /// <summary>0: any block may be picked; otherwise only the block of this uid (-1: none).</summary>
    public int TargetBlockID { get; set; }

    public Block? SelectedBlock => selectedBlock;

    public bool pickBlockEnabled { get; set; }

    /// <summary>Has no effect on the editor.</summary>
    public bool verbose { get; set; }

    /// <summary>How far the camera has yet to go to keep up with the vehicle that it follows.</summary>
    public Vector2 additionalCameraMovement { get; set; }

    public void Init()
    {
        // TODO: the marker and the magnifier, and the camera's first place.
    }

    /// <summary>Runs before the block registry's frame step.</summary>
    public void OnFrame()
    {
        // TODO: the gestures.
    }

    /// <summary>The corners of the camera's view, scaled about its centre by the margin.</summary>
    public void GetCameraRegion(out Vector2 min, out Vector2 max, float margin)
    {
        var view = Camera.Main.View;
        var region = Rect.FromCenter(view.Center, view.Size * margin);
        (min, max) = (region.Min, region.Max);
    }

    public void SetCamera(Vector3 p) => Camera.Main.Object.Position = ClampCamera(p, 1f);

    public void MoveCamera(Vector3 distance)
    {
        if (!CameraLock)
            SetCamera(Camera.Main.Object.Position + distance);
    }

    public void ResetCameraLimit()
    {
        // TODO: the default limits.
    }

    public void SetCameraLimit(float xMin, float xMax, float y)
    {
        // TODO: the limits of a screen.
    }

    public void Select(Block? block)
    {
        // TODO: the selection, its marker and its menu.
        selectedBlock = block;
    }

    public Vector3 GetSelectionPosition() => Vector3.Zero; // TODO: the block's or its group's centre.

    public Vector3 GetSelectionExtents() => Vector3.Zero; // TODO: the block's or its group's half-extents.

    public void MoveSelection(Vector3 delta)
    {
        // TODO: confined to the design area, with snapping.
    }

    public void RotateSelection(float delta)
    {
        // TODO: the block or its group.
    }

    public void FlipSelection()
    {
        // TODO: mirror the block, and drop its links.
    }

    public void TopMostSelection()
    {
        // TODO: bring the block in front of its group.
    }

    public void RemoveSelection()
    {
        // TODO: remove the block or its group.
    }

    // TODO: deselect the block first.
    public void RemoveBlock(int uid)
    {
        if (BlockManager.Instance.Remove(uid))
            Toast.Instance.Add(L.Get("Toast:Archived"));
    }

    public void ClearBlocks()
    {
        // TODO: deselect, and remove every block.
    }

    public void SetPinEditMode(bool b)
    {
        // TODO: deselect on entering.
        PinControl = b;
        BlockManager.Instance.SetPinEditMode(b);
    }

    /// <summary>Moves the camera a share of the way to where all that it sees is within its limits.</summary>
    public void ClampCamera(float weight) =>
        Camera.Main.Object.Position = ClampCamera(Camera.Main.Object.Position, weight);

    /// <summary>Clamps the camera's size, and gives a position a share of the way into the limits.</summary>
    public Vector3 ClampCamera(Vector3 p, float weight)
    {
        var camera = Camera.Main;
        camera.HalfHeight = float.Clamp(camera.HalfHeight, SmallestCameraSize, LargestCameraSize);
        var halfView = camera.HalfHeight * new Vector2(camera.Aspect, 1f);
        var inside = Vector2.Min(Vector2.Max(p.XY, cameraMin + halfView), cameraMax - halfView);
        return Vector2.Lerp(p.XY, inside, float.Clamp01(weight)).WithZ(camera.Object.Position.Z);
    }
}
