namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static void SetLayer(SceneObject? go, int layer)
    {
        if (go.Exists())
            go.Layer = layer;
    }

    /// <summary>The empty name changes nothing.</summary>
    public static void SetLayer(SceneObject? go, string layerName)
    {
        if (go.Exists())
            go.SetLayer(layerName);
    }

    public static void SetLayerRecursively(SceneObject? go, int layer)
    {
        if (!go.Exists())
            return;

        go.Layer = layer;
        foreach (var child in go.Children)
            SetLayerRecursively(child, layer);
    }

    /// <inheritdoc cref="SetLayer(SceneObject, string)"/>
    public static void SetLayerRecursively(SceneObject? go, string layerName)
    {
        if (layerName.Length > 0)
            SetLayerRecursively(go, Layers.Of(layerName));
    }

    public static void SetTag(SceneObject? go, string tagName, bool hierarchy = false)
    {
        if (!go.Exists())
            return;

        foreach (var target in hierarchy ? go.Subtree() : [go])
            target.Tag = tagName;
    }

    /// <summary>The template of that name, in any letter case.</summary>
    public static Template? LoadPrefab(string? name, bool verbose = true) =>
        string.IsNullOrEmpty(name) || References.Instance is null
            ? null
            : References.GetPrefab(name, verbose) ?? Miss<Template>(verbose, "Prefab not fount. ", name);

    /// <summary>A copy of a named template. Its creation callbacks run before it gets its name.</summary>
    public static SceneObject? InstantiatePrefab(
        string prefabName,
        string name,
        SceneObject? parent = null,
        HideFlags hideFlags = HideFlags.None,
        bool keepWorldPosition = false)
    {
        var copy = InstantiatePrefab(LoadPrefab(prefabName), name, parent, hideFlags, keepWorldPosition);
        copy?.Name = name;
        return copy;
    }

    /// <summary>A copy of a template. Without a name it keeps the one that the engine gives a copy.</summary>
    public static SceneObject? InstantiatePrefab(
        Template? prefab,
        string? name = null,
        SceneObject? parent = null,
        HideFlags hideFlags = HideFlags.None,
        bool keepWorldPosition = false)
    {
        if (prefab?.Instantiate(parent, keepWorldPosition ? Keep.WorldPose : Keep.LocalPose) is not { } copy)
            return null;

        if (!string.IsNullOrEmpty(name))
            copy.Name = name;

        copy.HideFlags = hideFlags;
        return copy;
    }

    /// <summary>Whether the object lies outside the scene, as a template's prototype does.</summary>
    public static bool IsPrefab(SceneObject obj) => !obj.IsInScene;

    /// <summary>Templates are never edited in the running game.</summary>
    public static bool IsOnPrefabStage() => false;

    /// <summary>A copy keeps no tie to its template in the running game.</summary>
    public static bool IsPartOfPrefabInstance(SceneObject obj) => false;

    /// <summary>The game has one scene, whose handle is 0.</summary>
    public static bool IsValidScene(int sceneHandle) => sceneHandle == 0;

    public static T GetOrAddComponent<T>(SceneObject obj)
        where T : Component, new() => obj.GetOrAdd<T>();

    public static T GetOrAddComponent<T>(Component obj)
        where T : Component, new() => obj.Object.GetOrAdd<T>();

    public static Component GetOrAddComponent(SceneObject obj, Type type) =>
        obj.GetAll<Component>().Find(type.IsInstanceOfType) ?? obj.Add((Component)Activator.CreateInstance(type)!);

    public static Component GetOrAddComponent(Component obj, Type type) => GetOrAddComponent(obj.Object, type);

    public static void ForEachComponent<T>(SceneObject obj, Action<T> a)
        where T : class => obj.GetAll<T>().ForEach(a);

    /// <summary>At the end of this frame, or after seconds of game time.</summary>
    public static void Destroy(Destroyable? obj, float t = 0f) => obj?.Destroy(t);

    /// <param name="allowDestroyingAssets">Whether a part of a template's prototype may be destroyed.</param>
    public static void DestroyImmediate(Destroyable? obj, bool allowDestroyingAssets = false)
    {
        if (obj.Exists() && (allowDestroyingAssets || !IsPrefab(ObjectOf(obj))))
            obj.DestroyNow();
    }

    /// <summary>Destroys the direct children, or those that match, at the end of this frame.</summary>
    public static void ClearChildren(SceneObject go, Predicate<SceneObject>? match = null)
    {
        foreach (var child in GetChildList(go))
        {
            if (match?.Invoke(child) ?? true)
                child.Destroy();
        }
    }
}
