/*
 * Drives the tutorial manager inside a running game, mostly with probe phases in place of the
 * lessons, and checks when a phase starts, ends, is skipped and is stored. StandIn registers one
 * Probe for each entry of Lessons, so probes[0] answers for Start and probes[3] for AlmostDone. A
 * test steers a phase through the probe's State or EndsAtNextStep, runs frames so that the manager
 * can react, then reads the probe's counters. Manager and UI are shared static instances, so each
 * test first brings its own game to the base. Further tests cover the input channels, the focus
 * finger, the skip button and the calendars.
 */
using Newtonsoft.Json.Linq;
using Progress = Ferrowyn.Game.Tutorial.TutorialManager.Progress;

namespace Ferrowyn.Scenario.Tests.Tutorial;

/// <summary>
/// The manager drives phases of the tests' own, which note what it does with them, so that the real lessons stay out
/// of the way.
/// </summary>
public sealed class TutorialManagerTests
{
    /// <summary>The phases that a new player passes, in order.</summary>
    private static readonly Progress[] Lessons =
        [Progress.Start, Progress.BlockAssemble, Progress.BlockUpgrade, Progress.AlmostDone];

    /// <summary>
    /// Looked up at each use and not kept, so a test that restarts the app in the middle reads
    /// whatever instance is current then.
    /// </summary>
    private static TutorialManager Manager => TutorialManager.Instance;

    private static SceneObject SkipButton => UI.Instance.layoutTutorial.Part("ButtonSkip");

    /// <summary>
    /// Ends the four phases in different ways: probes[0] from outside while the hangar is open,
    /// probes[1] from its own step, and the last two in quick succession. No step or change of
    /// screen may start a phase twice.
    /// </summary>
    [Fact]
    public void Each_phase_hands_over_to_the_next_and_begins_only_on_the_base_screen()
    {
        // Declared before the game so that it outlives it: using variables are disposed in reverse
        // order.
        using var server = new TestServer(tutorial: true);
        // Empty only until the launch runs the callback below. The lambda captures the variable
        // itself, so later lines see the four probes it assigned.
        var probes = Array.Empty<Probe>();
        using var game = GameDriver.AtBaseStandingIn(server, () => probes = StandIn());
        game.RunFrames();
        Assert.Equal((1, true, true), (probes[0].Starts, Manager.Running, UI.Instance.layoutTutorial.Active));
        game.WaitForReplies();

        // Answered from a callback on the design screen: the next phase is stored at once, but waits for the base.
        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.Screenshot("tutorial-hangar");
        probes[0].State = TutorialPhase.Completed.YES;
        game.RunSeconds(1);
        Assert.Equal((Progress.BlockAssemble, 0), (Manager.Current, probes[1].Starts));
        // The stored phase is read only after the replies are in, because the manager's own
        // Current changes before the store is known to have arrived.
        game.WaitForReplies();
        Assert.Equal(Progress.BlockAssemble, game.StoredTutorialPhase());

        game.Click("ButtonExit");
        game.WaitForBase();
        // The return to the base starts probes[1] for the first time and must leave probes[0] at
        // its one start.
        Assert.Equal((1, 1), (probes[0].Starts, probes[1].Starts));

        // Reported from its own step, it hands over in that step, and the next one begins in it too.
        probes[1].EndsAtNextStep = true;
        game.RunFrames();
        Assert.Equal((Progress.BlockUpgrade, 1), (Manager.Current, probes[2].Starts));

        // The same phase again, as every reload of the player brings it, changes nothing.
        Manager.SetPhase(Progress.BlockUpgrade);
        game.WaitForReplies();
        game.Click("ButtonHangar");
        game.WaitForHangar();
        game.Click("ButtonExit");
        game.WaitForBase();
        // Had SetPhase or the trip to the hangar begun the phase again, Starts would be 2 here.
        Assert.Equal((1, TutorialPhase.Completed.RUNNING), (probes[2].Starts, probes[2].State));

        // Both flags are set ahead. probes[3] can act on its own only once it is running, so the
        // frames below must cover the end of probes[2], the start of probes[3] and its end.
        probes[2].EndsAtNextStep = probes[3].EndsAtNextStep = true;
        game.RunFrames(3);
        Assert.Equal((Progress.Done, false), (Manager.Current, Manager.Running));
        game.WaitForReplies();
        Assert.Equal(Progress.Done, game.StoredTutorialPhase());
        Assert.All(probes, probe => Assert.Equal(1, probe.Starts));
    }

    /// <summary>
    /// The false case asks on the base and first declines; the true case asks from the hangar with
    /// the skip button hidden, so the back key has to work without it. Both must end on the base
    /// with the second phase begun.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_asks_to_skip_and_OK_skips_one_phase_back_on_the_base(bool fromTheHangarWithoutSkipButton)
    {
        using var server = new TestServer(tutorial: true);
        var probes = Array.Empty<Probe>();
        using var game = GameDriver.AtBaseStandingIn(server, () => probes = StandIn());
        game.RunFrames();
        if (fromTheHangarWithoutSkipButton)
        {
            game.Click("ButtonHangar");
            game.WaitForHangar();
            // Hidden by hand; the last assertion of the test then shows that the button is back
            // once the next phase has begun.
            SkipButton.Active = false;
        }
        else
        {
            // Thinking better of it brings the guidance back, skip button and all, and skips nothing.
            game.Click(SkipButton);
            AssertAsked(game);
            game.Screenshot("tutorial-skip-question");
            game.Click("DialogQuestion/ButtonCancel");
            Assert.Equal((true, true, TutorialPhase.Completed.RUNNING),
                (UI.Instance.layoutTutorial.Active, SkipButton.Active, probes[0].State));
        }

        game.Press(Key.Escape);
        AssertAsked(game);
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForBase();
        game.RunFrames();

        Assert.Equal((Progress.BlockAssemble, UI.Layout.Fortress), (Manager.Current, UI.Instance.layout.GetCurrent()));
        // One OK skips one phase: probes[0] is told of it once, and probes[1] is started but not
        // skipped in its turn.
        Assert.Equal((1, 1, 0), (probes[0].Skips, probes[1].Starts, probes[1].Skips));
        Assert.True(SkipButton.Active);
    }

    /// <summary>
    /// TestBattle is not among Lessons, so no probe stands under it. The manager still counts as
    /// running, yet has no phase to start or to skip.
    /// </summary>
    [Fact]
    public void A_stored_phase_without_a_lesson_runs_nothing_and_cannot_be_skipped()
    {
        using var server = new TestServer(tutorial: true);
        using var game = GameDriver.AtBaseStandingIn(server, () => StandIn());
        Manager.SetPhase(Progress.TestBattle);
        // Switched off by hand, so that the frames below would reveal a manager that switches the
        // guidance on for a phase without a lesson.
        UI.Instance.layoutTutorial.Active = false;
        game.RunFrames();
        Assert.False(UI.Instance.layoutTutorial.Active);

        game.Press(Key.Escape);
        AssertAsked(game);
        game.Click("DialogQuestion/ButtonOK");
        game.RunSeconds(1);
        Assert.Equal((Progress.TestBattle, true), (Manager.Current, Manager.Running));
        Assert.True(SkipButton.IsActiveInScene);
    }

    /// <summary>The button keeps one size wherever it stands, so every language's word must fit it whole.</summary>
    [Fact]
    public void The_skip_button_holds_its_word_whole_in_every_language()
    {
        using var server = new TestServer(tutorial: true);
        using var game = GameDriver.AtBase(shared: server);
        // Failures are gathered and not asserted one at a time, so a single run names every
        // language whose word fails.
        List<string> cut = [];
        foreach (var language in Language.GetInfos())
        {
            Language.Set(language.name);
            Language.Reload();

            // Declined, the question gives the guidance back, which writes the word anew.
            game.Click("LayoutTutorial/ButtonSkip");
            game.Click("DialogQuestion/ButtonCancel");
            game.RunFrames(2);
            var word = SkipButton.Part<Label>("TextSkip");
            // The expected word is looked up in the language just set, so a word left over from
            // the previous language fails as well as one that is cut.
            if (word.Text != L.Get("Tutorial skip") || word.IsCut)
                cut.Add($"{language.name}: \"{word.Text}\" at {word.FittedFontSize}");

            if (language.name == "German")
                game.Screenshot("tutorial-skip-german");
        }

        Assert.Empty(cut);
    }

    [Fact]
    public void Only_the_channel_of_a_lesson_takes_the_players_input_until_all_are_freed()
    {
        using var game = GameDriver.AtBase();
        Manager.OnlyEnableChannel(2);
        // Channels count from zero: enabling channel 2 leaves just the third of the nine open.
        Assert.Equal([false, false, true, false, false, false, false, false, false], Channels());

        Manager.ResetChannel();
        Assert.All(Channels(), Assert.True);

        static bool[] Channels() => [.. Enumerable.Range(0, 9).Select(Manager.GetChannel)];
    }

    /// <summary>
    /// Shows the focus first without and then with its blocker on the same target. The mail button
    /// serves as the neighbour whose presses must get through in the first case and be caught in
    /// the second.
    /// </summary>
    [Fact]
    public void The_focus_points_at_a_target_lets_presses_through_and_with_its_blocker_catches_those_around_it()
    {
        using var game = GameDriver.AtBase();
        var panel = UI.Instance.fortressScreen.Panel;
        var (log, mail) = (panel.Part("ButtonLog"), panel.Part("ButtonMail"));
        var finger = Util.Find(UI.Instance.Canvas, UI.FingerName)!;
        // A null target is accepted and shows no focus.
        Manager.ShowFocus(null);
        Assert.False(Manager.IsFocusVisible());

        Manager.ShowFocus(log);
        Assert.True(Manager.IsFocusVisible());
        Assert.Equal((log.Position, new Vector3(1f, 1f, 1f)), (finger.Position, finger.LocalScale));
        Assert.Equal(log.Position, UI.Instance.effectIris.Position);
        // The range takes the last three children of the finger's parent, so this checks their
        // order and also that nothing comes after the tutorial layout.
        Assert.Equal(
            [UI.Instance.effectIris, finger, UI.Instance.layoutTutorial],
            finger.Parent!.Children.ToArray()[^3..]);
        Assert.False(finger.Part("Blocker").Active);
        Assert.True(Canvas.HitTest(mail.Position.XY)!.IsWithin(mail));
        game.Click(log);
        game.RunSeconds(0.5);
        Assert.True(UI.Instance.dialogLog.Object.Active);
        // Puts the log dialog away, so that it does not cover the buttons in the hit tests below.
        game.Press(Key.Escape);

        // Turned over, as the design screen's hint has it, and with the presses around the finger caught.
        Manager.ShowFocus(log, scale: -1f, blocker: true);
        game.RunSeconds(0.5);
        // A scale of -1 turns x and y over and leaves z at 1; the iris stays centred on the
        // target.
        Assert.Equal((new Vector3(-1f, -1f, 1f), log.Position), (finger.LocalScale, UI.Instance.effectIris.Position));
        Assert.True(Canvas.HitTest(log.Position.XY)!.IsWithin(log));
        Assert.True(Canvas.HitTest(mail.Position.XY)!.IsWithin(finger.Part("Blocker")));
        game.Screenshot("tutorial-focus-turned");

        // A point of the world is pointed at where the camera shows it.
        var world = new Vector3(-9f, 3.3f, 0f);
        Manager.ShowFinger(world, isWorld: true);
        Near.Equal(UI.Instance.Canvas.PointToWorld(UI.Instance.WorldToUI(world)), finger.Position);

        Manager.HideFocus();
        Assert.Equal((false, false), (Manager.IsFocusVisible(), UI.Instance.effectIris.Active));
    }

    /// <summary>
    /// With both conditions met, the daily calendar opens before the event one. Without a due event
    /// only the daily one opens, and on a later login neither does, even though the event is due.
    /// </summary>
    [Theory]
    [InlineData(true, true, new[] { "DialogDailyReward", "DialogEventReward" })]
    [InlineData(true, false, new[] { "DialogDailyReward" })]
    [InlineData(false, true, new string[0])]
    public void The_end_on_the_days_first_login_opens_the_calendars_that_are_due_and_frees_every_button(
        bool daysFirstLogin, bool eventDue, string[] calendars)
    {
        using var server = new TestServer(tutorial: true);
        using var game = GameDriver.AtBaseStandingIn(server, () => StandIn());
        if (!daysFirstLogin)
            game.RelaunchStandingIn(status => status.Dau = false, () => StandIn());

        // The tutorial holds the calendars back while it runs.
        game.RunSeconds(1);
        Assert.Equal(0, Dialog.GetVisibleCount());
        // A duration of -1 makes the event not due, which leaves the daily calendar alone.
        if (!eventDue)
            Variables.Instance.Get("EventRewardDuration")!.Value = new JValue(-1);

        // Takes the place of the probe that StandIn put under AlmostDone. It ends at its first
        // step, so the tutorial is over within the three frames run below.
        var last = new Probe { EndsAtNextStep = true };
        GameDriver.StandInForPhase(Progress.AlmostDone, last);
        // The probe locks nothing itself, so the buttons are locked here; otherwise the checks
        // that they are free again would prove nothing.
        TutorialPhase.DisableMainUIButtons();
        Manager.EnterPhase(Progress.AlmostDone);
        game.RunFrames(3);
        Assert.Equal(Progress.Done, Manager.Current);
        Assert.True(UI.Instance.fortressScreen.Panel.Part<Button>("ButtonMatch").Interactable);
        Assert.True(UI.Instance.headUp.layoutUserInfo.GetInSubtree<Button>()!.Interactable);

        // The account is new, so its calendars have no day to tick yet, and say when the first one comes.
        foreach (var calendar in calendars)
        {
            // Each calendar is closed before the next is awaited, so the order in the test data
            // matters.
            game.RunUntil(() => game.IsShown(calendar));
            game.RunSeconds(1);
            Assert.Equal(L.Get("Calendar:StartsTomorrow"), game.TextOf(calendar + "/TextStarts"));
            game.Screenshot("calendar-first-day-" + calendar.ToLowerInvariant());
            game.Click(calendar + "/ButtonClose");
        }

        // Gives a calendar that should not come the time to appear. In the case with an empty list
        // this is the whole check.
        game.RunSeconds(1);
        Assert.Equal(0, Dialog.GetVisibleCount());
    }

    [Fact]
    public void An_account_made_after_another_in_the_same_run_begins_the_tutorial_afresh()
    {
        using var server = new TestServer(tutorial: true);
        using var game = GameDriver.AtBase(shared: server);
        var probes = StandIn();
        foreach (var probe in probes)
            probe.EndsAtNextStep = true;

        game.RunSeconds(1);
        Assert.Equal(Progress.Done, Manager.Current);

        // The same probes serve the second account, so they must stop ending by themselves or it
        // would run through to Done as well.
        foreach (var probe in probes)
            probe.EndsAtNextStep = false;

        // Clearing the account first makes the restart stop at the play button for a new sign-up,
        // where a plain restart logs in again.
        App.ClearAccount();
        App.RestartApp();
        game.WaitForPlayButton();
        game.SignUp();
        game.WaitForBase();
        game.RunSeconds(1);

        Assert.Equal((Progress.Start, TutorialPhase.Completed.RUNNING), (Manager.Current, probes[0].State));
        // The counters run on across both accounts: Start has begun once for each, while probes[1]
        // still has only the first account's start.
        Assert.Equal((2, 1), (probes[0].Starts, probes[1].Starts));
        Assert.Equal(Progress.Start, game.StoredTutorialPhase());
    }

    [Fact]
    public void An_account_that_has_finished_met_after_one_in_the_tutorial_is_offered_no_skip()
    {
        using var game = GameDriver.AtBase();
        StandIn();
        // This game is launched without the tutorial, so the phase is set by hand to get the skip
        // button on screen before the account changes.
        Manager.SetPhase(Progress.Start);
        game.RunFrames();
        Assert.True(SkipButton.IsActiveInScene);

        App.ClearAccount();
        App.RestartApp();
        game.WaitForPlayButton();
        game.SignUp();
        game.WaitForBase();
        Assert.Equal((Progress.Done, false), (Manager.Current, UI.Instance.layoutTutorial.Active));
    }

    [Fact]
    public void A_speech_that_a_restart_cut_off_is_spoken_again_on_the_base()
    {
        using var server = new TestServer(tutorial: true);
        using var game = GameDriver.AtBase(shared: server);
        var answers = 0;
        var speech = UI.Instance.dialogTutorial;
        Probe? first = null;
        // The variable is declared as null beforehand because Answer, called from the last page of
        // this speech, has to reach the probe to complete it.
        first = new Probe { OnStart = () => speech.Set(["Tutorial skip", "Tutorial skip question"], Answer) };
        GameDriver.StandInForPhase(Progress.Start, first);
        GameDriver.StandInForPhase(Progress.BlockAssemble, new Probe());
        game.RunSeconds(1);
        // Turns to the second page, so that finding the first page's text after the restart proves
        // that the speech began again.
        game.Click("DialogTutorial/Bubble");

        App.RestartApp();
        game.WaitForLogin();
        game.WaitForBase();
        game.RunSeconds(1);
        // The speech returns although the phase is not started a second time: Starts stays at 1.
        Assert.Equal((1, TutorialPhase.Completed.RUNNING), (first.Starts, first.State));
        Assert.Equal(L.Get("Tutorial skip"), game.TextOf("DialogTutorial/TextSpeech"));

        game.Click("DialogTutorial/Bubble");
        game.RunSeconds(0.6);
        game.Click("DialogTutorial/Bubble");
        game.RunSeconds(1);
        Assert.Equal((1, false, Progress.BlockAssemble), (answers, speech.Object.Active, Manager.Current));

        void Answer()
        {
            answers++;
            speech.Object.Active = false;
            first!.State = TutorialPhase.Completed.YES;
        }
    }

    /// <summary>
    /// The speech's own callback does nothing, so only the skip can end this phase; OnSkipped hides
    /// the speech, and it must stay hidden once probes[1] has started.
    /// </summary>
    [Fact]
    public void A_speech_that_a_skipped_phase_left_unanswered_does_not_come_back_over_the_next()
    {
        using var server = new TestServer(tutorial: true);
        using var game = GameDriver.AtBase(shared: server);
        var speech = UI.Instance.dialogTutorial;
        var probes = StandIn();
        probes[0].OnStart = () => speech.Set(["Tutorial skip"], () => { });
        probes[0].OnSkipped = speech.Hide;
        game.RunSeconds(1);
        Assert.True(speech.Object.Active);

        game.Click("LayoutTutorial/ButtonSkip");
        game.RunSeconds(0.5);
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForBase();
        game.RunSeconds(1);
        Assert.Equal((1, false), (probes[1].Starts, speech.Object.Active));
    }

    /// <summary>
    /// Expects the skip question to be open, with the guidance and its button both switched off
    /// while it waits for an answer.
    /// </summary>
    private static void AssertAsked(GameDriver game)
    {
        game.RunSeconds(0.5);
        Assert.Equal(L.Get("Tutorial skip question"), game.TextOf("DialogQuestion/TextMessage"));
        Assert.Equal((false, false), (UI.Instance.layoutTutorial.Active, SkipButton.Active));
    }

    private static Probe[] StandIn()
    {
        // ToArray fixes the probes. A lazy query would build new ones at each pass, and the test
        // would then steer other objects than those registered with the game.
        var probes = Lessons.Select(_ => new Probe()).ToArray();
        foreach (var (number, probe) in Lessons.Zip(probes))
            GameDriver.StandInForPhase(number, probe);

        return probes;
    }

    /// <summary>Notes when it is started and skipped, and ends when the test lets it.</summary>
    private sealed class Probe : TutorialPhase
    {
        public int Starts { get; private set; }

        public int Skips { get; private set; }

        /// <summary>
        /// Acts only in OnUpdate while the phase is RUNNING, so it may be set before the phase has
        /// begun and stays set until the test clears it.
        /// </summary>
        public bool EndsAtNextStep { get; set; }

        public Action? OnStart { get; set; }

        public Action? OnSkipped { get; set; }

        public override void Start()
        {
            Starts++;
            OnStart?.Invoke();
        }

        public override void OnUpdate()
        {
            if (State == Completed.RUNNING && EndsAtNextStep)
                State = Completed.YES;
        }

        /// <summary>
        /// Counts the skip and leaves State alone; moving on to the next phase is up to the
        /// manager.
        /// </summary>
        public override void OnSkip()
        {
            Skips++;
            OnSkipped?.Invoke();
        }
    }
}
