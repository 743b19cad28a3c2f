using SkiaSharp;

namespace Ferrowyn.Engine.Interface;

/// <summary>Something that is seen in its object's rectangle. Only graphics are hit by a pointer.</summary>
public abstract class Graphic : UiComponent
{
    public Color Color { get; set; } = Color.White;

    /// <summary>False lets a pointer through to what lies beneath. A transparent graphic still takes hits.</summary>
    public bool TakesHits { get; set; } = true;

    /// <summary>All that <see cref="Draw"/> may touch, in its own coordinates; out of view, it is skipped.</summary>
    protected internal virtual Rect DrawnBounds => UiRect.Rect;

    /// <summary>Draws in the object's own coordinates, y up, and leaves the canvas as it found it.</summary>
    /// <param name="alpha">The opacity inherited from the objects above, to be multiplied into the colour's.</param>
    protected internal abstract void Draw(SKCanvas canvas, float alpha);
}
