/*
 * Serves assets from holder objects that are made once, when this component is created. OnCreate
 * registers the component and instantiates one child per listed group, keeping the child's
 * ObjectReference under the group's name. The static getters go through Get, which picks the
 * group's ObjectReference and lets it find the asset by name and type. Before OnCreate has run, or
 * with no registry in the scene, those getters give null.
 */
using Ferrowyn.Game.Frame.Spatial;

namespace Ferrowyn.Game.Frame.Assets;

/// <summary>
/// The registry through which the game finds its assets: by group, then by name in any letter case. A miss gives
/// null and is never logged here, whatever <c>verbose</c> says.
/// </summary>
public sealed class References : Component
{
    public const string PrefabGroup = "Prefab";
    public const string SpriteGroup = "Sprite";
    public const string AudioClipGroup = "AudioClip";

    private readonly Dictionary<string, Template> prefabs = [];
    private readonly Dictionary<string, ObjectReference?> instances = [];

    /// <summary>
    /// The scene is searched only while no live registry is remembered, so a destroyed one is
    /// replaced on the next read. Finding none stores null, and the following read searches again.
    /// </summary>
    public static References? Instance =>
        Registered<References>.Value.Exists()
            ? Registered<References>.Value
            : Registered<References>.Value = SceneObject.AllInScene<References>().FirstOrDefault();

    /// <summary>The groups, as the start scene lists them.</summary>
    public List<Pair> prefabReferences { get; init; } = [];

    public static ObjectReference? GetObjectReference(string name) => Instance?.instances.GetValueOrDefault(name);

    public static Template? GetPrefab(string name, bool verbose = true) => Get<Template>(PrefabGroup, name, verbose);

    public static Sprite? GetSprite(string name, bool verbose = true) => Get<Sprite>(SpriteGroup, name, verbose);

    public static Texture? GetTexture(string name, bool verbose = true) => Get<Texture>("Texture", name, verbose);

    public static SoundClip? GetAudioClip(string name, bool verbose = true) =>
        Get<SoundClip>(AudioClipGroup, name, verbose);

    public static Material? GetMaterial(string name, bool verbose = true) => Get<Material>("Material", name, verbose);

    public static MotionClip? GetAnimationClip(string name, bool verbose = true) =>
        Get<MotionClip>("AnimationClip", name, verbose);

    public static MeshShape? GetMesh(string name, bool verbose = true) => Get<MeshShape>("Mesh", name, verbose);

    public static BonedMeshHolder? GetSkinnedMeshRenderer(string name, bool verbose = true) =>
        Get<BonedMeshHolder>("SkinnedMeshRenderer", name, verbose);

    public static Surface? GetPhysicMaterial(string name, bool verbose = true) =>
        Get<Surface>("PhysicMaterial", name, verbose);

    public static ShaderText? GetShader(string name, bool verbose = true) => Get<ShaderText>("Shader", name, verbose);

    /// <summary>The template of a group's holder.</summary>
    public Template? GetPrefab(string name)
    {
        // Reads the list itself, so a holder's template can be had before OnCreate has filled the
        // dictionary. The name is a group's, matched in exact letter case, and not an asset's as
        // in the static overload.
        if (!prefabs.ContainsKey(name) && prefabReferences.Find(pair => pair.name == name) is { } pair)
            prefabs[name] = pair.prefab;

        return prefabs.GetValueOrDefault(name);
    }

    protected override void OnCreate()
    {
        Registered<References>.Value = this;
        foreach (var (name, prefab) in prefabReferences)
        {
            // When two pairs share a name, the later one wins in both dictionaries, though both
            // holders are instantiated.
            prefabs[name] = prefab;
            instances[name] = prefab.Instantiate(Object, Keep.WorldPose).Get<ObjectReference>();
        }
    }

    private static T? Get<T>(string group, string name, bool verbose)
        where T : class, IAsset => GetObjectReference(group)?.Get<T>(name, verbose);

    /// <summary>
    /// A group's name, and the template of the object whose <see cref="ObjectReference"/> lists its assets.
    /// </summary>
    public sealed record Pair(string name, Template prefab)
    {
        /// <summary>
        /// Each run of the lambda makes a new object and a new ObjectReference over the same
        /// sequence of assets.
        /// </summary>
        public Pair(string name, IEnumerable<IAsset> assets)
            : this(name, new Template(name, () => new SceneObject(name).With(new ObjectReference(assets))))
        {
        }
    }
}
