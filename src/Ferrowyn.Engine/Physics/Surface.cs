namespace Ferrowyn.Engine.Physics;

/// <summary>
/// How colliders slide and bounce. Two that touch take the geometric mean of their frictions, so that 0 on either side
/// is ice, and the larger bounciness.
/// </summary>
public sealed record Surface(string Name, float Friction, float Bounciness) : IAsset
{
    public static readonly Surface Plain = new("Plain", Friction: 0.4f, Bounciness: 0f);
}
