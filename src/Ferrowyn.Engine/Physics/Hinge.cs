using Ferrowyn.Engine.Physics.Solving;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Ferrowyn.Engine.Physics;

/// <summary>Pins two bodies together at their anchors and lets them turn.</summary>
public sealed class Hinge : Joint
{
    private const float RestToleranceDegrees = 0.01f;

    private float angle;

    public float MaxTorque { get; set; } = 10_000f;

    public bool LimitsOn { get; set; }

    /// <summary>Degrees. Mirroring the object does not mirror the limits.</summary>
    public float LowerLimit { get; set; }

    /// <inheritdoc cref="LowerLimit"/>
    public float UpperLimit { get; set; }

    /// <summary>
    /// Degrees that the connected body has turned counter-clockwise against the owner since the rest pose, mirrored or
    /// not. It counts whole turns, until the game puts the bodies back in the rest pose.
    /// </summary>
    public float Angle
    {
        get
        {
            if (!IsFitted && Bodies is var (owner, connected))
                Follow(owner, connected);

            return angle;
        }
    }

    private RevoluteJoint Pin => (RevoluteJoint)Solver!;

    internal override void AfterSolve()
    {
        if (Solver is not null)
            angle = float.RadiansToDegrees(Pin.JointAngle);
    }

    private protected override SolverJoint Create(SolverBody owner, SolverBody connected) =>
        new RevoluteJoint(owner, connected, SolverVector.Zero);

    private protected override void Fit(Body owner, Body connected)
    {
        Follow(owner, connected);
        Pin.ReferenceAngle = ReferenceAngleFor(angle);
        Pin.LocalAnchorA = AnchorIn(owner).ToSolver();
        Pin.LocalAnchorB = ConnectedAnchorIn(connected).ToSolver();
    }

    private protected override void Drive()
    {
        var pin = Pin;
        pin.MotorEnabled = MotorOn;
        pin.MotorSpeed = float.DegreesToRadians(MotorSpeed);
        pin.MaxMotorTorque = MaxTorque;
        pin.LimitEnabled = LimitsOn;
        pin.SetLimits(float.DegreesToRadians(LowerLimit), float.DegreesToRadians(UpperLimit));
    }

    private protected override void OnRestPose(Body connected) => angle = 0f;

    /// <summary>
    /// A written pose does not say how many whole turns it means, so the angle takes the short way to it.
    /// </summary>
    private void Follow(Body owner, Body connected)
    {
        var twist = MeasureTwist(owner, connected);
        angle = MathF.Abs(twist) < RestToleranceDegrees ? twist : angle + Angles.Delta(angle, twist);
    }
}
