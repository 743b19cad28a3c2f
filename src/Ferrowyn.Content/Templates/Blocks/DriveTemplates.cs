using System.Globalization;
using static Ferrowyn.Content.Templates.Blocks.BlockBuilder;

namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>What vehicles roll and walk on.</summary>
[Templates]
public static class DriveTemplates
{
    /// <summary>Newton-metres that a hip can hold: enough to lift half a vehicle of a few frames on one leg.</summary>
    private const float HipTorque = 2400f;

    /// <inheritdoc cref="HipTorque"/>
    private const float KneeTorque = 1800f;

    /// <summary>Further back than the near leg's parts, but in front of the next block behind.</summary>
    private const float FarLegDepth = 0.06f;

    private const float CalfDepth = 0.01f;

    /// <summary>What a track's hidden wheels can put on the ground, in all.</summary>
    private const float TrackWheelTorque = 140f;

    /// <summary>Stiff, so that the wheels stay where the belt is drawn round them.</summary>
    private const float TrackSpringFrequency = 9f;

    private const int TrackWheels = 3;

    private const float BeltEndRadius = 0.485f;

    /// <summary>
    /// The belt's points along a run and round an end. With fewer round an end, the smooth outline through them bulges
    /// where a run meets it.
    /// </summary>
    private const int BeltRunSteps = 6;

    /// <inheritdoc cref="BeltRunSteps"/>
    private const int BeltEndSteps = 6;

    /// <summary>
    /// The middle of the half circle of <see cref="BeltEndRadius"/> in which the belt turns round the right end wheel.
    /// The top run lies on the rollers, a little higher above the wheels than the bottom run, which lies on
    /// the ground under the hidden wheels.
    /// </summary>
    private static readonly Vector2 BeltEnd = new(1.25f, -0.435f);

    public static SceneObject BlockWheel1() => Assemble("Wheel1").With(new ActuatorWheel());

    public static SceneObject BlockWheel2() => Assemble("Wheel2").With(new ActuatorWheel());

    /// <summary>
    /// The visible wheels and rollers only turn; the hidden ones under them carry the block and drive it.
    /// </summary>
    public static SceneObject BlockTrack()
    {
        var block = Assemble("Track");
        for (var i = 0; i < TrackWheels; i++)
        {
            block.Axled(Numbered("Hiddenwheel", i), new WheelJoint
            {
                MotorOn = true,
                MaxTorque = TrackWheelTorque,
                Frequency = TrackSpringFrequency,
                DampingRatio = 0.9f,
            });
        }

        List<SceneObject> belt = [.. BeltCourse().Select((point, i) => Node(Numbered("belt", i), point.X, point.Y))];
        return block
            .With(
                Fitting("Wheel0", "block_Track_wheel", -1.25f, -0.5f),
                Fitting("Wheel1", "block_Track_wheel", 0f, -0.5f),
                Fitting("Wheel2", "block_Track_wheel", 1.25f, -0.5f),
                Fitting("Sprocket0", "block_Track_roller", -0.62f, -0.2f),
                Fitting("Sprocket1", "block_Track_roller", 0.62f, -0.2f))
            .With([.. belt])
            .With(new ActuatorCaterpillar { controlPoints = belt });
    }

    /// <summary>The belt's course, clockwise from the top left: the top run, an end, the bottom run, an end.</summary>
    private static IEnumerable<Vector2> BeltCourse()
    {
        var (top, bottom) = (BeltEnd.Y + BeltEndRadius, BeltEnd.Y - BeltEndRadius);
        for (var i = 0; i < BeltRunSteps; i++)
            yield return new(float.Lerp(-BeltEnd.X, BeltEnd.X, i / (float)BeltRunSteps), top);

        for (var i = 0; i < BeltEndSteps; i++)
            yield return BeltEnd + BeltEndRadius * Angles.Direction(90f - 180f * i / BeltEndSteps);

        for (var i = 0; i < BeltRunSteps; i++)
            yield return new(float.Lerp(BeltEnd.X, -BeltEnd.X, i / (float)BeltRunSteps), bottom);

        var leftEnd = BeltEnd with { X = -BeltEnd.X };
        for (var i = 0; i < BeltEndSteps; i++)
            yield return leftEnd + BeltEndRadius * Angles.Direction(270f - 180f * i / BeltEndSteps);
    }

    /// <summary>Its wheels are light, so that the beam carries the load and the motors brake them at once.</summary>
    public static SceneObject BlockWheelSet()
    {
        var block = Assemble("WheelSet");
        List<SceneObject> wheels = [block.FindChild("wheel0")!, block.FindChild("wheel1")!];
        List<Hinge> hinges = [];
        foreach (var wheel in wheels)
        {
            var hinge = new Hinge();
            block.Axled(wheel.Name, hinge);
            wheel.With(new LocalRigidbodySetting { mass = 2.5f, gravityScale = 1f, angulardrag = 0.5f });
            hinges.Add(hinge);
        }

        return block.With(new ActuatorWheelSet { joints = hinges, replayChild = wheels });
    }

    /// <summary>One link of a track's belt. Its cleats are on its lower side, which faces out of the loop.</summary>
    public static SceneObject CaterpillarTrack() => new SceneObject("CaterpillarTrack")
        .With(new SpriteView { Sprite = Art.Sprite("block_Track_link") });

    /// <summary>A puff that a wheel throws. It swells and fades within the second for which it is lent.</summary>
    public static SceneObject dust() => new SceneObject("dust") { Layer = Layers.Of("Environment") }
        .With(
            new Body { Mass = 1f, Drag = 2.5f, GravityScale = -0.12f },
            new Animator(new MotionClip("drift").On("puff")
                .Scale((0f, 0.2f), (1f, 0.7f, Ease.OutQuad))
                .Alpha((0.3f, 0.9f), (0.95f, 0f))))
        .With(Node("puff").With(new SpriteView { Sprite = Art.Sprite("fx_puff"), Color = Color.FromRgb(0xeadfc6) }));

    public static SceneObject BlockLeg() => Legs("Leg", reverseLeg: false);

    public static SceneObject BlockLegReverse() => Legs("LegReverse", reverseLeg: true);

    /// <summary>The hips are on the root and each knee on its thigh, as the legs look their joints up.</summary>
    private static SceneObject Legs(string prefab, bool reverseLeg)
    {
        var block = Assemble(prefab);
        foreach (var (side, depth) in new[] { ("R", 0f), ("L", FarLegDepth) })
        {
            block.Hinged($"Thigh{side}", new Hinge { MaxTorque = HipTorque });
            var thigh = block.FindChild($"Thigh{side}")!;
            var calf = block.FindChild($"Calf{side}")!;
            thigh.With(new Hinge
            {
                ConnectedBody = calf.Require<Body>(),
                Anchor = (calf.LocalPosition - thigh.LocalPosition).XY,
                MaxTorque = KneeTorque,
            });

            // The far leg lies behind the near one, and each calf behind its thigh.
            thigh.LocalPosition += new Vector3(0f, 0f, depth);
            calf.LocalPosition += new Vector3(0f, 0f, depth + CalfDepth);
        }

        return block.With(new ActuatorLeg { reverseLeg = reverseLeg });
    }

    private static string Numbered(string name, int index) => string.Create(CultureInfo.InvariantCulture, $"{name}{index}");
}
