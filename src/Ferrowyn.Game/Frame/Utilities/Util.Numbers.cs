namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>Without an epsilon, the numbers must be exactly equal.</summary>
    public static bool IsEqual(float left, float right, float epsilon = float.Epsilon) =>
        float.Abs(left - right) < epsilon;

    /// <inheritdoc cref="IsEqual(float, float, float)"/>
    public static bool IsEqual(double left, double right, double epsilon = float.Epsilon) =>
        double.Abs(left - right) < epsilon;

    /// <inheritdoc cref="IsEqual(float, float, float)"/>
    public static bool IsEqual(Vector3 left, Vector3 right, float epsilon = float.Epsilon) =>
        Vector3.LessThanAll(Vector3.Abs(left - right), new Vector3(epsilon));

    /// <summary>The epsilon itself still counts as zero.</summary>
    public static bool IsZero(float value, float epsilon = float.Epsilon) => float.Abs(value) <= epsilon;

    /// <inheritdoc cref="IsZero(float, float)"/>
    public static bool IsZero(double value, double epsilon = double.Epsilon) => double.Abs(value) <= epsilon;

    public static bool IsMax(float value, float epsilon = float.Epsilon) => IsEqual(value, float.MaxValue, epsilon);

    public static bool IsMax(double value, double epsilon = double.Epsilon) => IsEqual(value, double.MaxValue, epsilon);

    public static bool HasNaN(Vector3 left) => float.IsNaN(left.X) || float.IsNaN(left.Y) || float.IsNaN(left.Z);

    /// <summary>Whether the last number lies strictly within a margin around the first.</summary>
    public static bool IsIn(float value, float plusMinus, float valueComparision) =>
        value - float.Abs(plusMinus) < valueComparision && valueComparision < value + float.Abs(plusMinus);

    /// <summary>The remainder, with the sign of b.</summary>
    public static float Modf(float a, float b) => a - float.Floor(a / b) * b;

    /// <summary>0 gives 1.</summary>
    public static int SignToInt(float value) => value < 0f ? -1 : 1;

    /// <summary>Splits seconds into minutes, seconds and, despite the name, hundredths.</summary>
    public static void SplitTime(out int min, out int sec, out int msec, float t)
    {
        var seconds = t % Time._m;
        (min, sec, msec) = ((int)(t / Time._m), (int)seconds, (int)(seconds * 100f % 100f));
    }
}
