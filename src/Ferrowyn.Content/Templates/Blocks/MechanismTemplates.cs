using static Ferrowyn.Content.Templates.Blocks.BlockBuilder;

namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>The parts that turn, push, hold and signal other parts.</summary>
[Templates]
public static class MechanismTemplates
{
    /// <summary>What holds a mount or a piston until it is first driven, and takes its record's torque.</summary>
    private const float HoldingStrength = 800f;

    /// <summary>How far a spring's plate sinks when it is fully compressed.</summary>
    private const float SpringTravel = 0.3f;

    public static SceneObject BlockMotorMount() => Mount("MotorMount", swingDegrees: 50f, hasStops: true);

    /// <summary>At rest it stands fully out; a load pushes the plate down towards the lower limit.</summary>
    public static SceneObject BlockSliderSuspension() => Assemble("SliderSuspension")
        .Joined("slider", new SliderJoint
        {
            Axis = Vector2.UnitY,
            MotorOn = true,
            LimitsOn = true,
            LowerLimit = -SpringTravel,
            UpperLimit = 0f,
        })
        .With(new Suspension());

    public static SceneObject BlockReceiver() => Assemble("Receiver").With(new Receiver());

    /// <summary>Its bell swells as it sounds.</summary>
    public static SceneObject BlockHorn() => Assemble("Horn").With(
        new ActuatorAnimation { activeSound = "block_horn" },
        new Animator(
            new MotionClip("idle"),
            new MotionClip("active").On("picture").ScaleY((0f, 1f), (0.12f, 1.12f, Ease.OutQuad), (0.5f, 1f)).Then("idle")));

    /// <param name="swingDegrees">The same both ways, because mirroring leaves a hinge's limits as they are.</param>
    private static SceneObject Mount(string prefab, float swingDegrees, bool hasStops)
    {
        var hinge = new Hinge
        {
            LimitsOn = hasStops,
            LowerLimit = -swingDegrees,
            UpperLimit = swingDegrees,
            MaxTorque = HoldingStrength,
        };
        return Assemble(prefab).Hinged("head", hinge).With(new ActuatorMount { joint = hinge });
    }
}
