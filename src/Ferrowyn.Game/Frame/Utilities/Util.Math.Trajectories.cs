namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static partial class Math
    {
        /// <summary>The elevation given for a target that seems out of reach.</summary>
        private const float FarthestElevation = 45f;

        /// <summary>The aiming search grows or shrinks a parameter by half; a shot leaves this much lower.</summary>
        private const float ElevationBelowParameter = 20f;

        private const float FirstParameter = 65f;
        private const int SearchSteps = 5;

        /// <summary>The search's first shot alone leaves at its parameter, 65 degrees, and no lower.</summary>
        private static readonly Vector2 FirstDirection = new(0.42261824f, 0.9063078f);

        /// <summary>Where a thrown body is after t seconds.</summary>
        public static Vector2 GetParabolicMotion(Vector2 p0, Vector2 v0, float t, float gravityScale = 1f) =>
            p0 + v0 * t - new Vector2(0f, 0.5f * Fall(gravityScale) * t * t);

        /// <summary>
        /// How far a thrown body travels sideways until it is yDiff below its start. If it never gets there, how far
        /// until it is back at its starting height.
        /// </summary>
        public static float GetParabolicMotionFallDistance(float yDiff, Vector2 v0, float gravityScale = 1f)
        {
            var fall = Fall(gravityScale);
            var squaredLandingSpeed = v0.Y * v0.Y + 2f * fall * yDiff;
            if (squaredLandingSpeed < 0f)
                squaredLandingSpeed = v0.Y * v0.Y;

            return v0.X * (v0.Y + float.Sqrt(squaredLandingSpeed)) / fall;
        }

        /// <summary>Where a thrown body meets the line y = 0.</summary>
        public static Vector2 GetParabolicMotionFallPosition(Vector2 p0, Vector2 v0, float gravityScale = 1f) =>
            new(p0.X + GetParabolicMotionFallDistance(p0.Y, v0, gravityScale), 0f);

        /// <summary>The lower angle, in radians, that carries a shot so far on level ground, or NaN.</summary>
        public static float GetParabolicMotionAngle(Vector2 p0, float dist, float speed, float gravityScale = 1f) =>
            0.5f * float.Asin(Fall(gravityScale) * dist / (speed * speed));

        /// <summary>The two exact elevations at which a shot meets a target, on either side.</summary>
        public static (bool Reachable, float High, float Low) CalcProjectileAngle(
            Vector2 start, Vector2 target, float speed, float gravityScale = 1f)
        {
            var fall = Fall(gravityScale);
            var way = new Vector2(float.Abs(target.X - start.X), target.Y - start.Y);
            if (fall == 0f)
                return (true, Angles.Of(way), Angles.Of(way));

            var squaredSpeed = speed * speed;
            var discriminant = squaredSpeed * squaredSpeed - fall * (2f * way.Y * squaredSpeed + fall * way.X * way.X);
            if (discriminant < 0f)
                return (false, 0f, 0f);

            return (true, Elevation(float.Sqrt(discriminant)), Elevation(-float.Sqrt(discriminant)));

            float Elevation(float root) => float.RadiansToDegrees(float.Atan((squaredSpeed + root) / (fall * way.X)));
        }

        /// <summary>
        /// The elevation at which a launcher aims at a target on either side. The search is coarse, and its errors are
        /// part of how the launchers play.
        /// </summary>
        public static float GetProjectileAngle(Vector2 start, Vector2 target, float speed, float gravityScale = 1f)
        {
            var distance = float.Abs(start.X - target.X);
            var last = (Parameter: FirstParameter, Reach: Reach(FirstDirection));
            if (last.Reach < distance)
                return FarthestElevation;

            var previous = last;
            for (var step = 0; step < SearchSteps; step++)
            {
                var parameter = last.Parameter * (distance > last.Reach ? 1.5f : 0.5f);
                (previous, last) = (last, (parameter, Reach(Angles.Direction(parameter - ElevationBelowParameter))));
            }

            var (low, high) = previous.Parameter < last.Parameter ? (previous, last) : (last, previous);

            // Under a target straight above, the distance and both reaches are 0, and the share would be NaN.
            var share = distance == low.Reach ? 0f : float.Clamp01(Remap(low.Reach, high.Reach, distance));
            return low.Parameter + share * (high.Parameter - low.Parameter) - ElevationBelowParameter;

            float Reach(Vector2 direction) =>
                GetParabolicMotionFallDistance(start.Y - target.Y, direction * speed, gravityScale);
        }

        /// <summary>The downward acceleration of a body.</summary>
        private static float Fall(float gravityScale) => -PhysicsWorld.Gravity.Y * gravityScale;
    }
}
