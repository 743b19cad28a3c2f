namespace Ferrowyn.Game.Frame.Spatial;

/// <summary>A named surface, as three corners for each triangle. It is data only: nothing draws it.</summary>
public sealed record MeshShape(string Name, IReadOnlyList<Vector3> Corners) : IAsset;
