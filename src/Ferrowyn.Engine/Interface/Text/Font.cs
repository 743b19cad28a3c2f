using System.Collections.Concurrent;
using System.Text;
using Ferrowyn.Engine.Interface.Text.Typesetting;

namespace Ferrowyn.Engine.Interface.Text;

/// <summary>
/// A named list of the system's font families. A character that none of them has is taken from any other
/// installed font, so every font shows every script.
/// </summary>
public sealed class Font(string name, params string[] families)
{
    private readonly ConcurrentDictionary<(Rune, bool Bold, string Language), Face> faces = new();

    public static Font Default { get; } = new("default", "Noto Sans");

    /// <summary>
    /// The reader's language, as a tag such as "ja", "ko" or "zh-Hant". It decides in which regional form Han
    /// characters are drawn, also in labels that already exist.
    /// </summary>
    public static string PreferredLanguage
    {
        get => PerRun<Typesetter>.Value.Language;
        set => PerRun<Typesetter>.Value.Language = value;
    }

    public string Name => name;

    public override string ToString() => name;

    internal Face FaceFor(Rune character, bool bold) =>
        faces.GetOrAdd(
            (character, bold, PreferredLanguage),
            static (key, families) => SystemFaces.Find(families, key.Item1, key.Bold, key.Language),
            families);
}
