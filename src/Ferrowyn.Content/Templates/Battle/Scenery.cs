namespace Ferrowyn.Content.Templates.Battle;

/// <summary>The parts that backgrounds are made of. Depths are those of <see cref="Parallax"/>.</summary>
/// <remarks>
/// A camera sees x from -60 to 60 and y from -3 to 15, and a little more while it shakes. No layer drifts upwards, so
/// each can end just below the skyline of the next nearer one, and few pixels are drawn more than twice.
/// </remarks>
internal static class Scenery
{
    public const float FarDepth = 85f;
    public const float MiddleDepth = 62f;
    public const float NearDepth = 30f;

    private const float SkyDepth = 100f;
    private const float SunDepth = 96f;
    private const float CloudDepth = 90f;
    private const float FlierDepth = 70f;
    private const float GrassDepth = 6f;
    private const float GroundDepth = 5f;

    /// <summary>From the middle of the arena to beyond the last point that a camera sees.</summary>
    private const float Reach = App.GameBoard_Width + 4f;

    /// <summary>The height in a ground's picture at which the floor lies.</summary>
    private const float GroundThickness = 4.96f;

    private const float CloudPeriod = 44f;
    private const float CloudUnitsPerSecond = 0.15f;

    private static readonly (float X, float Y, float Scale)[] CloudPlaces =
    [
        (-19f, 9.2f, 0.7f), (-11.5f, 10.2f, 1.1f), (-2f, 8.6f, 0.6f),
        (2.5f, 11f, 0.8f), (11f, 9.4f, 1f), (18f, 13f, 0.9f),
    ];

    /// <summary>A gradient that fills the view at any zoom.</summary>
    public static SceneObject Sky(string sprite)
    {
        // A skybox keeps the look that it has when it is made, and the camera may be at any zoom by then. It also
        // follows a frame late, so it is a little too high, and wide enough for a jump across the arena.
        const float SpareHeight = 1.2f;
        const float WidthInHalfHeights = 100f;
        var gradient = Picture(sprite);
        var size = Camera.Main.HalfHeight * new Vector2(WidthInHalfHeights, 2f * SpareHeight);
        gradient.LocalScale = (size / Art.Sprite(sprite).Bounds.Size).WithZ(1f);
        return new SceneObject("Sky") { LocalPosition = new(0f, 0f, SkyDepth) }.With(new Skybox()).With(gradient);
    }

    public static SceneObject Sun(float x, float y, float scale, Color color)
    {
        SunLensFlare.Sub[] flares = [Flare(0.35f, 0.6f), Flare(0.55f, 1.3f), Flare(0.8f, 0.4f), Flare(1.25f, 0.9f)];
        var sun = Picture("sky_sun", x, y, scale, color).With(new SunLensFlare { subs = flares });
        return Drifting("Sun", SunDepth).With([sun, .. flares.Select(sub => sub.flare)]);

        static SunLensFlare.Sub Flare(float distance, float size) => new(distance, Picture("sky_flare", scale: size));
    }

    /// <summary>The same clouds several times in a row, so that the drift can start over unseen.</summary>
    public static SceneObject Clouds(string sprite, Color color)
    {
        var drift = new MotionClip("drift").Looping()
            .X((0f, 0f), (CloudPeriod / CloudUnitsPerSecond, -CloudPeriod, Ease.Linear));
        var wind = new SceneObject("Wind").With(new Animator(drift));
        for (var round = -1; round <= 2; round++)
        {
            foreach (var (x, y, scale) in CloudPlaces)
                wind.With(Picture(sprite, x + round * CloudPeriod, y, scale, color));
        }

        return Drifting("Clouds", CloudDepth).With(wind);
    }

    /// <summary>Copies of something that flies, spread evenly over the round that a <see cref="Bird"/> makes.</summary>
    public static SceneObject Fliers(int count, float height, Func<SceneObject> flier)
    {
        const float FirstAhead = 6f;
        var layer = Drifting("Fliers", FlierDepth);
        for (var i = 0; i < count; i++)
        {
            var x = FirstAhead + Bird.loopDistance * (2f * i / count - 1f);
            layer.With(new SceneObject("Bird") { LocalPosition = new(x, height + i % 3 - 1f, 0f) }
                .With(new Bird()).With(flier()));
        }

        return layer;
    }

    public static SceneObject Flock(string sprite, Color color)
    {
        return new SceneObject("Flock").With(
            Flapping(0f, 0f, 0.9f), Flapping(1f, 0.5f, 0.78f), Flapping(1.6f, -0.2f, 0.66f));

        // The smaller a flier, the faster it beats its wings.
        SceneObject Flapping(float x, float y, float size) => Picture(sprite, x, y, size, color).With(
            new Animator(new MotionClip("fly").Looping().ScaleY((0f, 1f), (size / 2f, 0.35f), (size, 1f))));
    }

    /// <summary>A picture repeated along the arena, with the middle of one copy at x 0.</summary>
    /// <param name="bottom">The height at which the picture begins.</param>
    /// <param name="detail">Makes what moves in front of each copy, placed from the middle of its lower edge.</param>
    public static SceneObject Band(string sprite, float depth, float bottom, Func<SceneObject>? detail = null)
    {
        var band = Drifting(sprite, depth).With(Strip(sprite, bottom));
        if (detail is null)
            return band;

        var width = Art.Sprite(sprite).Bounds.Width;
        var copiesEachSide = CopiesEachSide(width, Reach * (1f - depth / SkyDepth) + width / 2f);
        for (var i = -copiesEachSide; i <= copiesEachSide; i++)
            band.With(new SceneObject("Detail") { LocalPosition = new(i * width, bottom, -0.1f) }.With(detail()));

        return band;
    }

    public static SceneObject Ground(string sprite) =>
        new SceneObject("Ground") { LocalPosition = new(0f, 0f, GroundDepth) }.With(Strip(sprite, -GroundThickness));

    public static SceneObject Tufts(float step, params string[] templates) =>
        new SceneObject("Grassland") { LocalPosition = new(0f, 0f, GrassDepth) }.With(new Grassland
        {
            minDistance = -App.GameBoard_Width,
            maxDistance = App.GameBoard_Width,
            step = step,
            templateNames = templates,
        });

    public static SceneObject Picture(
        string sprite, float x = 0f, float y = 0f, float scale = 1f, Color? color = null) =>
        new SceneObject(sprite) { LocalPosition = new(x, y, 0f), LocalScale = new(scale, scale, 1f) }
            .With(new SpriteView { Sprite = Art.Sprite(sprite), Color = color ?? Color.White });

    private static SceneObject Drifting(string name, float depth) =>
        new SceneObject(name) { LocalPosition = new(0f, 0f, depth) }.With(new Parallax());

    private static SceneObject Strip(string name, float bottom)
    {
        var sprite = Art.Sprite(name);
        var copies = new Vector2(2 * CopiesEachSide(sprite.Bounds.Width, Reach) + 1, 1f);
        return new SceneObject("Strip") { LocalPosition = new(0f, bottom, 0f), LocalScale = copies.WithZ(1f) }
            .With(new SpriteView { Sprite = sprite, TextureScale = copies });
    }

    private static int CopiesEachSide(float width, float reach) => (int)float.Ceiling(reach / width - 0.5f);
}
