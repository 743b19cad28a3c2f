using Ferrowyn.GameServer.Accounts.Documents;

namespace Ferrowyn.Scenario.Tests.Languages;

/// <summary>
/// Numbers and durations follow the language that the player chooses, not the system's, and so do the name of a
/// boost whose row was made before the choice and the wallet, whose amount has not changed since.
/// </summary>
public sealed class FormatLanguageTests
{
    [Theory]
    [InlineData("German", "1.234", "12.345", "Doppelte Erfahrung", @"^29min \d+s$")]
    [InlineData("Japanese", "1,234", "12,345", "経験値2倍", @"^29分 \d+秒$")]
    [InlineData("Russian", "1 234", "12 345", "Двойной опыт", @"^29м \d+с$")]
    public void The_base_writes_its_figures_in_the_chosen_language(
        string language, string rating, string gold, string boost, string duration)
    {
        using var game = GameDriver.AtBase();
        var now = (int)game.Host.DeviceTime.ToUnixTimeSeconds();
        game.RelaunchWith(status =>
        {
            (status.Rating, status.Gold) = (1234, 12_345);
            status.Progress["Boost Exp"] = new ProgressItem("Boost Exp", now, (29 * 60) + 50);
        });
        game.RunSeconds(1);
        Assert.Equal(
            ("Double Experience", "12,345"), (game.TextOf("LayoutBoost/BoostExp/Text"), game.TextOf("TextGold")));

        LanguageChoiceTests.Choose(game, language);
        game.WaitForLogin();
        game.WaitForBase();
        game.RunFrames(2);
        game.Screenshot($"formats-{language}");

        Assert.Equal(
            (rating.Replace(' ', '\u00a0'), gold.Replace(' ', '\u00a0'), boost),
            (game.TextOf("LayoutUserInfo/TextRating"), game.TextOf("TextGold"),
                game.TextOf("LayoutBoost/BoostExp/Text")));
        Assert.Matches(duration, game.TextOf("LayoutBoost/BoostExp/TextLeftTime"));
    }
}
