namespace Ferrowyn.Engine.Maths;

/// <summary>A colour whose channels run from 0 to 1. Alpha is not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color White = new(1f, 1f, 1f);

    /// <summary>An opaque colour written as 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => FromRgba((rgb << 8) | 0xff);

    /// <summary>A colour written as 0xRRGGBBAA.</summary>
    public static Color FromRgba(uint rgba) =>
        new((byte)(rgba >> 24) / 255f, (byte)(rgba >> 16) / 255f, (byte)(rgba >> 8) / 255f, (byte)rgba / 255f);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t),
            float.Lerp(from.A, to.A, t));

    public static Color operator *(Color left, Color right) =>
        new(left.R * right.R, left.G * right.G, left.B * right.B, left.A * right.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The colour with its alpha multiplied.</summary>
    public Color Faded(float share) => this with { A = A * share };
}
