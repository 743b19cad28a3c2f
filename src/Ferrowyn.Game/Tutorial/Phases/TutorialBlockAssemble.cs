namespace Ferrowyn.Game.Tutorial.Phases;

/// <summary>The second phase: one change to the design of the first vehicle, a new wheel in place of the old, and a test drive.</summary>
// TODO: its steps.
public sealed class TutorialBlockAssemble : TutorialPhase
{
}
