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

    private string Speech => game.TextOf("DialogTutorial/TextSpeech");

    private int StoredPhase
    {
        get
        {
            var phase = -1;
            server.Host.EditPlayer(App.Instance.mine.GetUID(), player => phase = player.Status.TutorialPhase);
            return phase;
        }
    }

    public void Dispose()
    {
        // The finger may still lack the blocker around it, whose miss the focus logs.
        if (game.LogLines.Any(line => line.Text.Contains("Not found. Blocker", StringComparison.Ordinal)))
            game.ExpectError("Not found. Blocker");

        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_new_player_is_greeted_sent_to_a_free_battle_taught_each_control_in_turn_and_praised_for_the_win()
    {
        Assert.Equal(L.Get("Tutorial:Phase1_Greeting1"), Speech);
        Assert.False(Screen.buttonHangar.Require<Button>().Interactable);
        Assert.True(Screen.buttonMatch.Require<Button>().Interactable);
        game.Screenshot("tutorial-first-greeting");
        TurnPage(L.Get("Tutorial:Phase1_Greeting2"));
        game.Screenshot("tutorial-first-greeting-2");
        Answer();
        AssertFingerOn(Screen.buttonMatch);
        game.Screenshot("tutorial-first-finger-on-match");

        var gold = Gold;
        game.Click("ButtonMatch");
        Assert.Equal(gold, Gold);
        Assert.False(game.IsShown("ui_finger"));
        game.RunUntil(() => Screen.readyTime > 0);
        game.WaitForReplies();
        Assert.Equal(gold, Gold);
        Assert.DoesNotContain("/user/match", server.Requested);
        Assert.False(Screen.buttonAttack.Require<Button>().Interactable);
        game.Screenshot("tutorial-first-ready");

        ReachFirstLesson();
        game.Screenshot("tutorial-first-lesson-move");

        // The clock is held only once the fight has run for 1.5 s.
        game.RunSeconds(2);
        var clock = Match.Instance.GetTimeRemained();
        game.RunSeconds(1);
        Assert.Equal(clock, Match.Instance.GetTimeRemained(), tolerance: 0.01f);
        Answer();

        // Only the lesson's own channel answers the player.
        Assert.False(Tutorial.GetChannel(2));
        game.HoldKey(1, 1, seconds: 0.3);
        game.RunSeconds(LessonSeconds);
        Assert.Equal(L.Get("Tutorial:Phase1_LearnControl2"), Speech);
        Assert.True(Match.Instance.Paused);
        game.Screenshot("tutorial-first-lesson-control");
        Answer();

        game.HoldPad(2, 1);
        game.RunSeconds(0.3);
        game.MouseUp();
        game.RunSeconds(LessonSeconds);
        Assert.Equal(L.Get("Tutorial:Phase1_LearnControl3"), Speech);
        Assert.True(Match.Instance.Paused);
        game.Screenshot("tutorial-first-lesson-shoot");
        Answer();

        game.PressButton(5);
        FireUntilTheEnd(key: true);
        Assert.Equal(Match.Result.Win, Match.Instance.GetResult());
        game.Screenshot("tutorial-first-won");
        LeaveResult();
        Assert.Equal(L.Get("Tutorial:Phase1_Success"), Speech);
        game.Screenshot("tutorial-first-praise");
        Answer();

        game.RunFrames(2);
        game.WaitForReplies();
        Assert.Equal(TutorialManager.Progress.BlockAssemble, Tutorial.Current);
        Assert.Equal(1, StoredPhase);
        Assert.True(Tutorial.GetChannel(1) && Tutorial.GetChannel(2) && Tutorial.GetChannel(5));
    }

    private void TurnPage(string next)
    {
        game.RunSeconds(PageSeconds);
        game.Click("DialogTutorial/ButtonClose");
        Assert.Equal(next, Speech);
    }

    private void Answer()
    {
        game.RunSeconds(PageSeconds);
        game.Click("DialogTutorial/ButtonClose");
        Assert.False(Screen.dialogTutorial.Object.Active && Speech == "");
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
        Assert.Equal(L.Get("Tutorial:Phase1_LearnControl1"), Speech);
        Assert.True(Match.Instance.Paused && BlockManager.Instance.Paused);
    }

    /// <summary>Drives at the enemy and fires whenever the gun has reloaded, until the Result screen opens.</summary>
    private void FireUntilTheEnd(bool key)
    {
        var forward = UI.GetChannelKey(1, 1);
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
