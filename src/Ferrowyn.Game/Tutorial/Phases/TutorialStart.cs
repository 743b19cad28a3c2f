namespace Ferrowyn.Game.Tutorial.Phases;

/// <summary>The first phase: a greeting, the first battle with its lessons on moving, a second control and shooting, and praise after a win.</summary>
// TODO: its steps.
public sealed class TutorialStart : TutorialPhase
{
}
