using static Ferrowyn.Content.Templates.Blocks.BlockBuilder;

namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>
/// The soldiers, standing on their origin and facing right: two legs, a body with the head, and an arm that holds the
/// tool with its node "shoot". Everything that is drawn hangs from "figure", which falls over when he dies.
/// </summary>
[Templates]
public static class SoldierTemplates
{
    private const float HipHeight = 0.78f;
    private const float HipSpread = 0.05f;
    private const float ShoulderX = 0.04f;
    private const float ShoulderY = 0.54f;

    // From the back: the far leg, the near leg, the body, the arm, and what the arm holds in front.
    private const float FarDepth = 0.02f;
    private const float NearDepth = 0.01f;
    private const float ArmDepth = -0.01f;
    private const float HeldDepth = -0.015f;

    /// <summary>One stride takes this long.</summary>
    private const float StrideSeconds = 0.5f;

    /// <summary>Rounded at the feet, so that he steps over a seam in the ground.</summary>
    private static readonly Vector2[] Outline =
    [
        new(-0.2f, 0f), new(0.2f, 0f), new(0.27f, 0.08f), new(0.27f, 1.8f),
        new(0.18f, 1.94f), new(-0.18f, 1.94f), new(-0.27f, 1.8f), new(-0.27f, 0.08f),
    ];

    public static SceneObject BlockSoldier_Ranger() => Soldier(
        new Soldier_Ranger(), "ranger", Burst(), Node(SoldierParts.shoot, 0.76f, -0.1f),
        Node(SoldierParts.eject, 0.36f, -0.1f), Flash(0.76f, -0.1f, 0.45f));

    public static SceneObject BlockSoldier_Sapper() => Soldier(
        new Soldier_Sapper(), "sapper", Throw(), Node(SoldierParts.shoot, 0.3f, -0.24f),
        Fitting("grenade", "block_Grenade", 0.3f, -0.2f));

    public static SceneObject BlockSoldier_Sniper() => Soldier(
        new Soldier_Sniper(), "sniper", Shot(), Node(SoldierParts.shoot, 1.16f, -0.11f),
        Flash(1.16f, -0.11f, 0.6f));

    public static SceneObject BlockSoldier_Medic() => Soldier(
        new Soldier_Medic(), "medic", Heal(), Node(SoldierParts.shoot, 0.62f, -0.24f));

    public static SceneObject BlockSoldier_Engineer() => Soldier(
        new Soldier_Engineer(), "engineer", Weld(), Node(SoldierParts.shoot, 0.7f, -0.18f));

    private static SceneObject Soldier(Soldier kind, string look, MotionClip attack, params SceneObject[] held)
    {
        var arm = Part("arm", $"soldier_{look}_arm", ShoulderX, ShoulderY, ArmDepth);
        foreach (var node in held)
        {
            node.LocalPosition = node.LocalPosition with { Z = HeldDepth - ArmDepth };
            arm.With(node);
        }

        return new SceneObject("Soldier").With(
                new Body { IsRotationLocked = true },
                new PolygonCollider { Points = [.. Outline] },
                kind,
                new Animator(Idle(), Death(), Win(), Aim(), attack, Walk()))
            .With(Node("figure").With(
                Part("legFar", $"soldier_{look}_leg_far", -HipSpread, HipHeight, FarDepth),
                Part("legNear", $"soldier_{look}_leg", HipSpread, HipHeight, NearDepth),
                Part("torso", $"soldier_{look}_body", 0f, HipHeight, 0f).With(arm)));
    }

    private static SceneObject Part(string name, string art, float x, float y, float depth) =>
        new SceneObject(name) { LocalPosition = new(x, y, depth) }.With(new SpriteView { Sprite = Art.Sprite(art) });

    /// <summary>Hidden until a shot shows it.</summary>
    private static SceneObject Flash(float x, float y, float size)
    {
        var flash = Part("flash", "fx_muzzle", x + size * 0.8f, y, 0f);
        flash.LocalScale = new Vector3(size, size, 1f);
        flash.Active = false;
        return flash;
    }

    /// <summary>He breathes, and his arm rises and falls a little.</summary>
    private static MotionClip Idle() => new MotionClip("idle").Looping()
        .On("torso").ScaleY((0f, 1f), (1.3f, 1.03f), (2.6f, 1f))
        .On("arm").Angle((0f, 0f), (1.3f, -4f), (2.6f, 0f));

    /// <summary>He falls on his back, and lies there until his block is removed.</summary>
    private static MotionClip Death() => new MotionClip("death").While("death")
        .On("figure").Angle((0f, 0f), (0.45f, 86f, Ease.OutBack)).Y((0f, 0f), (0.45f, 0.24f))
        .On("arm").Angle((0f, 0f), (0.3f, 50f));

    /// <summary>He jumps for joy with his tool held high.</summary>
    private static MotionClip Win() => new MotionClip("win").While("win").Looping()
        .On("figure").Y((0f, 0f), (0.22f, 0.35f, Ease.OutQuad), (0.44f, 0f, Ease.InQuad), (0.8f, 0f))
        .On("arm").Angle((0f, 70f), (0.4f, 86f), (0.8f, 70f));

    /// <summary>The rifle comes up, and he leans into it.</summary>
    private static MotionClip Aim() => new MotionClip("aim").While("aim")
        .On("arm").Angle((0f, 0f), (0.25f, 5f))
        .On("torso").Angle((0f, 0f), (0.25f, -5f));

    private static MotionClip Walk() => new MotionClip("walk").While("move").Looping()
        .On("legFar").Angle((0f, 24f), (StrideSeconds / 2f, -24f), (StrideSeconds, 24f))
        .On("legNear").Angle((0f, -24f), (StrideSeconds / 2f, 24f), (StrideSeconds, -24f))
        .On("torso").Y((0f, 0f), (StrideSeconds / 4f, 0.04f), (StrideSeconds / 2f, 0f), (StrideSeconds * 0.75f, 0.04f), (StrideSeconds, 0f))
        .On("arm").Angle((0f, -4f), (StrideSeconds / 2f, 4f), (StrideSeconds, -4f));

    /// <summary>A kick and a flash at every round, 0.2 seconds apart as the ranger's record fires them.</summary>
    private static MotionClip Burst() => new MotionClip("attack").While("attack").Looping()
        .On("arm").X((0f, 0f), (0.03f, -0.05f, Ease.OutQuad), (0.2f, 0f))
        .On("flash").Active((0f, true), (0.05f, false));

    /// <summary>The arm winds back over the shoulder, lets go at 0.35 seconds, and the hand is empty until the end.</summary>
    private static MotionClip Throw() => new MotionClip("attack").While("attack")
        .On("arm").Angle((0f, 0f), (0.25f, 150f), (0.35f, -35f, Ease.OutQuad), (0.8f, 0f))
        .On("grenade").Active((0f, true), (0.35f, false), (1.9f, true));

    private static MotionClip Shot() => new MotionClip("attack").While("attack")
        .On("arm").X((0f, 0f), (0.04f, -0.09f, Ease.OutQuad), (0.5f, 0f)).Angle((0f, 5f), (0.06f, 14f), (0.6f, 5f))
        .On("flash").Active((0f, true), (0.07f, false));

    private static MotionClip Heal() => new MotionClip("attack").While("attack")
        .On("arm").X((0f, 0f), (0.05f, -0.06f, Ease.OutQuad), (0.4f, 0f)).Angle((0f, 0f), (0.1f, 8f), (0.6f, 0f));

    /// <summary>The wrench works in short strokes while he stoops to the weld.</summary>
    private static MotionClip Weld() => new MotionClip("attack").While("attack").Looping()
        .On("arm").Angle((0f, -20f), (0.15f, -12f), (0.3f, -20f))
        .On("torso").Angle((0f, -6f), (0.3f, -6f));
}
