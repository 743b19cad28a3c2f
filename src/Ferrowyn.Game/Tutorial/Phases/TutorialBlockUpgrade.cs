namespace Ferrowyn.Game.Tutorial.Phases;

/// <summary>The upgrade phase: the laboratory's bubble, the upgrade list's marked entry and the upgrade button, in turn.</summary>
// TODO: its steps.
public sealed class TutorialBlockUpgrade : TutorialPhase
{
}
