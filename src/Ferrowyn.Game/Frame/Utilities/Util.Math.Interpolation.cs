namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static partial class Math
    {
        /// <summary>Steps from one number towards another without passing it.</summary>
        public static float Converge(float a, float b, float step) =>
            a < b ? float.Min(a + step, b) : a > b ? float.Max(a - step, b) : b;

        /// <summary>How far a value lies between two others, from 0 to 1; 0 when they are equal.</summary>
        public static float Normalize01(float min, float max, float value) => float.InverseLerp(min, max, value);

        /// <summary>How far t lies from a (0) to b (1), and beyond.</summary>
        public static float Remap(float a, float b, float t) => (t - a) / (b - a);

        /// <summary>The value at t, from 0 to 1, on a line through evenly spaced points; 0 without points.</summary>
        public static float Lerp(IReadOnlyList<float> points, float t)
        {
            if (points.Count == 0)
                return 0f;

            var place = (points.Count - 1) * float.Clamp01(t);
            var index = (int)place;
            return index >= points.Count - 1 ? points[^1] : float.Lerp(points[index], points[index + 1], place - index);
        }

        /// <summary>The place of one of several items that are spread evenly between -0.5 and 0.5.</summary>
        public static float GetEvenSpread(int index, int total) => (index + 1f) / (total + 1f) - 0.5f;

        /// <summary>Picks each whole number from a to b for an equal share of t from 0 to 1.</summary>
        public static int InterpolateEven(int a, int b, float t) => (int)InterpolateEven((float)a, b, t);

        public static float InterpolateEven(float a, float b, float t) =>
            float.Min(float.Max((b - a + 1f) * t + a, a), b);

        /// <summary>Cuts towards zero, to a multiple of the digit; 0 when that is 0.</summary>
        public static int Quantize(int v, int digit = 10) => digit == 0 ? 0 : v / int.Abs(digit) * digit;

        /// <summary>Rounds to a multiple of the digit, and halves to the even one.</summary>
        public static float Quantize(float v, float digit = 10f) => float.Round(v / float.Abs(digit)) * digit;

        /// <inheritdoc cref="Quantize(float, float)"/>
        public static Vector3 Quantize(Vector3 v, float digit = 10f) =>
            new(Quantize(v.X, digit), Quantize(v.Y, digit), Quantize(v.Z, digit));
    }
}
