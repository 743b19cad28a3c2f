namespace Ferrowyn.Game.Behaviours.Mechanisms;

/// <summary>Turns what is built on it while its pad is held, clockwise for 1, and then holds the angle.</summary>
public sealed class ActuatorMount : Actuator
{
    /// <summary>Degrees a second for each degree that the head has slipped.</summary>
    private const float Correction = 0.01f;

    /// <summary>The joint's angle at the last driven step.</summary>
    private float angle;

    public Hinge? joint { get; set; }

    public bool isOmniDirection() => joint is { LimitsOn: false };

    public float GetAngle() => joint?.Angle ?? 0f;

    public float GetAngleMin() => joint?.LowerLimit ?? 0f;

    public float GetAngleMax() => joint?.UpperLimit ?? 0f;

    /// <summary>From 0 at the lower limit to 1 at the upper.</summary>
    public float GetAngleRatio() => float.InverseLerp(GetAngleMin(), GetAngleMax(), GetAngle());

    public override void OnNew()
    {
        base.OnNew();
        angle = 0f;
        joint?.MotorOn = true;
    }

    public override void OnFree()
    {
        base.OnFree();
        joint?.MotorOn = false;
    }

    protected override void OnStart() => type = Type.Mount;

    protected override void OnSignal(int param)
    {
        if (joint is null)
            return;

        if (param == 0)
        {
            joint.MotorSpeed = (angle - joint.Angle) * Correction;
            return;
        }

        angle = joint.Angle;
        var isAtStop = joint.LimitsOn && (param > 0 ? angle <= joint.LowerLimit : angle >= joint.UpperLimit);
        joint.MaxTorque = block.info.Torque;
        joint.MotorSpeed = isAtStop ? 0f : block.info.Speed * -param;
    }
}
