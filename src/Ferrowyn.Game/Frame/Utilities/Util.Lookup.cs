namespace Ferrowyn.Game.Frame.Utilities;

/// <summary>
/// The game's utility library. Its lookups give null for a miss, never a failure, and log the miss unless
/// <c>verbose</c> is off.
/// </summary>
public static partial class Util
{
    private const string NoParent = "Not found. Parent is null. ";

    /// <summary>Searches the whole scene, and sees active objects only.</summary>
    public static SceneObject? Find(string name, bool verbose = true) =>
        SceneObject.FindInScene(name) ?? Miss<SceneObject>(verbose, "Not found ", name);

    /// <summary>
    /// Tries the direct children, then the whole subtree of each child in turn, inactive ones included.
    /// </summary>
    public static SceneObject? Find(SceneObject? go, string name, bool verbose = true) =>
        Find(go, name, int.MaxValue, verbose);

    /// <param name="depth">1 searches the direct children only.</param>
    public static SceneObject? Find(SceneObject? go, string name, int depth, bool verbose = true)
    {
        if (depth <= 0)
            return null;

        if (!go.Exists())
            return Miss<SceneObject>(verbose, NoParent, name);

        return go.FindDescendant(name, depth) ?? Miss<SceneObject>(verbose, "Not found. ", name);
    }

    public static T? Find<T>(string name, bool verbose = true)
        where T : class => ComponentOf<T>(Find(name, verbose), name, verbose);

    public static T? Find<T>(SceneObject? go, string name, bool verbose = true)
        where T : class => ComponentOf<T>(Find(go, name, verbose), name, verbose);

    /// <summary>Appends every descendant of that name, in pre-order.</summary>
    public static void FindAll(SceneObject? go, string name, List<SceneObject> output, bool verbose = true)
    {
        if (go.Exists())
            output.AddRange(Descendants(go).Where(descendant => descendant.Name == name));
        else
            Miss<SceneObject>(verbose, NoParent, name);
    }

    /// <summary>Reports the first child of that name under each parent, down to a depth.</summary>
    /// <returns>How many were reported.</returns>
    public static int FindAll(
        SceneObject? go, string name, int depth, Action<SceneObject> callback, bool verbose = true)
    {
        if (depth <= 0)
            return 0;

        if (!go.Exists())
        {
            Miss<SceneObject>(verbose, NoParent, name);
            return 0;
        }

        var match = go.FindChild(name);
        if (match is not null)
            callback(match);

        var deeper = GetChildList(go).Sum(child => FindAll(child, name, depth - 1, callback, verbose));
        return match is null ? deeper : deeper + 1;
    }

    public static void FindAllChildren(SceneObject? go, List<SceneObject> output, bool verbose = true)
    {
        if (go.Exists())
            output.AddRange(Descendants(go));
        else if (verbose)
            Logger.Error(NoParent.TrimEnd());
    }

    /// <summary>Appends the object and then all its descendants.</summary>
    public static void GetWithChildren(SceneObject? go, List<SceneObject> listObject)
    {
        if (go.Exists())
            listObject.AddRange(go.Subtree());
    }

    /// <param name="depth">1 takes the object alone, 0 nothing; a negative depth has no limit.</param>
    public static void GetComponentsInChildren<T>(List<T> list, SceneObject go, int depth, bool verbose = true)
        where T : class
    {
        if (depth == 0)
            return;

        list.AddRange(go.GetAll<T>());
        foreach (var child in go.Children)
            GetComponentsInChildren(list, child, depth - 1, verbose);
    }

    /// <summary>A copy of the direct children, which is safe to walk while they are moved or freed.</summary>
    public static List<SceneObject> GetChildList(SceneObject x, bool includeInactive = true) =>
        [.. x.Children.ToArray().Where(child => includeInactive || child.Active)];

    public static List<SceneObject> GetChildList(Component x, bool includeInactive = true) =>
        GetChildList(x.Object, includeInactive);

    public static int GetActivatedChildCount(SceneObject node) =>
        GetChildList(node).Count(child => child.IsActiveInScene);

    public static SceneObject? FindDeactiveChild(SceneObject go) =>
        Descendants(go).FirstOrDefault(descendant => !descendant.Active);

    /// <summary>The nearest ancestor of that name.</summary>
    public static SceneObject? HasParent(SceneObject obj, string name) =>
        obj.Parent is not { } parent || parent.Name == name ? obj.Parent : HasParent(parent, name);

    /// <inheritdoc cref="HasParent(SceneObject, string)"/>
    public static SceneObject? HasParent(Component c, string name) => HasParent(c.Object, name);

    /// <summary>The component's object, when it is an ancestor.</summary>
    public static SceneObject? HasParent(SceneObject obj, Component parent) =>
        obj.Parent?.IsWithin(parent.Object) == true ? parent.Object : null;

    /// <inheritdoc cref="HasParent(SceneObject, Component)"/>
    public static SceneObject? HasParent(Component c, Component parent) => HasParent(c.Object, parent);

    private static IEnumerable<SceneObject> Descendants(SceneObject go) => go.Subtree().Skip(1);

    private static T? ComponentOf<T>(SceneObject? found, string name, bool verbose)
        where T : class => found is null ? null : found.Get<T>() ?? Miss<T>(verbose, "Not found component. ", name);

    private static T? Miss<T>(bool verbose, string complaint, string name)
        where T : class
    {
        if (verbose)
            Logger.Error(complaint + name);

        return null;
    }
}
