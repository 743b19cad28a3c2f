namespace Ferrowyn.Game.Blocks;

/// <summary>Drives a link's hinge back to its starting angle, and breaks the link when it is bent too far.</summary>
public sealed class HingeJointSpring(Hinge joint, Link link) : Component
{
    private const float BreakingBendDegrees = 35f;

    public Hinge joint { get; } = joint;

    public Link link { get; } = link;

    public Block block => link.Parent;

    /// <summary>Off, the hinge turns freely.</summary>
    public bool enable { get; private set; }

    /// <summary>The hinge's angle that it holds, in degrees.</summary>
    public float jointAngleBase { get; private set; }

    public void SetEnable(bool enable) => joint.MotorOn = this.enable = enable;

    public void Run()
    {
        jointAngleBase = joint.Angle;
        joint.MotorOn = true;
    }

    public void Reset() => SetEnable(false);

    protected override void OnStart() => jointAngleBase = joint.Angle;

    protected override void OnPhysicsStep()
    {
        if (UI.Instance.IsLayoutDesign())
            return;

        if (!enable)
        {
            joint.MotorOn = false;
            return;
        }

        var bend = joint.Angle - jointAngleBase;
        (joint.MaxTorque, joint.MotorSpeed) = (block.info.LinkTorque, -bend);
        if (MathF.Abs(bend) > BreakingBendDegrees)
            link.Disconnect(effect: true);
    }
}
