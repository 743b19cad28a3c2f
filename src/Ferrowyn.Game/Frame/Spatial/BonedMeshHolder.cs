namespace Ferrowyn.Game.Frame.Spatial;

/// <summary>Gives its object a mesh that follows other objects, its bones. It goes by its object's name.</summary>
public sealed class BonedMeshHolder : MeshHolder, IAsset
{
    public string Name => Object.Name;

    public IReadOnlyList<SceneObject?> Bones { get; set; } = [];
}
