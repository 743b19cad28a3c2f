using System.Text.RegularExpressions;

namespace Ferrowyn.GameServer.Data;

/// <summary>The words that may not stand in a text that other players see.</summary>
internal sealed partial class BadWords(IReadOnlyList<string> entries)
{
    private const char AnywhereMark = '*';

    private readonly HashSet<string> wholeWords =
        new(entries.Where(entry => entry[0] != AnywhereMark), StringComparer.OrdinalIgnoreCase);

    private readonly string[] fragments =
        [.. entries.Where(entry => entry[0] == AnywhereMark).Select(entry => entry[1..])];

    public bool AreIn(string text) =>
        fragments.Any(fragment => text.Contains(fragment, StringComparison.OrdinalIgnoreCase))
        || Word().Matches(text).Any(word => wholeWords.Contains(word.Value));

    // A capital after a small letter begins a new word, as names are often run together.
    [GeneratedRegex(@"\p{Lu}+(?!\p{Ll})|\p{Lu}?[\p{Ll}\p{Lo}]+")]
    private static partial Regex Word();
}
