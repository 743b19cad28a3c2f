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

    public static SceneObject BlockWheel1() => Assemble("Wheel1").With(new ActuatorWheel());

    public static SceneObject BlockWheel2() => Assemble("Wheel2").With(new ActuatorWheel());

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
}
