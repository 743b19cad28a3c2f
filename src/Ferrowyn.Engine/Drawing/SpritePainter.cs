using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>Draws sprites on a canvas whose y points up, as finely as the canvas's scale asks for.</summary>
public static class SpritePainter
{
    /// <summary>Stretches the whole sprite over a rectangle. Without a sprite the rectangle is plain white.</summary>
    public static void DrawSprite(
        this SKCanvas canvas, Sprite? sprite, Rect area, Color color, Material? material = null)
    {
        if (IsInvisible(area, color))
            return;

        if (sprite is null)
        {
            canvas.DrawRect(area.ToSkia(), Paints.For(color, material));
            return;
        }

        var image = sprite.Texture.ImageFor(canvas.PixelsPerUnit() * area.Size / sprite.Size, canvas);
        canvas.DrawImage(image, area.ToSkia(), Surfaces.Smooth, Paints.For(color, material));
    }

    /// <summary>
    /// Stretches the sprite's middle and keeps its border, at one unit of the canvas to a pixel; the border shrinks
    /// where the rectangle is too small for it. A sprite without a border is drawn whole.
    /// </summary>
    public static void DrawSlicedSprite(
        this SKCanvas canvas, Sprite? sprite, Rect area, Color color, Material? material = null)
    {
        if (sprite is not { HasBorder: true } || IsInvisible(area, color))
        {
            canvas.DrawSprite(sprite, area, color, material);
            return;
        }

        var image = sprite.Texture.ImageFor(canvas.PixelsPerUnit(), canvas);
        var density = new Vector2(image.Width, image.Height) / sprite.Size;
        var (left, right) = Middle(image.Width, sprite.Border.Left * density.X, sprite.Border.Right * density.X);
        var (bottom, top) = Middle(image.Height, sprite.Border.Bottom * density.Y, sprite.Border.Top * density.Y);

        // The renderer keeps a border at one unit to a pixel of the image, which may be finer than the sprite's.
        canvas.Save();
        canvas.Scale(1f / density.X, 1f / density.Y);
        canvas.DrawImageNinePatch(
            image,
            new SKRectI(left, bottom, right, top),
            new Rect(area.Min * density, area.Size * density).ToSkia(),
            SKFilterMode.Linear,
            Paints.For(color, material));
        canvas.Restore();
    }

    /// <summary>Fills a rectangle with a part of the sprite's picture repeated without end.</summary>
    /// <param name="part">In pictures: from (0, 0) to (1, 1) is the picture once.</param>
    internal static void DrawRepeatedSprite(
        this SKCanvas canvas, Sprite sprite, Rect area, Rect part, Color color, Material material)
    {
        if (IsInvisible(area, color) || part.Width == 0f || part.Height == 0f)
            return;

        var tileSize = area.Size / part.Size;
        var image = sprite.Texture.ImageFor(canvas.PixelsPerUnit() * Vector2.Abs(tileSize) / sprite.Size, canvas);
        var imageSize = new Vector2(image.Width, image.Height);
        var start = part.Min - Vector2.Truncate(part.Min);

        // Along an axis that does not repeat, the far edge must not bleed into the near one.
        var paint = Paints.For(color, material);
        paint.Shader = Paints.Pattern(image, part is not { X: 0f, Width: 1f }, part is not { Y: 0f, Height: 1f });
        canvas.Save();
        canvas.Translate((area.Min - start * tileSize).ToSkia());
        canvas.Scale((tileSize / imageSize).ToSkia());
        canvas.DrawRect(new Rect(start * imageSize, part.Size * imageSize).ToSkia(), paint);
        canvas.Restore();
        paint.Shader = null;
    }

    /// <summary>How many device pixels one unit of the canvas now covers, along each of its axes.</summary>
    internal static Vector2 PixelsPerUnit(this SKCanvas canvas) => PixelsPerUnit(canvas.TotalMatrix);

    /// <summary>How many pixels one unit covers under a matrix, along each of its axes.</summary>
    internal static Vector2 PixelsPerUnit(in SKMatrix matrix) =>
        new(new Vector2(matrix.ScaleX, matrix.SkewY).Length(), new Vector2(matrix.SkewX, matrix.ScaleY).Length());

    private static bool IsInvisible(Rect area, Color color) => color.A <= 0f || area.Width <= 0f || area.Height <= 0f;

    /// <summary>The pixels between two margins: at least one, so that there is something to stretch.</summary>
    private static (int From, int To) Middle(int side, float firstMargin, float lastMargin)
    {
        var from = Math.Clamp((int)MathF.Round(firstMargin), 0, side - 1);
        return (from, Math.Clamp(side - (int)MathF.Round(lastMargin), from + 1, side));
    }
}
