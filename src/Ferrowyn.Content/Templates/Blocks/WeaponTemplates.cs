using static Ferrowyn.Content.Templates.Blocks.BlockBuilder;

namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>The guns and the launchers. Each shoots along the right axis of its nodes "shoot".</summary>
[Templates]
public static class WeaponTemplates
{
    /// <summary>How long a barrel stays thrown back before it runs out again.</summary>
    private const float BarrelReturnSeconds = 0.35f;

    public static SceneObject BlockCannon() => Cannon("Cannon", barrelX: 0.82f, muzzleX: 1.75f, ejectX: -1.1f, kick: 0.3f);

    public static SceneObject BlockCannonLight() =>
        Cannon("CannonLight", barrelX: 0.7f, muzzleX: 1.45f, ejectX: -0.75f, kick: 0.2f);

    public static SceneObject BlockCannonHeavy() =>
        Cannon("CannonHeavy", barrelX: 1.25f, muzzleX: 2.2f, ejectX: -1.4f, kick: 0.4f, y: 0.08f);

    // Two barrels one above the other take turns, and throw their cases out of the top.
    public static SceneObject BlockMachineGun() => Assemble("MachineGun")
        .With(new ActuatorProjector())
        .With(Node("shoot_upper", 1.35f, 0.115f), Node("shoot_lower", 1.35f, -0.125f), Node("eject", 0.1f, 0.45f));

    // The tube lies along the block, as every gun's does, so that a mount raises it to the angle that the computer
    // driver works out for the block.
    public static SceneObject BlockMortar() => Assemble("Mortar")
        .With(new ActuatorProjector())
        .With(Node("shoot", 0.94f, 0.29f));

    public static SceneObject BlockMissileLauncher() => Assemble("MissileLauncher")
        .With(new ActuatorProjector())
        .With(Node("shoot", 1.15f, -0.1f));

    // The mine rolls out of the chute at the front.
    public static SceneObject BlockMineLayer() => Assemble("MineLayer")
        .With(new ActuatorProjector())
        .With(Muzzle(0.95f, 0.05f, degrees: -20f));

    /// <summary>A spring that flings what sits on its point "link_projectile".</summary>
    public static SceneObject BlockBombLauncher() => Assemble("BombLauncher").With(new ActuatorProjector());

    public static SceneObject BlockSpike() => Assemble("Spike").With(new Spike());

    /// <summary>Only the bit grinds, and it shows its flutes turning for as long as the drill says "power".</summary>
    public static SceneObject BlockDrill()
    {
        const float flutePhaseSeconds = 0.05f;
        var bit = Node("bit").With(new PolygonCollider
        {
            Points = [new(-0.35f, -0.5f), new(0.3f, -0.42f), new(1.32f, 0f), new(0.3f, 0.42f), new(-0.35f, 0.5f)],
        });
        var flutes = new SceneObject("flutes") { LocalPosition = new(0f, 0f, -0.02f) }
            .With(new SpriteView { Sprite = Art.Sprite("block_Drill_flutes") });
        var turned = Art.Sprite("block_Drill_flutes_turned");
        return Assemble("Drill")
            .With(
                new Drill { colliderDrill = bit.Require<PolygonCollider>() },
                new Animator(
                    new MotionClip("idle"),
                    new MotionClip("spin").While("power").Looping().On("flutes")
                        .Sprite((0f, flutes.Require<SpriteView>().Sprite), (flutePhaseSeconds, turned))
                        .Lasting(2f * flutePhaseSeconds)))
            .With(bit, flutes);
    }

    private static SceneObject Cannon(
        string prefab, float barrelX, float muzzleX, float ejectX, float kick, float y = 0.05f) =>
        Assemble(prefab).With(
            new ActuatorProjector { animationReturnDelay = BarrelReturnSeconds },
            new Animator(
                new MotionClip("idle"),
                new MotionClip("shoot").When("return", "recover").On("barrel").X((0f, 0f), (0.04f, -kick, Ease.OutQuad)),
                new MotionClip("recover").Then("idle").On("barrel").X((0f, -kick), (0.3f, 0f))))
        .With(
            Fitting("barrel", $"block_{prefab}_barrel", barrelX, y),
            Node("shoot", muzzleX, y),
            Node("eject", ejectX, 0.5f));

    /// <summary>A node "shoot" that fires at an angle to the block.</summary>
    private static SceneObject Muzzle(float x, float y, float degrees) =>
        new("shoot") { LocalPosition = new(x, y, 0f), LocalRotation = Quaternion.AboutZ(degrees) };
}
