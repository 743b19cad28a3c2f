namespace Ferrowyn.Game.Blocks.Editor;

/// <summary>An inset at the top left of the screen that shows the held block enlarged, in a frame.</summary>
public sealed class CameraMagnifier : Component
{
    /// <summary>The inset is this share of the screen's width wide, and as high.</summary>
    private const float WidthShare = 0.25f;

    /// <summary>Between the inset and the screen's edges, as a share of the screen's width.</summary>
    private const float MarginShare = 0.01f;

    /// <summary>World units of the scene around the block.</summary>
    private const float Surround = 0.5f;

    private Camera cam = null!;
    private SceneObject? background;

    public Block? block { get; private set; }

    public void Set(Block? b)
    {
        block = b;
        Object.Active = b is not null;
        background?.Active = b is not null;
        UpdateBounds();
    }

    public void UpdateBounds()
    {
        if (block is null)
            return;

        var extents = block.BoundsExtends;
        Object.Position = block.GetPosition() with { Z = Object.Position.Z };
        cam.HalfHeight = MathF.Max(extents.X, extents.Y) + Surround;
    }

    protected override void OnCreate()
    {
        cam = Object.Require<Camera>();
        var aspect = Screen.Size.X / Screen.Size.Y;
        cam.Viewport = new Rect(
            MarginShare, 1f - WidthShare * aspect - MarginShare * aspect, WidthShare, WidthShare * aspect);
    }

    protected override void OnStart()
    {
        background = UI.Instance.Instantiate("MagnifierBackground", visible: false);

        // Interface positions in the world are points of the screen.
        background?.Position = (cam.Viewport.Center * Screen.Size).WithZ(0f);
        background?.Active = block is not null;
    }

    protected override void OnFrame() => UpdateBounds();
}
