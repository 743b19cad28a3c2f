namespace Ferrowyn.Engine.Tests.Physics;

/// <summary>Runs a test's code in every step or frame.</summary>
internal sealed class Script : Component
{
    public Action? EachStep { get; init; }

    public Action? EachFrame { get; init; }

    protected override void OnPhysicsStep() => EachStep?.Invoke();

    protected override void OnFrame() => EachFrame?.Invoke();
}
