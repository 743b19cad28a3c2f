using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>A surface that is kept from frame to frame, on the graphics card when the canvas it serves is.</summary>
internal sealed class OffScreenBuffer : IDisposable
{
    private SKSurface? surface;
    private (GRRecordingContext? Context, int Width, int Height) madeFor;

    /// <summary>An empty surface whose picture can be drawn on the target.</summary>
    public SKSurface Begin(SKCanvas target, int width, int height)
    {
        var context = target.Context;
        if (surface is null || madeFor != (context, width, height))
        {
            surface?.Dispose();
            var format = Surfaces.Format(width, height);
            surface = context is null ? SKSurface.Create(format) : SKSurface.Create(context, budgeted: false, format);
            madeFor = (context, width, height);
        }

        surface.Canvas.Clear();
        return surface;
    }

    public void Dispose() => surface?.Dispose();
}
