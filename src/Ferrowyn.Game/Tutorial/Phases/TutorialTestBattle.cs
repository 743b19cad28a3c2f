namespace Ferrowyn.Game.Tutorial.Phases;

/// <summary>A first battle against the tutorial's enemy, with the other base buttons locked meanwhile.</summary>
public sealed class TutorialTestBattle : TutorialBattlePhase
{
    protected override (string Greeting, string Fight, string Success, string Fail) Keys =>
        ("Tutorial:Phase3_Greeting", "Tutorial:Phase3_Killthem", "Tutorial:Phase3_Success", "Tutorial:Phase3_Fail");

    protected override void OnlyMatchButtonActive()
    {
        SetButtonInteractive(hangar, false);
        SetButtonInteractive(buttonFortress, false);
        SetButtonInteractive(buttonMap, false);
        SetButtonInteractive(buttonMatch, true);
    }
}
