/*
 * Answers the engine's questions about the machine by passing them on to the game window, SDL and
 * the file system. Some answers are fixed when the host is made, such as the culture and the
 * folders, while the time, display size and clipboard are read afresh on each call.
 */
using System.Globalization;
using Ferrowyn.Desktop.Services;
using Ferrowyn.Desktop.Windowing;

namespace Ferrowyn.Desktop;

/// <summary>The player's computer, as the engine sees it.</summary>
public sealed class DesktopHost(GameWindow window, string dataFolder) : IHost
{
    public string DataFolder => dataFolder;

    public IProtectedStore ProtectedStore { get; } = new ProtectedFolder(dataFolder, openAtOnce: true);

    public string AssetFolder { get; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    /// <summary>Set once the server has started, before the first frame.</summary>
    public string ServerAddress { get; set; } = "";

    public bool IsServerNamedAtLaunch { get; init; }

    public string LogPath { get; init; } = "";

    public DateTimeOffset DeviceTime => DateTimeOffset.Now;

    public CultureInfo Culture { get; } = CultureInfo.CurrentCulture;

    public string GraphicsVersion => window.GraphicsVersion;

    /// <summary>
    /// The size of the letterboxed picture in pixels, which can be smaller than the window.
    /// </summary>
    public (int Width, int Height) DisplaySize => window.Letterbox.PixelSize;

    /// <summary>
    /// May be null, so users must cope with having no sink.
    /// </summary>
    public ISoundSink? SoundSink { get; init; }

    public string Clipboard
    {
        // SDL's null becomes an empty string, so callers never see null.
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void OpenLink(string link) => Links.Open(link);

    public void HoldOffScreenSaver() => SDL_DisableScreenSaver();

    public void BeginTextEntry(Rect caret) => window.BeginTextEntry(caret);

    public void EndTextEntry() => window.EndTextEntry();
}
