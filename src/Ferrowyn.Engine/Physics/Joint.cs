using Ferrowyn.Engine.Physics.Solving;

namespace Ferrowyn.Engine.Physics;

/// <summary>
/// Ties its owner, the nearest body at or above its object, to a connected body. It holds while it is enabled and both
/// are active, and the two then do not collide with each other.
/// </summary>
/// <remarks>
/// Angles and travel count from the rest pose: the one in which the joint first wakes, or in which its connected body
/// or an anchor is written after that.
/// </remarks>
public abstract class Joint : Component
{
    private Simulation? simulation;
    private Body? solverOwner;
    private (int Owner, int Connected)? fittedRevisions;
    private bool hasWoken;

    /// <summary>Degrees from the owner to the connected body at rest, as they would be without mirroring.</summary>
    private float restAngle;

    private protected Joint()
    {
    }

    /// <summary>Without one the joint does nothing.</summary>
    public Body? ConnectedBody
    {
        get;
        set
        {
            Release();
            field = value;
            RestHere();
        }
    }

    /// <summary>In the local space of the joint's object.</summary>
    public Vector2 Anchor
    {
        get;
        set
        {
            field = value;
            RestHere();
        }
    }

    /// <summary>In the local space of the connected body's object.</summary>
    public Vector2 ConnectedAnchor
    {
        get;
        set
        {
            field = value;
            RestHere();
        }
    }

    /// <summary>Off, the joint runs free; on at speed 0, it brakes as hard as the motor can.</summary>
    public bool MotorOn { get; set; }

    /// <summary>
    /// Of the connected body against the owner: degrees a second counter-clockwise, or for a slider units a second.
    /// </summary>
    public float MotorSpeed { get; set; }

    private protected SolverJoint? Solver { get; private set; }

    /// <summary>
    /// True while the library holds the joint and the game has moved neither body since the last solve.
    /// </summary>
    private protected bool IsFitted =>
        Solver is not null && fittedRevisions == (solverOwner!.Revision, ConnectedBody!.Revision);

    /// <summary>The two bodies, active or not, once there is a rest pose to measure them against.</summary>
    private protected (Body Owner, Body Connected)? Bodies =>
        hasWoken && Body.Carrying(Object) is { } owner && ConnectedBody.Exists() ? (owner, ConnectedBody) : null;

    internal void BeforeSolve()
    {
        if (Bodies is not ({ Solver: { } ownerSolver } owner, { Solver: { } connectedSolver } connected)
            || owner == connected
            || (owner.IsKinematic && connected.IsKinematic))
        {
            Release();
            return;
        }

        if (Solver is null || owner != solverOwner)
        {
            Release();
            (Solver, solverOwner) = (Create(ownerSolver, connectedSolver), owner);
            Solver.Tag = this;
            simulation!.World.Add(Solver);
        }

        if (!IsFitted)
        {
            Fit(owner, connected);
            fittedRevisions = (owner.Revision, connected.Revision);
        }

        Drive();
    }

    internal virtual void AfterSolve()
    {
    }

    /// <summary>Takes the joint from the library. The next step puts it back if it can hold.</summary>
    internal void Release()
    {
        if (Solver is not { World: var world })
            return;

        world.Remove(Solver);

        // The library does not look for a contact between the two by itself until one of them has moved on.
        foreach (var piece in Solver.BodyA.FixtureList)
            world.ContactManager.BroadPhase.TouchProxy(piece.Proxies[0].ProxyId);

        (Solver, solverOwner, fittedRevisions) = (null, null, null);
    }

    private protected abstract SolverJoint Create(SolverBody owner, SolverBody connected);

    /// <summary>
    /// Gives the library's joint its anchors, axis and zero, for the bodies as they are placed and scaled.
    /// </summary>
    private protected abstract void Fit(Body owner, Body connected);

    /// <summary>Gives the library's joint its motor and limits.</summary>
    private protected abstract void Drive();

    private protected virtual void OnRestPose(Body connected)
    {
    }

    private protected void RestHere()
    {
        fittedRevisions = null;
        if (!hasWoken || !ConnectedBody.Exists())
            return;

        var ownerPose = Body.Carrying(Object)?.TruePose ?? PlanePose.Of(Object);
        restAngle = MirrorSign() * Angles.Delta(ownerPose.Angle, ConnectedBody.TruePose.Angle);
        OnRestPose(ConnectedBody);
    }

    /// <summary>How far the connected body is turned from the rest pose, the short way round.</summary>
    private protected float MeasureTwist(Body owner, Body connected) =>
        Angles.Delta(owner.TruePose.Angle + MirrorSign() * restAngle, connected.TruePose.Angle);

    /// <summary>The library's reference angle at which the joint, as it stands, reads so many degrees.</summary>
    private protected float ReferenceAngleFor(float degrees) =>
        Solver!.BodyB.Rotation - Solver.BodyA.Rotation - float.DegreesToRadians(degrees);

    private protected Vector2 AnchorIn(Body owner) => Vector2.Transform(Anchor, owner.MapFrom(Object));

    private protected Vector2 ConnectedAnchorIn(Body connected) =>
        Vector2.Transform(ConnectedAnchor, connected.MapFrom(connected.Object));

    protected sealed override void OnCreate()
    {
        hasWoken = true;
        RestHere();
    }

    protected sealed override void OnEnable()
    {
        simulation = PerRun<Simulation>.Value;
        simulation.Add(this);
    }

    protected sealed override void OnDisable()
    {
        Release();
        simulation!.Remove(this);
        simulation = null;
    }

    private float MirrorSign() => Object.PlaneToWorld.GetDeterminant() < 0f ? -1f : 1f;
}
