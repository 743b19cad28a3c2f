namespace Ferrowyn.Game.Frame.Spatial;

/// <summary>The numbers of a perspective view, with its vertical field of view in degrees.</summary>
public readonly record struct Lens(float FieldOfView, float Aspect, float Near, float Far);
