using System.Globalization;

namespace Ferrowyn.Scenario.Tests.Languages;

/// <summary>
/// A game on a device set to another language, which stops at screens to take their pictures. At each stop it notes
/// every shown text that gave way to an ellipsis, every key that a screen shows without looking it up, and every
/// English text that the language has words of its own for.
/// </summary>
internal sealed class LanguageTour(string culture)
{
    private readonly List<string> faults = [];
    private readonly HashSet<string> noted = [];

    /// <summary>The English texts that no key keeps in the current language, and that language.</summary>
    private (string Language, HashSet<string> Texts)? englishOnly;

    /// <summary>The languages whose texts run longest, or are drawn in scripts of their own.</summary>
    public static TheoryData<string> Cultures => ["de-DE", "ru-RU", "ko-KR", "th-TH", "ar-EG"];

    /// <summary>Signed up with the suggested name, through the name dialog, whose picture is taken.</summary>
    public GameDriver AtBase()
    {
        var game = GameDriver.AtTitle(Device());
        try
        {
            Look(game, "login");
            game.Click("LayoutLogin/ButtonLogin");
            Look(game, "name");
            game.Submit();
            game.WaitForLogin();
            game.WaitForBase();
            return game;
        }
        catch
        {
            // No test holds the game yet, and a game left running would block every later one.
            game.Dispose();
            throw;
        }
    }

    public WindowlessHost Device() => new() { Culture = CultureInfo.GetCultureInfo(culture) };

    /// <summary>Lets the screen settle, takes its picture and notes what does not fit.</summary>
    /// <param name="settleSeconds">Less for a screen that does not stay.</param>
    public void Look(GameDriver game, string stop, double settleSeconds = 0.6)
    {
        // What a screen asks of the server as it opens holds every press until the answer comes. A stop taken at once
        // is of a screen that passes as the answers come.
        game.RunSeconds(settleSeconds);
        if (settleSeconds > 0)
            game.WaitForReplies();
        game.Screenshot($"language-{culture}-{stop}");
        foreach (var label in SceneObject.AllInScene<Label>())
        {
            // A passing banner stays with its last text once it has faded out.
            if (!label.Enabled || label.PlainText.Length == 0 || label.Object.GetInAncestors<FadeGroup>() is { Alpha: 0f })
                continue;

            var text = label.PlainText;
            if (label.IsCut)
                Note($"{stop}: {label.Object} is cut: \"{text}\"");

            // A key whose text differs, shown as it stands, was never looked up.
            if (Language.Has(text) && L.Get(text) != text)
                Note($"{stop}: {label.Object} shows the key \"{text}\"");

            // Looked up once in the language of before, and never again.
            if (EnglishOnly().Contains(text))
                Note($"{stop}: {label.Object} shows the English \"{text}\"");
        }
    }

    /// <summary>Fails on everything that the stops noted, all at once.</summary>
    public void AssertAllFitted() => Assert.True(faults.Count == 0, string.Join('\n', faults));

    /// <summary>
    /// Read from the tables themselves. A text that two keys share is left out when either keeps it, and so are the
    /// names that read alike in every language.
    /// </summary>
    private HashSet<string> EnglishOnly()
    {
        if (englishOnly is { } known && known.Language == Language.language)
            return known.Texts;

        var keeps = new Dictionary<string, bool>();
        for (var table = 0; table < Language.MostTables; table++)
        {
            if (AssetFiles.ReadText($"Language/language-{table:D3}") is not { } csv)
                break;

            var rows = CSVParser.Parse(csv, verbose: false)!;
            var english = Array.IndexOf(rows[0], "English");
            foreach (var row in rows.Skip(1))
            {
                if (row is [{ Length: > 0 } key, ..] && row[english] is { Length: > 0 } text)
                    keeps[text] = keeps.GetValueOrDefault(text) || L.Get(key) == text;
            }
        }

        var texts = keeps.Where(static pair => !pair.Value).Select(static pair => pair.Key).ToHashSet();
        englishOnly = (Language.language, texts);
        return texts;
    }

    private void Note(string fault)
    {
        // A text that stays on the screen from stop to stop is told once.
        if (noted.Add(fault[(fault.IndexOf(':', StringComparison.Ordinal) + 1)..]))
            faults.Add(fault);
    }
}
