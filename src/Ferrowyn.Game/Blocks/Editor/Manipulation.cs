namespace Ferrowyn.Game.Blocks.Editor;

/// <summary>Turns touches into edits of the design and moves of the camera.</summary>
// TODO: picking, dragging and turning blocks, and panning and zooming the camera.
public sealed class Manipulation
{
    public static Manipulation Instance => Singleton<Manipulation>.Instance;

    /// <param name="weight">How much of the way back into its limits the camera goes, from 0 to 1.</param>
    public void ClampCamera(float weight)
    {
        // TODO: keep the view within the camera's limits.
    }
}
