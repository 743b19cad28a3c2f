namespace Ferrowyn.Game.Behaviours.Mechanisms;

/// <summary>Extends for 1 and retracts for -1, and then holds its length.</summary>
public sealed class ActuatorPiston : Actuator
{
    /// <summary>Units a second for each unit that the rod has slipped.</summary>
    private const float Correction = 0.01f;

    private SliderJoint joint = null!;

    /// <summary>The joint's travel at the last driven step.</summary>
    private float translation;

    public override void OnNew()
    {
        base.OnNew();
        joint = Object.Require<SliderJoint>();
        translation = joint.Translation;
        joint.MotorOn = true;
    }

    public override void OnFree()
    {
        base.OnFree();
        joint.MotorOn = false;
    }

    protected override void OnStart() => type = Type.Piston;

    protected override void OnSignal(int param)
    {
        if (param == 0)
        {
            joint.MotorSpeed = (translation - joint.Translation) * Correction;
            return;
        }

        translation = joint.Translation;
        joint.MaxForce = block.info.Torque;
        joint.MotorSpeed = block.info.Speed * param;
    }
}
