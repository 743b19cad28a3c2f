namespace Ferrowyn.Game.Ui;

// The view from which every screen starts, and the eased moves that lead away from it.
public sealed partial class UI
{
    private const float StartCameraY = 5f;
    private const float StartCameraSize = 5.5f;
    private const float ReframeBaseSeconds = 1f;

    /// <summary>How a battle and its test first zoom into the arena.</summary>
    internal const float ArenaZoom = 2f;

    internal const float ArenaZoomSeconds = 3.5f;

    private Routine? cameraZooming;
    private Routine? cameraMoving;

    /// <summary>Places the camera at <paramref name="initx"/>, and from there pans and zooms it.</summary>
    /// <param name="zoom">The change of half the visible height, in world units.</param>
    public void ResetCamera(float initx, float deltax, float zoom, float duration)
    {
        var camera = Camera.Main;
        camera.Object.Position = camera.Object.Position with { X = initx, Y = StartCameraY };
        camera.HalfHeight = StartCameraSize;

        cameraZooming?.Stop();
        cameraMoving?.Stop();
        cameraZooming = zoom != 0f ? StartRoutine(CameraZooming(zoom, duration)) : null;
        cameraMoving = deltax != 0f ? StartRoutine(CameraMoving(deltax, duration)) : null;
    }

    /// <summary>
    /// Eases the camera back to the view in which the base ends its opening zoom, from wherever a lesson took it.
    /// </summary>
    public void ReframeBase()
    {
        cameraZooming?.Stop();
        cameraMoving?.Stop();
        cameraZooming = null;
        var camera = Camera.Main;
        var move = new Vector2(0f, StartCameraY) - camera.Object.Position.XY;
        var zoom = StartCameraSize + BaseZoom - camera.HalfHeight;
        cameraMoving = StartRoutine(EaseCamera(Ease.InOutSine, ReframeBaseSeconds, share =>
        {
            camera.Object.Position += (move * share).WithZ(0f);
            camera.HalfHeight += zoom * share;
        }));
    }

    public IEnumerator<Wait> CameraZooming(float zoom, float duration) =>
        EaseCamera(Ease.InOutSine, duration, share => Camera.Main.HalfHeight += share * zoom);

    public IEnumerator<Wait> CameraMoving(float x, float duration) =>
        EaseCamera(Ease.InOutQuint, duration, share => Camera.Main.Object.LocalPosition += Vector3.UnitX * share * x);

    /// <summary>Deals a move out in shares that add up to 1, so the player may move the camera meanwhile.</summary>
    private static IEnumerator<Wait> EaseCamera(Ease ease, float duration, Action<float> moveBy)
    {
        var (elapsed, done) = (0f, 0f);
        while (true)
        {
            elapsed += GameTime.Delta;
            var reached = elapsed < duration ? ease.At(elapsed / duration) : 1f;
            moveBy(reached - done);
            done = reached;
            Manipulation.Instance.ClampCamera(1f);
            if (elapsed >= duration)
                yield break;

            yield return Wait.NextFrame;
        }
    }
}
