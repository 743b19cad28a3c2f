/*
 * Composes the four backdrops of the arena, each as a new tree of scenery under one root object.
 * The pieces come from the Scenery helpers and run from the sky through the far, middle and near
 * bands to the ground. Details that belong to one band, such as mill sails, smoke or embers, are
 * passed to Band as functions that build them, and Fliers likewise takes a function that makes a
 * flier. Eight-digit colours carry their opacity in the last two digits.
 */
using static Ferrowyn.Content.Templates.Battle.Scenery;

namespace Ferrowyn.Content.Templates.Battle;

/// <summary>The four landscapes in which the arena stands, each listed from the sky to the ground.</summary>
[Templates]
public static class BackgroundTemplates
{
    /// <summary>A mountain meadow: the home of the base, and the field of the first leagues.</summary>
    public static SceneObject Background() => new SceneObject("Background").With(
        Sky("meadow_sky"),
        Sun(-5.5f, 10.3f, scale: 1f, Color.White),
        Clouds("sky_cloud", Color.White),
        Band("meadow_far", FarDepth, bottom: 1.2f),
        Fliers(count: 10, height: 8.5f, () => Flock("sky_bird", Color.FromRgb(0x2f4a7c))),
        Band("meadow_middle", MiddleDepth, bottom: 0.2f, MillSails),
        Band("meadow_near", NearDepth, bottom: -0.1f),
        Tufts(step: 0.8f, "Grass", "Grass", "GrassTall", "GrassTall", "GrassFlowers"),
        Ground("meadow_ground"));

    /// <summary>A river city at dusk.</summary>
    public static SceneObject Background_city() => new SceneObject("Background_city").With(
        Sky("city_sky"),
        Sun(0.6f, 5.6f, scale: 1.6f, Color.FromRgb(0xffeec2)),
        Clouds("sky_streak", Color.FromRgba(0xffc4c8b0)),
        Band("city_far", FarDepth, bottom: 1.2f),
        Fliers(count: 6, height: 9.5f, () => Picture("sky_airship")),
        Band("city_middle", MiddleDepth, bottom: 0.1f),
        Band("city_near", NearDepth, bottom: -0.1f),
        Ground("city_ground"));

    /// <summary>The shore of a lava lake, under a smoking volcano.</summary>
    public static SceneObject Background_lava() => new SceneObject("Background_lava").With(
        Sky("lava_sky"),
        Clouds("sky_streak", Color.FromRgba(0xc2565490)),
        Band("lava_far", FarDepth, bottom: 1.2f, VolcanoSmoke),
        Fliers(count: 10, height: 7f, () => Flock("sky_bat", Color.FromRgb(0x381838))),
        Band("lava_middle", MiddleDepth, bottom: 0.1f, Embers),
        Band("lava_near", NearDepth, bottom: -0.1f),
        Ground("lava_ground"));

    /// <summary>A crowded ancient arena, for the champions.</summary>
    public static SceneObject Background_colosseum() => new SceneObject("Background_colosseum").With(
        Sky("colosseum_sky"),
        Sun(-4f, 10.2f, scale: 1.2f, Color.White),
        Clouds("sky_streak", Color.FromRgba(0xfffcf0e0)),
        Band("colosseum_far", FarDepth, bottom: 2.8f),
        Fliers(count: 14, height: 9.5f, () => Picture("sky_balloon")),
        Band("colosseum_middle", MiddleDepth, bottom: 2.3f),
        Band("colosseum_near", NearDepth, bottom: -0.1f),
        Tufts(step: 5f, "GrassDry"),
        Ground("colosseum_ground"));

    /// <summary>
    /// A full turn in 14 seconds, about 26 degrees a second. Since -360 degrees looks the same as
    /// 0, the loop restarts without a jump, and the linear ease keeps the speed even across that
    /// seam.
    /// </summary>
    private static SceneObject MillSails() => Picture("meadow_sails", 5.8f, 3.5f).With(
        new Animator(new MotionClip("turn").Looping().Angle((0f, 0f), (14f, -360f, Ease.Linear))));

    /// <summary>
    /// At 1.6 puffs a second that live 6 to 8 seconds, some ten to thirteen hang in the air at
    /// once. Opacity starts and ends at zero, so no puff pops in or out: one that lives 6 seconds
    /// reaches its peak of 0.9 after about half a second. The random angle and spin keep copies of
    /// a single sprite from looking alike.
    /// </summary>
    private static SceneObject VolcanoSmoke() =>
        new SceneObject("Smoke") { LocalPosition = new(4f, 6.5f, 0.2f) }.With(new ParticleEmitter
        {
            Sprite = Art.Sprite("sky_puff"),
            CarriesParticles = true,
            Rate = 1.6f,
            Life = (6f, 8f),
            Direction = (62f, 92f),
            Speed = (0.55f, 0.75f),
            Size = (2f, 2.8f),
            Angle = (0f, 360f),
            Spin = (-10f, 10f),
            SizeOverLife = [(0f, 0.45f), (1f, 1.2f)],
            ColorOverLife =
                [(0f, Color.FromRgb(0xffa850)), (0.3f, Color.FromRgb(0x8c3a50)), (1f, Color.FromRgb(0x4a2444))],
            AlphaOverLife = [(0f, 0f), (0.08f, 0.9f), (0.6f, 0.7f), (1f, 0f)],
        });

    /// <summary>
    /// Sparks rise from a strip 32 units wide and only 0.4 high, so they seem to come off the whole
    /// lake and not from one point. Eight a second with lives of 3 to 6 seconds keep roughly 24 to
    /// 48 in view. They fade over the last 40 percent of life: the final 2 seconds for one that
    /// lives 5.
    /// </summary>
    private static SceneObject Embers() =>
        new SceneObject("Embers") { LocalPosition = new(0f, 0.8f, 0f) }.With(new ParticleEmitter
        {
            Sprite = Art.Sprite("sky_mote"),
            CarriesParticles = true,
            Area = new Vector2(32f, 0.4f),
            Rate = 8f,
            Life = (3f, 6f),
            Direction = (60f, 105f),
            Speed = (0.6f, 1.5f),
            Size = (0.06f, 0.14f),
            Color = Color.FromRgb(0xffe98a),
            OtherColor = Color.FromRgb(0xffab3e),
            AlphaOverLife = [(0.6f, 1f), (1f, 0f)],
        });
}
