namespace Ferrowyn.Game.Behaviours.Projectiles;

/// <summary>Turns a projectile's body to point the way that it moves.</summary>
public sealed class ProjectileDirection : Component, IPoolListener
{
    /// <summary>A squared travel below this is standing still.</summary>
    private const float LeastSquaredTravel = 1e-10f;

    private Body? rb;

    /// <summary>The last heading.</summary>
    public Quaternion rotation { get; private set; } = Quaternion.Identity;

    /// <summary>The projectile's own forward axis.</summary>
    public Vector3 forward { get; } = Vector3.UnitX;

    /// <summary>Where it was last seen.</summary>
    public Vector3 position { get; private set; }

    public void OnNew() => (rotation, position) = (Object.Rotation, Object.Position);

    protected override void OnStart() => rb = Object.Get<Body>();

    protected override void OnPhysicsStep()
    {
        var travel = Object.Position - position;
        if (rb is null || travel.LengthSquared() < LeastSquaredTravel)
            return;

        var turn = Angles.Delta(Angles.Of(forward.XY), Angles.Of(travel.XY));
        rotation = Quaternion.AboutZ(turn);
        position = Object.Position;
        rb.Object.Angle = Angles.Wrap(rotation.EulerZ);
    }
}
