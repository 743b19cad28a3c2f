using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>Shows the world around its object on a part of the screen: upright, flat, and at any z.</summary>
public sealed class Camera : Component
{
    /// <summary>The enabled camera that is drawn first.</summary>
    public static Camera Main =>
        PerRun<WorldRenderer>.Value.FirstCamera ?? throw new InvalidOperationException("The scene has no camera.");

    /// <summary>Half the height of what is seen, in world units.</summary>
    public float HalfHeight { get; set; } = 5f;

    public Color Background { get; set; } = Color.Black;

    public LayerMask SeenLayers { get; set; } = LayerMask.All;

    /// <summary>The camera's part of the screen, in fractions of the screen from its lower-left corner.</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>A camera of a higher order is drawn over one of a lower; among equals, the one enabled later.</summary>
    public int Order { get; init; }

    /// <summary>Drawn after the interface, at the display's own width, as an inset that nothing may cover.</summary>
    public bool OverInterface { get; init; }

    /// <summary>The viewport in pixels of the logical screen.</summary>
    public Rect ScreenArea => new(Viewport.Min * Screen.Size, Viewport.Size * Screen.Size);

    /// <summary>Width over height.</summary>
    public float Aspect => ScreenArea.Width / ScreenArea.Height;

    /// <summary>What is seen, in world units.</summary>
    public Rect View => ViewAt(Aspect);

    /// <summary>Viewport points run from (0, 0) at the lower left of the view to (1, 1) at its upper right.</summary>
    public Vector2 WorldToViewport(Vector2 worldPoint) => (worldPoint - View.Min) / View.Size;

    public Vector2 ViewportToWorld(Vector2 viewportPoint) => View.Min + viewportPoint * View.Size;

    public Vector2 WorldToScreen(Vector2 worldPoint) => ScreenArea.Min + WorldToViewport(worldPoint) * ScreenArea.Size;

    public Vector2 ScreenToWorld(Vector2 screenPoint) =>
        ViewportToWorld((screenPoint - ScreenArea.Min) / ScreenArea.Size);

    /// <summary>
    /// Draws what the camera sees, without screen effects, into a picture whose shape takes the viewport's place.
    /// The camera needs an object, but that need not be in the scene.
    /// </summary>
    public Texture Capture(int width, int height) =>
        Texture.Record(width, height, canvas =>
            Draw(canvas, SKRect.Create(width, height), ViewAt(width / (float)height), withDebugLines: false));

    /// <param name="area">Where to draw, on a canvas whose y points down.</param>
    internal void Draw(SKCanvas canvas, SKRect area) => Draw(canvas, area, View, withDebugLines: true);

    protected override void OnEnable() => PerRun<WorldRenderer>.Value.Add(this);

    protected override void OnDisable() => PerRun<WorldRenderer>.Value.Remove(this);

    private Rect ViewAt(float aspect) => Rect.FromCenter(Object.Position.XY, new Vector2(aspect, 1f) * HalfHeight * 2f);

    private void Draw(SKCanvas canvas, SKRect area, Rect view, bool withDebugLines)
    {
        var state = canvas.Save();
        canvas.ClipRect(area);
        canvas.DrawColor(Background.ToSkia(), SKBlendMode.SrcOver);

        canvas.Translate(area.Left, area.Bottom);
        canvas.Scale(area.Width / view.Width, -area.Height / view.Height);
        canvas.Translate(-view.Left, -view.Bottom);
        PerRun<VisualList>.Value.Draw(canvas, view, SeenLayers);
        if (withDebugLines)
            DebugLines.Draw(canvas);

        canvas.RestoreToCount(state);
    }
}
