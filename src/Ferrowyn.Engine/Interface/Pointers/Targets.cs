namespace Ferrowyn.Engine.Interface.Pointers;

/// <summary>Finds and calls the components that take an event. Those switched off or hidden take none.</summary>
internal static class Targets
{
    public static T? On<T>(SceneObject node)
        where T : class
    {
        foreach (var component in node.Components)
        {
            if (component.IsActiveAndEnabled && component is T target)
                return target;
        }

        return null;
    }

    /// <summary>The first object, from the one that was hit upwards, that takes an event of a kind.</summary>
    public static SceneObject? Nearest<T>(SceneObject? hit)
        where T : class => hit is null || On<T>(hit) is not null ? hit : Nearest<T>(hit.Parent);

    /// <summary>Tells every target on an object, even where an earlier one has hidden the object by then.</summary>
    public static void Send<T, TEvent>(SceneObject? node, TEvent news, Action<T, TEvent> deliver)
        where T : class
    {
        if (node is null)
            return;

        using var receivers = ScratchList<Component>.Rent();
        foreach (var component in node.Components)
        {
            if (component.IsActiveAndEnabled && component is T)
                receivers.Items.Add(component);
        }

        foreach (var receiver in receivers.Items)
        {
            if (!receiver.IsDestroyed && receiver is T target)
                Guard.Call((deliver, target, news), static call => call.deliver(call.target, call.news));
        }
    }
}
