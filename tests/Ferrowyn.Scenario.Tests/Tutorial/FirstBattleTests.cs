namespace Ferrowyn.Scenario.Tests.Tutorial;

/// <summary>A new player's first battle, from the greeting on the base to the praise after a win.</summary>
public sealed class FirstBattleTests : IDisposable
{
    /// <summary>A new page takes no press within its first half second.</summary>
    private const double PageSeconds = 0.6;

    /// <summary>The lesson's control is left to the player for 1.5 s before the next speech.</summary>
    private const double LessonSeconds = 1.6;

    /// <summary>The starter, driven at the enemy and firing as soon as it has reloaded, wins well within this.</summary>
    private const double LongestFightSeconds = 120;

    private readonly TestServer server = new(tutorial: true);
    private readonly GameDriver game;

    public FirstBattleTests() => game = GameDriver.AtBase(shared: server);

    private static UI Screen => UI.Instance;

    private static TutorialManager Tutorial => TutorialManager.Instance;

    private static int Gold => App.Instance.mine.Get(Resource.Type.Gold);

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_new_player_is_greeted_sent_to_a_free_battle_taught_each_control_in_turn_and_praised_for_the_win()
    {
        Assert.Equal(L.Get("Tutorial:Phase1_Greeting1"), game.Speech);
        AssertOnlyMatchWorks();
        game.Screenshot("tutorial-first-greeting");
        TurnPage(L.Get("Tutorial:Phase1_Greeting2"));
        game.Screenshot("tutorial-first-greeting-2");
        Answer();
        AssertFingerOn(Screen.fortressScreen.buttonMatch);
        game.Screenshot("tutorial-first-finger-on-match");

        var gold = Gold;
        game.Click("ButtonMatch");
        Assert.Equal(gold, Gold);
        Assert.False(game.IsShown("ui_finger"));
        game.RunUntil(() => Screen.readyScreen.readyTime > 0);
        game.WaitForReplies();
        Assert.Equal(gold, Gold);
        Assert.DoesNotContain("/user/match", server.Requested);
        Assert.False(Screen.readyScreen.buttonAttack.Require<Button>().Interactable);
        Assert.False(game.IsShown("LayoutTutorial/ButtonSkip"));
        game.RunSeconds(1);
        Assert.False(Screen.readyScreen.buttonAttack.Require<Button>().Interactable);
        game.Screenshot("tutorial-first-ready");

        ReachFirstLesson();
        game.AssertSpeechClearOfVehicle();
        game.Screenshot("tutorial-first-lesson-move");
        var enemyAt = EnemyHull().Position.X;

        // The clock is held only once the fight has run for 1.5 s.
        game.RunSeconds(2);
        var clock = Match.Instance.GetTimeRemained();
        game.RunSeconds(1);
        Assert.Equal(clock, Match.Instance.GetTimeRemained(), tolerance: 0.01f);
        Answer();

        // Only the lesson's own channel answers the player, and a press and its release advance the lesson once.
        Assert.False(Tutorial.GetChannel(2));
        game.HoldPad(2, 1);
        game.RunSeconds(0.3);
        game.MouseUp();
        game.RunSeconds(LessonSeconds);
        Assert.False(Screen.dialogTutorial.Object.Active);
        game.HoldKey(1, 1, seconds: 0.3);
        game.RunSeconds(LessonSeconds);
        Assert.Equal(L.Get("Tutorial:Phase1_LearnControl2"), game.Speech);
        Assert.True(Match.Instance.Paused);
        game.Screenshot("tutorial-first-lesson-control");
        Answer();
        Assert.False(game.IsShown("LayoutTutorial/ButtonSkip"));
        game.RunSeconds(LessonSeconds);
        Assert.False(Screen.dialogTutorial.Object.Active);

        game.HoldPad(2, 1);
        game.RunSeconds(0.3);
        game.MouseUp();
        game.RunSeconds(LessonSeconds);
        Assert.Equal(L.Get("Tutorial:Phase1_LearnControl3"), game.Speech);
        Assert.True(Match.Instance.Paused);
        Assert.Equal(["Analytics: tutorial step=1"], game.LogLines.Select(line => line.Text).Where(IsTutorialEvent));

        // Its blocks held, the enemy has stood still through the first two lessons.
        Assert.InRange(EnemyHull().Position.X, enemyAt - 0.1f, enemyAt + 0.1f);
        game.Screenshot("tutorial-first-lesson-shoot");
        Answer();

        game.PressButton(5);
        FireUntilTheEnd(key: true);
        Assert.Equal(Match.Result.Win, Match.Instance.GetResult());
        game.Screenshot("tutorial-first-won");
        LeaveResult();
        Assert.Equal(L.Get("Tutorial:Phase1_Success"), game.Speech);
        game.Screenshot("tutorial-first-praise");
        Answer();

        game.RunFrames(2);
        game.WaitForReplies();
        Assert.Equal(TutorialManager.Progress.BlockAssemble, Tutorial.Current);
        Assert.Equal(TutorialManager.Progress.BlockAssemble, game.StoredTutorialPhase());
        Assert.True(Tutorial.GetChannel(1) && Tutorial.GetChannel(2) && Tutorial.GetChannel(5));
        var listener = Screen.fortressScreen.listenerFindMatch;
        Assert.Equal(listener.defaultAction, listener.currentAction);

        // With the upgrade that the tutorial teaches later, the player is still short of a level-up notice.
        var upgrade = BlockInfoManager.Instance.Get(Block.Info.MakeID("Frame2x4", 1))!.UpgradeXP;
        Assert.InRange(App.Instance.mine.GetXP() + upgrade, 1, GameDriver.XPOfLevel(2) - 1);
    }

    [Fact]
    public void A_retreat_is_explained_the_finger_points_at_Match_again_and_the_second_try_is_won_by_clicking_the_controls()
    {
        PointAtMatch();
        game.Click("ButtonMatch");
        ReachFirstLesson();
        Answer();
        game.Click("ButtonRetreat");
        game.Click("DialogQuestion/ButtonOK");
        LeaveResult();
        Assert.Equal(L.Get("Tutorial:Phase1_Fail"), game.Speech);
        game.Screenshot("tutorial-first-retreat-explained");
        Answer();
        AssertFingerOn(Screen.fortressScreen.buttonMatch);
        Assert.True(game.IsShown("LayoutTutorial/ButtonSkip"));
        AssertOnlyMatchWorks();
        game.Screenshot("tutorial-first-retreat-finger-on-match");

        var gold = Gold;
        game.Click("ButtonMatch");
        ReachFirstLesson();
        Assert.Equal(gold, Gold);
        PlayLessons(byMouse: true);
        FireUntilTheEnd(key: false);
        LeaveResult();
        Assert.Equal(L.Get("Tutorial:Phase1_Success"), game.Speech);
        Answer();
        game.RunFrames(2);
        game.WaitForReplies();
        Assert.Equal(TutorialManager.Progress.BlockAssemble, game.StoredTutorialPhase());
        Assert.DoesNotContain("/user/match", server.Requested);
    }

    [Fact]
    public void A_failed_load_leads_back_to_the_finger_on_Match_which_starts_the_free_battle_again()
    {
        PointAtMatch();
        server.ForgeReply("/state/mission", _ => """{"result":1,"message":"not today"}""");
        var gold = Gold;
        game.Click("ButtonMatch");
        game.WaitForBase();
        AssertFingerOn(Screen.fortressScreen.buttonMatch);
        Assert.True(game.IsShown("LayoutTutorial/ButtonSkip"));
        game.Screenshot("tutorial-first-failed-load");

        game.Click("ButtonMatch");
        ReachFirstLesson();
        Assert.Equal(gold, Gold);
        Assert.DoesNotContain("/user/match", server.Requested);
    }

    [Fact]
    public void A_skip_while_a_lesson_is_changing_drops_the_change_and_leaves_the_next_phase_every_channel()
    {
        PointAtMatch();
        game.Click("ButtonMatch");
        ReachFirstLesson();
        Answer();
        game.HoldKey(1, 1, seconds: 0.2);
        game.Press(Key.Escape);
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForBase();
        game.RunSeconds(LessonSeconds);
        game.WaitForReplies();

        // The next phase has the bubble, which the dropped change would have taken over.
        Assert.Equal(L.Get("Tutorial:Phase2_Greeting1"), game.Speech);
        Assert.Equal(TutorialManager.Progress.BlockAssemble, Tutorial.Current);
        Assert.Equal(TutorialManager.Progress.BlockAssemble, game.StoredTutorialPhase());
        Assert.All(Enumerable.Range(0, 9), channel => Assert.True(Tutorial.GetChannel(channel)));
        var listener = Screen.fortressScreen.listenerFindMatch;
        Assert.Equal(listener.defaultAction, listener.currentAction);
        game.Screenshot("tutorial-first-skipped-in-a-lesson");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skip_before_the_fight_lets_go_of_the_Match_button_and_the_Ready_screens_buttons(bool onReady)
    {
        PointAtMatch();
        if (onReady)
        {
            game.Click("ButtonMatch");
            game.RunUntil(() => Screen.readyScreen.readyTime > 0 && Screen.dialogWaiting.IsHide);
            game.Press(Key.Escape);
        }
        else
        {
            game.Click("LayoutTutorial/ButtonSkip");
        }

        game.RunSeconds(0.5);
        game.Screenshot($"tutorial-first-skip-question-{(onReady ? "on-ready" : "on-base")}");
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForBase();
        game.RunFrames(2);

        Assert.False(game.IsShown("ui_finger"));
        var listener = Screen.fortressScreen.listenerFindMatch;
        Assert.Equal(listener.defaultAction, listener.currentAction);
        Assert.True(Screen.readyScreen.buttonAttack.Require<Button>().Interactable);
        Assert.True(Screen.readyScreen.Panel.Part("ButtonBack").Require<Button>().Interactable);
        Assert.Equal(TutorialManager.Progress.BlockAssemble, Tutorial.Current);
        Assert.True(game.IsShown("LayoutTutorial/ButtonSkip"));
        game.Screenshot($"tutorial-first-skipped-{(onReady ? "on-ready" : "on-base")}");
    }

    /// <summary>The speech that the restart cuts off must not come back over the failure's, nor after it.</summary>
    [Theory]
    [InlineData(false, "while a lesson is changing")]
    [InlineData(true, "while the guide speaks of the first control")]
    public void A_restart_in_a_lesson_ends_the_try_as_lost_and_the_next_try_hears_the_controls_again(
        bool speaking, string when)
    {
        PointAtMatch();
        game.Click("ButtonMatch");
        ReachFirstLesson();
        if (!speaking)
        {
            Answer();
            game.HoldKey(1, 1, seconds: 0.2);
        }

        App.RestartApp();
        game.WaitForBase();
        game.RunFrames(2);
        Assert.True(L.Get("Tutorial:Phase1_Fail") == game.Speech, when);

        // The lesson's hold on the blocks stays behind in the battle: the base's buildings go on working.
        Assert.False(BlockManager.Instance.Paused);
        Answer();
        game.RunFrames(2);
        Assert.False(Screen.dialogTutorial.Object.Active);
        AssertFingerOn(Screen.fortressScreen.buttonMatch);

        game.Click("ButtonMatch");
        ReachFirstLesson();
        PlayLessons(byMouse: false);
        game.Screenshot($"tutorial-first-after-a-restart-{(speaking ? "in-a-speech" : "in-a-change")}");
    }

    /// <summary>
    /// The test deals the decisive damage, as a lucky shot would, in a lesson and perhaps while it is still changing.
    /// No later lesson may speak over the result, and the praise must come all the same.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, "in the lesson on the second control")]
    [InlineData(2, 2, 0, "while the lesson on the second control is changing")]
    [InlineData(2, 2, 1.3, "as the change of that lesson is due, before the result screen opens")]
    [InlineData(3, 5, 0, "just after the first shot")]
    public void A_win_that_comes_early_is_praised_and_leaves_every_channel_to_the_player(
        int lessons, int used, double beatAfter, string when)
    {
        PointAtMatch();
        game.Click("ButtonMatch");
        ReachFirstLesson();
        Answer();
        for (var lesson = 2; lesson <= lessons; lesson++)
        {
            game.HoldKey(lesson - 1, 1, seconds: 0.2);
            game.RunSeconds(LessonSeconds);
            Answer();
        }

        if (used != 0)
            game.HoldKey(used, 1, seconds: 0.1);

        game.RunSeconds(beatAfter);
        BeatTheEnemy();
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Result, withinSeconds: 1.4, when);
        game.RunSeconds(LessonSeconds);
        game.Screenshot($"tutorial-first-early-win-result-{lessons}-{used}-{beatAfter}");
        Assert.False(Screen.dialogTutorial.Object.Active);
        LeaveResult();

        // Long enough for a lesson's change to have come, had it not been dropped.
        game.RunSeconds(LessonSeconds);
        Assert.Equal(L.Get("Tutorial:Phase1_Success"), game.Speech);
        Assert.All(Enumerable.Range(0, 9), channel => Assert.True(Tutorial.GetChannel(channel)));
        game.Screenshot($"tutorial-first-early-win-{lessons}-{used}-{beatAfter}");
    }

    private static bool IsTutorialEvent(string line) => line.Contains("Analytics: tutorial", StringComparison.Ordinal);

    private static void AssertOnlyMatchWorks()
    {
        var fortress = Screen.fortressScreen;
        var buttons = fortress.Panel.GetAllInSubtree<Button>(includeInactive: true);
        Assert.Equal(
            [fortress.buttonMatch], buttons.Where(button => button.Interactable).Select(button => button.Object));
    }

    /// <summary>Turns the greeting's two pages, after which the finger points at the Match button.</summary>
    private void PointAtMatch()
    {
        TurnPage(L.Get("Tutorial:Phase1_Greeting2"));
        Answer();
        AssertFingerOn(Screen.fortressScreen.buttonMatch);
    }

    /// <summary>Answers each lesson's speech and uses its control, by mouse or by keys.</summary>
    private void PlayLessons(bool byMouse)
    {
        Answer();
        foreach (var (channel, next) in new[] { (1, "LearnControl2"), (2, "LearnControl3") })
        {
            if (byMouse)
            {
                game.HoldPad(channel, 1);
                game.RunSeconds(0.2);
                game.MouseUp();
            }
            else
            {
                game.HoldKey(channel, 1, seconds: 0.2);
            }

            game.RunSeconds(LessonSeconds);
            Assert.Equal(L.Get("Tutorial:Phase1_" + next), game.Speech);
            Answer();
        }
    }

    private static SceneObject EnemyHull() => BlockManager.Instance.blocks
        .First(block => block.side == Block.Side.Enemy && block.info.ClassID == "Frame2x4").Object;

    /// <summary>Leaves the enemy's every part a tenth of its hit points, below the fifth at which it is beaten.</summary>
    private static void BeatTheEnemy()
    {
        foreach (var block in BlockManager.Instance.blocks.ToArray())
        {
            if (block.side == Block.Side.Enemy && block.info.Design != 0 && !block.info.IsBuilding())
                block.ApplyDamage(block.hp * 0.9f);
        }
    }

    private void TurnPage(string next)
    {
        game.RunSeconds(PageSeconds);
        game.Click("DialogTutorial/ButtonClose");
        Assert.Equal(next, game.Speech);
    }

    /// <summary>
    /// Presses on a speech's last page, which the phase answers by putting the bubble away, or the next phase by
    /// speaking at once.
    /// </summary>
    private void Answer()
    {
        var answered = game.Speech;
        game.RunSeconds(PageSeconds);
        game.Click("DialogTutorial/ButtonClose");
        Assert.False(Screen.dialogTutorial.Object.Active && game.Speech == answered);
    }

    private void AssertFingerOn(SceneObject target)
    {
        game.RunFrames();
        Assert.True(game.IsShown("ui_finger"));
        Assert.True(Vector3.Distance(target.Position, game.Find("ui_finger").Position) < 1f);
    }

    /// <summary>The countdown runs out and the guide speaks of the first control.</summary>
    private void ReachFirstLesson()
    {
        game.RunUntil(() => Screen.layout.GetCurrent() == UI.Layout.Battle, withinSeconds: 8);
        game.RunFrames(3);
        Assert.Equal(L.Get("Tutorial:Phase1_LearnControl1"), game.Speech);
        Assert.True(Match.Instance.Paused && BlockManager.Instance.Paused);
        Assert.False(game.IsShown("LayoutTutorial/ButtonSkip"));
    }

    /// <summary>Drives at the enemy and fires whenever the gun has reloaded, until the Result screen opens.</summary>
    private void FireUntilTheEnd(bool key)
    {
        var forward = OnScreenControls.GetChannelKey(1, 1);
        game.KeyDown(forward);
        for (var waited = 0.0; Screen.layout.GetCurrent() == UI.Layout.Battle; waited += 0.5)
        {
            Assert.True(waited < LongestFightSeconds, $"The enemy still had {Match.Instance.GetP2Percentage()}.");
            if (key)
                game.HoldKey(5, 1, seconds: 0.1);
            else
                game.PressButton(5);

            game.RunSeconds(0.4);
        }

        game.KeyUp(forward);
    }

    private void LeaveResult()
    {
        game.RunUntil(() => game.IsShown("LayoutResult/ButtonClose"), withinSeconds: 15);
        game.WaitForReplies();
        game.Click("LayoutResult/ButtonClose");
        game.WaitForBase();
        game.RunFrames(2);
    }
}
