namespace Ferrowyn.Engine.Scene;

/// <summary>The scene: its root objects, and the bookkeeping behind the components' callbacks.</summary>
internal sealed class SceneGraph
{
    private static readonly Dictionary<Type, (bool Frame, bool Physics)> StepsByKind = [];

    private readonly StepList frameSteps = new(static c => ref c.FrameSlot, static c => c.RunFrame());
    private readonly StepList physicsSteps = new(static c => ref c.PhysicsSlot, static c => c.RunPhysicsStep());
    private readonly Queue<Component> unstarted = new();
    private readonly List<(Destroyable Victim, double DueTime)> doomed = [];
    private readonly Clock clock = PerRun<Clock>.Value;

    public List<SceneObject> Roots { get; } = [];

    /// <summary>
    /// Calls every enabled component of a kind in the scene. For rare events: it walks the whole scene.
    /// </summary>
    public static void Notify<T>(Action<T> message)
        where T : class
    {
        foreach (var listener in SceneObject.AllInScene<T>())
        {
            if (listener is Component { IsActiveAndEnabled: true })
                Guard.Call(listener, message);
        }
    }

    public void Enlist(Component component, bool isStarted)
    {
        if (!StepsByKind.TryGetValue(component.GetType(), out var steps))
            StepsByKind[component.GetType()] = steps = component.FindOverriddenSteps();

        if (!isStarted)
            unstarted.Enqueue(component);

        if (steps.Frame)
            frameSteps.Add(component);

        if (steps.Physics)
            physicsSteps.Add(component);
    }

    public void Dismiss(Component component)
    {
        frameSteps.Remove(component);
        physicsSteps.Remove(component);
    }

    public void RunFrame()
    {
        RunStarts();
        frameSteps.Run();
    }

    public void RunPhysicsStep()
    {
        RunStarts();
        physicsSteps.Run();
    }

    /// <summary>Starts the components that have become active, and those that they activate in turn.</summary>
    public void RunStarts()
    {
        while (unstarted.TryDequeue(out var component))
            component.StartOnce();
    }

    public void DestroyLater(Destroyable victim, float seconds) =>
        doomed.Add((victim, seconds > 0f ? clock.Now + seconds : 0));

    public void DestroyDue()
    {
        // By index, because one destruction may order another.
        for (var i = 0; i < doomed.Count; i++)
        {
            if (doomed[i].DueTime <= clock.Now + Clock.SlackSeconds)
                doomed[i].Victim.DestroyNow();
        }

        doomed.RemoveAll(static entry => entry.Victim.IsDestroyed);
    }

    public void DestroyAll()
    {
        foreach (var root in Roots.ToArray())
            root.DestroyNow();
    }
}
