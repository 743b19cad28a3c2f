using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Ferrowyn.GameServer.Data.Loading;

/// <summary>The texts of the tables, by their paths under Data/Tables.</summary>
internal sealed record TableFiles(IReadOnlyDictionary<string, string> Texts)
{
    private static readonly JsonDocumentOptions Syntax = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
    };

    // A misspelt column would otherwise be served, and be ignored by the client in silence.
    private static readonly JsonSerializerOptions Strict = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static TableFiles Embedded()
    {
        var assembly = typeof(TableFiles).Assembly;
        var tables = assembly.GetManifestResourceNames()
            .Where(static name => !DesignPictures.IsOne(name));
        return new(tables.ToDictionary(name => name.Replace('\\', '/'), name =>
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            return reader.ReadToEnd();
        }));
    }

    public static T Convert<T>(JsonNode? node, string place) =>
        At(place, () => node.Deserialize<T>(Strict) ?? throw new InvalidDataException("A value is missing."));

    /// <summary>Runs a step of the loading, and names the place in what it throws.</summary>
    public static T At<T>(string place, Func<T> step)
    {
        try
        {
            return step();
        }
        catch (Exception failure) when (failure is JsonException or InvalidDataException
            or InvalidOperationException or ArgumentException or FormatException)
        {
            throw new InvalidDataException($"{place}: {failure.Message}", failure);
        }
    }

    public JsonObject ReadObject(string path) => At(path, () => JsonNode.Parse(Texts[path], null, Syntax)!.AsObject());

    /// <summary>The rows of all the folder's files as one table, in the order of the files' names.</summary>
    public JsonObject ReadFolder(string folder) => At(folder, () => new JsonObject(Texts.Keys
        .Where(path => path.StartsWith(folder + "/", StringComparison.Ordinal))
        .Order(StringComparer.Ordinal)
        .SelectMany(ReadObject)
        .Select(row => KeyValuePair.Create(row.Key, row.Value?.DeepClone()))));

    /// <summary>Without blank lines, and those that begin with #.</summary>
    public string[] ReadLines(string path) =>
    [
        .. Texts[path].Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => line[0] != '#'),
    ];
}
