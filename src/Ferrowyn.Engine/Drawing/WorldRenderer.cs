/*
 * Keeps the cameras sorted and draws them one over another in two passes, Draw for the world and
 * DrawOverInterface for the cameras marked so. Both end in DrawCameras, which turns each viewport
 * into pixels and draws the camera straight onto the canvas or, with a swirl or vignette enabled,
 * through DrawThroughEffects. A reduced width concerns only Draw, which fills a smaller buffer and
 * stretches it over the display. The buffers and the effect paint are reused between calls until
 * Dispose.
 */
using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>Draws the cameras in their order, going off screen only for a reduced width or a screen effect.</summary>
internal sealed class WorldRenderer : IDisposable
{
    private readonly List<Camera> cameras = [];
    private readonly OffScreenBuffer reducedWorld = new();
    /// <summary>
    /// Separate from the reduced world, because a camera with effects fills this one while the
    /// other is still being drawn into.
    /// </summary>
    private readonly OffScreenBuffer effectSource = new();
    private readonly SKPaint effectPaint = new();

    /// <summary>In device pixels; null for the display's own width.</summary>
    public int? RenderWidth { get; set; }

    public Camera? FirstCamera => cameras.Count > 0 ? cameras[0] : null;

    public void Add(Camera camera)
    {
        // Stops at an equal order, so equals stay as they were added: among 0, 1, 2 a new 1 goes
        // to index 2. A later change of order does not move a camera already listed.
        var place = cameras.Count;
        while (place > 0 && cameras[place - 1].Order > camera.Order)
            place--;

        cameras.Insert(place, camera);
    }

    public void Remove(Camera camera) => cameras.Remove(camera);

    public void Draw(SKCanvas canvas, (int Width, int Height) display)
    {
        if (RenderWidth is not { } width || width >= display.Width)
        {
            DrawCameras(canvas, new Vector2(display.Width, display.Height), overInterface: false);
            return;
        }

        // Rounded down, so 1366 by 768 at width 640 gives 359; each axis therefore gets its own
        // scale below.
        var height = Math.Max(display.Height * width / display.Width, 1);
        var buffer = reducedWorld.Begin(canvas, width, height);
        DrawCameras(buffer.Canvas, new Vector2(width, height), overInterface: false);

        canvas.Save();
        canvas.Scale(display.Width / (float)width, display.Height / (float)height);
        canvas.DrawSurface(buffer, 0f, 0f, Surfaces.Smooth);
        canvas.Restore();
    }

    /// <summary>Draws the insets that go over the interface.</summary>
    public void DrawOverInterface(SKCanvas canvas, (int Width, int Height) display) =>
        DrawCameras(canvas, new Vector2(display.Width, display.Height), overInterface: true);

    public void Dispose()
    {
        reducedWorld.Dispose();
        effectSource.Dispose();
        effectPaint.Dispose();
    }

    /// <summary>A viewport on whole pixels, y down.</summary>
    private static SKRect PixelsOf(Rect viewport, Vector2 size)
    {
        // Edges are rounded rather than sizes, so viewports sharing an edge meet exactly. At
        // height 1080, one from 0.5 to 1 spans rows 0 to 540.
        var (min, max) = (Vector2.Round(viewport.Min * size), Vector2.Round(viewport.Max * size));
        return new SKRect(min.X, size.Y - max.Y, max.X, size.Y - min.Y);
    }

    private void DrawCameras(SKCanvas canvas, Vector2 size, bool overInterface)
    {
        foreach (var camera in cameras)
        {
            if (camera.OverInterface != overInterface)
                continue;

            var area = PixelsOf(camera.Viewport, size);
            if (area.Width <= 0f || area.Height <= 0f)
                continue;

            var swirl = camera.Object.Get<Swirl>();
            var vignette = camera.Object.Get<Vignette>();
            if (swirl is { Enabled: true } || vignette is { Enabled: true })
                DrawThroughEffects(canvas, area, camera, swirl, vignette);
            else
                camera.Draw(canvas, area);
        }
    }

    private void DrawThroughEffects(SKCanvas canvas, SKRect area, Camera camera, Swirl? swirl, Vignette? vignette)
    {
        // The canvas is scaled when the screen is captured at another size than the display's.
        var size = Vector2.Round(new Vector2(area.Width, area.Height) * canvas.PixelsPerUnit());
        var buffer = effectSource.Begin(canvas, (int)size.X, (int)size.Y);
        camera.Draw(buffer.Canvas, SKRect.Create(size.X, size.Y));

        // Effects work in viewport points. The vignette comes last, so that its dark corners are not twisted.
        var pixelsToViewport = SKMatrix.CreateScaleTranslation(1f / size.X, -1f / size.Y, 0f, 1f);
        using var image = buffer.Snapshot();
        using var plain = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Surfaces.Smooth, pixelsToViewport);
        using var swirled = swirl is { Enabled: true } ? swirl.ApplyTo(plain) : null;
        using var darkened = vignette is { Enabled: true } ? vignette.ApplyTo(swirled ?? plain) : null;

        // Undoes pixelsToViewport: viewport point (0, 0) lands on the area's lower-left corner and
        // (0, 1) on its upper-left.
        canvas.Save();
        canvas.Translate(area.Left, area.Bottom);
        canvas.Scale(area.Width, -area.Height);
        effectPaint.Shader = darkened ?? swirled;
        canvas.DrawRect(0f, 0f, 1f, 1f, effectPaint);
        // The paint outlives this call, but the shaders are disposed at its end.
        effectPaint.Shader = null;
        canvas.Restore();
    }
}
