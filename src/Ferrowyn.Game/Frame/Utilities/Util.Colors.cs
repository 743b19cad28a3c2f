/*
 * Converts colours to and from vectors and passes single channels through a function, returning
 * the result and clamping nothing.
 */
namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static Color ToRGB(Vector3 v, float a = 1f) => new(v.X, v.Y, v.Z, a);

    /// <summary>
    /// Alpha is lost, so converting back gives 1 unless it is passed.
    /// </summary>
    public static Vector3 FromRGB(Color c) => new(c.R, c.G, c.B);

    public static Color R(Color c, Func<float, float> redModifier) => c with { R = redModifier(c.R) };

    public static Color G(Color c, Func<float, float> greenModifier) => c with { G = greenModifier(c.G) };

    public static Color B(Color c, Func<float, float> blueModifier) => c with { B = blueModifier(c.B) };

    public static Color A(Color c, Func<float, float> alphaModifier) => c with { A = alphaModifier(c.A) };
}
