/*
 * Builds colours in two independent, stateless ways: from hex text, with white as the fallback,
 * and from hue, saturation and value.
 */
namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static partial class Math
    {
        /// <summary>Reads RRGGBBAA, with or without "#". Anything else, six digits too, gives opaque white.</summary>
        public static Color HexToColor(string? hex) =>
            hex?.Replace("#", "") is { Length: 8 } digits && digits.All(char.IsAsciiHexDigit)
                ? Color.FromRgba(Convert.ToUInt32(digits, fromBase: 16))
                : Color.White;

        /// <summary>An opaque colour from hue, saturation and value, each from 0 to 1.</summary>
        public static Color HSVToRGB(float H, float S, float V)
        {
            // A grey has no hue, so H is ignored, even one that would give black below.
            if (S == 0f)
                return new Color(V, V, V);

            var sector = float.Floor(H * 6f);
            var within = H * 6f - sector;
            // For H 0.25, S 0.5, V 0.8, sector is 1 and within 0.5, which gives (0.6, 0.8, 0.4).
            var (least, falling, rising) = ((1f - S) * V, (1f - within * S) * V, (1f - (1f - within) * S) * V);
            // Hue 1 lands in sector 6 and matches hue 0; a hue just below 0 shares sector 5.
            var channels = sector switch
            {
                0f or 6f => new Vector3(V, rising, least),
                1f => new Vector3(falling, V, least),
                2f => new Vector3(least, V, rising),
                3f => new Vector3(least, falling, V),
                4f => new Vector3(rising, least, V),
                5f or -1f => new Vector3(V, least, falling),
                _ => Vector3.Zero,
            };
            return ToRGB(Vector3.Clamp(channels, Vector3.Zero, Vector3.One));
        }
    }
}
