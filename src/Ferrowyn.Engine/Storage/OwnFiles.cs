namespace Ferrowyn.Engine.Storage;

/// <summary>What the game and its program keep in the data folder, beside the cached pictures.</summary>
public static class OwnFiles
{
    public const string Expiry = "expiry.json";
    public const string GameData = "data.json";
    public const string Log = "log.txt";
    public const string PreviousLog = "log-previous.txt";
    public const string ProtectedFolder = "protected";
    public const string ServerFolder = "server";

    private static readonly string[] Names =
    [
        GameData, Log, PreviousLog, ProtectedFolder, ServerFolder, Expiry, StoredSettings.FileName,
    ];

    /// <summary>Also true of a name that only adds a suffix: a damaged file's, or another server's copy's.</summary>
    public static bool Includes(string fileName) => Names.Any(own =>
        fileName.Equals(own, StringComparison.OrdinalIgnoreCase)
        || (Path.HasExtension(own) && fileName.StartsWith(own + '.', StringComparison.OrdinalIgnoreCase)));
}
