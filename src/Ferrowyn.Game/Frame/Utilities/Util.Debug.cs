/*
 * Breaks each shape into straight segments and hands them to DebugLines, which takes points in the
 * XY plane only. The rectangle overloads reduce to the one that takes four corners, and the circle
 * and the sphere go through DrawDebugLine, which drops Z. A sphere therefore appears as its wire
 * frame seen along the Z axis.
 */
namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>Outlines over the world, shown for seconds of game time. Only a Debug build draws them.</summary>
    public static class Debug
    {
        private const int FewestSegments = 8;
        private const int RectCorners = 4;

        public static void DrawDebugLine(Vector3 start, Vector3 end, Color color, float duration = 0f) =>
            DebugLines.Add(start.XY, end.XY, color, duration);

        /// <param name="r">Half the square's side.</param>
        public static void DrawDebugRect(Vector2 center, float r, Color c, float duration = 0f) =>
            DrawDebugRect(center - new Vector2(r), center + new Vector2(r), c, duration);

        /// <summary>
        /// Two opposite corners are enough: (0, 0) and (2, 1) give (0, 0), (2, 0), (2, 1), (0, 1).
        /// Listing them round the edge keeps the outline from crossing itself.
        /// </summary>
        public static void DrawDebugRect(Vector2 lefttop, Vector2 rightbottom, Color c, float duration = 0f) =>
            DrawDebugRect(
                [lefttop, new(rightbottom.X, lefttop.Y), rightbottom, new(lefttop.X, rightbottom.Y)], c, duration);

        /// <param name="p">The four corners, in order round the edge.</param>
        public static void DrawDebugRect(ReadOnlySpan<Vector2> p, Color c, float duration = 0f)
        {
            // The remainder closes the outline: corner 3 joins back to corner 0.
            for (var i = 0; i < p.Length; i++)
                DebugLines.Add(p[i], p[(i + 1) % RectCorners], c, duration);
        }

        public static void DrawDebugRect(Rect r, Color c, float duration = 0f) =>
            DrawDebugRect(r.Min, r.Max, c, duration);

        /// <param name="r">Half the side of the square whose diagonals are drawn.</param>
        public static void DrawDebugX(Vector2 center, float r, Color c, float duration = 0f)
        {
            DebugLines.Add(center + new Vector2(-r, -r), center + new Vector2(r, r), c, duration);
            DebugLines.Add(center + new Vector2(-r, r), center + new Vector2(r, -r), c, duration);
        }

        /// <returns>The points, counter-clockwise from the top, with the first repeated at the end.</returns>
        public static List<Vector3> DrawDebugCircle(
            Vector3 center, float radius, Color color, float duration = 0f, int segmentNumber = FewestSegments)
        {
            // A zero radius is drawn as 1, and a negative one by its size, so there is always a
            // ring to see.
            var spoke = new Vector2(0f, IsZero(radius) ? 1f : float.Abs(radius));
            var segments = int.Max(segmentNumber, FewestSegments);
            List<Vector3> points = [center + spoke.WithZ(0f)];
            for (var i = 1; i <= segments; i++)
            {
                // Each angle is worked out from i and not added up, so rounding errors do not
                // build up. With 8 segments, i = 2 gives 90 degrees, and the list ends with 9
                // points, all at the centre's Z.
                points.Add(center + spoke.Rotated(i * 360f / segments).WithZ(0f));
                DrawDebugLine(points[i - 1], points[i], color, duration);
            }

            return points;
        }

        public static void DrawDebugSphere(
            Vector3 center, float radius, Color color, float duration = 0f, int segments = FewestSegments)
        {
            // Point captures this parameter, so it must be raised before the first call; the
            // minimum also rules out a division by zero.
            segments = int.Max(segments, FewestSegments);
            for (var down = 0; down < segments; down++)
            {
                for (var around = 0; around < segments; around++)
                {
                    DrawDebugLine(Point(down, around), Point(down + 1, around), color, duration);
                    DrawDebugLine(Point(down, around), Point(down, around + 1), color, duration);
                }
            }

            Vector3 Point(int down, int around)
            {
                // The angle from the top runs through a full turn, not a half. With 8 segments,
                // down = 2 lies on the equator and down = 4 at the bottom, and after that the sine
                // is negative, which puts the points on the opposite side.
                var (sin, cos) = float.SinCosPi(2f * down / segments);
                return center + radius * ToXZ(sin * Angles.Direction(around * 360f / segments), y: cos);
            }
        }
    }
}
