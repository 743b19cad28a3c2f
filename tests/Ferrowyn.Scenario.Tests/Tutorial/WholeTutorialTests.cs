/*
 * Plays the tutorial through a game driver against a test server and compares the stored phase
 * after each stage with the one expected. The first test passes the driver and a picture-taking
 * function to one helper each for the battle, the wheel and the upgrade. Each helper begins in the
 * state the one before it leaves behind, so their order is fixed. Within a helper, a speech is
 * awaited and answered before the finger is clicked or a control is held. The second test goes
 * through the same three phases by skipping them, with a relaunch before each skip.
 */
namespace Ferrowyn.Scenario.Tests.Tutorial;

/// <summary>
/// The whole tutorial, from a new device to its end, played only where the finger points and as the speeches say, with
/// a picture at every step.
/// </summary>
public sealed class WholeTutorialTests
{
    /// <summary>The starter, driven at the enemy and firing as soon as it has reloaded, wins well within this.</summary>
    private const double LongestFightSeconds = 120;

    /// <summary>
    /// Index in the frame's links where the new wheel must sit at the end; the last assertion of
    /// the full run depends on it.
    /// </summary>
    private const int FrameLink = 7;

    private static UI Screen => UI.Instance;

    /// <summary>
    /// Asked afresh at each use, so the list follows the blocks as they are removed and deployed; a
    /// list kept from before such a step could be out of date.
    /// </summary>
    private static List<Block> MyBlocks => BlockManager.Instance.GetMyBlocks(Screen.currentSlot);

    private static Block Frame => MyBlocks.First(block => block.info.ClassID == "Frame2x4");

    [Fact]
    public void A_new_player_who_follows_the_finger_and_the_speeches_reaches_the_end_of_the_tutorial()
    {
        using var server = new TestServer(tutorial: true);
        // Declared after the server, so it is disposed before it: using declarations are undone in
        // reverse order, and the game must not outlive the server it talks to.
        using var game = GameDriver.SignedUp(shared: server);
        var step = 0;
        // The counter rises before it is used, so the first picture is 01, and two digits keep the
        // pictures in playing order when sorted by name. All helpers share this one counter
        // through the delegate.
        void Shot(string name) => game.Screenshot($"whole-tutorial-{++step:00}-{name}");

        PlayTheFirstBattle(game, Shot);
        Assert.Equal(TutorialManager.Progress.BlockAssemble, game.StoredTutorialPhase());

        ChangeTheWheel(game, Shot);
        Assert.Equal(TutorialManager.Progress.BlockUpgrade, game.StoredTutorialPhase());

        UpgradeTheFrame(game, Shot);
        game.Hear("Tutorial:Done");
        Shot("done");
        game.AnswerSpeech();
        // The end of the tutorial is stored by way of the server, so its replies must be in before
        // the stored phase is read.
        game.WaitForReplies();
        Assert.Equal(TutorialManager.Progress.Done, game.StoredTutorialPhase());
        Assert.False(TutorialManager.Instance.Running);

        // It ends on the day of the sign-up, whose calendars it has held back until now.
        game.RunUntil(() => game.IsShown("DialogDailyReward"));
        Shot("calendar");
        game.Press(Key.Escape);
        game.RunSeconds(1);
        // Unlike the daily calendar, which is waited for, the event calendar may or may not
        // appear, so it is closed only if it is there.
        if (game.IsShown("DialogEventReward"))
        {
            Shot("event-calendar");
            game.Press(Key.Escape);
            game.RunSeconds(1);
        }

        // Hidden buttons are checked too, so a button that the tutorial left locked cannot escape
        // notice by being out of sight. The button's name is the failure message.
        Assert.All(
            Screen.fortressScreen.Panel.GetAllInSubtree<Button>(includeInactive: true),
            button => Assert.True(button.Interactable, button.Object.Name));
        game.Click("ButtonHangar");
        game.WaitForHangar();
        Shot("free-hangar");

        // Single fails if a second wheel of this class is left over as well as if none is. The
        // next line then compares references: the wheel's first link must be joined to that very
        // link of the frame, not just to an equal one.
        var saved = MyBlocks.Single(block => block.info.ClassID == "Wheel2");
        Assert.Same(Frame.links[FrameLink], saved.links[0].Connected);
    }

    [Fact]
    public void Escape_and_OK_skip_one_phase_at_a_time_and_a_relaunch_resumes_at_the_stored_one()
    {
        using var server = new TestServer(tutorial: true);
        using var game = GameDriver.SignedUp(shared: server);
        (TutorialManager.Progress Phase, string Greeting)[] phases =
        [
            (TutorialManager.Progress.Start, "Tutorial:Phase1_Greeting1"),
            (TutorialManager.Progress.BlockAssemble, "Tutorial:Phase2_Greeting1"),
            (TutorialManager.Progress.BlockUpgrade, "Tutorial:Phase3_Greeting1"),
        ];

        foreach (var (phase, greeting) in phases)
        {
            game.Hear(greeting);
            // From the second pass on, this also shows that the skip at the end of the previous
            // pass stored the next phase.
            Assert.Equal(phase, game.StoredTutorialPhase());

            // The game is launched again, and the stored phase begins afresh.
            game.Relaunch();
            game.WaitForBase();
            game.Hear(greeting);
            game.Screenshot($"tutorial-resumed-{(int)phase}");

            // The back key turns the speech's pages first, and then asks.
            for (var presses = 0; !game.IsShown("DialogQuestion") && presses < 4; presses++)
            {
                // The number of pages is not assumed: presses go on until the question shows, four
                // at the most. If the second press opens it, the loop ends there and the question
                // is not closed again by a third.
                game.Press(Key.Escape);
                game.RunFrames(2);
            }

            game.Screenshot($"tutorial-skip-question-{(int)phase}");
            game.Click("DialogQuestion/ButtonOK");
            game.RunFrames(3);
            // The skip must have reached the server before the next pass reads the stored phase.
            game.WaitForReplies();
        }

        // The last speech, answered by the back key, ends the tutorial.
        game.Hear("Tutorial:Done");
        game.Press(Key.Escape);
        game.RunFrames(3);
        game.WaitForReplies();
        Assert.Equal(TutorialManager.Progress.Done, game.StoredTutorialPhase());
        Assert.False(TutorialManager.Instance.Running);
    }

    private static void PlayTheFirstBattle(GameDriver game, Action<string> shot)
    {
        game.Hear("Tutorial:Phase1_Greeting1");
        shot("greeting");
        game.AnswerSpeech();
        game.Hear("Tutorial:Phase1_Greeting2");
        game.AnswerSpeech();
        shot("finger-on-match");
        game.ClickFinger();

        // The click only starts the move into battle, so the layout is polled until it changes,
        // for ten seconds at most.
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Battle, withinSeconds: 10);
        // The first two lessons differ only in the control channel they teach. Each speech is
        // answered first, and its channel is then held for 0.3 seconds to carry the lesson out.
        foreach (var (speech, channel) in new[] { ("LearnControl1", 1), ("LearnControl2", 2) })
        {
            game.Hear("Tutorial:Phase1_" + speech);
            shot(speech);
            game.AnswerSpeech();
            game.HoldKey(channel, 1, seconds: 0.3);
        }

        game.Hear("Tutorial:Phase1_LearnControl3");
        shot("LearnControl3");
        game.AnswerSpeech();
        FightToTheEnd(game, shot);

        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 20);
        // The result is reported to the server, and its replies are awaited before the screen is
        // pictured and closed.
        game.WaitForReplies();
        shot("result");
        game.Click("LayoutResult/ButtonClose");
        game.WaitForBase();
        game.Hear("Tutorial:Phase1_Success");
        shot("praise");
        game.AnswerSpeech();
    }

    /// <summary>Drives at the enemy and fires whenever the gun has reloaded, until the Result screen opens.</summary>
    private static void FightToTheEnd(GameDriver game, Action<string> shot)
    {
        var forward = OnScreenControls.GetChannelKey(1, 1);
        // Forward stays down for the whole fight while the firing key is held and let go within
        // the loop, so it is pressed here once and released only after the loop.
        game.KeyDown(forward);
        // One pass plays 0.1 seconds of firing and 0.4 of waiting, which is the 0.5 added to the
        // count. With a limit of 120 the assertion fails at the start of pass 241, and its message
        // tells how much of the enemy was left.
        for (var waited = 0.0; Screen.layout.GetCurrent() == UI.Layout.Battle; waited += 0.5)
        {
            Assert.True(waited < LongestFightSeconds, $"The enemy still had {Match.Instance.GetP2Percentage()}.");
            game.HoldKey(5, 1, seconds: 0.1);
            game.RunSeconds(0.4);
            // Of the multiples of 0.5 only 4.0 lies in this range, so the fight is pictured once,
            // in the ninth pass, and not at all if it ends sooner.
            if (waited is > 3.9 and < 4.1)
                shot("fight");
        }

        game.KeyUp(forward);
    }

    private static void ChangeTheWheel(GameDriver game, Action<string> shot)
    {
        game.Hear("Tutorial:Phase2_Greeting1");
        shot("hangar-greeting");
        game.AnswerSpeech();
        game.Hear("Tutorial:Phase2_Greeting2");
        game.AnswerSpeech();
        shot("finger-on-hangar");
        game.ClickFinger();

        game.WaitForHangar();
        game.Hear("Tutorial:Phase2_RemoveWheel1");
        shot("remove-wheel");
        game.AnswerSpeech();

        // The finger marks the wheel; it is dragged off the vehicle, forwards and up.
        shot("finger-on-wheel");
        // The finger's place is read before the drag, because both ends of the drag are reckoned
        // from it and the finger may move on meanwhile.
        var wheel = game.FingerTip;
        game.Drag(wheel, wheel + new Vector2(260f, -160f), frames: 20);
        game.Hear("Tutorial:Phase2_RemoveWheel2");
        shot("wheel-off");
        game.AnswerSpeech();
        shot("finger-on-trash");
        game.ClickFinger();

        game.Hear("Tutorial:Phase2_DeployBlock");
        shot("deploy-speech");
        game.AnswerSpeech();
        // The names only label the pictures. Where to click is decided by the finger alone, which
        // gets half a second to move to its next target after each click.
        foreach (var target in new[] { "inventory", "wheel-tab", "wheel-row", "deploy-button" })
        {
            game.RunSeconds(0.5);
            shot("finger-on-" + target);
            game.ClickFinger();
        }

        game.Hear("Tutorial:Phase2_AssembleBlock");
        shot("assemble-speech");
        game.AnswerSpeech();
        AttachWhereTheFingerGlides(game, shot);

        game.Hear("Tutorial:Phase2_LetsTest");
        shot("lets-test");
        game.AnswerSpeech();
        shot("finger-on-test");
        game.ClickFinger();
        // The play layout alone is not enough: the waiting curtain must have gone too, before the
        // driving key is held.
        game.RunUntil(() => Screen.IsLayoutPlay() && Screen.dialogWaiting.IsHide);
        game.HoldKey(1, 1, seconds: 2);
        shot("test-drive");
        game.Click("LayoutPlay/ButtonBack");
        game.WaitForHangar();

        game.Hear("Tutorial:Phase2_Goodjob");
        shot("good-job");
        game.AnswerSpeech();
        shot("finger-on-exit");
        game.ClickFinger();
        game.WaitForBase();
    }

    /// <summary>Takes the new wheel by its hub, where the finger's glide begins, and lets go where it ends.</summary>
    private static void AttachWhereTheFingerGlides(GameDriver game, Action<string> shot)
    {
        // The last wheel of the class in the list is taken as the new one. Its first link is the
        // hub, projected from the world to the screen because the mouse works in screen points.
        var hub = Camera.Main.WorldToScreen(MyBlocks.Last(block => block.info.ClassID == "Wheel2").links[0].Point);
        // The finger is in motion, so the test waits until it comes within 4 units of the hub,
        // which proves that the glide starts at the wheel.
        game.RunUntil(() => Vector2.Distance(game.FingerTip, hub) < 4f, description: "the glide's start");
        var link = game.Find("guide_blockassemble");
        var end = Camera.Main.WorldToScreen(link.Position.XY);
        shot("glide");
        game.MouseDown(hub);
        // A short pull of 30 units comes first and the long way to the link after it, in steps
        // over several frames, so that the game sees a drag and not a jump.
        game.GlideMouse(hub + new Vector2(0f, -30f), frames: 3);
        game.GlideMouse(end, frames: 20);
        game.MouseUp();
        // The release needs frames to be handled before the caller listens for the next speech.
        game.RunFrames(2);
    }

    private static void UpgradeTheFrame(GameDriver game, Action<string> shot)
    {
        game.Hear("Tutorial:Phase3_Greeting1");
        shot("upgrade-greeting");
        game.AnswerSpeech();
        game.Hear("Tutorial:Phase3_Greeting2");
        game.AnswerSpeech();

        // The view glides to the laboratory, and the finger follows its bubble there.
        game.RunSeconds(1.5);
        shot("finger-on-laboratory");
        // Three clicks follow the finger from the laboratory to the entry and on to the upgrade,
        // with half a second before the second and third for the finger to settle.
        game.ClickFinger();
        game.RunSeconds(0.5);
        shot("finger-on-entry");
        game.ClickFinger();
        game.RunSeconds(0.5);
        shot("finger-on-upgrade");
        game.ClickFinger();
        // The upgrade goes through the server, so its replies are awaited before the praise is
        // expected.
        game.WaitForReplies();

        game.Hear("Tutorial:Phase3_Goodjob");
        shot("upgraded");
        game.AnswerSpeech();
    }
}
