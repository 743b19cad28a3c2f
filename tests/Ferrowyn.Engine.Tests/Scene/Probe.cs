namespace Ferrowyn.Engine.Tests.Scene;

/// <summary>Writes its callbacks into a shared trace.</summary>
internal sealed class Probe(string name, List<string> trace) : Component
{
    public Action? EachFrame { get; set; }

    protected override void OnCreate() => trace.Add($"{name} create");

    protected override void OnEnable() => trace.Add($"{name} enable");

    protected override void OnStart() => trace.Add($"{name} start");

    protected override void OnPhysicsStep() => trace.Add($"{name} step");

    protected override void OnFrame()
    {
        trace.Add($"{name} frame");
        EachFrame?.Invoke();
    }

    protected override void OnDisable() => trace.Add($"{name} disable");

    protected override void OnDestroy() => trace.Add($"{name} destroy");
}
