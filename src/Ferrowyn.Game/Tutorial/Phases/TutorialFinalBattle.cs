namespace Ferrowyn.Game.Tutorial.Phases;

/// <summary>A last battle against the tutorial's enemy, with the other base buttons out of sight meanwhile.</summary>
public sealed class TutorialFinalBattle : TutorialBattlePhase
{
    protected override (string Greeting, string Fight, string Success, string Fail) Keys =>
        ("Tutorial:Phase5_Greeting", "Tutorial:Phase5_ControlThis", "Tutorial:Phase5_Success", "Tutorial:Phase5_Fail");

    protected override void OnlyMatchButtonActive()
    {
        hangar?.Active = false;
        buttonFortress?.Active = false;
        buttonMap?.Active = false;
        buttonMatch?.Active = true;
    }
}
