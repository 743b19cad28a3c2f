using SkiaSharp;
using Svg.Skia;

namespace Ferrowyn.Engine.Drawing;

/// <summary>Draws an SVG document once into a square bitmap, such as a system's icon of the program.</summary>
public static class SvgBitmap
{
    /// <summary>In RGBA with straight alpha, scaled to the document's width. Touches no window, so any thread may call it.</summary>
    public static SKBitmap Square(Stream source, int sidePixels)
    {
        using var svg = new SKSvg();
        var picture = svg.Load(source) ?? throw new InvalidDataException("The SVG document holds no picture.");

        var bitmap = new SKBitmap(sidePixels, sidePixels, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(sidePixels / picture.CullRect.Width);
        canvas.DrawPicture(picture);
        return bitmap;
    }
}
