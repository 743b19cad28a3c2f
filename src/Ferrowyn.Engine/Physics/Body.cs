using Ferrowyn.Engine.Physics.Solving;
using nkast.Aether.Physics2D.Dynamics;

namespace Ferrowyn.Engine.Physics;

/// <summary>Makes its object move under forces, contacts and joints, with the colliders at and below it.</summary>
public sealed partial class Body : Component, IObjectWatcher
{
    private const float SmallestMass = 0.0001f;

    /// <summary>Without a solid collider a body turns like a disc of radius 1, rather than not at all.</summary>
    private const float BareInertiaPerMass = 0.5f;

    /// <summary>From this many units a second a loose body is swept along its path, so that it skips nothing.</summary>
    private const float SweepSpeed = 10f;

    /// <summary>
    /// A sweep stops one body and ignores its joints, so parts of a vehicle get it only when they must.
    /// </summary>
    private const float JointedSweepSpeed = 30f;

    private Simulation? simulation;
    private Vector2 force;
    private float torque;
    private Vector2 subStepGain;
    private bool isMassStale;

    /// <summary>Spread evenly over the solid colliders, which give the centre of mass and the inertia.</summary>
    public float Mass
    {
        get;
        set
        {
            field = MathF.Max(value, SmallestMass);
            isMassStale = true;
        }
    } = 1f;

    /// <summary>The share of its velocity that the body loses each second, roughly.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; }

    public float GravityScale { get; set; } = 1f;

    /// <summary>Whether frames show the body between its last two steps, or as the last one left it.</summary>
    public bool Interpolates { get; set; } = true;

    public bool IsRotationLocked
    {
        get;
        set
        {
            field = value;
            isMassStale = true;
            if (value)
                AngularVelocity = 0f;
        }
    }

    /// <summary>
    /// A kinematic body moves only when its object is moved. Turning kinematic stops it; a velocity written after
    /// that waits until it is dynamic again.
    /// </summary>
    public bool IsKinematic
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                Stop();

            simulation?.RelistBodies();
            StartFromObjectPose();
        }
    }

    /// <summary>Units a second, at the centre of mass.</summary>
    public Vector2 Velocity
    {
        get;
        set => field = Finite(value);
    }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get;
        set => field = IsRotationLocked ? 0f : Finite(value);
    }

    /// <summary>The library's body, while this one is active.</summary>
    internal SolverBody? Solver { get; private set; }

    private bool TakesForces => !IsKinematic && Enabled && IsAttached && Object.IsActiveInScene;

    /// <summary>Pushes at the centre of mass during the next step only. Lost on a kinematic or inactive body.</summary>
    public void AddForce(Vector2 push)
    {
        if (TakesForces)
            force += Finite(push);
    }

    /// <summary>As <see cref="AddForce"/>, but at a point in the world, so that it also turns the body.</summary>
    public void AddForceAt(Vector2 push, Vector2 point)
    {
        AddForce(push);
        if (!TakesForces || Solver is null)
            return;

        simulation!.CatchUp();
        UpdateMass(Solver);
        AddTorque(Vector2.Cross(point - Solver.WorldCenter.ToVector(), push));
    }

    /// <summary>
    /// Turns counter-clockwise during the next step only. It is a force times a distance, not degrees.
    /// </summary>
    public void AddTorque(float turn)
    {
        if (TakesForces)
            torque += Finite(turn);
    }

    /// <summary>Changes the velocity at once, by the impulse over the mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (TakesForces)
            Velocity += impulse / Mass;
    }

    /// <summary>The nearest enabled body at or above an object.</summary>
    internal static Body? Carrying(SceneObject? target)
    {
        for (; target is not null; target = target.Parent)
        {
            if (target.Get<Body>() is { Enabled: true, IsDestroyed: false } body)
                return body;
        }

        return null;
    }

    internal void MarkMassStale() => isMassStale = true;

    internal void BeforeSolve()
    {
        var solver = Solver!;
        UpdateMass(solver);
        solver.LinearDamping = Drag;
        solver.AngularDamping = AngularDrag;
        solver.LinearVelocity = Velocity.ToSolver();
        solver.AngularVelocity = float.DegreesToRadians(AngularVelocity);

        var push = force + PhysicsWorld.Gravity * (GravityScale * Mass);
        solver.ApplyForce(push.ToSolver(), solver.WorldCenter);
        solver.ApplyTorque(torque);
        subStepGain = push * (Simulation.SubStepSeconds / Mass);
        (force, torque) = (default, 0f);
    }

    internal void ChooseSweeping()
    {
        var solver = Solver!;
        var speed = solver.JointList is null ? SweepSpeed : JointedSweepSpeed;
        solver.IsBullet = (solver.LinearVelocity.ToVector() + subStepGain).LengthSquared() > speed * speed;
    }

    internal void AfterSolve()
    {
        var solver = Solver!;
        var pose = new PlanePose(solver.Position.ToVector(), float.RadiansToDegrees(solver.Rotation));
        var (velocity, spin) = (solver.LinearVelocity.ToVector(), float.RadiansToDegrees(solver.AngularVelocity));
        if (!float.IsFinite(pose.Position.Length() + pose.Angle + velocity.Length() + spin))
        {
            Recover();
            return;
        }

        (previous, current) = (current, pose);
        (Velocity, AngularVelocity) = (velocity, spin);
    }

    protected override void OnEnable()
    {
        simulation = PerRun<Simulation>.Value;
        Solver = new SolverBody { SleepingAllowed = false };
        simulation.World.Add(Solver);
        simulation.Add(this);
        StartFromObjectPose();

        using var below = ScratchList<Collider>.Rent();
        Object.CollectInSubtree(below.Items);
        foreach (var collider in below.Items)
            collider.MarkStale();
    }

    protected override void OnDisable()
    {
        var solver = Solver!;
        while (solver.JointList is { } edge)
            ((Joint)edge.Joint.Tag).Release();

        while (solver.FixtureList.Count > 0)
            ((Collider)solver.FixtureList[0].Tag).LeaveBody();

        simulation!.World.Remove(solver);
        simulation.Remove(this);
        (simulation, Solver) = (null, null);
        Stop();
    }

    /// <summary>One such number would spread through the joints and contacts to everything near.</summary>
    private static float Finite(float value) =>
        float.IsFinite(value) ? value : throw new ArgumentException("A body takes only finite numbers.", nameof(value));

    private static Vector2 Finite(Vector2 value) => new(Finite(value.X), Finite(value.Y));

    private void Stop()
    {
        (Velocity, AngularVelocity) = (default, 0f);
        (force, torque) = (default, 0f);
    }

    /// <summary>Joints that cannot all hold can blow the solver up. The body then starts afresh where it was.</summary>
    private void Recover()
    {
        Log.Warning($"The physics lost track of {Object} and stopped it.");
        OnDisable();
        OnEnable();
    }

    private void UpdateKind(SolverBody solver)
    {
        // To the library a body that only the game moves is static, and costs nothing in a solve.
        var kind = IsKinematic ? BodyType.Static : BodyType.Dynamic;
        isMassStale |= solver.BodyType != kind;
        solver.BodyType = kind;

        // Otherwise even the slowest body would be swept against it.
        solver.IgnoreCCD = IsKinematic;
    }

    private void UpdateMass(SolverBody solver)
    {
        if (!isMassStale)
            return;

        isMassStale = false;
        solver.FixedRotation = IsRotationLocked;
        solver.ResetMassData();
        var inertiaPerMass = solver.Inertia > 0f ? solver.Inertia / solver.Mass : BareInertiaPerMass;
        solver.Mass = Mass;
        solver.Inertia = inertiaPerMass * Mass;
    }
}
