namespace Ferrowyn.Game.Blocks.Editor;

// The main camera's limits and zoom, which hold on every screen, and the follow movement of play.
public sealed partial class Manipulation
{
    public const float cameraMinY = -3f;
    public const float cameraMaxX = 60f;

    /// <summary>Half the height that the camera sees, in world units.</summary>
    public const float cameraOrthographicSizeMin = 3f;

    /// <inheritdoc cref="cameraOrthographicSizeMin"/>
    public const float cameraOrthographicSizeMax = 9f;

    private const float CameraMaxY = 15f;

    /// <summary>The limits of a screen span this height above their lower one.</summary>
    private const float LimitHeight = 18f;

    /// <summary>With the default limits the view reaches this far down when most zoomed in...</summary>
    private const float NearestLowerLimit = -1.5f;

    /// <summary>...and this much further when most zoomed out.</summary>
    private const float LowerLimitDrop = 1.5f;

    private const float FollowShare = 0.2f;
    private const float FollowDecay = 0.8f;
    private const float LeastMovementSquared = 1e-10f;

    private Vector2 cameraMin = new(-cameraMaxX, cameraMinY);
    private Vector2 cameraMax = new(cameraMaxX, CameraMaxY);

    /// <summary>The limits of no particular screen are in force.</summary>
    public bool isDefaultCameraBound { get; private set; } = true;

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
        isDefaultCameraBound = true;
        (cameraMin, cameraMax) = (new Vector2(-cameraMaxX, cameraMinY), new Vector2(cameraMaxX, CameraMaxY));
    }

    /// <summary>Limits of a screen: the camera sees no further than these sides, this floor and 18 above it.</summary>
    public void SetCameraLimit(float xMin, float xMax, float y)
    {
        isDefaultCameraBound = false;
        (cameraMin, cameraMax) = (new Vector2(xMin, y), new Vector2(xMax, y + LimitHeight));
    }

    /// <summary>With the default limits, a camera that is zoomed further out may look further down.</summary>
    public void AdjustCameraBound()
    {
        if (!isDefaultCameraBound)
            return;

        var zoomedOut = (Camera.Main.HalfHeight - cameraOrthographicSizeMin)
            / (cameraOrthographicSizeMax - cameraOrthographicSizeMin);
        cameraMin.Y = NearestLowerLimit - LowerLimitDrop * float.Clamp(zoomedOut, 0f, 1f);
    }

    /// <summary>Moves the camera a share of the way to where all that it sees is within its limits.</summary>
    public void ClampCamera(float weight) =>
        Camera.Main.Object.Position = ClampCamera(Camera.Main.Object.Position, weight);

    /// <summary>Clamps the camera's size, and gives a position a share of the way into the limits.</summary>
    public Vector3 ClampCamera(Vector3 p, float weight)
    {
        var camera = Camera.Main;
        camera.HalfHeight = float.Clamp(camera.HalfHeight, cameraOrthographicSizeMin, cameraOrthographicSizeMax);
        var halfView = camera.HalfHeight * new Vector2(camera.Aspect, 1f);
        var inside = Vector2.Min(Vector2.Max(p.XY, cameraMin + halfView), cameraMax - halfView);
        return Vector2.Lerp(p.XY, inside, float.Clamp01(weight)).WithZ(camera.Object.Position.Z);
    }

    /// <summary>Sets the camera's size within the editor's range, and the lower limit that goes with it.</summary>
    private void Zoom(float size)
    {
        Camera.Main.HalfHeight = float.Clamp(size, cameraOrthographicSizeMin, cameraOrthographicSizeMax);
        AdjustCameraBound();
    }

    /// <summary>Catches up a fifth of the way a frame with the vehicle that the camera follows.</summary>
    private void Follow()
    {
        if (additionalCameraMovement.LengthSquared() < LeastMovementSquared)
            return;

        MoveCamera((additionalCameraMovement * FollowShare).WithZ(0f));
        additionalCameraMovement *= FollowDecay;
    }
}
