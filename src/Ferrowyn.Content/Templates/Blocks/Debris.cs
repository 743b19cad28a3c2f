namespace Ferrowyn.Content.Templates.Blocks;

/// <summary>Small things that are thrown off, bounce on the ground and touch nothing else.</summary>
public static class Debris
{
    private const float Radius = 0.11f;
    private const float FadeSeconds = 0.4f;

    /// <summary>The throws are sized for this mass.</summary>
    private const float Mass = 1f;

    private static readonly Surface Tin = new("Tin", Friction: 0.6f, Bounciness: 0.4f);

    /// <param name="seconds">How long it is out of the pool. By then it has faded.</param>
    public static SceneObject Of(string name, string art, float seconds) =>
        new SceneObject(name) { Layer = Layers.Of("Environment") }.With(
            new Body { Mass = Mass, AngularDrag = 3f },
            new CircleCollider { Radius = Radius, Surface = Tin },
            new SpriteView { Sprite = Art.Sprite(art) },
            new Animator(new MotionClip("fade").Alpha((0f, 1f), (seconds - FadeSeconds, 1f), (seconds, 0f))));
}
