/*
 * Assembles the title's background from back to front, so the order of the pieces in Build decides
 * what covers what. Pieces are images named after their sprites, and those that move carry an
 * animator with a looping clip. Cloud, vehicle and wing loops end on the value they began with;
 * the flock and the smoke hide their jumps in other ways.
 */
namespace Ferrowyn.Content.Templates.Ui;

/// <summary>The living picture behind the title. Places count from the middle of the screen.</summary>
internal static class TitleScenery
{
    /// <summary>
    /// Only the sky is made touchable. The small smoke comes before the workshop so that it rises
    /// from behind it, and the flock passes behind the hills.
    /// </summary>
    public static SceneObject Build() =>
        Layer("Scenery",
            Piece("title_sky", 0, 0).Touchable(),
            Piece("title_cloud_a", -500, 270).With(Drifting(distance: 56, seconds: 34)),
            Piece("title_cloud_b", 480, 285).With(Drifting(distance: 72, seconds: 46)),
            Piece("title_far", 0, 0),
            Flock(),
            Piece("title_hills", 0, -80),
            Smoke(-95, -9, size: 0.55f, drift: new(26, 72), seconds: 5f),
            Piece("title_workshop", 0, -62),
            Piece("title_ground", 0, -250),
            Smoke(-583, 32, size: 1f, drift: new(-22, 124), seconds: 2.4f),
            Smoke(585, 4, size: 0.9f, drift: new(28, 116), seconds: 2f),
            Piece("title_vehicle_left", -385, -32).With(Idling(seconds: 0.6f)),
            Piece("title_vehicle_right", 385, -32).With(Idling(seconds: 0.5f)));

    private static SceneObject Piece(string sprite, float x, float y) =>
        Theme.Image(sprite, sprite).At(Alignment.MiddleCenter, x, y);

    /// <summary>
    /// A new clip for each caller, since each adds its own tracks to it.
    /// </summary>
    private static MotionClip Loop() => new MotionClip("idle").Looping();

    private static Animator Drifting(float distance, float seconds) =>
        new(Loop().X((0f, 0f), (seconds / 2f, distance), (seconds, 0f)));

    private static Animator Idling(float seconds) => new(Loop().Y((0f, 0f), (seconds / 2f, -1.5f), (seconds, 0f)));

    /// <summary>Three birds that cross the valley. They turn back out of sight, beyond the screen's edges.</summary>
    private static SceneObject Flock()
    {
        const float crossingSeconds = 48f;
        // The last bird trails the first by 58, so it is only at 702 when the flock turns back;
        // this must reach past the edge by more than that lag.
        const float beyondEdge = 760f;
        const float startX = -120f;

        // The full way is 1520 in 48 seconds. From -120 to 760 is 880 of it, so the flock leaves
        // after about 27.8 seconds, and the remaining 640 take 20.2 at the same speed.
        var leavesAt = crossingSeconds * (beyondEdge - startX) / (2f * beyondEdge);
        // Two keys at the same time make the jump from right to left, so their order matters.
        var crossing = Loop().X(
            (0f, startX),
            (leavesAt, beyondEdge, Ease.Linear),
            (leavesAt, -beyondEdge),
            (crossingSeconds, startX, Ease.Linear));

        return Element("Flock", new Animator(crossing))
            .With(Bird(0, 62, seconds: 0.8f), Bird(-34, 48, seconds: 0.7f), Bird(-58, 68, seconds: 0.9f));

        static SceneObject Bird(float x, float y, float seconds) =>
            Piece("title_bird", x, y).With(new Animator(Loop().ScaleY((0f, 1f), (seconds / 2f, 0.2f), (seconds, 1f))));
    }

    /// <summary>Each puff covers one stretch of the way and ends as the next began, so no seam shows.</summary>
    /// <param name="seconds">How long the whole way takes.</param>
    private static SceneObject Smoke(float x, float y, float size, Vector2 drift, float seconds)
    {
        const int puffCount = 5;
        const float turnDegrees = 80f;

        var smoke = Element("Smoke").At(Alignment.MiddleCenter, x, y);
        for (var puff = 0; puff < puffCount; puff++)
        {
            // Puff 2 of 5 covers the way from 0.4 to 0.6. Without the cast the division would be
            // in whole numbers and give 0.
            var (from, to) = (puff / (float)puffCount, (puff + 1f) / puffCount);
            smoke.With(Piece("title_smoke", 0, 0).With(new Animator(Loop()
                .X(Stretch(way => drift.X * way * way))
                .Y(Stretch(way => drift.Y * way))
                .Angle(Stretch(way => turnDegrees * way))
                .Scale(Stretch(way => size * float.Lerp(0.1f, 1f, MathF.Sqrt(way))))
                .Alpha(Stretch(way => 1f - way * way)))));

            // Samples the curve only at the puff's two ends and joins them with a straight line,
            // so more puffs follow the curve more closely.
            Keyframe<float>[] Stretch(Func<float, float> at) =>
                [(0f, at(from)), (seconds / puffCount, at(to), Ease.Linear)];
        }

        return smoke;
    }
}
