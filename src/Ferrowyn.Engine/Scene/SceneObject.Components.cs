namespace Ferrowyn.Engine.Scene;

public sealed partial class SceneObject
{
    // Both arrays are replaced, never changed, so a walk over one survives the callbacks that it makes.
    private Component[] components = [];
    private IObjectWatcher[] watchers = [];

    /// <summary>The components in the order added. A walk over them is safe against adding and destroying.</summary>
    public ReadOnlySpan<Component> Components => components;

    /// <summary>Every component of a kind in the scene, in pre-order.</summary>
    public static List<T> AllInScene<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in PerRun<SceneGraph>.Value.Roots)
        {
            if (includeInactive || root.Active)
                root.CollectInSubtree(found, includeInactive);
        }

        return found;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>On an object active in the scene, the component's creation and enable callbacks run at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        ObjectDisposedException.ThrowIf(IsDestroyed, this);
        component.Attach(this);
        components = [.. components, component];
        if (component is IObjectWatcher watcher)
            watchers = [.. watchers, watcher];

        component.Refresh();
        return component;
    }

    /// <summary>Adds components.</summary>
    /// <returns>This object, so that a template reads as a tree.</returns>
    public SceneObject With(params ReadOnlySpan<Component> newComponents)
    {
        foreach (var component in newComponents)
            Add(component);

        return this;
    }

    /// <summary>The first component of a kind, which may be an interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first component of a kind, for code that cannot work without one.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>The nearest component of a kind on this object or above it, active or not.</summary>
    public T? GetInAncestors<T>()
        where T : class => Get<T>() ?? Parent?.GetInAncestors<T>();

    /// <inheritdoc cref="CollectInSubtree"/>
    public T? GetInSubtree<T>(bool includeInactive = false)
        where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in children)
        {
            if ((includeInactive || child.Active) && child.GetInSubtree<T>(includeInactive) is { } found)
                return found;
        }

        return null;
    }

    /// <inheritdoc cref="CollectInSubtree"/>
    public List<T> GetAllInSubtree<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInSubtree(found, includeInactive);
        return found;
    }

    /// <summary>
    /// Searches this object and those below it, in pre-order. A descendant is inactive by its own flag, so the
    /// search also works in a tree that is hidden or pooled as a whole.
    /// </summary>
    public void CollectInSubtree<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.Active)
                child.CollectInSubtree(found, includeInactive);
        }
    }

    /// <summary>Sends a message to every component of a kind on this object and below it, active or not.</summary>
    public void Broadcast<T>(Action<T> message)
        where T : class
    {
        using var scratch = ScratchList<T>.Rent();
        CollectInSubtree(scratch.Items, includeInactive: true);
        foreach (var receiver in scratch.Items)
        {
            if (receiver is Component { IsDestroyed: false })
                Guard.Call(receiver, message);
        }
    }

    internal void Forget(Component component)
    {
        components = Array.FindAll(components, other => other != component);
        if (component is IObjectWatcher watcher)
            watchers = Array.FindAll(watchers, other => other != watcher);
    }
}
