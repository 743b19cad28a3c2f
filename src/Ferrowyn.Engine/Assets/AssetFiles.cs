namespace Ferrowyn.Engine.Assets;

/// <summary>
/// The read-only files that ship with the game. A name is a path below the asset folder with "/" between its parts;
/// one that could lead anywhere else counts as missing.
/// </summary>
public static class AssetFiles
{
    private static readonly string[] TextExtensions = [".txt", ".csv", ".json"];

    /// <summary>The text of a name without its extension, such as "Language/language-000"; null when missing.</summary>
    public static string? ReadText(string name) =>
        TextExtensions.Select(extension => FindFile(name + extension)).OfType<string>().FirstOrDefault() is { } path
            ? File.ReadAllText(path)
            : null;

    /// <summary>The full path of a file, named with its extension; null when missing.</summary>
    public static string? FindFile(string name) => PathOf(name) is var path && File.Exists(path) ? path : null;

    /// <summary>The full path of a folder; null when missing.</summary>
    public static string? FindFolder(string name) => PathOf(name) is var path && Directory.Exists(path) ? path : null;

    private static string? PathOf(string name) =>
        name.Split('/') is var parts && parts.All(FileName.IsPlain)
            ? Path.Combine([GameLoop.Current.Host.AssetFolder, .. parts])
            : null;
}
