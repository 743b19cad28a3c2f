namespace Ferrowyn.Game.Frame.Spatial;

/// <summary>A half-line in three dimensions.</summary>
public readonly struct SpaceRay(Vector3 origin, Vector3 direction)
{
    public Vector3 Origin { get; } = origin;

    /// <summary>A unit vector.</summary>
    public Vector3 Direction { get; } = direction.Normalized;
}
