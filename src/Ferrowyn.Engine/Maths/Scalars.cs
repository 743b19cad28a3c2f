namespace Ferrowyn.Engine.Maths;

/// <summary>The few operations on single numbers that the standard library lacks.</summary>
public static class Scalars
{
    extension(float)
    {
        public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

        /// <summary>How far a value lies between two others, from 0 to 1; 0 when they are equal.</summary>
        public static float InverseLerp(float from, float to, float value) =>
            from == to ? 0f : Math.Clamp((value - from) / (to - from), 0f, 1f);
    }
}
