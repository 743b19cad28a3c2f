namespace Ferrowyn.Engine.Tests.Scene;

/// <summary>Writes its callbacks into a shared trace.</summary>
internal sealed class Probe(string name, List<string> trace) : Component
{
    private readonly Dictionary<string, Action> actions = [];

    /// <summary>Runs code in the callback of a name, such as "enable".</summary>
    public void At(string callback, Action action) => actions[callback] = action;

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnPhysicsStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string callback)
    {
        trace.Add($"{name} {callback}");
        actions.GetValueOrDefault(callback)?.Invoke();
    }
}
