namespace Ferrowyn.Engine.Hosting;

/// <summary>
/// The logical screen, which keeps its size whatever the window does. Its origin is bottom left, y points up,
/// and one of its pixels is one unit of the interface's canvas.
/// </summary>
public static class Screen
{
    public const int Width = 1280;
    public const int Height = 720;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(0f, 0f, Width, Height);

    /// <summary>Where the logical screen goes in a window: as large as fits, centred, on whole pixels.</summary>
    public static Rect FitInto(int windowWidth, int windowHeight)
    {
        var scale = MathF.Min(windowWidth / (float)Width, windowHeight / (float)Height);
        var size = Vector2.Max(Vector2.Round(Size * scale), Vector2.One);
        return new Rect(Vector2.Truncate((new Vector2(windowWidth, windowHeight) - size) / 2f), size);
    }
}
