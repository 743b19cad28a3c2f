using static Ferrowyn.Content.Templates.Blocks.BlockBuilder;

namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>What vehicles roll and walk on.</summary>
[Templates]
public static class DriveTemplates
{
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
}
