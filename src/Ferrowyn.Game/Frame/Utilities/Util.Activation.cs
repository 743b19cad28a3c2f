/*
 * Switches scene objects and components on and off, singly or in groups, and asks whether they are
 * active. The SetActive family takes typed objects, while the SetGameObjectActive family takes
 * loose references and resolves each through ObjectOf, which throws for what it cannot resolve.
 * The IgnoringException variants first filter with IsPresent, so they forgive absent entries but
 * still throw for an entry of a wrong kind.
 */
namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static void SetActive(SceneObject? go, bool active)
    {
        if (go.Exists())
            go.Active = active;
    }

    public static void SetActive(SceneObject? go, string childName, bool active, bool verbose = true) =>
        SetActive(Find(go, childName, verbose), active);

    /// <summary>
    /// Unlike the single-object overload, this does not check its entries, so a null one throws.
    /// </summary>
    public static void SetActive(IEnumerable<SceneObject> objects, bool bActive)
    {
        foreach (var go in objects)
            go.Active = bActive;
    }

    public static void ShowChildren(SceneObject go, bool show = true) => SetActive(GetChildList(go), show);

    public static void HideChildren(SceneObject go) => ShowChildren(go, false);

    /// <summary>Hides the object's siblings and shows it.</summary>
    public static void ShowOnly(SceneObject go)
    {
        // The parent's children include the object itself, so it must be switched on after this.
        // An object without a parent is just shown.
        if (go.Parent is { } parent)
            HideChildren(parent);

        go.Active = true;
    }

    /// <summary>
    /// Sets the component's own Enabled flag and leaves its object's Active alone; absent entries
    /// are skipped.
    /// </summary>
    public static void SetComponentActive(bool bActive, IEnumerable<Component?> comps)
    {
        foreach (var component in comps)
        {
            if (component.Exists())
                component.Enabled = bActive;
        }
    }

    public static void MakeComponentEnabled(IEnumerable<Component?> comps) => SetComponentActive(true, comps);

    public static void MakeComponentDisabled(IEnumerable<Component?> comps) => SetComponentActive(false, comps);

    /// <summary>A component stands for its object. Null, and anything else, throws.</summary>
    public static void SetGameObjectActive(bool bActive, object? obj) => ObjectOf(obj).Active = bActive;

    /// <inheritdoc cref="SetGameObjectActive(bool, object)"/>
    public static void SetGameObjectActive(object? obj, bool bActive) => SetGameObjectActive(bActive, obj);

    /// <inheritdoc cref="SetGameObjectActive(bool, object)"/>
    public static void SetGameObjectActive(bool bActive, IEnumerable<object?> objs)
    {
        // The copy finishes reading the sequence before anything is switched, so a lazy query that
        // depends on active flags is not disturbed midway. A bad entry throws when reached, and
        // those before it stay switched.
        foreach (var obj in objs.ToArray())
            SetGameObjectActive(bActive, obj);
    }

    /// <inheritdoc cref="SetGameObjectActive(bool, object)"/>
    public static void SetGameObjectActive(IEnumerable<object?> objs, bool bActive) =>
        SetGameObjectActive(bActive, objs);

    /// <summary>Passes over null entries.</summary>
    public static void SetGameObjectActiveIgnoringException(bool bActive, IEnumerable<object?> objs) =>
        SetGameObjectActive(bActive, objs.Where(IsPresent));

    /// <inheritdoc cref="SetGameObjectActiveIgnoringException(bool, IEnumerable{object})"/>
    public static void SetGameObjectActiveIgnoringException(IEnumerable<object?> objs, bool bActive) =>
        SetGameObjectActiveIgnoringException(bActive, objs);

    public static void SetGameObjectActivate(IEnumerable<object?> objs) => SetGameObjectActive(true, objs);

    public static void SetGameObjectDeactivate(IEnumerable<object?> objs) => SetGameObjectActive(false, objs);

    public static void SetGameObjectDeactivateIgnoringException(IEnumerable<object?> objs) =>
        SetGameObjectActiveIgnoringException(false, objs);

    /// <inheritdoc cref="SetGameObjectActive(bool, object)"/>
    public static bool IsGameObjectActive(object? obj) => ObjectOf(obj).Active;

    /// <summary>Whether any entry is active. A null entry counts as inactive.</summary>
    public static bool IsGameObjectActiveOrGate(IEnumerable<object?> objs) => ActiveFlags(objs).Contains(true);

    /// <summary>Whether every entry is active. A null entry counts as inactive.</summary>
    public static bool IsGameObjectActiveAndGate<T>(IEnumerable<T?> objs)
        where T : class => !ActiveFlags(objs).Contains(false);

    // An array, so that an entry of a wrong kind is reported even when an earlier one settles the answer.
    private static bool[] ActiveFlags(IEnumerable<object?> objs) =>
        [.. objs.Select(obj => IsPresent(obj) && IsGameObjectActive(obj))];

    /// <summary>
    /// A destroyed object counts as absent although its reference is not null. In the gates an
    /// absent entry reads as inactive: null beside an active object passes the or gate and fails
    /// the and gate. An empty list does the same in reverse.
    /// </summary>
    private static bool IsPresent(object? obj) => obj is not (null or Destroyable { IsDestroyed: true });

    /// <summary>
    /// The absent case must stay first, or a destroyed object would match its type below and be
    /// returned.
    /// </summary>
    private static SceneObject ObjectOf(object? obj) => obj switch
    {
        null or Destroyable { IsDestroyed: true } => throw new NullReferenceException(),
        SceneObject sceneObject => sceneObject,
        Component component => component.Object,
        _ => throw new ArgumentException("it's tried calling this function that not allowed type", obj.GetType().Name),
    };
}
