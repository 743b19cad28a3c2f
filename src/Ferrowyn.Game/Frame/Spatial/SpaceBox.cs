namespace Ferrowyn.Game.Frame.Spatial;

/// <summary>An upright box in three dimensions, whose extents are half its size.</summary>
public readonly record struct SpaceBox(Vector3 Center, Vector3 Extents);
