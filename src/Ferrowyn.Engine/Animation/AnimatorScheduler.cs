namespace Ferrowyn.Engine.Animation;

/// <summary>The animators that are running.</summary>
internal sealed class AnimatorScheduler
{
    public StepList Steps { get; } = new(static c => ref ((Animator)c).Slot, static c => ((Animator)c).Advance());
}
