namespace Ferrowyn.Game.Tutorial.Phases;

/// <summary>The closing phase: one last speech, after which the tutorial is over.</summary>
// TODO: its steps.
public sealed class TutorialAlmostDone : TutorialPhase
{
}
