namespace Ferrowyn.Engine.Audio;

/// <summary>Helps with pairs of samples or gains, which are kept as vectors: x is left and y is right.</summary>
internal static class Stereo
{
    /// <summary>The gains for a place from -1 (left) to 1 (right), of the same power everywhere.</summary>
    public static Vector2 Pan(float side)
    {
        side = Math.Clamp(side, -1f, 1f);
        return Vector2.SquareRoot(new Vector2(1f - side, 1f + side));
    }

    public static float Peak(Vector2 frame) => MathF.Max(MathF.Abs(frame.X), MathF.Abs(frame.Y));
}
