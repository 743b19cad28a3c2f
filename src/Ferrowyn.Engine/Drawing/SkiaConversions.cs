using SkiaSharp;

namespace Ferrowyn.Engine.Drawing;

/// <summary>Turns the engine's values into the renderer's.</summary>
public static class SkiaConversions
{
    /// <summary>Channels outside 0 to 1 are clamped.</summary>
    public static SKColor ToSkia(this Color color) =>
        new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static SKPoint ToSkia(this Vector2 point) => new(point.X, point.Y);

    /// <summary>The numbers are kept, so the renderer's "top" is the smaller y: our bottom.</summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.Left, rect.Bottom, rect.Right, rect.Top);

    public static SKMatrix ToSkia(this in Matrix3x2 matrix) =>
        new(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0f, 0f, 1f);

    private static byte ToByte(float channel) => (byte)(float.Clamp01(channel) * byte.MaxValue + 0.5f);
}
