namespace Ferrowyn.Content.Templates.Frame;

/// <summary>The small effects that many blocks share.</summary>
[Templates]
public static class EffectTemplates
{
    /// <summary>It collides with nothing, and burns out well before it returns to the pool.</summary>
    public static SceneObject Spark() => new SceneObject("Spark").With(
        new Body { Mass = 1f, Drag = 0.6f },
        new ParticleStretcher(),
        new SpriteView { Sprite = Art.Sprite("fx_spark") },
        new Animator(new MotionClip("burn").Alpha((0f, 1f), (0.3f, 1f), (0.7f, 0f))));
}
