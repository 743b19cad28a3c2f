using System.Globalization;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static partial class Math
    {
        public static void RandomSeed(int seed) => GameRandom.Seed(seed);

        /// <summary>Despite the parameter's name, a float draw can give either bound.</summary>
        public static float Random(float minInclusive = 0f, float maxExclusive = 1f) =>
            GameRandom.Range(minInclusive, maxExclusive);

        public static int Random(int minInclusive = 0, int maxExclusive = 1) =>
            GameRandom.Range(minInclusive, maxExclusive);

        /// <summary>True with a chance from 0 to 1. Any other chance is logged, and gives false.</summary>
        public static bool RandomProbability(float probability)
        {
            if (probability is not (< 0f or > 1f))
                return probability >= GameRandom.Value;

            Logger.Error($"probability({probability.ToString(CultureInfo.InvariantCulture)}) must be normalized.");
            return false;
        }

        /// <summary>A value, give or take a share of it.</summary>
        public static float RandomPlusMinus(float value = 0.5f, float range = 1f) =>
            Random((1f - range) * value, (1f + range) * value);

        public static int RandomSign() => Random(-100, 100) < 0 ? -1 : 1;

        public static Vector2 RandomVector2(float min = -1f, float max = 1f) => new(Random(min, max), Random(min, max));

        public static Vector3 RandomVector3(float min = -1f, float max = 1f) =>
            new(Random(min, max), Random(min, max), Random(min, max));

        /// <summary>A unit vector between two angles in radians.</summary>
        public static Vector2 RandomVector2Direction(float min = 0f, float max = float.Tau)
        {
            var (sin, cos) = float.SinCos(Random(min, max));
            return new Vector2(cos, sin);
        }

        /// <summary>A direction turned by up to half the angle either way.</summary>
        public static Vector2 RandomVector2Direction(Vector2 dir, float angle) =>
            dir.Rotated(Random(-angle, angle) / 2f);

        public static Vector3 RandomVector3Direction()
        {
            var degrees = new Vector3(Random(0, 360), Random(0, 360), Random(0, 360));
            return Vector3.Transform(Vector3.UnitZ, Quaternion.FromEuler(degrees));
        }
    }
}
