namespace Ferrowyn.Desktop.Windowing;

/// <summary>Where the logical screen lies in the window. A window's points count down from its top left.</summary>
/// <param name="Pixels">The logical screen's place in the window's pixels, counted from the top left too.</param>
/// <param name="WindowSize">In points, of which each has several pixels on a high-density display.</param>
public readonly record struct Letterbox(Rect Pixels, Vector2 WindowSize, Vector2 PixelsPerPoint)
{
    public (int Width, int Height) PixelSize => ((int)Pixels.Width, (int)Pixels.Height);

    public static Letterbox Fit(Vector2 windowSize, int pixelWidth, int pixelHeight) =>
        new(Screen.FitInto(pixelWidth, pixelHeight), windowSize, new Vector2(pixelWidth, pixelHeight) / windowSize);

    public Vector2 ToScreen(Vector2 windowPoint) =>
        FlipY((windowPoint * PixelsPerPoint - Pixels.Min) / Pixels.Size * Screen.Size);

    public Vector2 ToWindow(Vector2 screenPoint) =>
        (FlipY(screenPoint) / Screen.Size * Pixels.Size + Pixels.Min) / PixelsPerPoint;

    private static Vector2 FlipY(Vector2 point) => point with { Y = Screen.Height - point.Y };
}
