namespace Ferrowyn.Engine.Animation;

/// <summary>The animators that are running.</summary>
internal sealed class AnimatorScheduler
{
    /// <summary>How deep animators may show one another within a frame.</summary>
    private const int Rounds = 4;

    public StepList Steps { get; } = new(static c => ref ((Animator)c).StepSlot, static c => ((Animator)c).Advance());

    /// <summary>An animator that a clip activates is posed too, or it would be seen at rest for a frame.</summary>
    public void Run() => Steps.Run(Rounds);
}
