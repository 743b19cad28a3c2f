namespace Ferrowyn.Game.Frame.Spatial;

/// <summary>Gives its object a mesh, which other holders may share.</summary>
public class MeshHolder : Component
{
    public MeshShape? Shape { get; set; }
}
