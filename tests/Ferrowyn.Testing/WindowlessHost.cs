using System.Globalization;

namespace Ferrowyn.Testing;

/// <summary>A machine without a window or a sound device, whose clock moves only when it is told to.</summary>
public sealed class WindowlessHost : IHost, IDisposable
{
    private readonly bool ownsFolder;

    /// <summary>A machine with a new data folder of its own, which goes with it.</summary>
    public WindowlessHost()
        : this(Directory.CreateTempSubdirectory("ferrowyn-").FullName) => ownsFolder = true;

    /// <summary>A machine on a data folder that outlives it, such as one that a killed game left.</summary>
    public WindowlessHost(string dataFolder) => DataFolder = dataFolder;

    public string DataFolder { get; }

    public IProtectedStore ProtectedStore { get; init; } = new MemoryStore();

    public string AssetFolder { get; set; } = Path.Combine(AppContext.BaseDirectory, "Assets");

    public string LogPath => "";

    /// <summary>Where the clock of every new host starts.</summary>
    public static readonly DateTimeOffset FirstDeviceTime = new(2027, 3, 1, 12, 0, 0, TimeSpan.Zero);

    public string ServerAddress { get; set; } = "";

    public bool IsServerNamedAtLaunch { get; set; }

    public DateTimeOffset DeviceTime { get; set; } = FirstDeviceTime;

    public CultureInfo Culture { get; set; } = CultureInfo.GetCultureInfo("en-US");

    public string GraphicsVersion => "none";

    public (int Width, int Height) DisplaySize { get; set; } = (Screen.Width, Screen.Height);

    public ISoundSink? SoundSink { get; init; }

    public string Clipboard { get; set; } = "";

    public List<string> OpenedLinks { get; } = [];

    public bool IsScreenSaverHeldOff { get; private set; }

    /// <summary>Where the game last said that the caret is; null while it wants no text.</summary>
    public Rect? TextEntryCaret { get; private set; }

    public void OpenLink(string link) => OpenedLinks.Add(link);

    public void HoldOffScreenSaver() => IsScreenSaverHeldOff = true;

    public void BeginTextEntry(Rect caret) => TextEntryCaret = caret;

    public void EndTextEntry() => TextEntryCaret = null;

    public void Dispose()
    {
        if (ownsFolder)
            Directory.Delete(DataFolder, recursive: true);
    }
}
