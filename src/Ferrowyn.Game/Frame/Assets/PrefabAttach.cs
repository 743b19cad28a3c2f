namespace Ferrowyn.Game.Frame.Assets;

/// <summary>Attaches one copy of a template as a child when its object is created. The copy is not pooled.</summary>
public sealed class PrefabAttach : Component
{
    public Template? byPrefab { get; init; }

    /// <summary>A template in the registry. It is the one attached when both are set.</summary>
    public string byName { get; init; } = "";

    public SceneObject? instance { get; private set; }

    protected override void OnCreate()
    {
        instance = byPrefab?.Instantiate();
        if (byName.Length > 0)
            instance = Util.InstantiatePrefab(byName, byName);

        if (instance is null)
            return;

        instance.SetParent(Object, Keep.LocalPose);
        instance.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        instance.LocalScale = Vector3.One;
    }
}
