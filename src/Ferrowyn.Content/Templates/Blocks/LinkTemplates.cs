using static Ferrowyn.Content.Templates.Blocks.Emitters;

namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>What shows that a link point is free, joined, strained or broken.</summary>
[Templates]
public static class LinkTemplates
{
    private const float DebrisSeconds = 3f;

    /// <summary>These are put at a link point's own depth, where the blocks in front of it would hide them.</summary>
    private const float InFrontOfBlocks = -60f;

    public static SceneObject FX_Pin_Attach() => new SceneObject("FX_Pin_Attach").With(
        InFront("flash").With(Ripple(0.6f, Color.White), Twinkles(6, Palette.Gold)));

    public static SceneObject fx_PinChange() => new SceneObject("fx_PinChange").With(Ripple(0.5f, Palette.Gold));

    public static SceneObject ui_fx_pin_connectable() => new SceneObject("ui_fx_pin_connectable")
        .With(InFront("ring").With(new SpriteView { Sprite = Art.Sprite("fx_link_ring") }))
        .With(new Animator(
            new MotionClip("pulse").Looping().On("ring").Scale((0f, 0.85f), (0.4f, 1.1f), (0.8f, 0.85f))));

    public static SceneObject EffectLinkDamaged() =>
        new SceneObject("EffectLinkDamaged").With(new SpriteView { Sprite = Art.Sprite("fx_link_strain") });

    public static SceneObject LinkBrokenPin() => Debris.Of("LinkBrokenPin", "link_pin", DebrisSeconds);

    public static SceneObject LinkBrokenFixed() => Debris.Of("LinkBrokenFixed", "link_fixed", DebrisSeconds);

    public static SceneObject LinkBrokenWheel() => Debris.Of("LinkBrokenWheel", "link_wheel", DebrisSeconds);

    private static SceneObject InFront(string name) => new(name) { LocalPosition = new(0f, 0f, InFrontOfBlocks) };
}
