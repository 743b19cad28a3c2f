namespace Ferrowyn.Game.Tutorial.Phases;

/// <summary>
/// The first phase: a greeting on the base, where only the Match button works; a scripted first battle with lessons on
/// moving, a second control and shooting, the fight held while the guide speaks; and praise after a win. After a lost
/// or abandoned battle the guide says what went wrong and points at the Match button again.
/// </summary>
public sealed partial class TutorialStart : TutorialPhase
{
    /// <summary>How long a lesson's control is left to the player before the next speech, in seconds of game time.</summary>
    private const float SignalCheckSeconds = 1.5f;

    private const int TutorialBattleNumber = 1;
    private const int AnalyticsStep = 1;

    private const int MoveChannel = 1;
    private const int ControlChannel = 2;
    private const int ShootChannel = 5;

    private readonly StateMachine<Progress> progress = new();
    private DialogTutorial dialogTutorial = null!;
    private SceneObject? buttonMatch;
    private SceneObject? buttonAttack;
    private SceneObject? buttonBack;
    private SceneObject? skipButton;
    private Match.Result result;
    private bool signalChecking;

    /// <summary>The pending change of a lesson, dropped when its step is left some other way.</summary>
    private Routine? delayedChange;

    public enum Progress
    {
        P1 = 0,
        P2 = 1,
        P3 = 2,
        P4 = 3,
        WaitLearnMove = 4,
        Chat_LearnControl = 5,
        WaitLearnControl = 6,
        Chat_LearnShoot = 7,
        WaitLearnShoot = 8,
        P5 = 9,
        P6 = 10,
        P7 = 11,
        DummyForSkip = 12,
    }

    public override void OnInitialize()
    {
        base.OnInitialize();
        var ui = UI.Instance;
        dialogTutorial = ui.dialogTutorial;
        buttonMatch = Util.Find(ui.Canvas, FortressParts.ButtonMatch);
        buttonAttack = Util.Find(ui.layoutReady, ReadyParts.ButtonAttack);
        buttonBack = Util.Find(ui.layoutReady, ReadyParts.ButtonBack);
        skipButton = Util.Find(ui.layoutTutorial, TutorialParts.ButtonSkip);
        SetSteps();
    }

    public override void Start()
    {
        DisableMainUIButtons();
        progress.SetState(Progress.P1);
    }

    public override void OnUpdate() => progress.Update();

    /// <summary>Once the last lesson is over, the fight is the player's: the auto-pilot may fight it for him.</summary>
    public override bool AllowsAutoPilot => progress.GetCurrent() == Progress.P5;

    public override void OnEndBattle(Match.Result result) => this.result = result;

    /// <summary>A lesson ends with the first signal on its channel, from either side and of any value.</summary>
    public override void OnSignal(int channel, int param)
    {
        if (signalChecking)
            return;

        Progress? next = (progress.GetCurrent(), channel) switch
        {
            (Progress.WaitLearnMove, MoveChannel) => Progress.Chat_LearnControl,
            (Progress.WaitLearnControl, ControlChannel) => Progress.Chat_LearnShoot,
            (Progress.WaitLearnShoot, ShootChannel) => Progress.P5,
            _ => null,
        };
        if (next is { } step)
            delayedChange = App.Instance.StartRoutine(OnSignal_DelayedProcess(step));
    }

    /// <summary>Leaves the current step by its own leave handler, so that whatever it held is let go.</summary>
    public override void OnSkip()
    {
        Manipulation.Instance.CameraLock = false;
        TutorialManager.Instance.ResetChannel();
        progress.SetState(Progress.DummyForSkip);
        DropDelayedChange();

        // Only after the step's end, which on the Ready screen hides it: the next phase begins with the skip button.
        SetSkipShown(true);
    }

    /// <summary>Locks the whole base screen but its Match button.</summary>
    public void OnlyMatchButtonActive()
    {
        SetButtonInteractive(UI.Instance.layoutFortress, false);
        SetButtonInteractive(buttonMatch, true);
    }

    /// <summary>The answer to a step's speech.</summary>
    public void OnDialogClose(Progress p)
    {
        dialogTutorial.Object.Active = false;
        switch (p)
        {
            case Progress.P1:
                progress.SetState(Progress.P2);
                break;
            case Progress.P4:
                progress.SetState(Progress.WaitLearnMove);
                break;
            case Progress.Chat_LearnControl:
                progress.SetState(Progress.WaitLearnControl);
                break;
            case Progress.Chat_LearnShoot:
                progress.SetState(Progress.WaitLearnShoot);
                break;
            case Progress.P6:
                State = Completed.YES;
                break;
            case Progress.P7:
                progress.SetState(Progress.P2);
                break;
        }
    }

    /// <summary>
    /// Leaves the player a moment with the control just learnt; every signal meanwhile is ignored. A fight decided in
    /// that moment has no further lesson: the guide would speak over the result, and the end of the battle decides.
    /// </summary>
    private IEnumerator<Wait> OnSignal_DelayedProcess(Progress next)
    {
        signalChecking = true;
        yield return Wait.Seconds(SignalCheckSeconds);
        delayedChange = null;
        if (IsFightOn())
            progress.SetState(next);

        signalChecking = false;
    }

    private static bool IsFightOn() =>
        UI.Instance.layout.GetCurrent() == UI.Layout.Battle && Match.Instance.Check() == Match.Result.NA;

    /// <summary>
    /// A skip, the end of the battle or a restart may leave a lesson while its change is pending. The change would then
    /// take the next phase's speech or lock its channels, and after a restart, which stops the routine, every later
    /// signal would be ignored.
    /// </summary>
    private void DropDelayedChange()
    {
        delayedChange?.Stop();
        delayedChange = null;
        signalChecking = false;
    }

    private void SetSkipShown(bool shown) => skipButton?.Active = shown;

    private void Speak(Progress step, params string[] keys) =>
        dialogTutorial.Set(keys, () => OnDialogClose(step));
}
