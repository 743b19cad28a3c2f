namespace Ferrowyn.Desktop.Windowing;

/// <summary>
/// Where the window was left, kept in the stored settings for the next launch: its place and size as a window, in the
/// desktop's points, whether it was maximised over them, and whether it filled its display.
/// </summary>
public readonly record struct WindowPlacement(SDL_Rect Windowed, bool IsMaximized, bool IsFullscreen)
{
    public const string KeyLeft = "KeyWindowLeft";
    public const string KeyTop = "KeyWindowTop";
    public const string KeyWidth = "KeyWindowWidth";
    public const string KeyHeight = "KeyWindowHeight";
    public const string KeyMaximized = "KeyWindowMaximized";
    public const string KeyFullscreen = "KeyFullscreen";

    /// <summary>Of the window's title bar, which must lie on a display for the player to move the window.</summary>
    private const int GripHeight = 32;

    /// <summary>The placement kept by the last run, or null when there is none or an entry of it is damaged.</summary>
    public static WindowPlacement? Stored(int smallestWidth, int smallestHeight)
    {
        var left = Read(KeyLeft, int.MinValue);
        var top = Read(KeyTop, int.MinValue);
        var width = Read(KeyWidth, smallestWidth);
        var height = Read(KeyHeight, smallestHeight);
        if (left is null || top is null || width is null || height is null)
            return null;

        var windowed = new SDL_Rect { x = left.Value, y = top.Value, w = width.Value, h = height.Value };
        return new WindowPlacement(windowed, StoredSettings.GetInt(KeyMaximized) == 1,
            StoredSettings.GetInt(KeyFullscreen) == 1);
    }

    /// <summary>Whether a display still shows enough of the window's top to take hold of it there.</summary>
    public static bool IsShownOn(SDL_Rect windowed, ReadOnlySpan<SDL_Rect> displays)
    {
        var grip = windowed with { h = Math.Min(windowed.h, GripHeight) };
        foreach (var display in displays)
        {
            var left = Math.Max(grip.x, display.x);
            var right = Math.Min(grip.x + grip.w, display.x + display.w);
            var top = Math.Max(grip.y, display.y);
            var bottom = Math.Min(grip.y + grip.h, display.y + display.h);
            if (right - left >= GripHeight && bottom - top >= GripHeight / 2)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Where a kept place opens on the desktop of its display: as it was, unless no display shows it or it is larger
    /// than that desktop, as after a larger monitor is gone. Then it takes at most the desktop, in its middle.
    /// </summary>
    public static SDL_Rect Fitted(SDL_Rect windowed, SDL_Rect desktop, bool isShown)
    {
        if (isShown && windowed.w <= desktop.w && windowed.h <= desktop.h)
            return windowed;

        var width = Math.Min(windowed.w, desktop.w);
        var height = Math.Min(windowed.h, desktop.h);
        return new SDL_Rect
        {
            x = desktop.x + ((desktop.w - width) / 2),
            y = desktop.y + ((desktop.h - height) / 2),
            w = width,
            h = height,
        };
    }

    public void Store()
    {
        StoredSettings.SetInt(KeyLeft, Windowed.x);
        StoredSettings.SetInt(KeyTop, Windowed.y);
        StoredSettings.SetInt(KeyWidth, Windowed.w);
        StoredSettings.SetInt(KeyHeight, Windowed.h);
        StoredSettings.SetInt(KeyMaximized, IsMaximized ? 1 : 0);
        StoredSettings.SetInt(KeyFullscreen, IsFullscreen ? 1 : 0);
    }

    /// <returns>Null when the entry is missing, not an integer, or below the least that it may be.</returns>
    private static int? Read(string key, int least)
    {
        if (!StoredSettings.Has(key))
            return null;

        var value = StoredSettings.GetInt(key, int.MinValue);
        if (value != int.MinValue && value >= least)
            return value;

        Log.Warning($"The stored setting {key} is damaged, and the window opens where it would on a first launch.");
        return null;
    }
}
