using static Ferrowyn.Scenario.Tests.Languages.ScreenLanguageTests;

namespace Ferrowyn.Scenario.Tests.Languages;

/// <summary>
/// A language chosen in a run reaches the screens and dialogs that were built at start-up and shown before, which the
/// restart keeps.
/// </summary>
public sealed class LanguageChangeTests
{
    [Theory]
    [InlineData("German", "de-DE")]
    [InlineData("Korean", "ko-KR")]
    public void After_a_change_of_language_every_screen_reads_in_the_new_one(string language, string culture)
    {
        using var game = GameDriver.AtBase();

        // Each screen is wired and shown once in English, as a player would have seen it before the change.
        var before = new LanguageTour("en-US");
        WalkTheHangarAndABattle(game, before);
        WalkTheDialogsOfTheBase(game, before);

        LanguageChoiceTests.Choose(game, language);
        game.WaitForLogin();
        game.WaitForBase();
        Assert.Equal(language, Language.language);

        var after = new LanguageTour(culture + "-changed");
        WalkTheHangarAndABattle(game, after);
        WalkTheDialogsOfTheBase(game, after);
        WalkTheClanDialogs(game, after);

        // The message dialog was wired before the change too, and a change back asks through it.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        LanguageChoiceTests.Choose(game, "English", after);
        after.AssertAllFitted();
    }
}
