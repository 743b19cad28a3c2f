using SkiaSharp;
using ShapingBuffer = HarfBuzzSharp.Buffer;

namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>The tools that all texts share, so that setting and drawing one makes none of its own.</summary>
internal sealed class Typesetter : IDisposable
{
    public string Language { get; set; } = "en";

    public ShapingBuffer Buffer { get; } = new();

    public SKTextBlobBuilder Builder { get; } = new();

    /// <summary>Unhinted, so that a text has the same shape and width at every scale.</summary>
    public SKFont Font { get; } = new()
    {
        Edging = SKFontEdging.Antialias,
        Hinting = SKFontHinting.None,
        Subpixel = true,
        LinearMetrics = true,
    };

    public SKPaint Fill { get; } = new() { IsAntialias = true };

    public SKPaint Outline { get; } = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public void Dispose()
    {
        Buffer.Dispose();
        Builder.Dispose();
        Font.Dispose();
        Fill.Dispose();
        Outline.Dispose();
    }
}
