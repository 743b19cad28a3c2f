namespace Ferrowyn.Game.Frame.Visuals;

/// <summary>A backdrop that follows the main camera and its zoom, and so looks as it did when it was created.</summary>
public sealed class Skybox : Component
{
    private float initialOrthographicSize = 6f;

    protected override void OnCreate() => initialOrthographicSize = Camera.Main.HalfHeight;

    protected override void OnFrame()
    {
        var camera = Camera.Main;
        Object.LocalPosition = camera.Object.Position with { Z = Object.LocalPosition.Z };
        Object.LocalScale = new Vector3(camera.HalfHeight / initialOrthographicSize);
    }
}
