using Ferrowyn.Engine.Physics.Solving;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Ferrowyn.Engine.Physics;

/// <summary>Lets the connected body slide along an axis fixed in the owner, without turning against it.</summary>
public sealed class SliderJoint : Joint
{
    /// <summary>How far the anchors lie apart along the axis in the rest pose, in local units.</summary>
    private float restGap;

    /// <summary>
    /// A direction in the local space of the joint's object. Writing it sets the rest pose, as an anchor does.
    /// </summary>
    public Vector2 Axis
    {
        get;
        set
        {
            field = value.Normalized;
            RestHere();
        }
    } = Vector2.UnitX;

    public float MaxForce { get; set; } = 10_000f;

    public bool LimitsOn { get; set; }

    /// <summary>World units.</summary>
    public float LowerLimit { get; set; }

    /// <inheritdoc cref="LowerLimit"/>
    public float UpperLimit { get; set; }

    /// <summary>World units that the connected body has travelled along the axis from the rest pose.</summary>
    public float Translation
    {
        get
        {
            if (Bodies is not var (owner, connected))
                return 0f;

            var ownerPose = owner.TruePose;
            var travel = connected.TruePose.PointToWorld(ConnectedAnchorIn(connected))
                - ownerPose.PointToWorld(RestPointIn(owner));
            return Vector2.Dot(travel, AxisIn(owner).Rotated(ownerPose.Angle));
        }
    }

    private PrismaticJoint Rail => (PrismaticJoint)Solver!;

    private protected override SolverJoint Create(SolverBody owner, SolverBody connected) =>
        new PrismaticJoint(owner, connected, SolverVector.Zero, Vector2.UnitX.ToSolver());

    private protected override void Fit(Body owner, Body connected)
    {
        Rail.ReferenceAngle = ReferenceAngleFor(MeasureTwist(owner, connected));
        Rail.LocalAnchorA = RestPointIn(owner).ToSolver();
        Rail.LocalAnchorB = ConnectedAnchorIn(connected).ToSolver();
        Rail.Axis = Rail.BodyA.GetWorldVector(AxisIn(owner).ToSolver());
    }

    private protected override void Drive()
    {
        var rail = Rail;
        rail.MotorEnabled = MotorOn;
        rail.MotorSpeed = MotorSpeed;
        rail.MaxMotorForce = MaxForce;
        rail.LimitEnabled = LimitsOn;
        rail.SetLimits(LowerLimit, UpperLimit);
    }

    private protected override void OnRestPose(Body connected)
    {
        var connectedAnchor = Object.PointToLocal(connected.Object.PointToWorld(ConnectedAnchor.WithZ(0f))).XY;
        restGap = Vector2.Dot(connectedAnchor - Anchor, Axis);
    }

    private Vector2 RestPointIn(Body owner) => Vector2.Transform(Anchor + Axis * restGap, owner.MapFrom(Object));

    private Vector2 AxisIn(Body owner) => Vector2.TransformNormal(Axis, owner.MapFrom(Object)).Normalized;
}
