using static Ferrowyn.Content.Templates.Blocks.Emitters;

namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>What the soldiers' tools show: the welder's sparks, the healing shot, and the sniper's mark and shot.</summary>
[Templates]
public static class SoldierEffectTemplates
{
    private static readonly Color HealingGreen = Color.FromRgb(0x6fe39a);
    private static readonly Color ArcBlue = Color.FromRgb(0xbfe9ff);
    private static readonly Color LaserRed = Color.FromRgb(0xff3b30);

    /// <summary>A shower of sparks off a flickering arc, for as long as the weld lasts.</summary>
    public static SceneObject FX_Welding_Spark_01() => new SceneObject("FX_Welding_Spark_01").With(
        new ParticleEmitter
        {
            Sprite = Art.Sprite("fx_spark"),
            Rate = 45f,
            Life = (0.2f, 0.45f),
            Direction = (20f, 160f),
            Speed = (2f, 5f),
            Size = 0.14f,
            Stretch = 0.03f,
            Gravity = 9f,
            Color = Color.FromRgb(0xffe27a),
            OtherColor = Color.FromRgb(0xff9a3a),
            AlphaOverLife = [(0.6f, 1f), (1f, 0f)],
        },
        new ParticleEmitter
        {
            Sprite = Art.Sprite("fx_glow"),
            Rate = 25f,
            Life = (0.04f, 0.09f),
            Size = (0.3f, 0.55f),
            Color = ArcBlue,
            AlphaOverLife = [(0f, 1f), (1f, 0f)],
        });

    public static SceneObject FX_Heal_Muzzle_01() => new SceneObject("FX_Heal_Muzzle_01").With(
        Ripple(0.35f, HealingGreen), Twinkles(6, HealingGreen));

    /// <summary>A glowing ball that sheds crosses as it flies; the medic moves it.</summary>
    public static SceneObject FX_Heal_Projectile_01() => new SceneObject("FX_Heal_Projectile_01").With(
        new SpriteView { Sprite = Art.Sprite("fx_heal_orb") },
        new ParticleEmitter
        {
            Sprite = Art.Sprite("fx_twinkle"),
            Rate = 30f,
            Life = (0.25f, 0.4f),
            Radius = 0.1f,
            Speed = (0.2f, 0.6f),
            Size = (0.12f, 0.2f),
            Color = HealingGreen,
            OtherColor = Color.White,
            SizeOverLife = [(0.3f, 1f), (1f, 0f)],
        });

    /// <summary>Crosses rise from the one who is healed.</summary>
    public static SceneObject FX_Heal_Impact_01() => new SceneObject("FX_Heal_Impact_01").With(
        Ripple(0.7f, HealingGreen),
        new ParticleEmitter
        {
            Sprite = Art.Sprite("fx_heal_cross"),
            Bursts = [(0f, 5), (0.2f, 3)],
            Life = (0.5f, 0.8f),
            Radius = 0.35f,
            Direction = (70f, 110f),
            Speed = (0.8f, 1.6f),
            Size = (0.18f, 0.3f),
            Drag = 1.5f,
            SizeOverLife = [(0f, 0.4f), (0.2f, 1f, Ease.OutBack), (1f, 0.8f)],
            AlphaOverLife = [(0.6f, 1f), (1f, 0f)],
        });

    /// <summary>A red mark that pulses on the one who is about to be shot.</summary>
    public static SceneObject FX_SniperGun_LaserTarget_01() => new SceneObject("FX_SniperGun_LaserTarget_01")
        .With(new Animator(new MotionClip("lock").Looping().On("mark")
            .Scale((0f, 1.3f), (0.3f, 0.9f), (0.6f, 1.3f)).Angle((0f, 0f), (0.6f, 45f))))
        .With(new SceneObject("mark") { LocalPosition = new(0f, 0f, -0.05f), LocalScale = new(0.6f, 0.6f, 1f) }
            .With(new SpriteView { Sprite = Art.Sprite("fx_laser_target"), Color = LaserRed with { A = 0.9f } }));

    public static SceneObject FX_SniperGun_Muzzle_01() => new SceneObject("FX_SniperGun_Muzzle_01").With(
        Glow(0.35f), Smoke(0.35f, 5), Sparks(0.25f, 4));

    public static SceneObject FX_SniperGun_Impact_01() => new SceneObject("FX_SniperGun_Impact_01").With(
        Burst(0.35f), Sparks(0.5f, 8), Dust(0.4f, 5));

    /// <summary>A streak whose bright head is the bullet. The sniper flies it, and frees it at the target.</summary>
    public static SceneObject FX_SniperGun_Trail_01() => new SceneObject("FX_SniperGun_Trail_01").With(
        new SpriteView { Sprite = Art.Sprite("fx_trail_streak") });
}
