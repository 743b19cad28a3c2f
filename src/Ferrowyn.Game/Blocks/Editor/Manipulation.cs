namespace Ferrowyn.Game.Blocks.Editor;

/// <summary>The design editor, which also pans and zooms the camera.</summary>
// TODO: touches, picking and moving blocks, panning and zooming, and the changes of the camera's limits.
public sealed partial class Manipulation : Singleton<Manipulation>
{
    public const float cameraMinY = -3f;
    public const float cameraMaxX = 60f;

    private const float CameraMaxY = 15f;
    private const float SmallestCameraSize = 3f;
    private const float LargestCameraSize = 9f;

    private readonly Vector2 cameraMin = new(-cameraMaxX, cameraMinY);
    private readonly Vector2 cameraMax = new(cameraMaxX, CameraMaxY);

    public bool pickBlockEnabled { get; set; }

    /// <summary>How far the camera has yet to go to keep up with the vehicle that it follows.</summary>
    public Vector2 additionalCameraMovement { get; set; }

    /// <summary>The corners of the camera's view, scaled about its centre by the margin.</summary>
    public void GetCameraRegion(out Vector2 min, out Vector2 max, float margin)
    {
        var view = Camera.Main.View;
        var region = Rect.FromCenter(view.Center, view.Size * margin);
        (min, max) = (region.Min, region.Max);
    }

    public void Select(Block? block)
    {
        // TODO: the selection, its marker and its menu.
    }

    // TODO: deselect the block first.
    public void RemoveBlock(int uid)
    {
        if (BlockManager.Instance.Remove(uid))
            Toast.Instance.Add(L.Get("Toast:Archived"));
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
