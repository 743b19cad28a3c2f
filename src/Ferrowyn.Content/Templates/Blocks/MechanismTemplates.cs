using static Ferrowyn.Content.Templates.Blocks.BlockBuilder;

namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>The parts that turn, push, hold and signal other parts.</summary>
[Templates]
public static class MechanismTemplates
{
    /// <summary>What holds a mount or a piston until it is first driven, and takes its record's torque.</summary>
    private const float HoldingStrength = 800f;

    /// <summary>How far a piston's ram reaches out, in world units: two cells.</summary>
    private const float PistonTravel = 1.6f;

    /// <summary>How far a spring's plate sinks when it is fully compressed.</summary>
    private const float SpringTravel = 0.3f;

    public static SceneObject BlockMotorMount() => Mount("MotorMount", swingDegrees: 50f, hasStops: true);

    /// <summary>Its limits are off, so it turns through a whole circle; they still run from low to high.</summary>
    public static SceneObject BlockMotorOmni() => Mount("MotorOmni", swingDegrees: 180f, hasStops: false);

    /// <summary>The ram slides out along +x by up to two cells, and the design parameter sets where it starts.</summary>
    public static SceneObject BlockSliderPiston()
    {
        var block = Assemble("SliderPiston");
        var ram = block.FindChild(MechanismParts.slider)!;
        var rail = new SliderJoint
        {
            ConnectedBody = ram.Require<Body>(),
            Anchor = ram.LocalPosition.XY,
            Axis = Vector2.UnitX,
            LimitsOn = true,
            LowerLimit = 0f,
            UpperLimit = PistonTravel,
            MaxForce = HoldingStrength,
        };
        return block.With(rail, new ActuatorPiston(), new DesignParameterSlider());
    }

    /// <summary>At rest it stands fully out; a load pushes the plate down towards the lower limit.</summary>
    public static SceneObject BlockSliderSuspension() => Assemble("SliderSuspension")
        .Joined(MechanismParts.slider, new SliderJoint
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

    /// <summary>A latch under the front cell, which lets go of what hangs on it.</summary>
    public static SceneObject BlockRelease() => Assemble("Release").With(new ActuatorRelease());
}
