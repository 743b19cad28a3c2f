using Xunit.Abstractions;

namespace Ferrowyn.Scenario.Tests.Random;

/// <summary>
/// A random player, from his sign-up on, across every screen he can reach: no input of his may cause an exception or
/// an error line, and wherever he has got to, the back key, the close buttons, a retreat or the questions' OK bring a
/// player back to the base.
/// </summary>
public sealed class RandomPlayTests(ITestOutputHelper output)
{
    private const int InputsBetweenChecks = 200;

    /// <summary>Each way back is one press, or a wait of a second for what is loading or counting down.</summary>
    private const int MostStepsHome = 40;

    /// <summary>The longest a curtain or a request may hold the screen before the way back goes on.</summary>
    private const double LongestLoadSeconds = 30;

    /// <summary>Ways out, in the order in which a player who wants to go home tries them.</summary>
    private static readonly string[] WaysOut =
        ["ButtonClose", "ButtonBack", "ButtonExit", "ButtonRetreat", "ButtonLeave", "ButtonCancel", "ButtonOK"];

    /// <summary>The seeds, and whether the player stays in the tutorial rather than skipping it at once.</summary>
    public static TheoryData<int, bool> Runs => new() { { 1, false }, { 2, true }, { 3, false }, { 4, false } };

    private static int InputsPerRun => TestLength.Pick(quick: 2_000, full: 20_000) / Runs.Count;

    private static UI Ui => UI.Instance;

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_random_player_causes_no_error_and_can_always_go_back_to_the_base(int seed, bool staysInTutorial)
    {
        using var server = new TestServer(tutorial: true);
        using var game = GameDriver.SignedUp(shared: server);
        var player = new RandomPlayer(game, seed);
        var run = new Run(game, player, seed);
        if (!staysInTutorial)
            SkipTheTutorial(game);

        for (var input = 1; input <= InputsPerRun; input++)
        {
            run.Step = input;
            run.Guarded(player.Act);
            run.NoteWhere();
            if (game.Loop.HasQuit)
            {
                // He said yes to the question whether to quit, and starts the game again.
                player.Note("start the game again");
                run.Guarded(() => StartAgain(game));
            }

            if (input % InputsBetweenChecks == 0 || input == InputsPerRun)
                run.Guarded(() => GoBackToTheBase(run));
        }

        game.Screenshot($"random-play-{seed}-end");
        output.WriteLine($"Seed {seed} saw: {string.Join(", ", run.Seen.Order(StringComparer.Ordinal))}");
    }

    /// <summary>Escape and OK at each greeting of the guide, as a player who knows the game already does.</summary>
    private static void SkipTheTutorial(GameDriver game)
    {
        foreach (var greeting in new[] { "Tutorial:Phase1_Greeting1", "Tutorial:Phase2_Greeting1", "Tutorial:Phase3_Greeting1" })
        {
            game.Hear(greeting);
            for (var presses = 0; !game.IsShown("DialogQuestion") && presses < 4; presses++)
            {
                game.Press(Key.Escape);
                game.RunFrames(2);
            }

            game.Click("DialogQuestion/ButtonOK");
            game.RunFrames(3);
            game.WaitForReplies();
        }
    }

    private static void GoBackToTheBase(Run run)
    {
        var game = run.Game;
        run.WayBack.Clear();
        for (var step = 0; ; step++)
        {
            if (game.Loop.HasQuit)
            {
                run.WayBack.Add("start the game again");
                StartAgain(game);
            }

            WaitWhileLoading(game);
            if (IsAtBase())
                break;

            if (step == MostStepsHome)
                run.Fail($"After {MostStepsHome} steps back, the base is still not in sight");

            StepBack(run, step);
        }

        run.WayBack.Clear();
    }

    private static void StartAgain(GameDriver game)
    {
        game.Relaunch();
        game.WaitForSplash();
    }

    /// <summary>One press of a player who wants to go home, or a moment's wait where nothing answers yet.</summary>
    private static void StepBack(Run run, int step)
    {
        var (game, wayBack) = (run.Game, run.WayBack);
        if (game.IsShown("LayoutLogin/ButtonLogin") && !game.IsShown("DialogInput"))
        {
            wayBack.Add("click Play");
            game.Click("LayoutLogin/ButtonLogin");
        }
        else if (Ui.layout.GetCurrent() == UI.Layout.Login && game.IsShown("DialogInput/ButtonOK"))
        {
            wayBack.Add("sign up again");
            game.Submit($"Rover{run.Seed}x{step}");
        }
        else if (run.HasRaisedQuestion && game.IsShown("DialogQuestion/ButtonOK") && !IsAskedToQuit(game))
        {
            wayBack.Add("say yes");
            run.HasRaisedQuestion = false;
            game.Click("DialogQuestion/ButtonOK");
        }
        else
        {
            var before = Where();
            wayBack.Add("press Escape");
            game.Press(Key.Escape);
            game.RunSeconds(0.5);

            // Leaving a fight, a lesson or loose blocks behind is asked first.
            run.HasRaisedQuestion = !before.Contains("DialogQuestion", StringComparison.Ordinal)
                && game.IsShown("DialogQuestion");
            if (Where() == before && WayOut(game) is { } wayOut)
            {
                var (name, point) = wayOut;
                wayBack.Add($"click {name}");
                game.MoveMouse(point);
                game.ClickAt(point);
            }

            game.RunSeconds(0.5);
        }
    }

    /// <summary>Said yes to, it would end the game rather than lead home.</summary>
    private static bool IsAskedToQuit(GameDriver game) =>
        game.TextOf("DialogQuestion/TextMessage") == L.Get("Do you want to quit?");

    private static (string Name, Vector2 Point)? WayOut(GameDriver game)
    {
        var reachable = game.ReachableControls();
        foreach (var name in WaysOut)
        {
            foreach (var (control, point) in reachable)
            {
                if (control.Name == name || control.Name == name + "(Clone)")
                    return (name, point);
            }
        }

        return null;
    }

    private static void WaitWhileLoading(GameDriver game)
    {
        for (var waited = 0.0; waited < LongestLoadSeconds && IsLoading(); waited += 0.1)
            game.RunSeconds(0.1);
    }

    private static bool IsLoading() => !Ui.dialogWaiting.IsHide || Api.Instance.rest.GetRequestCount() > 0;

    /// <summary>The base screen, with nothing over it but the guide of the tutorial.</summary>
    private static bool IsAtBase() =>
        Ui.fortressScreen.Panel.Active && !IsLoading() && ShownDialogs().All(dialog => dialog is DialogTutorial);

    private static List<Dialog> ShownDialogs() => Ui.Canvas.GetAllInSubtree<Dialog>();

    /// <summary>The screen and the dialogs over it, as the failure tells them.</summary>
    private static string Where() => Registered<UI>.Value is null
        ? "no interface yet"
        : $"{Ui.layout.GetCurrent()}, showing [{string.Join(", ", ShownDialogs().Select(d => d.Object.Name))}]"
            + (Ui.dialogWaiting.IsHide ? "" : ", behind the curtain");

    /// <summary>One seeded run, which tells on failure how to play it again.</summary>
    private sealed class Run(GameDriver game, RandomPlayer player, int seed)
    {
        public GameDriver Game => game;

        public RandomPlayer Player => player;

        public int Seed => seed;

        public int Step { get; set; }

        /// <summary>Whether the last step back brought up a question, which a player who wants to leave says yes to.</summary>
        public bool HasRaisedQuestion { get; set; }

        /// <summary>What the current way back to the base has tried so far.</summary>
        public List<string> WayBack { get; } = [];

        /// <summary>The screens and dialogs that the run has reached, for a person to judge how far it went.</summary>
        public HashSet<string> Seen { get; } = [];

        public void NoteWhere()
        {
            if (Registered<UI>.Value is null)
                return;

            Seen.Add(Ui.layout.GetCurrent().ToString());
            foreach (var dialog in ShownDialogs())
                Seen.Add(dialog.Object.Name.Replace("(Clone)", "", StringComparison.Ordinal));
        }

        /// <summary>Runs a part of the run, and fails at the first error line or exception, telling the inputs.</summary>
        public void Guarded(Action part)
        {
            try
            {
                part();
            }
            catch (Exception failure) when (failure is not Xunit.Sdk.XunitException)
            {
                Fail(failure.ToString());
            }

            if (game.UnclaimedErrorLines is [var first, ..])
                Fail($"The game logged an error: {first}");
        }

        public void Fail(string why)
        {
            game.Screenshot($"random-play-{seed}-failed");

            // This message tells of them, rather than the driver's own when it is disposed.
            foreach (var line in game.UnclaimedErrorLines.Distinct())
                game.ExpectError(line);

            var wayBack = WayBack.Count > 0 ? $"\nThe way back tried: {string.Join(", ", WayBack)}" : "";
            Assert.Fail($"Seed {seed}, input {Step}: {why}\nThe screen: {Where()}{wayBack}\n"
                + $"The last inputs:\n{player.LastInputs}");
        }
    }
}
