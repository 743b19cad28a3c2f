/*
 * Keeps one opened skin bundle in memory and recycles the objects made from it. Open reads the
 * atlas and then the manifest, whose entries become templates that dress a registered template in
 * the bundle's sprites. Make hands out a freed object or builds a new one, and Free takes it back.
 * The enclosing manager keeps the user count and calls DestroyInstances when it drops the bundle.
 */
using Newtonsoft.Json;

namespace Ferrowyn.Game.Frame.Assets;

public sealed partial class AssetBundleManager
{
    /// <summary>
    /// One folder of sprites with a manifest, which names each of the skin's templates and the registered template
    /// that it dresses in those sprites.
    /// </summary>
    private sealed class LoadedBundle(string bundleName, Atlas atlas)
    {
        private const string ManifestName = "templates.json";

        /// <summary>
        /// A name gets its stack at the first Make and keeps it even when empty, which is how
        /// HasMade knows the name.
        /// </summary>
        private readonly Dictionary<string, Stack<SceneObject>> removedObjects = [];
        /// <summary>
        /// Holds objects in use as well as freed ones, so that DestroyInstances reaches both.
        /// </summary>
        private readonly List<SceneObject> instances = [];

        public string bundleName { get; } = bundleName;

        public Dictionary<string, Template> prefabs { get; } = [];

        public Dictionary<string, Sprite> sprites { get; } = atlas.Sprites.ToDictionary(sprite => sprite.Name);

        /// <summary>
        /// Starts at 1 because the load that opens the bundle is its first user.
        /// </summary>
        public int refCount { get; set; } = 1;

        /// <summary>Null when there is no such bundle, or it cannot be read.</summary>
        public static LoadedBundle? Open(string name)
        {
            // The name may come from another player's vehicle.
            if (!FileName.IsPlain(name) || AssetFiles.FindFolder(bundlePath + name) is not { } folder)
                return null;

            try
            {
                var bundle = new LoadedBundle(name, Atlas.Load(folder));
                bundle.AddTemplates(File.ReadAllText(Path.Combine(folder, ManifestName)));
                return bundle;
            }
            catch (Exception failure) when (failure is JsonException || FileFailure.Is(failure))
            {
                Logger.Error($"The bundle {name} cannot be read. {failure.Message}");
                return null;
            }
        }

        public bool HasMade(string prefabName) => removedObjects.ContainsKey(prefabName);

        public SceneObject Make(string prefabName)
        {
            if (!removedObjects.TryGetValue(prefabName, out var freed))
                removedObjects[prefabName] = freed = new Stack<SceneObject>();

            // A freed object may have been destroyed since, in which case it is dropped and a new
            // one is built.
            if (!freed.TryPop(out var obj) || !obj.Exists())
            {
                obj = prefabs[prefabName].Instantiate();
                obj.Name = prefabName;
                instances.Add(obj);
            }

            obj.Active = true;
            return obj;
        }

        public void Free(SceneObject obj, string prefabName)
        {
            obj.Active = false;
            // Pushing an object twice would let Make give it to two users at once.
            if (!removedObjects[prefabName].Contains(obj))
                removedObjects[prefabName].Push(obj);
        }

        public void DestroyInstances() => instances.ForEach(obj => obj.Destroy());

        private void AddTemplates(string manifest)
        {
            foreach (var (name, baseName) in Util.Json.FromJSON<Dictionary<string, string>>(manifest) ?? [])
            {
                // Entries whose base template is not found are left out. Building and dressing
                // wait until the template runs this function.
                if (Util.LoadPrefab(baseName) is { } plain)
                    prefabs[name] = new Template(name, () => Dress(plain.Build()));
            }
        }

        private SceneObject Dress(SceneObject tree)
        {
            foreach (var view in tree.GetAllInSubtree<SpriteView>(includeInactive: true))
                view.Sprite = OwnVersionOf(view.Sprite);

            foreach (var emitter in tree.GetAllInSubtree<ParticleEmitter>(includeInactive: true))
                emitter.Sprite = OwnVersionOf(emitter.Sprite);

            return tree;
        }

        /// <summary>
        /// Sprites are matched by exact name; one without a counterpart in the bundle stays as the
        /// base template has it.
        /// </summary>
        private Sprite? OwnVersionOf(Sprite? sprite) =>
            sprite is null ? null : sprites.GetValueOrDefault(sprite.Name, sprite);
    }
}
