/*
 * Works out in which order mixed left-to-right and right-to-left text is drawn. AssignLevels sorts
 * a paragraph's clusters into kinds and resolves numbers, brackets and neutrals in that order,
 * each step relying on the kinds the one before leaves. The result is stored as levels 0 to 2 on
 * the clusters. Reorder later uses these levels to arrange the clusters of a single line, so
 * levels must be assigned first.
 */
using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>
/// Unicode's bidirectional algorithm (UAX #9, whose rule names the comments use), without the control characters
/// that embed, override or isolate.
/// </summary>
internal static class Bidi
{
    /// <summary>
    /// Letters below this are taken as left-to-right without looking up their script.
    /// </summary>
    private const int FirstRightToLeftCharacter = 0x0590;

    private enum Kind : byte
    {
        /// <summary>
        /// Must stay the first member: Find in AssignLevels returns the default value when a
        /// paragraph has no letter, and that has to mean no direction.
        /// </summary>
        Neutral,
        Left,
        Right,
        ArabicLetter,
        Number,
        ArabicNumber,

        /// <summary>Plus and minus.</summary>
        Sign,

        /// <summary>What stands between the digits of one number or time.</summary>
        Separator,

        /// <summary>Per cent, currency and the like.</summary>
        Unit,
    }

    /// <summary>Gives each cluster of a paragraph its level. The first letter sets the paragraph's direction.</summary>
    public static void AssignLevels(Span<Cluster> paragraph)
    {
        using var scratch = ScratchList<Kind>.Rent();
        var kinds = scratch.Items;
        foreach (ref var cluster in paragraph)
            kinds.Add(KindOf(cluster.Base));

        // Without right-to-left content there is nothing to reorder, and the clusters keep the
        // levels they came with.
        if (!kinds.Exists(static kind => kind is Kind.Right or Kind.ArabicLetter or Kind.ArabicNumber))
            return;

        var firstLetter = kinds.Find(static kind => kind is Kind.Left or Kind.Right or Kind.ArabicLetter);
        // A paragraph without letters, such as one of Arabic digits only, counts as left-to-right.
        var direction = firstLetter is Kind.Right or Kind.ArabicLetter ? Kind.Right : Kind.Left;
        ResolveNumbers(kinds, direction);
        ResolveBrackets(paragraph, kinds, direction);
        ResolveNeutrals(kinds, direction);

        for (var i = 0; i < paragraph.Length; i++)
        {
            paragraph[i].ParagraphLevel = (byte)(direction == Kind.Right ? 1 : 0);
            // No neutrals are left by now. Level 2 goes to numbers, and to left-to-right letters
            // inside a right-to-left paragraph, so that they are reversed twice and read forwards
            // again.
            paragraph[i].Level = kinds[i] switch
            {
                Kind.Right => 1,
                Kind.Left when direction == Kind.Left => 0,
                _ => 2,
            };
        }
    }

    /// <summary>L2: sorts the indices of a line's clusters from reading order to left-to-right order.</summary>
    public static void Reorder(ReadOnlySpan<Cluster> clusters, Span<int> line)
    {
        // Higher levels go first. Two right-to-left letters and the digits 1 and 2 have levels 1 1
        // 2 2: indices 0 1 2 3 become 0 1 3 2, then 2 3 1 0, which puts the number on the left
        // with its digits in order.
        for (var level = 2; level >= 1; level--)
        {
            var start = 0;
            // Runs one past the end, so that a run reaching the line's end is reversed too.
            for (var end = 0; end <= line.Length; end++)
            {
                if (end < line.Length && clusters[line[end]].Level >= level)
                    continue;

                line[start..end].Reverse();
                start = end + 1;
            }
        }
    }

    /// <summary>
    /// The order of the arms matters: digits and signs are picked out before the general tests, and
    /// currency before the neutral arm, which would otherwise swallow it.
    /// </summary>
    private static Kind KindOf(Rune character) => character.Value switch
    {
        (>= '0' and <= '9') or (>= '\u06f0' and <= '\u06f9') or (>= '０' and <= '９') => Kind.Number,
        (>= '\u0660' and <= '\u0669') or '\u066b' or '\u066c' => Kind.ArabicNumber,
        '+' or '-' or '−' => Kind.Sign,
        ',' or '.' or ':' or '/' or '\u00a0' or '\u202f' or '\u060c' => Kind.Separator,
        '#' or '%' or '°' or '±' or '‰' or '\u066a' => Kind.Unit,
        '\u200e' => Kind.Left,
        '\u200f' => Kind.Right,
        '\u061b' or '\u061f' or '\u0640' => Kind.ArabicLetter,
        _ when Rune.GetUnicodeCategory(character) == UnicodeCategory.CurrencySymbol => Kind.Unit,
        _ when !Rune.IsLetterOrDigit(character) => Kind.Neutral,
        < FirstRightToLeftCharacter => Kind.Left,
        _ => KindOf(UnicodeFunctions.Default.GetScript(character.Value)),
    };

    private static Kind KindOf(Script script)
    {
        // Kept apart from other right-to-left scripts because digits after an Arabic letter become
        // Arabic numbers in ResolveNumbers.
        if (script.Equals(Script.Arabic))
            return Kind.ArabicLetter;

        return script.HorizontalDirection == Direction.RightToLeft ? Kind.Right : Kind.Left;
    }

    /// <summary>W2 to W7, after which only letters, numbers and neutrals are left.</summary>
    private static void ResolveNumbers(List<Kind> kinds, Kind direction)
    {
        // Has to precede the joining below, where a sign joins European digits but not Arabic
        // ones. "5-3" stays one number after a Hebrew letter, but falls into two after an Arabic
        // one.
        ReplaceNumbersAfter(Kind.ArabicLetter, Kind.ArabicNumber, kinds, direction);

        for (var i = 1; i < kinds.Count - 1; i++)
        {
            // A lone mark between two numbers of one kind joins them, as in "10:30". Two marks in
            // a row, as in "1,,2", do not.
            var joins = (kinds[i - 1], kinds[i], kinds[i + 1])
                is (Kind.Number, Kind.Sign or Kind.Separator, Kind.Number)
                or (Kind.ArabicNumber, Kind.Separator, Kind.ArabicNumber);
            if (joins)
                kinds[i] = kinds[i - 1];
        }

        // Each of these two passes runs the way it spreads, so a whole row of units joins the
        // number: "50%%" here, "$$50" in the pass below.
        for (var i = 1; i < kinds.Count; i++)
        {
            if (kinds[i] == Kind.Unit && kinds[i - 1] == Kind.Number)
                kinds[i] = Kind.Number;
        }

        for (var i = kinds.Count - 2; i >= 0; i--)
        {
            if (kinds[i] == Kind.Unit && kinds[i + 1] == Kind.Number)
                kinds[i] = Kind.Number;
        }

        for (var i = 0; i < kinds.Count; i++)
        {
            kinds[i] = kinds[i] switch
            {
                Kind.ArabicLetter => Kind.Right,
                Kind.Sign or Kind.Separator or Kind.Unit => Kind.Neutral,
                var kind => kind,
            };
        }

        // Comes last because units attach only to numbers. In "abc 50%" the sign must join 50
        // before both turn into left-to-right text.
        ReplaceNumbersAfter(Kind.Left, Kind.Left, kinds, direction);
    }

    private static void ReplaceNumbersAfter(Kind letter, Kind replacement, List<Kind> kinds, Kind direction)
    {
        // A number before any letter follows the paragraph's direction.
        var lastLetter = direction;
        for (var i = 0; i < kinds.Count; i++)
        {
            if (kinds[i] is Kind.Left or Kind.Right or Kind.ArabicLetter)
                lastLetter = kinds[i];
            else if (kinds[i] == Kind.Number && lastLetter == letter)
                kinds[i] = replacement;
        }
    }

    /// <summary>N0: both brackets of a pair take one direction, from what they hold and what they follow.</summary>
    private static void ResolveBrackets(ReadOnlySpan<Cluster> paragraph, List<Kind> kinds, Kind direction)
    {
        var before = direction;
        for (var open = 0; open < kinds.Count; open++)
        {
            var close = FindClosingBracket(paragraph, open);
            var inside = Kind.Neutral;
            // Stops at the first content in the paragraph's direction, since that settles the
            // matter. For an unclosed bracket close is -1, so the loop does not run and inside
            // stays neutral.
            for (var i = open + 1; i < close && inside != direction; i++)
            {
                if (kinds[i] != Kind.Neutral)
                    inside = SideOf(kinds[i]);
            }

            // Content of the opposite direction wins only if the text before agrees. In a
            // left-to-right paragraph, brackets around Hebrew turn right-to-left after Hebrew, but
            // stay left-to-right after Latin.
            if (inside != Kind.Neutral)
                kinds[open] = kinds[close] = inside == before ? inside : direction;

            if (kinds[open] != Kind.Neutral)
                before = SideOf(kinds[open]);
        }
    }

    /// <returns>-1 when no bracket opens there, or it is never closed.</returns>
    private static int FindClosingBracket(ReadOnlySpan<Cluster> paragraph, int open)
    {
        var opening = paragraph[open].Base;
        if (Rune.GetUnicodeCategory(opening) != UnicodeCategory.OpenPunctuation)
            return -1;

        var closing = UnicodeFunctions.Default.GetMirroring(opening.Value);
        var depth = 0;
        for (var i = open; i < paragraph.Length; i++)
        {
            // Counts nested brackets of the same form, so in "(a(b)c)" the first one closes at
            // index 6. A character that is its own mirror image only raises the depth and finds no
            // partner.
            if (paragraph[i].Base == opening)
                depth++;
            else if (paragraph[i].Base.Value == closing && --depth == 0)
                return i;
        }

        return -1;
    }

    /// <summary>N1 and N2: neutrals follow their neighbours where those agree, and otherwise the paragraph.</summary>
    private static void ResolveNeutrals(List<Kind> kinds, Kind direction)
    {
        var before = direction;
        var start = 0;
        for (var end = 0; end <= kinds.Count; end++)
        {
            // The paragraph's direction stands in for the missing neighbour at either end.
            var after = end < kinds.Count ? SideOf(kinds[end]) : direction;
            if (after == Kind.Neutral)
                continue;

            // A space between two Hebrew words turns right-to-left even in a left-to-right
            // paragraph, which keeps the words in one run.
            for (var i = start; i < end; i++)
                kinds[i] = before == after ? after : direction;

            before = after;
            start = end + 1;
        }
    }

    /// <summary>
    /// Numbers count as right-to-left beside brackets and neutrals. Call it only after
    /// ResolveNumbers, as an Arabic letter would come back unchanged and match neither direction.
    /// </summary>
    private static Kind SideOf(Kind kind) => kind is Kind.Number or Kind.ArabicNumber ? Kind.Right : kind;
}
