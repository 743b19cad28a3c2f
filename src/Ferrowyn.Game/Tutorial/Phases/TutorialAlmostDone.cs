namespace Ferrowyn.Game.Tutorial.Phases;

/// <summary>The closing phase: one last speech, after which the tutorial is over.</summary>
public sealed class TutorialAlmostDone : TutorialPhase
{
    private const int AnalyticsStep = 4;

    private DialogTutorial dialogTutorial = null!;

    public override void OnInitialize()
    {
        base.OnInitialize();
        dialogTutorial = UI.Instance.dialogTutorial;
    }

    public override void Start()
    {
        TutorialManager.Instance.HideFocus();
        dialogTutorial.Set(["Tutorial:Done"], Done);
        Analytics.LogEvent("tutorial", "step", AnalyticsStep);
    }

    public override void OnSkip() => PutAwayGuidance();

    /// <summary>The manager stores the end of the tutorial at its next step.</summary>
    public void Done()
    {
        PutAwayGuidance();
        State = Completed.YES;
    }

    private void PutAwayGuidance()
    {
        dialogTutorial.Object.Active = false;
        UI.Instance.layoutTutorial.Active = false;
    }
}
