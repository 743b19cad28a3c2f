using System.Runtime.InteropServices;

namespace Ferrowyn.Engine.Scene;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private bool isSceneRoot;

    public SceneObject? Parent { get; private set; }

    /// <summary>The children in order. Copy them (<c>[.. obj.Children]</c>) before a walk that moves any.</summary>
    public ReadOnlySpan<SceneObject> Children => CollectionsMarshal.AsSpan(children);

    /// <summary>False for a tree that is still being assembled, and for a template's prototype.</summary>
    public bool IsInScene => Parent?.IsInScene ?? isSceneRoot;

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the parent's children. In the interface a later sibling draws on top.</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Parent?.ChildrenChanged();
        }
    }

    private List<SceneObject>? Siblings => Parent?.children ?? (isSceneRoot ? PerRun<SceneGraph>.Value.Roots : null);

    /// <summary>The first object of that name, in pre-order, among those active in the scene.</summary>
    public static SceneObject? FindInScene(string name) => FindActive(PerRun<SceneGraph>.Value.Roots, name);

    /// <summary>The first direct child of that name, active or not. "a/b" walks a path.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (!first.SequenceEqual(child.Name))
                continue;

            if ((slash < 0 ? child : child.FindChild(path[(slash + 1)..])) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Tries the direct children first, then each child's subtree in the same way, active or not.</summary>
    /// <param name="depth">How many levels to search: 1 is the direct children.</param>
    public SceneObject? FindDescendant(string path, int depth = int.MaxValue)
    {
        if (depth <= 0)
            return null;

        if (FindChild(path) is { } direct)
            return direct;

        foreach (var child in children)
        {
            if (child.FindDescendant(path, depth - 1) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>This object and everything below it, in pre-order.</summary>
    public IEnumerable<SceneObject> Subtree() => children.SelectMany(static child => child.Subtree()).Prepend(this);

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Appends children, which keep their local poses.</summary>
    /// <returns>This object, so that a template reads as a tree.</returns>
    public SceneObject With(params ReadOnlySpan<SceneObject> newChildren)
    {
        foreach (var child in newChildren)
            child.SetParent(this, Keep.LocalPose);

        return this;
    }

    /// <summary>Brings an assembled tree into the scene, which wakes its components.</summary>
    public SceneObject EnterScene(SceneObject? parent = null)
    {
        MoveTo(parent, asSceneRoot: parent is null, Keep.LocalPose);
        return this;
    }

    /// <summary>Makes this the last child of a new parent. With null, an object of the scene becomes a root.</summary>
    public void SetParent(SceneObject? parent, Keep keep) => MoveTo(parent, parent is null && IsInScene, keep);

    public void MoveToLastSibling() => SiblingIndex = int.MaxValue;

    private static SceneObject? FindActive(List<SceneObject> candidates, string name)
    {
        foreach (var candidate in candidates)
        {
            if (!candidate.Active)
                continue;

            if ((candidate.Name == name ? candidate : FindActive(candidate.children, name)) is { } found)
                return found;
        }

        return null;
    }

    private void MoveTo(SceneObject? parent, bool asSceneRoot, Keep keep)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || parent is { IsDestroyed: true }, this);
        if (parent == Parent && asSceneRoot == isSceneRoot)
            return;

        if (parent is not null && parent.IsWithin(this))
            throw new ArgumentException($"{this} cannot become a child of {parent}.", nameof(parent));

        if (keep == Keep.WorldPose)
            ExpressPoseRelativeTo(parent);

        LeaveParent();
        Parent = parent;
        isSceneRoot = asSceneRoot;
        Siblings?.Add(this);

        PoseChanged(keep == Keep.WorldPose ? ObjectChange.Parent : ObjectChange.Parent | ObjectChange.Pose);
        parent?.ChildrenChanged();
        RefreshActivity();
    }

    private void LeaveParent()
    {
        var oldParent = Parent;
        Siblings?.Remove(this);
        Parent = null;
        isSceneRoot = false;
        oldParent?.ChildrenChanged();
    }

    private void ChildrenChanged() => TellOwnWatchers(ObjectChange.Children);
}
