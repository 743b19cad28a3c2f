namespace Ferrowyn.Engine.Storage;

/// <summary>
/// Integers and texts kept by key between runs. A key holds one or the other, and reads as missing for the wrong
/// kind. A change reaches the disk by the end of its frame.
/// </summary>
public static class StoredSettings
{
    /// <summary>The file in the data folder that holds them.</summary>
    public const string FileName = "settings.json";

    private static SettingsFile File => PerRun<SettingsFile>.Value;

    public static bool Has(string key) => File.Find(key) is not null;

    public static int GetInt(string key, int fallback = 0) => File.Find(key) as int? ?? fallback;

    public static string GetText(string key, string fallback = "") => File.Find(key) as string ?? fallback;

    public static void SetInt(string key, int value) => File.Set(key, value);

    /// <summary>Null is stored as the empty text.</summary>
    public static void SetText(string key, string? value) => File.Set(key, value ?? "");

    public static void Delete(string key) => File.Delete(key);
}
