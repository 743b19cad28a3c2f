/*
 * Builds particle emitters for explosions, flames, smoke and glints, with a new emitter for each
 * call. Those with Bursts release a fixed number of particles once, while those with a Rate go on
 * emitting. Pairs in brackets are ranges, and the keys of the curves over life are fractions of a
 * particle's life, not seconds. Where a size is taken, it scales reach or particle size but not
 * the lifetime, so a large effect lasts as long as a small one. Smoke and Dust share Cloud, and
 * Fire and Jet share the three flame colours.
 */
namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>The layers of the blocks' effects. A size is about the radius that is covered, in units.</summary>
public static class Emitters
{
    /// <summary>
    /// The colour at birth in both Fire and Jet, so a change here shows in explosions and in jets.
    /// </summary>
    private static readonly Color WhiteHeat = Color.FromRgb(0xfff3c4);
    /// <summary>
    /// Reached at 0.4 of a particle's life in Fire, and at 0.3 in Jet.
    /// </summary>
    private static readonly Color Flame = Color.FromRgb(0xffc93a);
    /// <summary>
    /// The last colour in Fire, but in Jet only a step at 0.7 of life before a dark grey.
    /// </summary>
    private static readonly Color Ember = Color.FromRgb(0xf0561e);

    /// <summary>
    /// Differs from Dust only in its darker greys; timing and motion come from Cloud.
    /// </summary>
    public static ParticleEmitter Smoke(float size, int count) =>
        Cloud(size, count, Color.FromRgb(0x4a505c), Color.FromRgb(0x808894));

    /// <summary>
    /// Pale greys on the same motion as Smoke, so a change to Cloud alters both.
    /// </summary>
    public static ParticleEmitter Dust(float size, int count) =>
        Cloud(size, count, Color.FromRgb(0xb9bfc9), Color.FromRgb(0xeef3fa));

    /// <summary>
    /// Speed, size and lift all grow with the size: at 2, tongues leave at 2 to 10, measure 1.2 to
    /// 2 and are pulled upwards by a gravity of -8. They shrink to nothing, which is why no alpha
    /// curve is needed. By the time Ember is reached at 0.9 of life, the quadratic ease has left
    /// about a quarter of the full size.
    /// </summary>
    public static ParticleEmitter Fire(float size, int count) => new()
    {
        Sprite = Art.Sprite("fx_flame"),
        Bursts = [(0f, count)],
        Life = (0.3f, 0.55f),
        Speed = (size, 5f * size),
        Size = (0.6f * size, size),
        Angle = (0f, 360f),
        Drag = 7f,
        Gravity = -4f * size,
        SizeOverLife = [(0f, 0.5f), (0.3f, 1f, Ease.OutQuad), (1f, 0f, Ease.InQuad)],
        ColorOverLife = [(0f, WhiteHeat), (0.4f, Flame), (0.9f, Ember)],
    };

    /// <summary>The jagged star of the first instant.</summary>
    public static ParticleEmitter Burst(float size) => new()
    {
        Sprite = Art.Sprite("fx_burst"),
        Bursts = [(0f, 1)],
        Life = 0.18f,
        Size = 2.2f * size,
        Angle = (0f, 360f),
        SizeOverLife = [(0f, 0.5f), (0.4f, 1f, Ease.OutQuad), (1f, 0.3f, Ease.InQuad)],
    };

    /// <summary>
    /// A single flash that keeps its size and only fades. Its 0.16 seconds end just before the star
    /// of Burst, which lives for 0.18. A size of 2 makes it 6 units large.
    /// </summary>
    public static ParticleEmitter Glow(float size) => new()
    {
        Sprite = Art.Sprite("fx_glow"),
        Bursts = [(0f, 1)],
        Life = 0.16f,
        Size = 3f * size,
        Color = Color.FromRgb(0xffe27a),
        AlphaOverLife = [(0f, 0.9f), (1f, 0f)],
    };

    /// <summary>
    /// Only the speed follows the size: at 2 the sparks fly at 10 to 20 but stay 0.22 thick, so a
    /// larger blast throws them further without making them coarser. Positive gravity pulls them
    /// down. They stay opaque for 0.6 of their life, so one that lives 0.6 seconds starts to fade
    /// at 0.36.
    /// </summary>
    public static ParticleEmitter Sparks(float size, int count) => new()
    {
        Sprite = Art.Sprite("fx_spark"),
        Bursts = [(0f, count)],
        Life = (0.3f, 0.6f),
        Speed = (5f * size, 10f * size),
        Size = 0.22f,
        Stretch = 0.04f,
        Gravity = 9f,
        Drag = 3f,
        AlphaOverLife = [(0.6f, 1f), (1f, 0f)],
    };

    /// <summary>Bits of plate that tumble up and away.</summary>
    public static ParticleEmitter Scrap(int count) => new()
    {
        Sprite = Art.Sprite("fx_scrap"),
        Bursts = [(0f, count)],
        Life = (0.7f, 1.1f),
        Direction = (20f, 160f),
        Speed = (4f, 8f),
        Size = (0.22f, 0.42f),
        Angle = (0f, 360f),
        Spin = (-700f, 700f),
        Gravity = 14f,
        Color = Color.FromRgb(0x66769a),
        OtherColor = Color.FromRgb(0xc4cedb),
        SizeOverLife = [(0.8f, 1f), (1f, 0f)],
    };

    /// <summary>A ring that widens and fades.</summary>
    public static ParticleEmitter Ripple(float size, Color color) => new()
    {
        Sprite = Art.Sprite("fx_ring"),
        Bursts = [(0f, 1)],
        Life = 0.35f,
        Size = 2f * size,
        Color = color,
        SizeOverLife = [(0f, 0.2f), (1f, 1f, Ease.OutQuad)],
        AlphaOverLife = [(0.3f, 1f), (1f, 0f)],
    };

    /// <summary>Motes drawn in from all round, for as long as it plays. They move with their object.</summary>
    public static ParticleEmitter Gathering(Color color) => new()
    {
        Sprite = Art.Sprite("fx_twinkle"),
        Rate = 24f,
        CarriesParticles = true,
        Life = 0.3f,
        Radius = (0.55f, 0.8f),
        Speed = (-2.6f, -1.8f),
        Size = (0.12f, 0.22f),
        Color = color,
        OtherColor = Color.White,
        SizeOverLife = [(0f, 0.4f), (0.5f, 1f), (1f, 0.2f)],
        AlphaOverLife = [(0f, 0f), (0.3f, 1f)],
    };

    /// <summary>A light that swells over seconds, and keeps still on its object.</summary>
    public static ParticleEmitter Swelling(float size, float seconds, Color color) => new()
    {
        Sprite = Art.Sprite("fx_glow"),
        Bursts = [(0f, 1)],
        CarriesParticles = true,
        Life = seconds,
        Size = size,
        Color = color,
        SizeOverLife = [(0f, 0.15f), (0.9f, 1f, Ease.InQuad), (1f, 0.8f)],
        AlphaOverLife = [(0f, 0.4f), (1f, 1f)],
    };

    /// <summary>Sparks that spray up from a surface, for as long as it plays.</summary>
    public static ParticleEmitter Spray(Color color) => new()
    {
        Sprite = Art.Sprite("fx_spark"),
        Rate = 40f,
        Life = (0.2f, 0.4f),
        Direction = (35f, 145f),
        Speed = (3f, 7f),
        Size = 0.26f,
        Stretch = 0.04f,
        Gravity = 9f,
        Drag = 2f,
        Color = Color.White,
        OtherColor = color,
        AlphaOverLife = [(0.6f, 1f), (1f, 0f)],
    };

    /// <summary>A tongue of fire along +x, about a length long, for as long as it emits.</summary>
    public static ParticleEmitter Jet(float length, float rate) => new()
    {
        Sprite = Art.Sprite("fx_flame"),
        Rate = rate,
        Life = (0.32f, 0.45f),
        Direction = (-7f, 7f),
        Speed = (7.5f * length, 9f * length),
        Size = (0.32f, 0.48f),
        Angle = (0f, 360f),
        Spin = (-200f, 200f),
        Drag = 1.5f,
        Gravity = -3f,
        SizeOverLife = [(0f, 0.4f), (0.5f, 1.6f, Ease.OutQuad), (1f, 2.2f)],
        ColorOverLife = [(0f, WhiteHeat), (0.3f, Flame), (0.7f, Ember), (1f, Color.FromRgb(0x5a4a4a))],
        AlphaOverLife = [(0.6f, 1f), (1f, 0f)],
    };

    /// <summary>Smoke left behind along -x, for as long as it emits.</summary>
    public static ParticleEmitter Plume() => new()
    {
        Sprite = Art.Sprite("fx_puff"),
        Rate = 18f,
        Life = (0.8f, 1.2f),
        Direction = (172f, 188f),
        Speed = (2.5f, 4f),
        Size = (0.35f, 0.5f),
        Spin = (-60f, 60f),
        Drag = 2.5f,
        Gravity = -1f,
        Color = Color.FromRgb(0xc9ced8),
        OtherColor = Color.FromRgb(0xeef3fa),
        SizeOverLife = [(0f, 0.4f), (1f, 1.8f, Ease.OutQuad)],
        AlphaOverLife = [(0.3f, 0.8f), (1f, 0f)],
    };

    /// <summary>
    /// Motes start within 0.15 of the middle and fly outwards, where Gathering uses negative speeds
    /// to draw the same sprite in. The strong drag soon slows them. They keep their full size for
    /// 0.3 of their life and then shrink to nothing, so they vanish without an alpha curve, at the
    /// latest 0.45 seconds after the burst.
    /// </summary>
    public static ParticleEmitter Twinkles(int count, Color color) => new()
    {
        Sprite = Art.Sprite("fx_twinkle"),
        Bursts = [(0f, count)],
        Life = (0.3f, 0.45f),
        Radius = 0.15f,
        Speed = (2f, 3.5f),
        Size = (0.25f, 0.4f),
        Drag = 6f,
        Color = color,
        OtherColor = Color.White,
        SizeOverLife = [(0.3f, 1f), (1f, 0f)],
    };

    /// <summary>Rises steadily once it is played.</summary>
    public static ParticleEmitter Exhaust() => new()
    {
        Sprite = Art.Sprite("fx_puff"),
        PlaysOnActivation = false,
        Rate = 6f,
        Life = (0.7f, 1f),
        Direction = (80f, 100f),
        Speed = (1.2f, 1.8f),
        Size = (0.4f, 0.6f),
        Spin = (-50f, 50f),
        Drag = 1.2f,
        Color = Color.FromRgb(0xdfe5ee),
        SizeOverLife = [(0f, 0.35f), (1f, 1.2f, Ease.OutQuad)],
        AlphaOverLife = [(0.3f, 0.85f), (1f, 0f)],
    };

    /// <summary>
    /// The puffs wait 0.06 seconds, so that the flash, fire and sparks, which burst at 0, show
    /// first when played together. The last puff can therefore live until 1.36 seconds, and the
    /// object that carries the emitter has to stay that long for the cloud to finish. At a size of
    /// 2, puffs leave at 2 to 7, measure 1.2 to 2 and swell to 1.3 times that, up to 2.6, while
    /// negative gravity lifts them. Fading starts at 0.4 of life, so they thin out as they widen.
    /// </summary>
    private static ParticleEmitter Cloud(float size, int count, Color color, Color otherColor) => new()
    {
        Sprite = Art.Sprite("fx_puff"),
        Bursts = [(0.06f, count)],
        Life = (0.7f, 1.3f),
        Speed = (size, 3.5f * size),
        Size = (0.6f * size, size),
        Spin = (-60f, 60f),
        Drag = 4f,
        Gravity = -3.5f * size,
        Color = color,
        OtherColor = otherColor,
        SizeOverLife = [(0f, 0.5f), (1f, 1.3f, Ease.OutQuad)],
        AlphaOverLife = [(0.4f, 0.9f), (1f, 0f)],
    };
}
