namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>
/// Finds the places where the spelling alone shows that a Thai syllable begins, which are frequent enough to break
/// lines at. It stands in for <see cref="ThaiWords"/>' dictionary where the system has none, though a quarter of the
/// places that it finds lie inside a word.
/// </summary>
internal static class ThaiSyllables
{
    public static bool BeginsAt(ReadOnlySpan<char> text, int index)
    {
        var before = text[index - 1];
        var letter = text[index];
        if (!IsThai(before) || IsLeadingVowel(before))
            return false;

        if (IsLeadingVowel(letter))
            return true;

        var rest = text[(index + 1)..];
        if (!IsConsonant(letter) || IsSilenced(rest))
            return false;

        return before is 'ะ' or 'ำ' or 'ๆ' || (rest is [var next, ..] && IsVowelOrTone(next) && !Blend(before, letter));
    }

    private static bool IsThai(char letter) => letter is >= 'ก' and <= '\u0e4e';

    private static bool IsConsonant(char letter) => letter is >= 'ก' and <= 'ฮ';

    /// <summary>Written before the consonant that it follows in speech.</summary>
    private static bool IsLeadingVowel(char letter) => letter is >= 'เ' and <= 'ไ';

    private static bool IsVowelOrTone(char letter) =>
        letter is (>= 'ะ' and <= '\u0e39') or (>= '\u0e47' and <= '\u0e4b');

    /// <summary>A consonant under the silencing mark ends the syllable before it.</summary>
    private static bool IsSilenced(ReadOnlySpan<char> rest) => rest is ['\u0e4c', ..] or [_, '\u0e4c', ..];

    /// <summary>Whether two consonants may open a syllable together.</summary>
    private static bool Blend(char first, char second) =>
        first == 'ห'
        || (first, second) is ('อ', 'ย')
        || (second is 'ร' or 'ล' or 'ว' && "กขคตทบปผพฟศส".Contains(first));
}
