using SkiaSharp;

namespace Ferrowyn.Desktop.Windowing;

/// <summary>The game's icon in the title bar and the task list.</summary>
internal static unsafe class WindowIcon
{
    private const int SidePixels = 128;

    public static void Apply(SDL_Window* window, SKBitmap icon)
    {
        var surface = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);

        // Some desktops take no icon from a window, which is no reason to stop.
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Touches no window, so it may run on any thread.</summary>
    public static SKBitmap Render()
    {
        using var source = typeof(WindowIcon).Assembly.GetManifestResourceStream("Icon.svg")!;
        return SvgBitmap.Square(source, SidePixels);
    }
}
