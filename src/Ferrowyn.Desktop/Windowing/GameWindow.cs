using Ferrowyn.Desktop.Launch;
using SkiaSharp;

namespace Ferrowyn.Desktop.Windowing;

/// <summary>
/// The resizable window, which shows the logical screen as large as fits, between black bars, also when it fills its
/// display.
/// </summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Ferrowyn Skirl";

    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_OPENGL
        | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    internal const int SmallestWidth = Screen.Width / 4;
    internal const int SmallestHeight = Screen.Height / 4;

    private const ulong FullscreenDelayMilliseconds = 500;

    /// <summary>The most of the desktop that a new window takes, leaving room for its frame.</summary>
    private const float LargestDesktopShare = 0.95f;

    private readonly SDL_Window* handle;
    private readonly OpenGLSurface surface;

    /// <summary>
    /// Drawn aside while the window and the game are made: the first picture costs a few hundred milliseconds, most of
    /// them in readying the picture library, which the game's own art then finds ready.
    /// </summary>
    private Task<SKBitmap>? icon = Task.Run(WindowIcon.Render);
    private SKSizeI pixelSize;
    private Rect? caret;
    private readonly WindowedPlace windowed = new();
    private bool isMaximized;
    private ulong? fullscreenAt;

    /// <exception cref="LaunchException">There is no display, or no OpenGL.</exception>
    public GameWindow()
    {
        try
        {
            ConnectToDisplay();
            OpenGLSurface.ChooseFormat();
            var size = StartSize();
            handle = SDL_CreateWindow(Title, (int)size.X, (int)size.Y, Flags);
            if (handle is null)
                throw OpenGLSurface.Unavailable(SDL_GetError());

            surface = new OpenGLSurface(handle);
        }
        catch (LaunchException)
        {
            SDL_Quit();
            throw;
        }

        SDL_SetWindowMinimumSize(handle, SmallestWidth, SmallestHeight);
        WaitForMonitor(false);
        windowed.Keep(PlaceNow());
        Measure();
    }

    public string GraphicsVersion => surface.Version;

    public Letterbox Letterbox { get; private set; }

    public bool IsFullscreen => (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    /// <summary>Neither maximised, minimised nor fullscreen.</summary>
    private bool IsPlain => (SDL_GetWindowFlags(handle) & (SDL_WindowFlags.SDL_WINDOW_FULLSCREEN
        | SDL_WindowFlags.SDL_WINDOW_MAXIMIZED
        | SDL_WindowFlags.SDL_WINDOW_MINIMIZED)) == 0;

    /// <summary>As the window stands now; maximised or fullscreen, with the place that it had before.</summary>
    public WindowPlacement Placement =>
        new(IsPlain ? windowed.Latest : windowed.Current, isMaximized, IsFullscreen || fullscreenAt is not null);

    /// <summary>Of the monitor that shows the window, in hertz; 0 when unknown.</summary>
    internal double RefreshRate =>
        SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(handle)) is var mode && mode is not null
            ? mode->refresh_rate
            : 0;

    /// <summary>A cleared canvas, with its origin at the logical screen's top left and clipped to it.</summary>
    public SKCanvas BeginDrawing()
    {
        var canvas = surface.GetCanvas(pixelSize.Width, pixelSize.Height);
        canvas.RestoreToCount(1);
        canvas.Clear(SKColors.Black);
        canvas.Save();
        canvas.Translate(Letterbox.Pixels.X, Letterbox.Pixels.Y);
        canvas.ClipRect(SKRect.Create(Letterbox.Pixels.Width, Letterbox.Pixels.Height));
        return canvas;
    }

    /// <summary>Shows what was drawn.</summary>
    /// <param name="waitUntilDrawn">Returns only when the graphics card is done, as timing it requires.</param>
    public void Present(bool waitUntilDrawn = false)
    {
        surface.Flush(waitUntilDrawn);
        SDL_GL_SwapWindow(handle);
    }

    /// <summary>Puts the icon on the window once it has been drawn. A desktop may show the window without one.</summary>
    public void ApplyIconOnceDrawn()
    {
        if (icon is not { IsCompleted: true } drawn)
            return;

        icon = null;
        if (drawn.IsCompletedSuccessfully)
        {
            using var bitmap = drawn.Result;
            WindowIcon.Apply(handle, bitmap);
        }
        else
        {
            Log.Warning($"The window has no icon. {drawn.Exception?.InnerException?.Message}");
        }
    }

    /// <summary>Shows the window for the first time, where the last run left it when that is known.</summary>
    public void Show(WindowPlacement? placement)
    {
        if (placement is { } last)
            Place(last.Windowed);

        SDL_ShowWindow(handle);
        if (placement is { IsMaximized: true })
            SDL_MaximizeWindow(handle);

        // A window that fills its display as it first appears is framed twice by some window managers, and the window
        // system then names a frame that is gone. So it does once it has been shown for a moment.
        if (placement is { IsFullscreen: true })
            fullscreenAt = SDL_GetTicks() + FullscreenDelayMilliseconds;

        Measure();
    }

    /// <summary>Switches between the window and borderless fullscreen on the window's display.</summary>
    public void ToggleFullscreen()
    {
        var isEntering = !IsFullscreen && fullscreenAt is null;
        fullscreenAt = null;
        if (isEntering && IsPlain)
            windowed.Keep(PlaceNow());

        SetFullscreen(isEntering);
    }

    public void Dispose()
    {
        if (icon?.IsCompletedSuccessfully == true)
            icon.Result.Dispose();

        surface.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    /// <summary>Whether presenting waits for the monitor's next refresh. At first it does not.</summary>
    internal void WaitForMonitor(bool wait) => SDL_GL_SetSwapInterval(wait ? 1 : 0);

    internal bool TryTakeEvent(out SDL_Event next)
    {
        SDL_Event taken = default;
        bool isTaken = SDL_PollEvent(&taken);
        if (isTaken)
            Follow(taken.Type);
        else
            AfterEvents();

        next = taken;
        return isTaken;
    }

    internal void BeginTextEntry(Rect screenCaret)
    {
        if (caret == screenCaret)
            return;

        caret = screenCaret;
        PlaceInputMethod();
        if (!SDL_TextInputActive(handle))
            SDL_StartTextInput(handle);
    }

    internal void EndTextEntry()
    {
        caret = null;
        SDL_StopTextInput(handle);
    }

    private static void ConnectToDisplay()
    {
        SDL_SetAppMetadata(Title, (string?)null, "ferrowyn-skirl");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "1");

        // A finger, a pen or the mouse must each arrive once, not also as an imitation of another.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new LaunchException("there is no display to open a window on.");
    }

    private static Vector2 StartSize()
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = MathF.Max(SDL_GetDisplayContentScale(display), 1f);

        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
        {
            var room = new Vector2(desktop.w, desktop.h) * LargestDesktopShare / Screen.Size;
            scale = MathF.Min(scale, MathF.Min(room.X, room.Y));
        }

        return Vector2.Round(Screen.Size * scale);
    }

    private static SDL_Rect[] DisplayBounds()
    {
        using var displays = SDL_GetDisplays();
        var bounds = new List<SDL_Rect>();
        for (var i = 0; displays is not null && i < displays.Count; i++)
        {
            SDL_Rect display;
            if (SDL_GetDisplayBounds(displays[i], &display))
                bounds.Add(display);
        }

        return [.. bounds];
    }

    private void Follow(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                Measure();
                OfferPlace();
                break;
            case SDL_EVENT_WINDOW_MOVED:
                OfferPlace();
                break;
            case SDL_EVENT_WINDOW_MAXIMIZED:
                isMaximized = true;
                windowed.Drop();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                windowed.Drop();
                break;
            case SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
                Log.Plain("Window: fullscreen");
                windowed.Drop();
                break;
            case SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                Log.Plain("Window: windowed");
                break;
            case SDL_EVENT_WINDOW_RESTORED when !IsFullscreen:
                isMaximized = (SDL_GetWindowFlags(handle) & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0;
                break;
        }
    }

    /// <summary>Once a frame, when its events have been taken.</summary>
    private void AfterEvents()
    {
        if (IsPlain)
            windowed.Settle(SDL_GetTicks());

        if (fullscreenAt is { } due && SDL_GetTicks() >= due)
        {
            fullscreenAt = null;
            SetFullscreen(true);
        }
    }

    private void OfferPlace()
    {
        if (IsPlain)
            windowed.Offer(PlaceNow(), SDL_GetTicks());
        else
            windowed.Drop();
    }

    private SDL_Rect PlaceNow()
    {
        SDL_Rect place;
        SDL_GetWindowPosition(handle, &place.x, &place.y);
        SDL_GetWindowSize(handle, &place.w, &place.h);
        return place;
    }

    /// <summary>A place that no display shows any more, or too large for it, gives way to the centre.</summary>
    private void Place(SDL_Rect place)
    {
        var isShown = WindowPlacement.IsShownOn(place, DisplayBounds());
        var display = isShown ? SDL_GetDisplayForRect(&place) : SDL_GetPrimaryDisplay();
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
            place = WindowPlacement.Fitted(place, desktop, isShown);

        SDL_SetWindowSize(handle, place.w, place.h);
        SDL_SetWindowPosition(handle, place.x, place.y);
        windowed.Keep(place);
    }

    /// <summary>Borderless, at the display's own size: the letterbox then fills it as it fills a window.</summary>
    private void SetFullscreen(bool fills)
    {
        SDL_SetWindowFullscreenMode(handle, null);
        if (!SDL_SetWindowFullscreen(handle, fills))
            Log.Warning($"The window cannot switch to or from fullscreen. {SDL_GetError()}");
    }

    private void Measure()
    {
        int width, height, pixelWidth, pixelHeight;
        SDL_GetWindowSize(handle, &width, &height);
        SDL_GetWindowSizeInPixels(handle, &pixelWidth, &pixelHeight);

        pixelSize = new SKSizeI(Math.Max(pixelWidth, 1), Math.Max(pixelHeight, 1));
        Letterbox = Letterbox.Fit(Vector2.Max(new(width, height), Vector2.One), pixelSize.Width, pixelSize.Height);
        PlaceInputMethod();
    }

    private void PlaceInputMethod()
    {
        if (caret is not { } onScreen)
            return;

        var topLeft = Letterbox.ToWindow(new Vector2(onScreen.Left, onScreen.Top));
        var size = Letterbox.ToWindow(new Vector2(onScreen.Right, onScreen.Bottom)) - topLeft;
        var area = new SDL_Rect { x = (int)topLeft.X, y = (int)topLeft.Y, w = (int)size.X + 1, h = (int)size.Y + 1 };
        SDL_SetTextInputArea(handle, &area, cursor: 0);
    }
}
