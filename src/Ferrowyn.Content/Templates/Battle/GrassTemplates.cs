/*
 * Builds grass tufts that sway until a flag sends them into a bend, after which they sway again.
 * The public methods choose a sprite, the colouring and a sway period. Tuft assembles the rest:
 * the trigger and the animator sit on the root, and the clips turn only the child that holds the
 * picture.
 */
namespace Ferrowyn.Content.Templates.Battle;

/// <summary>The tufts of a <see cref="Grassland"/>. Each kind sways at its own pace, so that none keep step.</summary>
[Templates]
public static class GrassTemplates
{
    private const string Blades = "Blades";
    private const float SwayDegrees = 5f;
    private const float BendDegrees = 48f;

    private static readonly Color Green = new(0.36f, 0.68f, 0.26f);
    private static readonly Color Straw = new(0.72f, 0.66f, 0.32f);

    /// <summary>
    /// One sway lasts 2.3 seconds: from 5 degrees to -5 at 1.15, and back to 5 at 2.3, so the loop
    /// restarts without a jump.
    /// </summary>
    public static SceneObject Grass() =>
        Tuft("grass_short", new Grass { randomColorBase = Green }, swaySeconds: 2.3f);

    public static SceneObject GrassTall() =>
        Tuft("grass_tall", new Grass { randomColorBase = Green }, swaySeconds: 3.1f);

    public static SceneObject GrassDry() =>
        Tuft("grass_short", new Grass { randomColorBase = Straw }, swaySeconds: 2.7f);

    public static SceneObject GrassFlowers() =>
        Tuft("grass_flowers", new Grass { randomColor = false }, swaySeconds: 3.7f);

    /// <summary>It stays on the default layer, the only one that meets the blocks of both sides.</summary>
    private static SceneObject Tuft(string sprite, Grass grass, float swaySeconds) => new SceneObject("Tuft")
        .With(
            grass,
            new BoxCollider { IsTrigger = true, Size = new(0.3f, 0.4f), Offset = new(0f, 0.35f) },
            new Animator(
                new MotionClip("idle").Looping()
                    .When(Game.Battle.Grass.LeftFlag, "left")
                    .When(Game.Battle.Grass.RightFlag, "right")
                    .On(Blades).Angle((0f, SwayDegrees), (swaySeconds / 2f, -SwayDegrees), (swaySeconds, SwayDegrees)),
                Bend("left", BendDegrees),
                Bend("right", -BendDegrees)))
        .With(new SceneObject(Blades).With(new SpriteView { Sprite = Art.Sprite(sprite) }));

    /// <summary>
    /// With 48 degrees the blades reach 48 at 0.12 seconds, spring back to -16.8 at 0.45 and finish
    /// at 5; with -48 the first two are reversed. Both must finish at SwayDegrees, because "idle"
    /// begins there.
    /// </summary>
    private static MotionClip Bend(string name, float degrees) => new MotionClip(name).Then("idle").On(Blades)
        .Angle((0f, 0f), (0.12f, degrees, Ease.OutQuad), (0.45f, -0.35f * degrees), (0.8f, SwayDegrees));
}
