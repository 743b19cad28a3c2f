namespace Ferrowyn.Engine.Physics;

/// <summary>One place in the world where two colliders touch.</summary>
/// <param name="Normal">From the other collider towards the receiver's own: straight up on a floor.</param>
public readonly record struct ContactPoint(
    Vector2 Position, Vector2 Normal, Collider OwnCollider, Collider OtherCollider);
