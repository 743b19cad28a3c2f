/*
 * Plays the tutorial's first battle once per seed, obeys each lesson, hands over to the Auto
 * button and expects a win every time. One tutorial server is shared by the rounds, while each
 * round gets a fresh driver at the base. Losses are gathered in a list and asserted empty at the
 * end, so one run names every losing seed. The round helper must see the battle layout before it
 * seeds the dice, and the result layout before it reads the result.
 */
namespace Ferrowyn.Scenario.Tests.Tutorial;

/// <summary>A newcomer who does what each lesson of the first battle says, and then lets the auto-pilot fight.</summary>
public sealed class FirstBattleOnAutoTests
{
    private const double PageSeconds = 0.6;
    private const double LessonSeconds = 1.6;
    private const double LongestFightSeconds = 150;

    private static UI Screen => UI.Instance;

    [Fact]
    public void Following_the_lessons_and_then_fighting_on_auto_wins_whatever_the_dice()
    {
        using var server = new TestServer(tutorial: true);
        var seeds = TestLength.Pick(quick: 3, full: 24);
        List<string> lost = [];
        for (var seed = 1; seed <= seeds; seed++)
        {
            using var game = GameDriver.AtBase(shared: server);
            var result = FightOnAutoAfterTheLessons(game, seed);
            if (result != Match.Result.Win)
            {
                lost.Add($"seed {seed}: {result} at {Match.Instance.p1Percentage:0.00} against {Match.Instance.p2Percentage:0.00}");
                game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 15);
                game.Screenshot($"tutorial-first-auto-{result}-{seed}");
            }
        }

        Assert.Empty(lost);
    }

    /// <summary>Greeting, Match, a touch of each lesson's control and one shot; then the Auto button, and hands off.</summary>
    private static Match.Result FightOnAutoAfterTheLessons(GameDriver game, int seed)
    {
        // The greeting has two pages, so it takes two presses before Match can be clicked.
        Answer(game);
        Answer(game);
        game.Click("ButtonMatch");
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Battle, withinSeconds: 8);
        game.RunFrames(3);
        // Seeding waits for the battle, so random draws made while it loads cannot shift the
        // fight's dice.
        GameRandom.Seed(seed);

        Answer(game);
        foreach (var channel in new[] { 1, 2 })
        {
            game.HoldPad(channel, 1);
            game.RunSeconds(0.3);
            game.MouseUp();
            // The next speech comes about 1.5 s after the control is used; answering sooner would
            // press before its page is up.
            game.RunSeconds(LessonSeconds);
            Answer(game);
        }

        game.PressButton(5);
        game.RunSeconds(LessonSeconds);
        game.Click("ControllerAutoButton");
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Result, LongestFightSeconds);
        return Match.Instance.GetResult();
    }

    private static void Answer(GameDriver game)
    {
        game.RunSeconds(PageSeconds);
        game.Click("DialogTutorial/ButtonClose");
        game.RunFrames(2);
    }
}
