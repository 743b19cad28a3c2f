using static Ferrowyn.Content.Templates.Blocks.BlockBuilder;
using static Ferrowyn.Content.Templates.Blocks.Emitters;

namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>The parts that fight with a beam, a flame, thrust or a shield rather than by firing blocks.</summary>
[Templates]
public static class BeamTemplates
{
    /// <summary>In front of the block and its neighbours, as trails are.</summary>
    private const float EffectDepth = -1f;

    private static readonly Color LaserRed = Color.FromRgb(0xff2d6f);
    private static readonly Color ShieldBlue = Color.FromRgb(0x5fd3ff);

    public static SceneObject BlockLaser()
    {
        const float muzzleX = 1.25f;
        var beam = Effect("beam", muzzleX).With(new SpriteView { Sprite = Art.Sprite("fx_laser_beam") });
        var charge = Effect("charge", muzzleX).With(Swelling(0.9f, seconds: 3f, LaserRed), Gathering(LaserRed));
        var hit = Effect("hit", muzzleX).With(Spray(LaserRed));
        return Assemble("Laser")
            .With(Node("shoot", muzzleX), beam, charge, hit)
            .With(new ActuatorLaser { beam = beam, chargeEffect = charge, hitEffect = hit });
    }

    /// <summary>The trigger lies two levels down, so that nothing takes it for the block itself.</summary>
    public static SceneObject BlockFlameThrower() => Assemble("FlameThrower")
        .With(new FlameThrower())
        .With(
            Node("trail", 1.18f, 0.02f),
            Node("flame", 1.2f, 0.02f).With(Node("reach", 1.3f)
                .With(new BoxCollider { Size = new(2.6f, 1.2f), IsTrigger = true })));

    public static SceneObject BlockRocketEngine() => Assemble("RocketEngine")
        .With(new ActuatorRocketEngine())
        .With(Node("trail", -0.95f));

    /// <summary>The shield's area lies two levels down and waits inactive, with its radius set on each opening.</summary>
    public static SceneObject BlockRepulser()
    {
        var area = Node("area").With(new CircleCollider { IsTrigger = true }, new RepelArea());
        area.Active = false;
        var coil = new SceneObject("coil") { LocalPosition = new(0f, 0.22f, EffectDepth) }.With(
            new SpriteView { Sprite = Art.Sprite("fx_glow"), Color = ShieldBlue.WithAlpha(0f) });
        return Assemble("Repulser")
            .With(new Repulser(), new Animator(
                new MotionClip("idle"),
                new MotionClip("attack").Then("idle").On("coil")
                    .Alpha((0f, 0f), (0.05f, 1f, Ease.OutQuad), (0.6f, 0f))
                    .Scale((0f, 0.3f), (0.1f, 1.3f, Ease.OutQuad), (0.6f, 0.8f))))
            .With(coil, Node("emitter", 0f, 0.22f).With(area));
    }

    public static SceneObject FX_Flame_Trail() => new SceneObject("FX_Flame_Trail").With(Jet(length: 1f, rate: 70f));

    /// <summary>The flame faces -x, out of the nozzle, as the smoke does.</summary>
    public static SceneObject FX_Rocket_Trail() => new SceneObject("FX_Rocket_Trail")
        .With(Plume())
        .With(new SceneObject("flame") { LocalRotation = Quaternion.AboutZ(180f) }.With(Jet(length: 0.45f, rate: 60f)));

    /// <summary>A bubble 9 units in radius at scale 1, which pops open and fades within the half second.</summary>
    public static SceneObject FX_Shield() => new SceneObject("FX_Shield").With(
        Node("bubble").With(
            new SpriteView { Sprite = Art.Sprite("fx_shield") },
            new Animator(new MotionClip("open")
                .Scale((0f, 0.5f), (0.12f, 1.04f, Ease.OutBack), (0.2f, 1f))
                .Alpha((0f, 0.3f), (0.1f, 1f), (0.35f, 0.9f), (0.5f, 0f)))),
        Node("ring").With(Ripple(9f, ShieldBlue)));

    private static SceneObject Effect(string name, float x)
    {
        var node = new SceneObject(name) { LocalPosition = new(x, 0f, EffectDepth) };
        node.Active = false;
        return node;
    }
}
