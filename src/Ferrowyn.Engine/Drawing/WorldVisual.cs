using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>
/// Something that cameras draw while it is active and enabled, if they see its layer and its bounds. The world z of
/// its object alone decides what covers what: smaller is nearer, and among equals the one first shown later.
/// </summary>
public abstract class WorldVisual : Component
{
    /// <summary>The upright box, in world units, outside which nothing is drawn.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Its place among all visuals by when they were first shown; 0 before that.</summary>
    internal long Seniority { get; set; }

    /// <summary>True while it would draw nothing, so that it need not end a run of sprites.</summary>
    internal virtual bool IsBlank => false;

    /// <summary>Where it stands in the list of shown visuals; -1 when it is not in it.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>
    /// Draws on a canvas in world units, y up, and leaves the canvas's state as it found it. It may be called any
    /// number of times in a frame, and changes nothing in the scene.
    /// </summary>
    protected internal abstract void Draw(SKCanvas canvas);

    /// <summary>Draws in a camera's frame, after the visuals behind it. One that cannot join the run ends it.</summary>
    internal virtual void DrawAfter(SpriteBatch run, SKCanvas canvas)
    {
        if (IsBlank)
            return;

        run.Flush();
        Draw(canvas);
    }

    /// <summary>An override must call this one.</summary>
    protected override void OnEnable() => PerRun<VisualList>.Value.Add(this);

    /// <summary>An override must call this one.</summary>
    protected override void OnDisable() => PerRun<VisualList>.Value.Remove(this);
}
