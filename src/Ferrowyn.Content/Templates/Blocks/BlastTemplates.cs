/*
 * Composes explosions, muzzle flashes and trails from the shared emitters, and makes the spent
 * cases through Debris. Each method returns a new object whose name repeats the method's own, so
 * rename both together. Effects differ in which emitters they combine and in the arguments they
 * pass. Muzzle and launch flames sit on a child node shifted along x, while dust and smoke start
 * at the root. The missile's trail emits at a steady rate, whereas the flashes built here from a
 * ParticleEmitter release a single particle.
 */
using static Ferrowyn.Content.Templates.Blocks.Emitters;

namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>The explosions and the flashes that the blocks' records name.</summary>
[Templates]
public static class BlastTemplates
{
    private static readonly Color ElectricBlue = Color.FromRgb(0x7fd4ff);

    /// <summary>
    /// The plain mix, without a Glow. FX_Explosion_Fuel has the same emitters with larger arguments
    /// and adds one.
    /// </summary>
    public static SceneObject FX_Explosion_Block() => new SceneObject("FX_Explosion_Block").With(
        Smoke(1.1f, 10), Scrap(9), Fire(1f, 10), Sparks(1f, 10), Burst(0.9f));

    public static SceneObject FX_Explosion_Fuel() => new SceneObject("FX_Explosion_Fuel").With(
        Glow(2f), Smoke(1.8f, 16), Scrap(10), Fire(1.8f, 20), Sparks(1.5f, 18), Burst(1.7f));

    /// <summary>
    /// Only this effect and FX_Explosion_Bomb carry an EffectExplosionParticle; the bomb's has
    /// higher counts and more force.
    /// </summary>
    public static SceneObject FX_Explosion_Shell() => new SceneObject("FX_Explosion_Shell").With(
        Glow(1.2f), Smoke(1f, 9), Scrap(4), Fire(1.1f, 12), Sparks(1.1f, 12), Burst(1.2f),
        new EffectExplosionParticle { minCount = 2, maxCount = 5, force = 150f });

    /// <summary>
    /// No fire, sparks or burst, so nothing in it flashes.
    /// </summary>
    public static SceneObject FX_Explosion_Dust() => new SceneObject("FX_Explosion_Dust").With(
        Dust(1.1f, 10), Scrap(6));

    /// <summary>
    /// One particle appears at time 0 and lives 0.12 seconds. SizeOverLife runs over the fraction
    /// of that life and scales the 1.7: it is born at 1.36, is full size after 0.036 seconds and
    /// shrinks to 0.68.
    /// </summary>
    public static SceneObject FX_Muzzle_Cannon() => new SceneObject("FX_Muzzle_Cannon").With(Dust(0.55f, 6)).With(
        BlockBuilder.Node("flame", 0.7f).With(Glow(0.7f), new ParticleEmitter
        {
            Sprite = Art.Sprite("fx_muzzle"),
            Bursts = [(0f, 1)],
            Life = 0.12f,
            Size = 1.7f,
            SizeOverLife = [(0f, 0.8f), (0.3f, 1f, Ease.OutQuad), (1f, 0.4f, Ease.InQuad)],
        }));

    /// <summary>
    /// Uses the smallest arguments in this class for each of its five emitters.
    /// </summary>
    public static SceneObject FX_Explosion_Bullet() => new SceneObject("FX_Explosion_Bullet").With(
        Sparks(0.5f, 6), Burst(0.25f), Fire(0.25f, 2), Smoke(0.3f, 2), Scrap(1));

    /// <summary>
    /// Has the largest second argument for Fire in this class, 26, with little scrap.
    /// </summary>
    public static SceneObject FX_Explosion_Fire() => new SceneObject("FX_Explosion_Fire").With(
        Glow(1.3f), Smoke(1.2f, 10), Scrap(3), Fire(1.5f, 26), Sparks(0.8f, 10), Burst(1f));

    /// <summary>
    /// Ripple and Twinkles share one colour and take the place of the Sparks that the other fiery
    /// explosions have.
    /// </summary>
    public static SceneObject FX_Explosion_Emp() => new SceneObject("FX_Explosion_Emp").With(
        Smoke(0.8f, 6), Scrap(3), Fire(0.6f, 5), Ripple(1.6f, ElectricBlue), Twinkles(14, ElectricBlue), Burst(0.8f));

    /// <summary>
    /// The only effect here that combines Dust with Smoke.
    /// </summary>
    public static SceneObject FX_Explosion_Mine() => new SceneObject("FX_Explosion_Mine").With(
        Glow(1.6f), Dust(1.4f, 10), Smoke(1.3f, 10), Scrap(7), Fire(1.4f, 16), Sparks(1.3f, 14), Burst(1.5f));

    public static SceneObject FX_Explosion_Bomb() => new SceneObject("FX_Explosion_Bomb").With(
        Glow(2f), Smoke(1.7f, 14), Scrap(10), Fire(1.8f, 22), Sparks(1.5f, 16), Burst(1.8f),
        new EffectExplosionParticle { minCount = 3, maxCount = 6, force = 200f });

    /// <summary>
    /// Lives half as long as the cannon's flash and raises no dust. Its size is drawn from a range,
    /// so shots vary: a flash of 0.8 starts at 0.64 and ends at 0.24.
    /// </summary>
    public static SceneObject FX_Muzzle_Gun() => new SceneObject("FX_Muzzle_Gun").With(
        BlockBuilder.Node("flame", 0.3f).With(new ParticleEmitter
        {
            Sprite = Art.Sprite("fx_muzzle"),
            Bursts = [(0f, 1)],
            Life = 0.06f,
            Size = (0.6f, 0.8f),
            SizeOverLife = [(0f, 0.8f), (0.4f, 1f), (1f, 0.3f)],
        }));

    /// <summary>
    /// Its flame is made of Glow and Fire instead of the muzzle sprite of the gun and the cannon.
    /// </summary>
    public static SceneObject FX_Muzzle_Mortar() => new SceneObject("FX_Muzzle_Mortar").With(Dust(0.7f, 8)).With(
        BlockBuilder.Node("flame", 0.4f).With(Glow(0.6f), Fire(0.5f, 6)));

    public static SceneObject FX_Muzzle_Mine() => new SceneObject("FX_Muzzle_Mine").With(Dust(0.4f, 5));

    /// <summary>
    /// The negative x puts the flame on the opposite side from those of the muzzles.
    /// </summary>
    public static SceneObject FX_Launch_Missile() => new SceneObject("FX_Launch_Missile").With(Smoke(0.8f, 10)).With(
        BlockBuilder.Node("flame", -0.4f).With(Glow(0.5f), Fire(0.4f, 6)));

    /// <summary>It follows the missile, and ends by itself when the missile is gone.</summary>
    public static SceneObject FX_Trail_Missile() => new SceneObject("FX_Trail_Missile").With(
        new ParticleEmitter
        {
            Sprite = Art.Sprite("fx_puff"),
            Rate = 30f,
            Life = (0.4f, 0.7f),
            Speed = (0.2f, 0.6f),
            Size = (0.2f, 0.35f),
            Spin = (-50f, 50f),
            Drag = 1.5f,
            Gravity = -0.5f,
            Color = Color.FromRgb(0xdfe5ee),
            SizeOverLife = [(0f, 0.5f), (1f, 1.4f, Ease.OutQuad)],
            AlphaOverLife = [(0f, 0.8f), (1f, 0f)],
        },
        new ParticleEmitter
        {
            Sprite = Art.Sprite("fx_flame"),
            Rate = 40f,
            Life = (0.06f, 0.12f),
            Size = (0.2f, 0.3f),
            Angle = (0f, 360f),
            ColorOverLife = [(0f, Color.FromRgb(0xfff3c4)), (1f, Color.FromRgb(0xf0561e))],
        });

    /// <summary>
    /// The two cases differ only in name, sprite and seconds.
    /// </summary>
    public static SceneObject ShellCase() => Debris.Of("ShellCase", "fx_shell_case", seconds: 2f);

    public static SceneObject BulletCase() => Debris.Of("BulletCase", "fx_bullet_case", seconds: 1.2f);

    /// <summary>Where a spike strikes: a shower of sparks and a puff of grit.</summary>
    public static SceneObject FX_Spark_Spike() => new SceneObject("FX_Spark_Spike").With(
        Sparks(0.8f, 12), Burst(0.35f), Dust(0.4f, 4));
}
