/*
 * Checks how texts are found in the numbered language files, how the language is chosen and how
 * durations and numbers are written. Each test starts its own game, with the files or system
 * culture it needs, because the language depends on both and on the stored settings. Relaunch
 * stands for closing and reopening the game, so what holds after it must have been saved.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Ferrowyn.Game.Tests.Frame;

public sealed class LanguageTests
{
    [Fact]
    public void A_text_falls_back_to_English_and_then_to_its_key()
    {
        // File 001 repeats Win, and the first text is kept. There is no file 002, so reading stops
        // there and Beyond from file 003 is never found.
        using var game = Bare.WithAssets(
            ("Language/language-000.csv",
                "Key,English,German\nWin,Victory,Sieg\nLose,Defeat\nBlank,,\nShort\ntip_1,Duck"),
            ("Language/language-001.csv", "Key,English,German\nWin,Again,Wieder"),
            ("Language/language-003.csv", "Key,English,German\nBeyond,The gap,Die Lücke"));
        // The culture is set before the first lookup, so that German is chosen.
        game.Host.Culture = CultureInfo.GetCultureInfo("de-AT");

        string[] keys = ["Win", "Lose", "Blank", "Short", "Beyond"];
        Assert.Equal(["Sieg", "Defeat", "Blank", "Short", "Beyond"], keys.Select(L.Get));
        // Blank also comes back as its key, but its row has cells, if empty ones, so it is not
        // listed.
        Assert.Equal(["Short", "Beyond"], Language.notTranslated);
        Assert.Equal("tip_1", L.RandomTipID());
        // The text follows the logged message letter by letter, spelling included.
        game.ExpectError("Language file has dulplicated key. Win");
    }

    [Fact]
    public void Damaged_tables_give_what_they_can()
    {
        // An empty file does not end the reading as a missing one does. File 002 has no Thai
        // column, so its texts come in English while Win keeps its Thai text.
        using var game = Bare.WithAssets(
            ("Language/language-000.csv", ""),
            ("Language/language-001.csv", "Key,Thai\nEmpty,\nWin,ชนะ"),
            ("Language/language-002.csv", "Key,English\nLose,Defeat"));
        StoredSettings.SetText(Language.keyLanguage, "Thai");

        Assert.Equal((false, "ชนะ", "Defeat"), (Language.Has("Empty"), L.Get("Win"), L.Get("Lose")));
        game.ExpectError("Unknown language. Thai Default language changed. English");
    }

    /// <summary>
    /// Two Chinese cultures differ: zh-TW has a language of its own here, and zh-CN falls back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("zh-CN", "English")]
    [InlineData("pt-BR", "Portuguese")]
    public void The_systems_language_holds_until_the_player_chooses_one(string culture, string expected)
    {
        using var game = new GameDriver(host: new WindowlessHost { Culture = CultureInfo.GetCultureInfo(culture) });
        Assert.Equal(expected, Language.language);

        Language.Set("Klingon");
        Language.Set("Czech");
        game.Relaunch();

        Assert.Equal("Czech", Language.language);
    }

    /// <summary>
    /// The first form shows two units at most: 90061 is 1 day, 1 hour, 1 minute and 1 second. The
    /// simple form leaves out hours beside days and never shows seconds, so 0 becomes 0m.
    /// </summary>
    [Theory]
    [InlineData(90061, false, "1d 1h", "1d")]
    [InlineData(86400, true, "1d", "1d")]
    [InlineData(3661, false, "1h 1m", "1h 1m")]
    [InlineData(3600, true, "1h 0s", "1h 0m")]
    [InlineData(61, false, "1m 1s", "1m")]
    [InlineData(0, false, "", "0m")]
    public void Durations_show_their_largest_units(int seconds, bool includeSec, string text, string simple)
    {
        using var game = new GameDriver();

        Assert.Equal(
            (text, simple), (Util.Time.ConvertString(seconds, includeSec), Util.Time.ConvertStringSimple(seconds)));
    }

    /// <summary>The system's region holds where it speaks the chosen language; elsewhere the language decides.</summary>
    [Theory]
    [InlineData("en-US", "German", "6.000", "12,5")]
    [InlineData("de-CH", "German", "6’000", "12.5")]
    [InlineData("de-DE", "English", "6,000", "12.5")]
    [InlineData("en-US", "Japanese", "6,000", "12.5")]
    [InlineData("en-US", "French", "6\u202f000", "12,5")]
    [InlineData("fr-FR", "Polish", "6\u00a0000", "12,5")]
    public void Numbers_follow_the_chosen_language(string device, string language, string amount, string fraction)
    {
        // A Swiss system speaks German and so keeps its own separators, while an American one does
        // not and gets those of German itself.
        using var game = new GameDriver(host: new WindowlessHost { Culture = CultureInfo.GetCultureInfo(device) });
        Language.Set(language);
        game.Relaunch();

        // French groups digits with a narrow no-break space and Polish with a no-break space,
        // which look like plain spaces in a failed comparison.
        Assert.Equal(
            (Regex.Unescape(amount), fraction),
            (Util.String.ResourceFormat(6000), string.Format(Language.Culture, "{0}", 12.5f)));
    }
}
