using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>
/// Gathers the sprites that a camera draws one after another, and draws each run of those that lie on one sheet and
/// are coloured in one way in a single call. The order is kept: whatever cannot join the run ends it first.
/// </summary>
internal sealed class SpriteBatch : IDisposable
{
    private readonly QuadBatch quads = new();
    private readonly SpriteSheets sheets = new();

    // What the sprites of the run share. A colour added by the paint is shared too; alpha and tints are each
    // sprite's own.
    private SKCanvas? canvas;
    private SpriteSheet? sheet;
    private Blend blend;
    private SKColor added;

    /// <summary>Adds a whole sprite to the run, or ends the run for one that must be drawn on its own.</summary>
    /// <param name="spriteToWorld">Takes the sprite's units, from its pivot, into the canvas's.</param>
    /// <returns>False when the caller must draw it.</returns>
    public bool TryAdd(SKCanvas canvas, Sprite sprite, in Matrix3x2 spriteToWorld, Color color, Material material)
    {
        if (color.A <= 0f)
            return true;

        // The same image as a lone draw would take: the one for the sprite's own size on the display.
        var density = SpritePainter.PixelsPerUnit(SKMatrix.Concat(canvas.TotalMatrix, spriteToWorld.ToSkia()));
        var image = sprite.Texture.ImageFor(density / Sprite.PixelsPerUnit, canvas);
        var adds = material.Blend == Blend.AddColor;
        var (tint, addedColor) = adds
            ? (SKColors.White.WithAlpha(color.ToSkia().Alpha), color.WithAlpha(1f).ToSkia())
            : (color.ToSkia(), SKColors.Black);

        // Best a copy with the colour already added, then one that the paint adds it to.
        SpriteSheet onSheet;
        SKRectI place;
        if (sheets.TryFind(image, addedColor, out onSheet, out place))
            Join(canvas, onSheet, adds ? Blend.Tinted : material.Blend, SKColors.Black);
        else if (adds && sheets.TryFind(image, SKColors.Black, out onSheet, out place))
            Join(canvas, onSheet, Blend.AddColor, addedColor);
        else
        {
            Flush();
            return false;
        }

        AddPatch(sprite.Bounds, new Vector2(image.Width, image.Height), place, spriteToWorld, tint);
        return true;
    }

    /// <summary>Draws the run so far.</summary>
    public void Flush()
    {
        if (canvas is null || sheet is null)
            return;

        var paint = Paints.For(blend == Blend.AddColor ? added : SKColors.White, blend);
        paint.Shader = sheet.Shader;
        quads.Flush(canvas, paint);
        paint.Shader = null;
        (canvas, sheet) = (null, null);
    }

    /// <summary>Draws the run so far, at the end of a camera's frame.</summary>
    public void EndPass()
    {
        Flush();
        sheets.EndPass();
    }

    public void Dispose() => sheets.Dispose();

    private void Join(SKCanvas canvas, SpriteSheet onSheet, Blend blend, SKColor added)
    {
        if (onSheet == sheet && blend == this.blend && added == this.added && canvas == this.canvas)
            return;

        Flush();
        (this.canvas, sheet, this.blend, this.added) = (canvas, onSheet, blend, added);
    }

    /// <summary>The rectangle grows by the sheet's transparent ring, which softens the outline.</summary>
    private void AddPatch(Rect area, Vector2 imageSize, SKRectI place, in Matrix3x2 toWorld, SKColor tint)
    {
        var ring = area.Size / imageSize * SpriteSheet.Ring;
        var (min, max) = (area.Min - ring, area.Max + ring);
        var (imageMin, imageMax) = (
            new Vector2(place.Left - SpriteSheet.Ring, place.Top - SpriteSheet.Ring),
            new Vector2(place.Right + SpriteSheet.Ring, place.Bottom + SpriteSheet.Ring));

        quads.Add(
            (Vector2.Transform(min, toWorld), imageMin, tint),
            (Vector2.Transform(new Vector2(max.X, min.Y), toWorld), new Vector2(imageMax.X, imageMin.Y), tint),
            (Vector2.Transform(max, toWorld), imageMax, tint),
            (Vector2.Transform(new Vector2(min.X, max.Y), toWorld), new Vector2(imageMin.X, imageMax.Y), tint));
    }
}
