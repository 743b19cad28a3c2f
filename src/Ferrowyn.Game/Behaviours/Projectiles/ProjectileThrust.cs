namespace Ferrowyn.Game.Behaviours.Projectiles;

/// <summary>Keeps adding speed along the way that a projectile flies.</summary>
public sealed class ProjectileThrust : Component
{
    private const float LeastSpeed = 1e-5f;

    private Body? rb;

    /// <summary>Units a second gained in each second.</summary>
    public float Thrust { get; set; } = 1f;

    protected override void OnCreate() => rb = Object.Get<Body>();

    protected override void OnPhysicsStep()
    {
        if (rb is null)
            return;

        var velocity = rb.Velocity;
        var speed = velocity.Length();
        if (speed > LeastSpeed)
            rb.Velocity = velocity / speed * (speed + GameTime.PhysicsStep * Thrust);
    }
}
