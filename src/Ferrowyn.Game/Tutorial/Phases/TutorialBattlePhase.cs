/*
 * Runs one scripted battle as a loop of steps that repeats until the player wins. P1 greets, P2
 * takes over the Match button, P3 waits for the battle layout, P4 freezes the fight under a
 * speech, and P5 waits for the return to the base. There the result stored by OnEndBattle picks
 * P6, which completes the phase, or P7, which leads back to P2. Derived classes supply the speech
 * keys and lock the base's other buttons. OnUpdate must keep running, as P3 to P5 depend on it.
 */
namespace Ferrowyn.Game.Tutorial.Phases;

/// <summary>
/// A lesson of one tutorial battle: a greeting, the finger's iris on Match, a speech over the paused fight, and praise
/// after a win or the battle again after a loss. Its speeches are one page each, set straight on the bubble.
/// </summary>
public abstract class TutorialBattlePhase : TutorialOnePageLesson
{
    private const int TutorialBattleNumber = 1;

    private StateMachine<Progress> progress = new();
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
    }

    protected SceneObject? buttonAttack { get; private set; }

    protected SceneObject? buttonBack { get; private set; }

    /// <summary>The speeches of the greeting, the paused fight, the win and the loss.</summary>
    protected abstract (string Greeting, string Fight, string Success, string Fail) Keys { get; }

    public override void OnInitialize()
    {
        base.OnInitialize();
        buttonAttack = FindOnCanvas(ReadyParts.ButtonAttack);
        buttonBack = FindOnCanvas(ReadyParts.ButtonBack);

        progress = new StateMachine<Progress>();
        progress.SetCallback(Progress.P1, (_, _) => Greet());
        // Restore on leaving pairs with the Replace on entering, so the Match button starts the
        // tutorial battle only during P2.
        progress.SetCallback(Progress.P2, (_, _) => OfferBattle(), onLeave: _ => UI.Instance.listenerFindMatch.Restore());
        progress.SetCallback(Progress.P3, (_, _) => HoldRetreat(), AwaitBattle);
        progress.SetCallback(Progress.P4, (_, _) => Say(Keys.Fight, Progress.P4), PauseFight, _ => ResumeFight());
        // Pausing is the update callback, so both flags are set again on every frame until the
        // speech is answered; leaving the step clears them.
        progress.SetCallback(Progress.P5, (_, _) => result = Match.Result.NA, AwaitReturn);
        // Forgets the previous round before this one is judged: after a loss and a second fight,
        // P5 starts from NA again and not from the old loss.
        progress.SetCallback(Progress.P6, (_, _) => Say(Keys.Success, Progress.P6));
        progress.SetCallback(Progress.P7, (_, _) => OfferRetreat());
    }

    public override void Start() => progress.SetState(Progress.P1);

    public override void OnUpdate() => progress.Update();

    public override void OnEndBattle(Match.Result result) => this.result = result;

    public void OnDialogClose(Progress p)
    {
        dialogTutorial.Object.Active = false;
        switch (p)
        {
            // A lost round joins the path that follows the greeting, so the battle is offered
            // again without greeting the player twice.
            case Progress.P1 or Progress.P7:
                progress.SetState(Progress.P2);
                break;
            case Progress.P4:
                progress.SetState(Progress.P5);
                break;
            case Progress.P6:
                State = Completed.YES;
                break;
        }
    }

    /// <summary>Leaves the player nothing on the base but the Match button.</summary>
    protected abstract void OnlyMatchButtonActive();

    private void Greet()
    {
        OnlyMatchButtonActive();
        Say(Keys.Greeting, Progress.P1);
    }

    private void OfferBattle()
    {
        if (buttonMatch is not null)
            TutorialManager.Instance.ShowIrisEffect(buttonMatch);

        UI.Instance.listenerFindMatch.Replace(StartTutorialBattle);
    }

    /// <summary>The tutorial's battle costs nothing.</summary>
    private void StartTutorialBattle()
    {
        UI.Instance.layout.SetState(
            UI.Layout.Ready, new UI.LayoutReadyParam(UI.BattleType_Tutorial, number: TutorialBattleNumber), allowReEnter: true);
        // Comes after the layout change, so that P3 hides the attack and back buttons once the
        // ready screen has been asked for.
        progress.SetState(Progress.P3);
    }

    private void HoldRetreat()
    {
        TutorialManager.Instance.HideIrisEffect();
        buttonAttack?.Active = false;
        buttonBack?.Active = false;
    }

    private void AwaitBattle()
    {
        if (UI.Instance.layout.GetCurrent() == UI.Layout.Battle)
            progress.SetState(Progress.P4);
    }

    private void PauseFight()
    {
        Match.Instance.Paused = true;
        BlockManager.Instance.Paused = true;
    }

    private void ResumeFight()
    {
        Match.Instance.Paused = false;
        BlockManager.Instance.Paused = false;
    }

    private void AwaitReturn()
    {
        // Only Win leads to P6. A result still at NA counts as a loss, so a battle that reported
        // nothing is offered again.
        if (UI.Instance.IsLayoutFortress())
            progress.SetState(result == Match.Result.Win ? Progress.P6 : Progress.P7);
    }

    private void OfferRetreat()
    {
        buttonAttack?.Active = true;
        buttonBack?.Active = true;
        Say(Keys.Fail, Progress.P7);
    }

    private void Say(string key, Progress step) => Say(key, () => OnDialogClose(step));
}
