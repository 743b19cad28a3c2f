namespace Ferrowyn.Game.Behaviours.Projectiles;

/// <summary>
/// Picks the nearest enemy design block a while after launch, and a second later steers at it, ever faster.
/// </summary>
public sealed class HomingMissile : BlockComponent
{
    private const float SearchFromSeconds = 0.75f;
    private const float SearchSeconds = 0.1f;
    private const float SearchRadius = 20f;

    /// <summary>Only a block nearer than this along x is picked, although the search reaches further.</summary>
    private const float FarthestPick = 10f;

    private const float AimingSeconds = 1f;

    /// <summary>Units a second gained in each second of steering.</summary>
    private const float Acceleration = 15f;

    private const float TopSpeedFactor = 5f;

    /// <summary>Radians a second.</summary>
    private const float TurnRate = 50f;

    private const float LeastSpeed = 1e-5f;

    /// <summary>Paces the search. Made once for the object, and still running when the object is used again.</summary>
    private readonly ElapsedCheck interval = new(SearchSeconds);

    private readonly List<Block> found = [];

    private Body? rb;
    private float startTime;

    /// <summary>What it steers at. It keeps it for good, whatever becomes of it.</summary>
    public SceneObject? target { get; private set; }

    public float initialSpeed { get; private set; } = 1f;

    public float speed { get; private set; } = 1f;

    public bool targetAcquired { get; private set; }

    public override void OnNew()
    {
        target = null;
        startTime = GameTime.Now;
        targetAcquired = false;
    }

    /// <summary>Stops searching at once, and takes the pick as its target a second later.</summary>
    public IEnumerator<Wait> AcquireTargetDelayed(SceneObject _target)
    {
        targetAcquired = true;
        yield return Wait.Seconds(AimingSeconds);
        target = _target;
    }

    protected override void OnCreate() => rb = Object.Get<Body>();

    protected override void OnStart() => type = Type.HomingMissile;

    protected override void OnFrame()
    {
        if (targetAcquired || GameTime.Now - startTime <= SearchFromSeconds || !interval.Check())
            return;

        if (Pick() is { } pick)
            StartRoutine(AcquireTargetDelayed(pick));
    }

    // Runs in a replay too, since the recording only starts the missile.
    protected override void OnPhysicsStep()
    {
        if (target is null || rb is null)
            return;

        var dt = GameTime.PhysicsStep;
        speed = MathF.Min(speed + Acceleration * dt, TopSpeedFactor * initialSpeed);
        var velocity = rb.Velocity;
        var heading = velocity.Length() > LeastSpeed ? velocity : Vector2.Zero;
        heading = TurnTowards(heading, (target.Position - block.GetPosition()).XY, TurnRate * dt);
        rb.Velocity = heading.Length() > LeastSpeed ? heading.Normalized * speed : Vector2.Zero;
    }

    /// <summary>Turns a vector by at most some radians towards a direction, keeping its length.</summary>
    private static Vector2 TurnTowards(Vector2 heading, Vector2 toward, float radians)
    {
        if (heading == Vector2.Zero || toward == Vector2.Zero)
            return heading;

        var most = float.RadiansToDegrees(radians);
        var turn = Math.Clamp(Angles.Delta(Angles.Of(heading), Angles.Of(toward)), -most, most);
        return heading.Rotated(turn);
    }

    /// <summary>The design block of the other side that is nearest along x, if one is near enough.</summary>
    private SceneObject? Pick()
    {
        SceneObject? pick = null;
        var best = FarthestPick;
        var position = block.GetPosition();
        foreach (var candidate in BlockManager.Find(position, SearchRadius, block.GetOppositeSide(), found))
        {
            var distance = MathF.Abs(candidate.GetPosition().X - position.X);
            if (candidate.info.Design == 0 || distance >= best)
                continue;

            (pick, best) = (candidate.Object, distance);
            initialSpeed = speed = rb?.Velocity.Length() ?? 0f;
        }

        return pick;
    }
}
