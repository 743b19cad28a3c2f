using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>
/// One large image into which sprites' images are copied side by side, in rows, so that the sprites on it can be
/// drawn in one call. Copies are only ever added, into space that nothing shows yet, so a draw that is still on its
/// way to the display never sees a picture change under it.
/// </summary>
internal sealed class SpriteSheet : IDisposable
{
    /// <summary>In pixels. A sheet changed in a frame is sent to the display again, so it is kept small.</summary>
    public const int Side = 1024;

    /// <summary>
    /// The transparent pixels left on each side of a copy. Linear sampling then never reaches a neighbour, and a
    /// sprite's outline fades over a pixel, as an antialiased edge does.
    /// </summary>
    public const int Ring = 1;

    private readonly SKBitmap pixels = new(Surfaces.Format(Side, Side));
    private readonly SKCanvas painter;
    private SKImage? image;
    private SKShader? shader;

    // The row being filled: its top, its height so far, and where the next copy goes along it.
    private int rowTop;
    private int rowHeight;
    private int rowEnd;

    public SpriteSheet()
    {
        pixels.Erase(SKColors.Transparent);
        painter = new SKCanvas(pixels);
    }

    /// <summary>Spreads the sheet over the plane, one unit to a pixel. It is made anew after a copy is added.</summary>
    public SKShader Shader => shader ??= MakeShader();

    /// <summary>Copies the image into free space, if there is enough.</summary>
    /// <param name="paint">What the copy is drawn with, if not as it is.</param>
    /// <param name="place">Where the image's pixels are, without the ring.</param>
    public bool TryAdd(SKImage source, SKPaint? paint, out SKRectI place)
    {
        var (width, height) = (source.Width + 2 * Ring, source.Height + 2 * Ring);
        if (rowEnd + width > Side)
            (rowTop, rowHeight, rowEnd) = (rowTop + rowHeight, 0, 0);

        if (width > Side || rowTop + height > Side)
        {
            place = default;
            return false;
        }

        place = SKRectI.Create(rowEnd + Ring, rowTop + Ring, source.Width, source.Height);
        painter.DrawImage(source, place.Left, place.Top, default(SKSamplingOptions), paint);
        (rowHeight, rowEnd) = (Math.Max(rowHeight, height), rowEnd + width);
        DropImage();
        return true;
    }

    public void Dispose()
    {
        DropImage();
        painter.Dispose();
        pixels.Dispose();
    }

    private SKShader MakeShader()
    {
        // It shares the sheet's pixels rather than copying them; a new image is a new one to the display.
        painter.Flush();
        image = SKImage.FromPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Surfaces.Smooth);
    }

    private void DropImage()
    {
        shader?.Dispose();
        image?.Dispose();
        (shader, image) = (null, null);
    }
}
