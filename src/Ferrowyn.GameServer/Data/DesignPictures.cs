using Ferrowyn.GameServer.Pictures;

namespace Ferrowyn.GameServer.Data;

/// <summary>
/// The pictures of the designs that the computer-made players drive and publish, as the game draws a player's vehicle
/// for his profile and a blueprint when a player publishes one. The game makes them (tools/Ferrowyn.Pictures), since
/// the server cannot draw a block; they are embedded from Data/Blueprints and Data/Profiles, a JPEG to a design's name.
/// </summary>
internal static class DesignPictures
{
    /// <summary>Where the blueprints' pictures lie among the embedded files.</summary>
    public const string Folder = "Blueprints/";

    /// <summary>Where the pictures of the vehicles on the players' profiles lie.</summary>
    public const string ProfileFolder = "Profiles/";

    private const string Extension = ".jpg";

    /// <summary>The designs that have a blueprint's picture.</summary>
    public static IEnumerable<string> Names => NamesIn(Folder);

    /// <summary>The designs that have a profile's picture.</summary>
    public static IEnumerable<string> ProfileNames => NamesIn(ProfileFolder);

    /// <summary>Whether an embedded file is a picture, not a table.</summary>
    public static bool IsOne(string resource) =>
        resource.StartsWith(Folder, StringComparison.Ordinal) || resource.StartsWith(ProfileFolder, StringComparison.Ordinal);

    /// <returns>Null for a design whose picture has not been made.</returns>
    public static Picture? Of(string design) => Read(Folder + design + Extension);

    /// <inheritdoc cref="Of"/>
    public static Picture? ProfileOf(string design) => Read(ProfileFolder + design + Extension);

    private static IEnumerable<string> NamesIn(string folder) => typeof(DesignPictures).Assembly.GetManifestResourceNames()
        .Where(name => name.StartsWith(folder, StringComparison.Ordinal))
        .Select(name => name[folder.Length..^Extension.Length]);

    private static Picture? Read(string resource)
    {
        using var file = typeof(DesignPictures).Assembly.GetManifestResourceStream(resource);
        if (file is null)
            return null;

        using var content = new MemoryStream();
        file.CopyTo(content);
        return Picture.From(content.ToArray());
    }
}
