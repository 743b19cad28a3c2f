using Ferrowyn.Game.Tutorial.Phases;

namespace Ferrowyn.Game.Tutorial;

/// <summary>
/// Leads a new player through the tutorial, one phase at a time. It stores each phase reached on the server, starts a
/// phase only on the base screen, offers to skip one, and decides which control channels the player may use. It lives
/// for the whole run, and a restart leaves every phase at the step it had reached.
/// </summary>
public sealed partial class TutorialManager : Component
{
    /// <summary>Where each phase hands over; a number without one ends nothing.</summary>
    private static readonly Dictionary<Progress, Progress> nextPhase = new()
    {
        [Progress.Start] = Progress.BlockAssemble,
        [Progress.BlockAssemble] = Progress.BlockUpgrade,
        [Progress.TestBattle] = Progress.BaseAssemble,
        [Progress.BaseAssemble] = Progress.FinalBattle,
        [Progress.FinalBattle] = Progress.BlockUpgrade,
        [Progress.BlockUpgrade] = Progress.AlmostDone,
        [Progress.AlmostDone] = Progress.Done,
    };

    private readonly Dictionary<Progress, TutorialPhase> phases = [];
    private Progress current = Progress.Done;

    /// <summary>The account whose phase was last taken over, so that another account's phases start afresh.</summary>
    private string? followedUid;

    /// <summary>The phase numbers, which the server stores as they are.</summary>
    public enum Progress
    {
        Start = 0,
        BlockAssemble = 1,
        TestBattle = 2,
        BaseAssemble = 3,
        FinalBattle = 4,
        BlockUpgrade = 5,
        AlmostDone = 998,
        Done = 999,
    }

    public static TutorialManager Instance => Registered<TutorialManager>.Required;

    /// <summary>A stored phase that has no phase of its own still counts as running.</summary>
    public bool Running => current != Progress.Done;

    public Progress Current => current;

    /// <summary>Out of the tutorial, or where its phase has no lesson that the auto-pilot would take from the player.</summary>
    public bool AllowsAutoPilot => !Running || (phases.TryGetValue(current, out var phase) && phase.AllowsAutoPilot);

    /// <summary>Takes over the phase stored in a freshly loaded document of the player's own.</summary>
    public void Follow(string uid, Progress stored)
    {
        if (uid != followedUid)
        {
            // Another account: what the last one did of the tutorial is not this one's.
            followedUid = uid;
            ForgetPhases();
        }

        SetPhase(stored);
    }

    /// <summary>Makes a phase the current one without telling the server.</summary>
    public void SetPhase(Progress p)
    {
        if (p == current)
            return;

        current = p;
        if (p != Progress.Done)
            return;

        UnlockMainLayouts();
        ShowCalendarsAtTheEnd();
    }

    /// <summary>Stores a phase on the server and makes it current, without waiting for the reply.</summary>
    public void EnterPhase(Progress p)
    {
        Api.Instance.SetTutorialPhase(p);
        SetPhase(p);
    }

    /// <summary>Asks the server alone to store a phase, for testers.</summary>
    public void Dev_SetPhase(Progress p) => Api.Instance.Dev_SetTutorialPhase(p);

    public void ShowDialogSkipTutorial()
    {
        HideTutorialGuidance();
        UI.Instance.dialogQuestion.Show(
            L.Get("Tutorial skip"),
            L.Get("Tutorial skip question"),
            ok =>
            {
                ShowTutorialGuidance();
                if (ok)
                    SkipPhase();
            },
            DialogQuestion.ButtonStyle.OKCancel);
    }

    /// <summary>Skips the current phase, not the whole tutorial, and returns to the base screen.</summary>
    public void SkipPhase()
    {
        if (skipButton is not { Active: true } || !phases.TryGetValue(current, out var phase))
            return;

        phase.State = TutorialPhase.Completed.YES;
        phase.OnSkip();
        UI.Instance.layout.SetState(UI.Layout.Fortress, allowReEnter: true);
    }

    public void OnSignal(int channel, int param)
    {
        if (phases.TryGetValue(current, out var phase))
            phase.OnSignal(channel, param);
    }

    /// <summary>Told how every fight ended, as the result screen opens.</summary>
    public void OnEndBattle(Match.Result result)
    {
        if (phases.TryGetValue(current, out var phase))
            phase.OnEndBattle(result);
    }

    /// <summary>Registers a phase under its number. Only the manager's own set runs in the game.</summary>
    internal void Register(Progress number, TutorialPhase phase) => phases[number] = phase;

    protected override void OnCreate()
    {
        ResetChannel();
        Registered<TutorialManager>.Value = this;
        Register(Progress.Start, new TutorialStart());
        Register(Progress.BlockAssemble, new TutorialBlockAssemble());
        Register(Progress.BlockUpgrade, new TutorialBlockUpgrade());
        Register(Progress.AlmostDone, new TutorialAlmostDone());
    }

    protected override void OnFrame()
    {
        if (phases.TryGetValue(current, out var running))
        {
            running.OnUpdate();
            if (running.State == TutorialPhase.Completed.YES && nextPhase.TryGetValue(current, out var next))
                EnterPhase(next);
        }

        StartOnTheBase();
        PlaceSkipButton();
    }

    /// <summary>A phase begins only on the base screen, perhaps in the frame in which the last one ended.</summary>
    private void StartOnTheBase()
    {
        if (!phases.TryGetValue(current, out var phase) || Registered<UI>.Value is not { } ui || !ui.IsLayoutFortress())
            return;

        if (phase.State == TutorialPhase.Completed.NO)
        {
            // A speech that a restart cut off belongs to the phase before, and is not to come back over this one.
            ui.dialogTutorial.ForgetInterrupted();
            phase.State = TutorialPhase.Completed.RUNNING;
            phase.Start();
            ui.layoutTutorial.Active = Running;
            SetSkipText();
        }
        else if (phase.State == TutorialPhase.Completed.RUNNING)
        {
            // A restart hides the speech without answering it, and the step would wait for that answer for ever.
            ui.dialogTutorial.ShowAgain();
        }
    }

    /// <summary>
    /// Leaves every running phase as a skip would, and sets them all to start again, with every channel free, nothing
    /// pointed at and no speech to come back. The layer shows again when a phase of this account starts.
    /// </summary>
    private void ForgetPhases()
    {
        foreach (var phase in phases.Values)
        {
            if (phase.State == TutorialPhase.Completed.RUNNING)
                phase.OnSkip();

            phase.State = TutorialPhase.Completed.NO;
        }

        ResetChannel();
        if (Registered<UI>.Value is not { } ui)
            return;

        HideFocus();
        ui.layoutTutorial.Active = false;
        ui.dialogTutorial.ForgetInterrupted();
    }

    private static void UnlockMainLayouts()
    {
        if (Registered<UI>.Value is not { } ui)
            return;

        TutorialPhase.SetOnlyButtonInteractive(ui.layoutUserInfo, true);
        TutorialPhase.SetOnlyButtonInteractive(ui.layoutFortress, true);
        TutorialPhase.SetOnlyButtonInteractive(ui.layoutResources, true);
        TutorialPhase.SetOnlyButtonInteractive(ui.layoutDesign, true);
    }

    /// <summary>The end of the tutorial on the day's first login brings the day's calendars, one after the other.</summary>
    private void ShowCalendarsAtTheEnd()
    {
        if (Registered<App>.Value is not { } app || Registered<UI>.Value is not { } ui || !app.mine.isDayFirstLogin())
            return;

        var tasks = new List<Async.Task> { next => ui.dialogDailyReward.Show(() => next(null)) };
        if (app.mine.IsEventReward())
            tasks.Add(next => ui.dialogEventReward.Show(() => next(null)));

        Async.Series([.. tasks], static _ => { });
    }
}
