namespace Ferrowyn.Testing;

public sealed partial class GameDriver
{
    /// <summary>Puts a phase of the test's own under a number of the tutorial, until the game is launched again.</summary>
    public static void StandInForPhase(TutorialManager.Progress number, TutorialPhase phase) =>
        TutorialManager.Instance.Register(number, phase);
}
