using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.Scenario.Tests.Languages;

/// <summary>
/// Numbers and durations follow the language that the player chooses, not the system's, and so does the name of a
/// boost whose row was made before the choice.
/// </summary>
public sealed class FormatLanguageTests
{
    [Theory]
    [InlineData("German", "1.234", "Doppelte Erfahrung", @"^29min \d+s$")]
    [InlineData("Japanese", "1,234", "経験値2倍", @"^29分 \d+秒$")]
    [InlineData("Russian", "1 234", "Двойной опыт", @"^29м \d+с$")]
    public void The_base_writes_its_figures_in_the_chosen_language(
        string language, string rating, string boost, string duration)
    {
        using var game = GameDriver.AtBase();
        var now = (int)game.Host.DeviceTime.ToUnixTimeSeconds();
        game.RelaunchWith(status =>
        {
            status.Rating = 1234;
            status.Progress["Boost Exp"] = new ProgressItem("Boost Exp", now, (29 * 60) + 50);
        });
        game.RunFrames(2);
        Assert.Equal("Double Experience", game.TextOf("LayoutBoost/BoostExp/Text"));

        LanguageChoiceTests.Choose(game, language);
        game.WaitForLogin();
        game.WaitForBase();
        game.RunFrames(2);
        game.Screenshot($"formats-{language}");

        Assert.Equal(
            (rating.Replace(' ', '\u00a0'), boost),
            (game.TextOf("LayoutUserInfo/TextRating"), game.TextOf("LayoutBoost/BoostExp/Text")));
        Assert.Matches(duration, game.TextOf("LayoutBoost/BoostExp/TextLeftTime"));
    }
}
