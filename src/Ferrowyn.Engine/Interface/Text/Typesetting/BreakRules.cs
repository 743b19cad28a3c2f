/*
 * Marks the clusters of a paragraph before which a line may be broken. Mark walks the clusters
 * alongside the starts of Thai words and lets CanBeginLine decide from each cluster and the one or
 * two before it.
 */
using System.Buffers;
using System.Text;

namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>Says where a line may begin. Korean is broken at its spaces, like the alphabets, and Thai between words.</summary>
internal static class BreakRules
{
    private const char ZeroWidthSpace = '\u200b';

    private static readonly SearchValues<char> NeverFirst = SearchValues.Create(
        "!%),.:;?]}»’”…‥、。，．：；！？％）］｝〉》」』】〕・ー～〜々ゝゞヽヾぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶๆฯ");

    private static readonly SearchValues<char> NeverLast = SearchValues.Create("([{«‘“（［｛〈《「『【〔");

    public static void Mark(ReadOnlySpan<char> text, Span<Cluster> paragraph)
    {
        var thaiWords = ThaiWords.StartsIn(text, paragraph);
        var nextWord = 0;
        // The first cluster has none before it to judge by, so its flag is left alone.
        for (var i = 1; i < paragraph.Length; i++)
        {
            var start = paragraph[i].Start;
            // One forward pass suffices only while word starts and clusters both ascend.
            while (nextWord < thaiWords.Count && thaiWords[nextWord] < start)
                nextWord++;

            var beginsThaiWord = nextWord < thaiWords.Count && thaiWords[nextWord] == start;
            paragraph[i].CanBeginLine = CanBeginLine(text, paragraph, i, beginsThaiWord);
        }
    }

    private static bool CanBeginLine(
        ReadOnlySpan<char> text, ReadOnlySpan<Cluster> paragraph, int index, bool beginsThaiWord)
    {
        ref readonly var before = ref paragraph[index - 1];
        ref readonly var cluster = ref paragraph[index];
        // Prohibitions come first and outweigh a space: in "oui !" the mark may not begin a line.
        if (cluster.IsSpace || NeverFirst.Contains(text[cluster.Start]) || NeverLast.Contains(text[before.Start]))
            return false;

        if (before.IsSpace || before.Base.Value == ZeroWidthSpace)
            return true;

        // The answer after a dash is final. "well-known" may break before the k, but "3-4" and
        // "-5" stay whole.
        if (before.Base.Value is '-' or '–' or '—')
            return index >= 2 && Rune.IsLetter(paragraph[index - 2].Base) && Rune.IsLetter(cluster.Base);

        // One side is enough, so a line may also break between a Latin letter and a Han character.
        return IsWrittenWithoutSpaces(before.Base) || IsWrittenWithoutSpaces(cluster.Base) || beginsThaiWord;
    }

    /// <summary>Han, kana and their punctuation.</summary>
    private static bool IsWrittenWithoutSpaces(Rune character) =>
        character.Value
            is (>= 0x2e80 and <= 0x312f)
            or (>= 0x31a0 and <= 0x9fff)
            or (>= 0xf900 and <= 0xfaff)
            or (>= 0xff01 and <= 0xff9f)
            or (>= 0x20000 and <= 0x3ffff);
}
