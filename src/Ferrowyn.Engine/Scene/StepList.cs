namespace Ferrowyn.Engine.Scene;

/// <summary>
/// The components that take one kind of step, in the order in which they were enabled. They may come and go while
/// the list is being run.
/// </summary>
internal sealed class StepList(StepList.SlotOf slotOf, Action<Component> step)
{
    private readonly List<Component?> components = [];
    private bool hasGaps;

    /// <summary>The field in which a component keeps its place in this list.</summary>
    public delegate ref int SlotOf(Component component);

    public void Add(Component component)
    {
        slotOf(component) = components.Count;
        components.Add(component);
    }

    public void Remove(Component component)
    {
        ref var slot = ref slotOf(component);
        if (slot < 0)
            return;

        components[slot] = null;
        slot = -1;
        hasGaps = true;
    }

    /// <summary>A component that joins during a round has its first step in the next round, or the next run.</summary>
    public void Run(int rounds = 1)
    {
        for (var next = 0; rounds > 0; rounds--)
        {
            for (var count = components.Count; next < count; next++)
            {
                if (components[next] is { } component)
                    Guard.Call(component, step);
            }
        }

        if (hasGaps)
            CloseGaps();
    }

    private void CloseGaps()
    {
        components.RemoveAll(static component => component is null);
        for (var i = 0; i < components.Count; i++)
            slotOf(components[i]!) = i;

        hasGaps = false;
    }
}
