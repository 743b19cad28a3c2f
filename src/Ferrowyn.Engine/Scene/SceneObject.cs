namespace Ferrowyn.Engine.Scene;

/// <summary>
/// A named node of the scene, with a pose, children and components. A new one lies outside the scene, where no
/// callback runs, so a whole tree can be assembled before any part of it wakes.
/// </summary>
public sealed partial class SceneObject(string name) : Destroyable
{
    private bool isBeingDestroyed;
    private bool areComponentsStale;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    public HideFlags HideFlags { get; set; }

    /// <summary>The template that built this object, when it is the root of what was built.</summary>
    public Template? Template { get; internal set; }

    /// <summary>The number of the object's layer; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)value, (uint)Layers.Capacity);
            if (field == value)
                return;

            field = value;
            TellOwnWatchers(ObjectChange.Layer);
        }
    }

    /// <summary>The object's own flag. Setting it makes the callbacks of the whole subtree before it returns.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            TellOwnWatchers(ObjectChange.Active);
            RefreshActivity();
        }
    } = true;

    /// <summary>True when the object is in the scene and it and all its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>How often the object has become active in the scene, which tells one use of it from the next.</summary>
    internal int Activations { get; private set; }

    /// <summary>Makes an empty object in the scene.</summary>
    public static SceneObject Create(string name, SceneObject? parent = null) =>
        new SceneObject(name).EnterScene(parent);

    public override void DestroyNow()
    {
        if (isBeingDestroyed)
            return;

        isBeingDestroyed = true;
        RefreshActivity();

        foreach (var component in components)
            component.DestroyNow();

        // Looked up afresh each time, because a callback may take a child away, as a pool does, or bring one.
        while (children.Find(static child => !child.isBeingDestroyed) is { } next)
            next.DestroyNow();

        LeaveParent();
        IsDestroyed = true;
    }

    public override string ToString() => Path;

    private void TellOwnWatchers(ObjectChange change)
    {
        foreach (var watcher in watchers)
            watcher.OnObjectChanged(this, change);
    }

    private void RefreshActivity()
    {
        // The flags of the whole subtree come first, so that a callback finds its children in their new state.
        if (UpdateActiveFlags())
            RefreshComponents();
    }

    private bool UpdateActiveFlags()
    {
        var active = Active && !isBeingDestroyed && (Parent?.IsActiveInScene ?? isSceneRoot);
        if (active == IsActiveInScene)
            return false;

        IsActiveInScene = active;
        areComponentsStale = true;
        if (active)
            Activations++;

        foreach (var child in children)
            child.UpdateActiveFlags();

        return true;
    }

    private void RefreshComponents()
    {
        areComponentsStale = false;
        foreach (var component in components)
            component.Refresh();

        using var scratch = ScratchList<SceneObject>.Rent();
        scratch.Items.AddRange(children);
        foreach (var child in scratch.Items)
        {
            // Not by the child's own flag, which a callback may have cleared since the child left the scene.
            if (child.areComponentsStale)
                child.RefreshComponents();
        }
    }
}
