using static Ferrowyn.Content.Templates.Blocks.Emitters;

namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>The explosions and the flashes that the blocks' records name.</summary>
[Templates]
public static class BlastTemplates
{
    public static SceneObject FX_Explosion_Block() => new SceneObject("FX_Explosion_Block").With(
        Smoke(1.1f, 10), Scrap(9), Fire(1f, 10), Sparks(1f, 10), Burst(0.9f));

    public static SceneObject FX_Explosion_Fuel() => new SceneObject("FX_Explosion_Fuel").With(
        Glow(2f), Smoke(1.8f, 16), Scrap(10), Fire(1.8f, 20), Sparks(1.5f, 18), Burst(1.7f));

    public static SceneObject FX_Explosion_Shell() => new SceneObject("FX_Explosion_Shell").With(
        Glow(1.2f), Smoke(1f, 9), Scrap(4), Fire(1.1f, 12), Sparks(1.1f, 12), Burst(1.2f),
        new EffectExplosionParticle { minCount = 2, maxCount = 5, force = 150f });

    public static SceneObject FX_Explosion_Dust() => new SceneObject("FX_Explosion_Dust").With(
        Dust(1.1f, 10), Scrap(6));

    public static SceneObject FX_Muzzle_Cannon() => new SceneObject("FX_Muzzle_Cannon").With(Dust(0.55f, 6)).With(
        BlockBuilder.Node("flame", 0.7f).With(Glow(0.7f), new ParticleEmitter
        {
            Sprite = Art.Sprite("fx_muzzle"),
            Bursts = [(0f, 1)],
            Life = 0.12f,
            Size = 1.7f,
            SizeOverLife = [(0f, 0.8f), (0.3f, 1f, Ease.OutQuad), (1f, 0.4f, Ease.InQuad)],
        }));

    public static SceneObject ShellCase() => Debris.Of("ShellCase", "fx_shell_case", seconds: 2f);
}
