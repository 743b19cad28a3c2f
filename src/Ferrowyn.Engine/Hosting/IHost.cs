using System.Globalization;

namespace Ferrowyn.Engine.Hosting;

/// <summary>What the engine needs of the machine. The window is one host; the tests bring a windowless one.</summary>
public interface IHost
{
    /// <summary>The folder that holds everything the game keeps between runs.</summary>
    string DataFolder { get; }

    IProtectedStore ProtectedStore { get; }

    /// <summary>The folder of read-only assets that ships with the game.</summary>
    string AssetFolder { get; }

    /// <summary>
    /// The base address of the game's server that the program was started with, read in the game's first frame;
    /// empty for the one that the build names.
    /// </summary>
    string ServerAddress { get; }

    /// <summary>Whether the player named <see cref="ServerAddress"/>, which then wins over one that a developer stored.</summary>
    bool IsServerNamedAtLaunch { get; }

    /// <summary>The file to which the log is written; empty when there is none.</summary>
    string LogPath { get; }

    /// <summary>The device's calendar clock, in its own time zone.</summary>
    DateTimeOffset DeviceTime { get; }

    /// <summary>The language and number format that the player's system is set to.</summary>
    CultureInfo Culture { get; }

    /// <summary>The version text of the graphics interface.</summary>
    string GraphicsVersion { get; }

    /// <summary>The size, in the display's own pixels, at which the logical screen is shown.</summary>
    (int Width, int Height) DisplaySize { get; }

    /// <summary>The sound device; null when there is none, and the game is then silent.</summary>
    ISoundSink? SoundSink { get; }

    string Clipboard { get; set; }

    /// <summary>Hands a web or mail link to the system.</summary>
    void OpenLink(string link);

    void HoldOffScreenSaver();

    /// <summary>Asks for typed text, and tells an input method where on the screen the caret is.</summary>
    void BeginTextEntry(Rect caret);

    void EndTextEntry();
}
