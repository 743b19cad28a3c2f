using Ferrowyn.Game.Tutorial.Phases;

namespace Ferrowyn.Scenario.Tests.Tutorial;

// A new player who has reached the tutorial's lesson on upgrades, the last before its closing speech.
public sealed class UpgradeTests : IDisposable
{
    private const string Chassis = "Frame2x4";

    /// <summary>How far the finger may be from a target that bobs or moves, as the laboratory's bubble does.</summary>
    private const float NearPixels = 8f;

    private readonly TestServer server = new(tutorial: true);
    private readonly GameDriver game;

    public UpgradeTests() => game = GameDriver.SignedUp(shared: server);

    private static User Mine => App.Instance.mine;

    public void Dispose()
    {
        game.Dispose();
        server.Dispose();
    }

    [Fact]
    public void The_finger_leads_from_the_laboratory_to_the_upgrade_and_the_last_speech_gives_the_base_back()
    {
        RelaunchAtPhase(TutorialManager.Progress.BlockUpgrade);
        AssertSays("Tutorial:Phase3_Greeting1");
        game.RunSeconds(3.5);
        var entryView = Camera.Main.View;
        game.Screenshot("tutorial-upgrade-greeting");
        Assert.Equal(L.Get("Tutorial skip"), game.TextOf("LayoutTutorial/ButtonSkip/TextSkip"));
        AssertMenusLocked();
        TurnPage();
        AssertSays("Tutorial:Phase3_Greeting2");
        TurnPage();

        // The view comes to rest on the laboratory, with the finger on its bubble.
        game.RunSeconds(1.5);
        var bubble = game.Find(Laboratory.UpgradeBubbleName);
        Assert.InRange(bubble.Position.X, Screen.Bounds.Center.X - NearPixels, Screen.Bounds.Center.X + NearPixels);
        AssertFingerOn(bubble);
        game.Screenshot("tutorial-upgrade-laboratory");
        game.Click(bubble);

        game.RunFrames(2);
        var entry = UI.Instance.dialogUpgrade.selectedItemForTutorial!;
        AssertFingerOn(entry);
        game.Screenshot("tutorial-upgrade-list");
        game.AssertSkipClearOf("DialogUpgrade", "TextDescription");
        game.Click(entry);

        game.RunFrames(2);
        var upgrade = game.Find("DialogUpgradeDetail/ButtonUpgrade");
        AssertFingerOn(upgrade);
        game.Screenshot("tutorial-upgrade-detail");
        game.AssertSkipClearOf("DialogUpgradeDetail");

        // Neither its close button, nor a press beside it, nor the back key closes the detail now.
        game.Click("DialogUpgradeDetail/ButtonClose");
        game.ClickAt(new Vector2(4f, 4f));
        game.RunSeconds(0.5);
        Assert.True(game.IsShown("DialogUpgradeDetail"));
        game.Press(Key.Escape);
        game.Click("DialogQuestion/ButtonCancel");
        Assert.True(game.IsShown("DialogUpgradeDetail"));

        game.Click(upgrade);
        game.WaitForReplies();
        Assert.False(game.IsShown("DialogUpgradeDetail") || game.IsShown("DialogUpgrade"));
        Assert.Equal(2, Mine.GetBlockLevel(Chassis));
        AssertSays("Tutorial:Phase3_Goodjob");
        game.Screenshot("tutorial-upgrade-praise");

        // The closing speech comes in the very frame in which the closing phase is reached, and the menus wait for it.
        // The bubble answers the press as it goes down, and a whole click would take a second frame.
        game.RunSeconds(0.6);
        game.MouseDown(game.PointOn(game.Find("DialogTutorial/ButtonClose")));
        game.RunUntil(() => TutorialManager.Instance.Current == TutorialManager.Progress.AlmostDone);
        Assert.True(game.IsShown("DialogTutorial"));
        Assert.Equal(L.Get("Tutorial:Done"), game.TextOf("DialogTutorial/TextSpeech"));
        game.MouseUp();
        AssertMenusLocked();
        Assert.Equal(TutorialManager.Progress.AlmostDone, game.StoredTutorialPhase());
        game.Screenshot("tutorial-done");
        TurnPage();

        game.WaitForReplies();
        Assert.Equal(TutorialManager.Progress.Done, game.StoredTutorialPhase());
        Assert.False(TutorialManager.Instance.Running || game.IsShown("DialogTutorial") || game.IsShown("LayoutTutorial"));
        Assert.True(game.IsShown("DialogDailyReward"));
        game.Screenshot("tutorial-done-calendar");
        game.Click("DialogDailyReward/ButtonClose");
        game.Click("DialogEventReward/ButtonClose");

        // The view that was brought up to the laboratory's bubble is back where the base opens.
        game.RunSeconds(1);
        Near.Equal(entryView.Center, Camera.Main.View.Center, tolerance: 0.05f);
        Near.Equal(entryView.Size, Camera.Main.View.Size, tolerance: 0.05f);
        game.Screenshot("tutorial-done-base");

        var ui = UI.Instance;
        var (fortress, headUp) = (ui.fortressScreen.Panel, ui.headUp);
        foreach (var layout in new[] { fortress, headUp.layoutUserInfo, headUp.layoutResources })
            Assert.All(layout.GetAllInSubtree<Button>(), button => Assert.True(button.Interactable, button.Object.ToString()));

        // The end of the tutorial gives back buttons, but would leave a locked press-driven one locked.
        SceneObject[] withPresses = [fortress, headUp.layoutUserInfo, headUp.layoutResources, ui.designScreen.Panel];
        foreach (var layout in withPresses)
            Assert.Empty(layout.GetAllInSubtree<ButtonOnPress>());

        Assert.Equal([1, 1], [StepsSent(3), StepsSent(4)]);
        game.Click("ButtonHangar");
        game.RunUntil(() => UI.Instance.IsLayoutDesign());
    }

    /// <summary>A restart hides the dialogs and builds the base anew; the lesson leads from the laboratory again.</summary>
    [Theory]
    [InlineData(TutorialBlockUpgrade.Progress.Open_Dialog)]
    [InlineData(TutorialBlockUpgrade.Progress.Select_Block)]
    [InlineData(TutorialBlockUpgrade.Progress.Confirm_Upgrade)]
    public void After_a_restart_the_finger_finds_the_laboratory_of_the_base_built_anew(
        TutorialBlockUpgrade.Progress restartedIn)
    {
        RelaunchAtPhase(TutorialManager.Progress.BlockUpgrade);
        TurnPage();
        TurnPage();
        game.RunSeconds(1.5);
        GoTo(restartedIn);

        App.RestartApp();
        game.WaitForLogin();
        game.WaitForBase();
        game.RunSeconds(1.5);
        Assert.False(game.IsShown("DialogUpgradeDetail") || game.IsShown("DialogUpgrade"));
        var bubble = game.Find(Laboratory.UpgradeBubbleName);
        Assert.InRange(bubble.Position.X, Screen.Bounds.Center.X - NearPixels, Screen.Bounds.Center.X + NearPixels);
        AssertFingerOn(bubble);
        game.Screenshot($"tutorial-upgrade-after-restart-{restartedIn}");

        GoTo(TutorialBlockUpgrade.Progress.Confirm_Upgrade);
        game.Click("DialogUpgradeDetail/ButtonClose");
        game.RunSeconds(0.5);
        Assert.True(game.IsShown("DialogUpgradeDetail"));
        game.Click("DialogUpgradeDetail/ButtonUpgrade");
        game.WaitForReplies();
        Assert.Equal(2, Mine.GetBlockLevel(Chassis));
        AssertSays("Tutorial:Phase3_Goodjob");
    }

    /// <summary>The points are spent, so each step of the resumed lesson is a dead end that only a skip leaves.</summary>
    [Theory]
    [InlineData(TutorialBlockUpgrade.Progress.Open_Dialog)]
    [InlineData(TutorialBlockUpgrade.Progress.Select_Block)]
    [InlineData(TutorialBlockUpgrade.Progress.Confirm_Upgrade)]
    public void A_lesson_on_upgrades_resumed_after_its_upgrade_is_skipped_with_the_back_key(
        TutorialBlockUpgrade.Progress skippedIn)
    {
        server.Host.EditPlayer(Mine.GetUID(), player =>
            player.Status.Inventory[Chassis] = player.Status.Inventory[Chassis] with { Level = 2, UpgradePoint = 0 });
        RelaunchAtPhase(TutorialManager.Progress.BlockUpgrade);
        TurnPage();
        TurnPage();
        game.RunSeconds(1);
        GoTo(skippedIn);
        if (skippedIn == TutorialBlockUpgrade.Progress.Confirm_Upgrade)
            Assert.False(game.Find("DialogUpgradeDetail/ButtonUpgrade").Get<Button>()!.Interactable);

        game.Press(Key.Escape);
        game.RunSeconds(0.5);
        game.Screenshot($"tutorial-upgrade-skip-{skippedIn}");
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForReplies();

        AssertSays("Tutorial:Done");
        Assert.Equal(TutorialManager.Progress.AlmostDone, game.StoredTutorialPhase());
        Assert.False(Manipulation.Instance.CameraLock || TutorialManager.Instance.IsFocusVisible());
        Assert.False(game.IsShown("DialogUpgradeDetail") || game.IsShown("DialogUpgrade"));
        TurnPage();
        game.WaitForReplies();
        game.Click("DialogDailyReward/ButtonClose");
        game.Click("DialogEventReward/ButtonClose");

        // Nothing of the lesson's locks is left on the two dialogs: each closes by its button again.
        game.Click(game.Find(Laboratory.UpgradeBubbleName));
        game.RunFrames(2);
        game.Click(UI.Instance.dialogUpgrade.selectedItemForTutorial!);
        game.RunFrames(2);
        game.Click("DialogUpgradeDetail/ButtonClose");
        game.RunSeconds(0.5);
        Assert.False(game.IsShown("DialogUpgradeDetail"));
        game.Click("DialogUpgrade/ButtonClose");
        game.RunSeconds(0.5);
        Assert.False(game.IsShown("DialogUpgrade"));
    }

    [Theory]
    [InlineData(TutorialManager.Progress.TestBattle)]
    [InlineData(TutorialManager.Progress.BaseAssemble)]
    [InlineData(TutorialManager.Progress.FinalBattle)]
    public void A_stored_phase_without_a_lesson_shows_no_speech_and_cannot_be_skipped(TutorialManager.Progress phase)
    {
        RelaunchAtPhase(phase);
        game.RunSeconds(1);
        Assert.True(TutorialManager.Instance.Running);
        Assert.False(game.IsShown("DialogTutorial"));

        game.Press(Key.Escape);
        game.Click("DialogQuestion/ButtonOK");
        game.WaitForReplies();
        Assert.Equal(phase, TutorialManager.Instance.Current);
        Assert.Equal(phase, game.StoredTutorialPhase());
    }

    private void RelaunchAtPhase(TutorialManager.Progress phase)
    {
        server.Host.EditPlayer(Mine.GetUID(), player => player.Status.TutorialPhase = (int)phase);
        game.Relaunch();
        game.WaitForBase();
    }

    /// <summary>Follows the finger from the laboratory's bubble up to a step of the lesson.</summary>
    private void GoTo(TutorialBlockUpgrade.Progress step)
    {
        if (step >= TutorialBlockUpgrade.Progress.Select_Block)
        {
            game.Click(game.Find(Laboratory.UpgradeBubbleName));
            game.RunFrames(2);
            AssertFingerOn(UI.Instance.dialogUpgrade.selectedItemForTutorial!);
        }

        if (step >= TutorialBlockUpgrade.Progress.Confirm_Upgrade)
        {
            game.Click(UI.Instance.dialogUpgrade.selectedItemForTutorial!);
            game.RunFrames(2);
            AssertFingerOn(game.Find("DialogUpgradeDetail/ButtonUpgrade"));
        }
    }

    private int StepsSent(int step) =>
        game.LogLines.Count(line => line.Text == $"Analytics: tutorial step={step}");

    private void AssertSays(string key)
    {
        game.RunUntil(() => game.IsShown("DialogTutorial"));
        Assert.Equal(L.Get(key), game.TextOf("DialogTutorial/TextSpeech"));
    }

    /// <summary>A page ignores presses for a moment after it is shown.</summary>
    private void TurnPage()
    {
        game.RunSeconds(0.6);
        game.Click("DialogTutorial/ButtonClose");
        game.RunFrames(2);
    }

    /// <summary>From the lesson's greeting to the end of the tutorial, the player stays on the base.</summary>
    private static void AssertMenusLocked() =>
        Assert.All(
            ["ButtonHangar", "ButtonMatch", "ButtonMap"],
            name => Assert.False(UI.Instance.fortressScreen.Panel.Part<Button>(name).Interactable, name));

    private void AssertFingerOn(SceneObject target)
    {
        Assert.True(TutorialManager.Instance.IsFocusVisible());
        Assert.InRange(Vector2.Distance(game.Find(UI.FingerName).Position.XY, target.Position.XY), 0f, NearPixels);
    }
}
