using Ferrowyn.Engine.Physics.Solving;
using SolverWheel = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;

namespace Ferrowyn.Engine.Physics;

/// <summary>
/// Hangs its owner, a wheel, from the connected body on a spring. A positive motor speed turns the wheel clockwise.
/// </summary>
public sealed class WheelJoint : Joint
{
    /// <summary>The spring's direction, in the local space of the connected body's object.</summary>
    public Vector2 Axis
    {
        get;
        set
        {
            field = value.Normalized;
            RestHere();
        }
    } = Vector2.UnitY;

    /// <summary>
    /// Swings a second of the wheel's own mass, so a light wheel under a heavy load needs a high one.
    /// </summary>
    public float Frequency { get; set; } = 2f;

    /// <summary>At 1 the spring just does not overshoot.</summary>
    public float DampingRatio { get; set; } = 0.7f;

    public float MaxTorque { get; set; } = 10_000f;

    private SolverWheel Axle => (SolverWheel)Solver!;

    // The library fixes the axis in its first body, so here the connected body comes first and the motor is reversed.
    private protected override SolverJoint Create(SolverBody owner, SolverBody connected) =>
        new SolverWheel(connected, owner, SolverVector.Zero, Vector2.UnitY.ToSolver());

    private protected override void Fit(Body owner, Body connected)
    {
        var axis = Vector2.TransformNormal(Axis, connected.MapFrom(connected.Object)).Normalized;
        Axle.LocalAnchorA = ConnectedAnchorIn(connected).ToSolver();
        Axle.LocalAnchorB = AnchorIn(owner).ToSolver();
        Axle.Axis = Axle.BodyA.GetWorldVector(axis.ToSolver());
    }

    private protected override void Drive()
    {
        var axle = Axle;
        axle.MotorEnabled = MotorOn;
        axle.MotorSpeed = -float.DegreesToRadians(MotorSpeed);
        axle.MaxMotorTorque = MaxTorque;
        axle.Frequency = Frequency;
        axle.DampingRatio = DampingRatio;
    }
}
