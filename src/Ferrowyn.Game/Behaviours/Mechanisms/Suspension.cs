namespace Ferrowyn.Game.Behaviours.Mechanisms;

/// <summary>A slider that pushes towards its upper limit, the harder the more it is compressed.</summary>
public sealed class Suspension : Component, IPoolListener
{
    /// <summary>The share of the travel below which the spring stiffens.</summary>
    private const float StiffBelow = 0.5f;

    /// <summary>Times the record's force that is added for each whole travel of further compression.</summary>
    private const float Stiffening = 4f;

    private Block? block;
    private SliderJoint joint = null!;

    public void OnNew()
    {
        block = Object.Require<Block>();
        joint = Object.Require<SliderJoint>();
        joint.MaxForce = block.info.Torque;
        joint.MotorSpeed = block.info.Speed;
    }

    protected override void OnPhysicsStep()
    {
        if (block is null)
            return;

        var extension = (joint.Translation - joint.LowerLimit) / (joint.UpperLimit - joint.LowerLimit);
        joint.MaxForce = (MathF.Max(StiffBelow - extension, 0f) * Stiffening + 1f) * block.info.Torque;
        joint.MotorSpeed = (1f - extension) * block.info.Speed;
    }
}
