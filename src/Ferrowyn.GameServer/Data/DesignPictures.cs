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

    public static IEnumerable<string> Names => typeof(DesignPictures).Assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(Folder, StringComparison.Ordinal) && name.EndsWith(".jpg", StringComparison.Ordinal))
        .Select(name => name[Folder.Length..^".jpg".Length]);

    /// <returns>Null for a design whose picture has not been made.</returns>
    public static Picture? Of(string design)
    {
        using var file = typeof(DesignPictures).Assembly.GetManifestResourceStream(Folder + design + ".jpg");
        if (file is null)
            return null;

        using var content = new MemoryStream();
        file.CopyTo(content);
        return Picture.From(content.ToArray());
    }
}
