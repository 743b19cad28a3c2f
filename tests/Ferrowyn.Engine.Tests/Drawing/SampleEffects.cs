/*
 * Builds two particle effects, a one-off explosion and a trail of puffs, from two small pictures
 * drawn as SVG text. The pictures are made once and shared, while each call makes new emitters, so
 * one caller's changes do not reach another's. Nothing here enters a scene; the caller must attach
 * and show the result.
 */
namespace Ferrowyn.Engine.Tests.Drawing;

/// <summary>Effects as a template would write them.</summary>
internal static class SampleEffects
{
    /// <summary>
    /// The grey circles are drawn first and mostly sit lower, so they show as a shaded underside
    /// beneath the white ones.
    /// </summary>
    private static readonly Sprite Puff = Studio.SpriteOf(100, 100, """
        <g fill="#d0d0d0"><circle cx="35" cy="58" r="30"/><circle cx="66" cy="60" r="28"/></g>
        <g fill="#fff"><circle cx="50" cy="36" r="30"/><circle cx="33" cy="53" r="24"/></g>
        """);

    /// <summary>
    /// Opaque out to three tenths of the radius, then fading to nothing at the rim; being white, it
    /// takes its colour from the emitter.
    /// </summary>
    private static readonly Sprite Glow = Studio.SpriteOf(100, 100, """
        <radialGradient id="g">
          <stop offset=".3" stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/>
        </radialGradient>
        <circle cx="50" cy="50" r="50" fill="url(#g)"/>
        """);

    /// <summary>
    /// The smoke stands first in the list but bursts at 0.08, after the other three have started at
    /// 0. The single additive flash lives 0.14, so it is gone before the shortest-lived flame at
    /// 0.3.
    /// </summary>
    public static SceneObject Explosion() => new SceneObject("explosion").With(
        new ParticleEmitter
        {
            Sprite = Puff,
            Bursts = [(0.08f, 12)],
            Life = (0.7f, 1.2f),
            Speed = (1f, 3f),
            Size = (0.6f, 1f),
            Spin = (-60f, 60f),
            Drag = 4f,
            Gravity = -3f,
            Color = Color.FromRgb(0x4a505c),
            OtherColor = Color.FromRgb(0x808894),
            SizeOverLife = [(0f, 0.5f), (1f, 1.3f, Ease.OutQuad)],
            AlphaOverLife = [(0.4f, 0.9f), (1f, 0f)],
        },
        new ParticleEmitter
        {
            Sprite = Puff,
            Bursts = [(0f, 14)],
            Life = (0.3f, 0.5f),
            Speed = (1f, 5f),
            Size = (0.6f, 1f),
            Angle = (0f, 360f),
            Drag = 7f,
            SizeOverLife = [(0f, 0.5f), (0.3f, 1f, Ease.OutQuad), (1f, 0f, Ease.InQuad)],
            ColorOverLife =
                [(0f, Color.FromRgb(0xfff3c4)), (0.3f, Color.FromRgb(0xffb62e)), (0.8f, Color.FromRgb(0xf0561e))],
        },
        new ParticleEmitter
        {
            Sprite = Glow,
            Bursts = [(0f, 18)],
            Life = (0.3f, 0.6f),
            Speed = (4f, 9f),
            Size = 0.1f,
            Stretch = 0.06f,
            Gravity = 9f,
            Drag = 3f,
            Color = Color.FromRgb(0xffd95a),
            AlphaOverLife = [(0.6f, 1f), (1f, 0f)],
        },
        new ParticleEmitter
        {
            Sprite = Glow,
            Material = Material.Additive,
            Bursts = [(0f, 1)],
            Life = 0.14f,
            Size = 2.4f,
            Color = Color.FromRgb(0xffc060),
            AlphaOverLife = [(0f, 1f), (1f, 0f)],
        });

    public static ParticleEmitter Exhaust() => new()
    {
        Sprite = Puff,
        RatePerUnit = 8f,
        Life = (0.5f, 0.7f),
        Speed = (0f, 0.3f),
        Size = (0.3f, 0.45f),
        Angle = (0f, 360f),
        SizeOverLife = [(0f, 0.4f), (1f, 1.3f, Ease.OutQuad)],
        AlphaOverLife = [(0f, 0.9f), (1f, 0f)],
    };
}
