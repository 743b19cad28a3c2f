namespace Ferrowyn.Game.Frame.Assets;

/// <summary>
/// Loads the bundles of skins while anyone uses them, and makes and recycles objects from their templates. Bundle
/// names may be in any letter case; the names of templates and sprites are exact.
/// </summary>
public sealed partial class AssetBundleManager : Component
{
    /// <summary>In the order of loading: of two templates with one name, the earlier bundle's is used.</summary>
    private readonly List<LoadedBundle> loadedBundles = [];

    /// <summary>Where the bundles are, below the asset folder.</summary>
    public static string bundlePath { get; } = $"AssetBundles/{PlatformFolder()}/";

    private static List<LoadedBundle> Loaded => Registered<AssetBundleManager>.Required.loadedBundles;

    public static void Initialize() =>
        Registered<AssetBundleManager>.Value ??= SceneObject.Create("AssetBundleManager").Add<AssetBundleManager>();

    /// <summary>Loads a bundle, or counts one more user. A skin of colours alone has none, which is no error.</summary>
    public static void LoadBundle(string bundleName)
    {
        if (Find(bundleName) is { } loaded)
            loaded.refCount++;
        else if (LoadedBundle.Open(bundleName.ToLowerInvariant()) is { } opened)
            Loaded.Add(opened);
    }

    /// <summary>Counts one user fewer. With the last go all objects made from the bundle, in use or not.</summary>
    public static void UnloadBundle(string bundleName)
    {
        if (Find(bundleName) is not { } bundle || --bundle.refCount > 0)
            return;

        bundle.DestroyInstances();
        Loaded.Remove(bundle);
    }

    /// <summary>An active object, new or as its last user left it. Null when no bundle has the template.</summary>
    public static SceneObject? InstatiatePrefab(string prefabName) =>
        Loaded.Find(bundle => bundle.prefabs.ContainsKey(prefabName))?.Make(prefabName);

    /// <summary>Deactivates an object and keeps it for reuse, unless no bundle has made any of that name.</summary>
    public static void Free(SceneObject obj, string prefabName) =>
        Loaded.Find(bundle => bundle.HasMade(prefabName))?.Free(obj, prefabName);

    public static Template? GetPrefab(string prefabName) =>
        Loaded.Find(bundle => bundle.prefabs.ContainsKey(prefabName))?.prefabs[prefabName];

    public static Sprite? GetSprite(string bundleName, string spriteName) =>
        Find(bundleName)?.sprites.GetValueOrDefault(spriteName);

    /// <summary>Unloads every bundle, whoever still uses it.</summary>
    public static void Clear()
    {
        Loaded.ForEach(bundle => bundle.DestroyInstances());
        Loaded.Clear();
    }

    private static LoadedBundle? Find(string bundleName) =>
        Loaded.Find(bundle => bundle.bundleName.Equals(bundleName, StringComparison.OrdinalIgnoreCase));

    // The content project copies the skins to a folder of the same name.
    private static string PlatformFolder() =>
        OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsIOS() ? "iOS"
        : OperatingSystem.IsMacOS() ? "OSX"
        : OperatingSystem.IsWindows() ? "Windows"
        : "Unknown";
}
