namespace Ferrowyn.Game.Behaviours.Weapons;

// What the computer driver asks before it fires: where a shot leaves, how fast, and where it comes down.
public sealed partial class ActuatorProjector
{
    /// <summary>A push lasts one physics step.</summary>
    private const float StepsPerSecond = 30f;

    /// <summary>Slower shots arc.</summary>
    private const float DirectFireSpeed = 20f;

    private const float CarriedRadiusFactor = 1.2f;
    private const float SmallestGuessedRadius = 0.1f;

    /// <summary>The sine and cosine of 45 degrees.</summary>
    private const float Diagonal = 0.707f;

    private float ProjectileGravity => projectileInfo?.GravityScale ?? 1f;

    /// <summary>Where the first barrel is, or the block without one.</summary>
    public Vector3 GetShootPosition() => barrels.Count > 0 ? barrels[0].Position : Object.Position;

    /// <summary>The speed that the launch push gives: 0 without anything to fire.</summary>
    public float GetInitialSpeed()
    {
        var mass = projectileInfo?.Mass ?? projectileBlock?.info.Mass ?? 0f;
        return mass > 0f ? block.info.ProjectileForce / StepsPerSecond / mass : 0f;
    }

    public bool IsParabolic() => GetInitialSpeed() < DirectFireSpeed;

    /// <summary>Where an unspread shot meets the ground line.</summary>
    public Vector2 GuessFallPosition()
    {
        var origin = barrels.Count > 0 ? barrels[0] : Object;
        return GuessFallPosition(GetShootPosition(), GetForwardDirection(origin.Right), ProjectileGravity);
    }

    /// <summary>Where a shot from the position along the direction, at the initial speed, meets the ground line.</summary>
    public Vector2 GuessFallPosition(Vector3 position, Vector3 forward, float gravityScale) =>
        Util.Math.GetParabolicMotionFallPosition(position.XY, forward.XY * GetInitialSpeed(), gravityScale);

    /// <summary>The elevation, in degrees, at which a shot lands on the target.</summary>
    public float GetProjectileAngle(Vector2 target) =>
        Util.Math.GetProjectileAngle(GetShootPosition().XY, target, GetInitialSpeed(), ProjectileGravity);

    /// <summary>The reach of a shot at 45 degrees.</summary>
    public float GuessMaxDistance()
    {
        var start = GetShootPosition().XY;
        var speed = GetInitialSpeed();
        var landing = Util.Math.GetParabolicMotionFallPosition(start, new(Diagonal * speed, Diagonal * speed), ProjectileGravity);
        return MathF.Abs(start.X - landing.X);
    }

    public float GetExplosionRadiusForGuess()
    {
        if (projectileInfo is not null)
            return projectileInfo.ExplosiveRadius;

        return projectileBlock is not null ? projectileBlock.info.ExplosiveRadius * CarriedRadiusFactor : SmallestGuessedRadius;
    }
}
