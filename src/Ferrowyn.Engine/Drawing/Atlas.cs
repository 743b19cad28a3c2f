using System.Collections.Concurrent;

namespace Ferrowyn.Engine.Drawing;

/// <summary>
/// The sprites of one folder of SVG files, named after them. A folder is read once in a process, and no further than
/// each file's root element; every sprite is rasterised apart from the others, when it is shown.
/// </summary>
public sealed class Atlas
{
    private static readonly ConcurrentDictionary<string, Atlas> ByFolder = new();

    private Atlas(string folder)
    {
        Name = Path.GetFileName(folder);
        var files = Directory.EnumerateFiles(folder, "*.svg").Order(StringComparer.Ordinal);
        Sprites = [.. files.Select(ReadSprite).OfType<Sprite>()];
    }

    /// <summary>The folder's name, which is also the name of every sprite's texture.</summary>
    public string Name { get; }

    /// <summary>In the order of their file names. A malformed file is logged and left out.</summary>
    public IReadOnlyList<Sprite> Sprites { get; }

    public static Atlas Load(string folder) =>
        ByFolder.GetOrAdd(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)), static path => new Atlas(path));

    /// <summary>One atlas for each sub-folder, in the order of their names.</summary>
    public static IReadOnlyList<Atlas> LoadAll(string artFolder) =>
        [.. Directory.EnumerateDirectories(artFolder).Order(StringComparer.Ordinal).Select(Load)];

    public override string ToString() => Name;

    private Sprite? ReadSprite(string file)
    {
        try
        {
            return SvgArt.ReadSprite(Path.GetFileNameWithoutExtension(file), Name, () => File.OpenText(file));
        }
        catch (InvalidDataException failure)
        {
            Log.Error(failure.Message);
            return null;
        }
    }
}
