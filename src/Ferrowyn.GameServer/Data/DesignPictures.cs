using Ferrowyn.GameServer.Pictures;

namespace Ferrowyn.GameServer.Data;

/// <summary>
/// The pictures of the designs that the computer-made players publish, as the game draws a blueprint when a player
/// publishes one. The game makes them (tools/Ferrowyn.Pictures), since the server cannot draw a block; they are
/// embedded from Data/Blueprints, a JPEG to a design's name.
/// </summary>
internal static class DesignPictures
{
    /// <summary>Where they lie among the embedded files.</summary>
    public const string Folder = "Blueprints/";

    private const string Extension = ".jpg";

    /// <summary>The designs that have a picture.</summary>
    public static IEnumerable<string> Names => typeof(DesignPictures).Assembly.GetManifestResourceNames()
        .Where(static name => name.StartsWith(Folder, StringComparison.Ordinal))
        .Select(static name => name[Folder.Length..^Extension.Length]);

    /// <returns>Null for a design whose picture has not been made.</returns>
    public static Picture? Of(string design)
    {
        using var file = typeof(DesignPictures).Assembly.GetManifestResourceStream(Folder + design + Extension);
        if (file is null)
            return null;

        using var content = new MemoryStream();
        file.CopyTo(content);
        return Picture.From(content.ToArray());
    }
}
