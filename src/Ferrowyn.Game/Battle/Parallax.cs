namespace Ferrowyn.Game.Battle;

/// <summary>A layer of scenery that drifts with the camera: not at all at depth 0, and fully at depth 100.</summary>
public sealed class Parallax : Component
{
    private const float HorizonDepth = 100f;

    private float distance;
    private Vector2 previousCameraPosition;

    /// <summary>The share of the drift that applies upwards. The layer only catches up on a sideways move.</summary>
    public float yRatio { get; init; }

    protected override void OnStart() => distance = Object.LocalPosition.Z;

    protected override void OnFrame()
    {
        var camera = Camera.Main.Object.Position.XY;
        if (camera.X == previousCameraPosition.X)
            return;

        previousCameraPosition = camera;
        var drift = camera * distance / HorizonDepth;
        Object.LocalPosition = Object.LocalPosition with { X = drift.X, Y = drift.Y * yRatio };
    }
}
