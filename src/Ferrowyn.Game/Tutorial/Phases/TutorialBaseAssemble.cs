/*
 * Walks the player through building a vehicle as a chain of steps held in one state machine.
 * OnInitialize binds the steps, Start enters the first, and OnUpdate must keep running for the
 * wait in P7 to end. Speeches move on through OnDialogClose, which is told the step whose speech
 * was answered, while P2 and P6 wait for a button press and P7 polls the layout. Closing the
 * speech of P8 returns the player to the base and marks the phase completed.
 */
namespace Ferrowyn.Game.Tutorial.Phases;

/// <summary>
/// A lesson on building in the hangar: to the design screen, a turret body, a mount, tracks and a cannon, then a test
/// drive. Its speeches are one page each, set straight on the bubble.
/// </summary>
public sealed class TutorialBaseAssemble : TutorialOnePageLesson
{
    private SceneObject? buttonTest;
    private StateMachine<Progress> progress = new();

    /// <summary>Kept for the shape of the battle lessons; no step reads it.</summary>
    private Match.Result result;

    public enum Progress
    {
        P1 = 0,
        P2 = 1,
        P3 = 2,
        P4 = 3,
        P5 = 4,
        P6 = 5,
        P7 = 6,
        P8 = 7,
    }

    public override void OnInitialize()
    {
        base.OnInitialize();
        buttonTest = Util.Find(UI.Instance.layoutDesign, ThemeParts.ButtonClose, verbose: false);

        // A new machine carries over neither the callbacks nor the current step of an earlier run,
        // so initializing again does not bind the steps twice.
        progress = new StateMachine<Progress>();
        progress.SetCallback(Progress.P1, (_, _) => Greet());
        // The leave callback takes off the iris and the listener together, so a later press on the
        // fortress button does not throw the lesson back to P3.
        progress.SetCallback(Progress.P2, (_, _) => PointAtFortress(), onLeave: _ => StopPointingAtFortress());
        progress.SetCallback(Progress.P3, (_, _) => Say("Tutorial:Phase4_DeployTurretBody", Progress.P3));
        progress.SetCallback(Progress.P4, (_, _) => Say("Tutorial:Phase4_DeployMount", Progress.P4));
        progress.SetCallback(Progress.P5, (_, _) => Say("Tutorial:Phase2_AssembleCaterpillar", Progress.P5));
        progress.SetCallback(Progress.P6, (_, _) => AskForTestDrive(), onLeave: _ => RemoveButtonListener(buttonTest, TestButtonPressed));
        progress.SetCallback(Progress.P7, onUpdate: AwaitDesign);
        progress.SetCallback(Progress.P8, (_, _) => Say("Tutorial:Phase4_Goodjob", Progress.P8));
    }

    public override void Start() => progress.SetState(Progress.P1);

    public override void OnUpdate() => progress.Update();

    public override void OnEndBattle(Match.Result result) => this.result = result;

    public void OnDialogClose(Progress p)
    {
        // Hidden before the switch, because the step entered below may show the bubble again: P5
        // leads to P6, whose entry turns it on for the cannon speech. Hiding it afterwards would
        // lose that speech.
        dialogTutorial.Object.Active = false;
        switch (p)
        {
            case Progress.P1:
                progress.SetState(Progress.P2);
                break;
            case Progress.P3:
                progress.SetState(Progress.P4);
                break;
            case Progress.P4:
                progress.SetState(Progress.P5);
                break;
            case Progress.P5:
                // Also the cannon speech's answer, which then only hides the bubble.
                progress.SetState(Progress.P6);
                break;
            case Progress.P8:
                UI.Instance.layout.SetState(UI.Layout.Fortress);
                State = Completed.YES;
                break;
        }
    }

    private void Greet()
    {
        OnlyFortressButtonActive();
        Say("Tutorial:Phase4_Greeting", Progress.P1);
    }

    private void OnlyFortressButtonActive()
    {
        SetButtonInteractive(hangar, false);
        SetButtonInteractive(buttonMap, false);
        SetButtonInteractive(buttonMatch, false);
        SetButtonInteractive(buttonFortress, true);
    }

    private void PointAtFortress()
    {
        if (buttonFortress is not null)
            TutorialManager.Instance.ShowIrisEffect(buttonFortress);

        AddButtonListener(buttonFortress, FortressButtonPressed);
    }

    private void StopPointingAtFortress()
    {
        TutorialManager.Instance.HideIrisEffect();
        RemoveButtonListener(buttonFortress, FortressButtonPressed);
    }

    private void FortressButtonPressed() => progress.SetState(Progress.P3);

    /// <summary>The bubble keeps the last speech's answer, so closing this one only hides it.</summary>
    private void AskForTestDrive()
    {
        dialogTutorial.Object.Active = true;
        dialogTutorial.SetText(L.Get("Tutorial:Phase4_DeployCannon"));
        AddButtonListener(buttonTest, TestButtonPressed);
    }

    private void TestButtonPressed() => progress.SetState(Progress.P7);

    /// <summary>
    /// Runs every frame in P7, since the return from the test drive is noticed only by polling; the
    /// praise starts on the first frame that finds the design screen open.
    /// </summary>
    private void AwaitDesign()
    {
        if (UI.Instance.IsLayoutDesign())
            progress.SetState(Progress.P8);
    }

    private void Say(string key, Progress step) => Say(key, () => OnDialogClose(step));
}
