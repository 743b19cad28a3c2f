/*
 * Checks where Thai text, which has no spaces between words, may break into lines. One test lays
 * out the Thai column of the game's language tables and compares the breaks with ICU's word
 * boundaries; the other leaves the dictionary out and expects breaks at syllables that the
 * spelling reveals. Both work on the clusters of a shaped label, whose Start is an offset into its
 * characters.
 */
using Ferrowyn.Engine.Interface.Text.Typesetting;
using Icu;
using Microsoft.VisualBasic.FileIO;

namespace Ferrowyn.Engine.Tests.Interface.Text;

public sealed class ThaiTests : IDisposable
{
    private readonly TextScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// ICU's word breaking is the judge, and the game's texts are the cases: a line breaks between two Thai letters
    /// only where a word begins, and still often enough to fill a narrow dialog.
    /// </summary>
    [Fact]
    public void The_games_Thai_texts_break_between_words_only()
    {
        // Without the dictionary, the comparison below would judge the spelling rules instead.
        Assert.True(ThaiWords.UsesDictionary);
        var (letters, breaks) = (0, 0);
        List<string> insideWords = [];
        foreach (var text in GameTexts("Thai"))
        {
            var shaped = scene.Add(new Label { Text = text, RichText = true }).Layout.Text;
            // Tags are gone from the shaped characters, so ICU must be given these rather than the
            // raw text; otherwise its offsets would not match the clusters'.
            var plain = shaped.Characters.ToString();
            var words = BreakIterator.GetBoundaries(BreakIterator.UBreakIteratorType.WORD, new Locale("th"), plain)
                .Select(word => word.Start)
                .ToHashSet();

            var clusters = shaped.Clusters;
            for (var i = 1; i < clusters.Length; i++)
            {
                if (!IsThai(clusters[i - 1]) || !IsThai(clusters[i]))
                    continue;

                letters++;
                if (!clusters[i].CanBeginLine)
                    continue;

                breaks++;
                // Keeps the text with a bar at the wrong break, so that a failure shows where it
                // is.
                if (!words.Contains(clusters[i].Start))
                    insideWords.Add($"{plain[..clusters[i].Start]}|{plain[clusters[i].Start..]}");
            }
        }

        Assert.Empty(insideWords);
        // Guards against passing on missing or nearly empty tables. For 10,000 letters, between
        // 1,250 and 5,000 breaks are accepted.
        Assert.InRange(letters, 10_000, int.MaxValue);
        Assert.InRange(breaks, letters / 8, letters / 2);
    }

    [Fact]
    public void Without_a_dictionary_a_line_breaks_where_the_spelling_shows_a_syllable()
    {
        const string sample = "ok ผู้เล่นที่แข็งแกร่ง";
        var shaped = scene.Add(new Label { Text = sample }).Layout.Text;

        var starts = ThaiWords.StartsIn(shaped.Characters, shaped.Clusters, byDictionary: false);

        // The first syllable is left out because it follows the space. The others start at 6, 10,
        // 13 and 17, counting vowel and tone marks as characters.
        string[] syllables = ["เล่น", "ที่", "แข็ง", "แกร่ง"];
        Assert.Equal(syllables.Select(syllable => sample.IndexOf(syllable, StringComparison.Ordinal)), starts);
    }

    /// <summary>
    /// Looks at the base character alone, so vowel and tone marks above or below it do not matter.
    /// </summary>
    private static bool IsThai(in Cluster cluster) => cluster.Base.Value is >= 'ก' and <= '\u0e5b';

    private static IEnumerable<string> GameTexts(string language)
    {
        foreach (var path in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Assets/Language"), "*.csv"))
        {
            using var table = new TextFieldParser(path) { Delimiters = [","], HasFieldsEnclosedInQuotes = true };
            var column = Array.IndexOf(table.ReadFields() ?? [], language);
            // The header row gives the column. A table without the language yields nothing, the
            // language must not be in the first column, and ReadFields returns null at the end of
            // the file.
            while (column > 0 && table.ReadFields() is { } row)
            {
                // Rows may be shorter than the header, and untranslated cells are empty; both are
                // passed over.
                if (column < row.Length && row[column].Length > 0)
                    yield return row[column];
            }
        }
    }
}
