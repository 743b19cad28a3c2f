using Icu;

namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>
/// Finds where Thai words begin. Thai has no spaces between words, and finding them takes a dictionary: the system's,
/// through ICU. Where ICU is missing, the places where the spelling alone shows that a syllable begins stand in.
/// </summary>
internal static class ThaiWords
{
    private static readonly Lazy<bool> HasDictionary = new(FindDictionary);

    /// <summary>One to a thread, since an iterator holds the text that it walks.</summary>
    [ThreadStatic]
    private static RuleBasedBreakIterator? iterator;

    [ThreadStatic]
    private static List<int>? found;

    /// <summary>Whether this machine's ICU can be asked; read once.</summary>
    public static bool UsesDictionary => HasDictionary.Value;

    /// <summary>
    /// Where, in the clusters of a paragraph, a Thai word begins right after another one, in UTF-16 units of the text
    /// and in order. The list is reused by the next call on the same thread.
    /// </summary>
    public static List<int> StartsIn(ReadOnlySpan<char> text, ReadOnlySpan<Cluster> paragraph, bool byDictionary)
    {
        var starts = found ??= [];
        starts.Clear();
        if (paragraph.IsEmpty)
            return starts;

        var end = paragraph[^1].End;
        for (var start = paragraph[0].Start; start < end; start++)
        {
            if (!IsThai(text[start]))
                continue;

            var length = text[start..end].IndexOfAnyExceptInRange('ก', LastThai);
            length = length < 0 ? end - start : length;
            if (byDictionary)
                AddWordStarts(text.Slice(start, length), start, starts);
            else
                AddSyllableStarts(text, start, length, starts);

            start += length;
        }

        return starts;
    }

    /// <inheritdoc cref="StartsIn(ReadOnlySpan{char}, ReadOnlySpan{Cluster}, bool)"/>
    public static List<int> StartsIn(ReadOnlySpan<char> text, ReadOnlySpan<Cluster> paragraph) =>
        StartsIn(text, paragraph, UsesDictionary);

    private const char LastThai = '\u0e5b';

    private static bool IsThai(char letter) => letter is >= 'ก' and <= LastThai;

    private static void AddWordStarts(ReadOnlySpan<char> run, int offset, List<int> starts)
    {
        var words = iterator ??= new RuleBasedBreakIterator(BreakIterator.UBreakIteratorType.LINE, new Locale("th"));
        words.SetText(run.ToString());
        for (var boundary = words.MoveFirst(); boundary != BreakIterator.DONE; boundary = words.MoveNext())
        {
            if (boundary > 0 && boundary < run.Length)
                starts.Add(offset + boundary);
        }
    }

    private static void AddSyllableStarts(ReadOnlySpan<char> text, int start, int length, List<int> starts)
    {
        for (var index = start + 1; index < start + length; index++)
        {
            if (ThaiSyllables.BeginsAt(text, index))
                starts.Add(index);
        }
    }

    private static bool FindDictionary()
    {
        try
        {
            Wrapper.Init();
            using var probe = new RuleBasedBreakIterator(BreakIterator.UBreakIteratorType.LINE, new Locale("th"));
            probe.SetText("ภาษาไทย");
            return probe.MoveNext() == "ภาษา".Length;
        }
        catch (Exception failure)
        {
            // Any failure to load or call a native library ends here, and the text is still broken, only less well.
            Log.Warning($"Thai lines break between syllables, since ICU cannot be used: {failure.Message}");
            return false;
        }
    }
}
