namespace Ferrowyn.Game.Tutorial.Phases;

// What each step of the first phase does as it begins, every frame and as it ends.
public sealed partial class TutorialStart
{
    private void SetSteps()
    {
        progress.SetCallback(Progress.P1, EnterGreeting);
        progress.SetCallback(Progress.P2, EnterPointAtMatch, PointAtMatch, LeavePointAtMatch);
        progress.SetCallback(Progress.P3, EnterLoading, UpdateLoading, LeaveLoading);
        progress.SetCallback(Progress.P4, EnterLearnMove, HoldEverything, LeaveSpeech);
        progress.SetCallback(Progress.WaitLearnMove, EnterWait, CheckEndOfBattle, LeaveWait);
        progress.SetCallback(Progress.Chat_LearnControl, EnterLearnControl, HoldMatch, LeaveSpeech);
        progress.SetCallback(Progress.WaitLearnControl, EnterWait, CheckEndOfBattle, LeaveWait);
        progress.SetCallback(Progress.Chat_LearnShoot, EnterLearnShoot, HoldEverything, LeaveSpeech);
        progress.SetCallback(Progress.WaitLearnShoot, EnterShooting, CheckEndOfBattle, LeaveWait);
        progress.SetCallback(Progress.P5, EnterWait, CheckEndOfBattle, LeaveWait);
        progress.SetCallback(Progress.P6, (_, _) => Speak(Progress.P6, "Tutorial:Phase1_Success"));
        progress.SetCallback(Progress.P7, (_, _) => Speak(Progress.P7, "Tutorial:Phase1_Fail"));
    }

    private void EnterGreeting(Progress previous, object? param)
    {
        Manipulation.Instance.CameraLock = true;
        OnlyMatchButtonActive();
        Speak(Progress.P1, "Tutorial:Phase1_Greeting1", "Tutorial:Phase1_Greeting2");
    }

    private void EnterPointAtMatch(Progress previous, object? param) =>
        UI.Instance.listenerFindMatch.Replace(StartTutorialBattle);

    private void PointAtMatch() => TutorialManager.Instance.ShowFocus(buttonMatch);

    private void LeavePointAtMatch(Progress next)
    {
        var tutorial = TutorialManager.Instance;
        tutorial.HideIrisEffect();
        tutorial.HideFinger();
        UI.Instance.listenerFindMatch.Restore();
    }

    /// <summary>In place of a match: free, against the scripted opponent, with a short countdown.</summary>
    private void StartTutorialBattle()
    {
        var ready = new UI.LayoutReadyParam(UI.BattleType_Tutorial, number: TutorialBattleNumber);
        UI.Instance.layout.SetState(UI.Layout.Ready, ready, allowReEnter: true);
        progress.SetState(Progress.P3);
    }

    private void EnterLoading(Progress previous, object? param)
    {
        SetSkipShown(false);
        TutorialManager.Instance.HideIrisEffect();
        SetButtonInteractive(buttonAttack, false);
        SetButtonInteractive(buttonBack, false);

        // Cleared before the fight rather than after its first shot, so that a quick win is not taken for a loss.
        result = Match.Result.NA;
    }

    private void UpdateLoading()
    {
        var layout = UI.Instance.layout.GetCurrent();
        if (layout == UI.Layout.Battle)
        {
            progress.SetState(Progress.P4);
        }
        else if (layout == UI.Layout.Fortress)
        {
            // The load failed: the Match button must start the tutorial's battle again, not a paid match.
            progress.SetState(Progress.P2);
            SetSkipShown(true);
        }
    }

    private void LeaveLoading(Progress next)
    {
        SetButtonInteractive(buttonAttack, true);
        SetButtonInteractive(buttonBack, true);
        SetSkipShown(false);
    }

    private void EnterLearnMove(Progress previous, object? param)
    {
        Manipulation.Instance.CameraLock = false;
        Speak(Progress.P4, "Tutorial:Phase1_LearnControl1");
        SetSkipShown(false);
        TutorialManager.Instance.OnlyEnableChannel(MoveChannel);
    }

    private void EnterLearnControl(Progress previous, object? param)
    {
        Speak(Progress.Chat_LearnControl, "Tutorial:Phase1_LearnControl2");
        SetSkipShown(false);
        TutorialManager.Instance.OnlyEnableChannel(ControlChannel);
    }

    private void EnterLearnShoot(Progress previous, object? param)
    {
        Speak(Progress.Chat_LearnShoot, "Tutorial:Phase1_LearnControl3");
        SetSkipShown(false);
        TutorialManager.Instance.ResetChannel();
        Analytics.LogEvent("tutorial", "step", AnalyticsStep);
    }

    /// <summary>The clock and both drivers stand while the guide speaks, and the blocks until the shooting lesson.</summary>
    private void HoldEverything()
    {
        Match.Instance.Paused = true;
        BlockManager.Instance.Paused = true;
        CheckEndOfBattle();
    }

    private void HoldMatch()
    {
        Match.Instance.Paused = true;
        CheckEndOfBattle();
    }

    private void LeaveSpeech(Progress next)
    {
        Match.Instance.Paused = false;
        SetSkipShown(true);
    }

    private void EnterWait(Progress previous, object? param) => SetSkipShown(false);

    private void EnterShooting(Progress previous, object? param)
    {
        BlockManager.Instance.Paused = false;
        SetSkipShown(false);
    }

    private void LeaveWait(Progress next)
    {
        DropDelayedChange();
        SetSkipShown(true);
    }

    /// <summary>Once the player is back on the base, whenever the battle ended, the guide says how it went.</summary>
    private void CheckEndOfBattle()
    {
        if (!UI.Instance.IsLayoutFortress())
            return;

        SetButtonInteractive(buttonAttack, true);
        SetButtonInteractive(buttonBack, true);

        // A battle won before the shooting lesson would leave a single channel working for good.
        TutorialManager.Instance.ResetChannel();
        progress.SetState(result == Match.Result.Win ? Progress.P6 : Progress.P7);
    }
}
