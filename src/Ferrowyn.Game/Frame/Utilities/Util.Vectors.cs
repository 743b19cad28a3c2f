/*
 * Converts between 2D and 3D vectors by choosing axes, and flattens, modifies or replaces single
 * components. The methods keep no state and return their result; only the SetX and SetY overloads
 * also write to the caller's variable. A To method and the From method with the same letters undo
 * each other, so FromZX(ToZX(v)) gives v again.
 */
namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>Turns counter-clockwise.</summary>
    public static Vector2 Rotate(Vector2 v, float degrees) => v.Rotated(degrees);

    /// <inheritdoc cref="Rotate(Vector2, float)"/>
    public static Vector2 Rotate(Vector2 v, Vector2 origin, float degrees) => origin + (v - origin).Rotated(degrees);

    /// <summary>In this family the first letter names where x goes, and the second where y goes.</summary>
    public static Vector3 ToXY(Vector2 v, float z = 0f) => new(v.X, v.Y, z);

    public static Vector3 ToYX(Vector2 v, float z = 0f) => new(v.Y, v.X, z);

    public static Vector3 ToXZ(Vector2 v, float y = 0f) => new(v.X, y, v.Y);

    /// <summary>
    /// For v = (1, 2) and y = 0 this gives (2, 0, 1): v.X lands in z and v.Y in x.
    /// </summary>
    public static Vector3 ToZX(Vector2 v, float y = 0f) => new(v.Y, y, v.X);

    public static Vector3 ToYZ(Vector2 v, float x = 0f) => new(x, v.X, v.Y);

    public static Vector3 ToZY(Vector2 v, float x = 0f) => new(x, v.Y, v.X);

    /// <summary>In this family the first letter names what becomes x, and the second what becomes y.</summary>
    public static Vector2 FromXY(Vector3 v) => new(v.X, v.Y);

    public static Vector2 FromYX(Vector3 v) => new(v.Y, v.X);

    public static Vector2 FromXZ(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// For (1, 2, 3) this gives (3, 1).
    /// </summary>
    public static Vector2 FromZX(Vector3 v) => new(v.Z, v.X);

    public static Vector2 FromYZ(Vector3 v) => new(v.Y, v.Z);

    public static Vector2 FromZY(Vector3 v) => new(v.Z, v.Y);

    public static Vector3 FlatX(Vector3 v) => v with { X = 0f };

    public static Vector3 FlatY(Vector3 v) => v with { Y = 0f };

    public static Vector3 FlatZ(Vector3 v) => v with { Z = 0f };

    /// <summary>
    /// Only the named component passes through the modifier; the others are copied. The caller's
    /// vector stays as it is, so the result must be used.
    /// </summary>
    public static Vector3 X(Vector3 v, Func<float, float> xModifier) => v with { X = xModifier(v.X) };

    public static Vector3 Y(Vector3 v, Func<float, float> yModifier) => v with { Y = yModifier(v.Y) };

    public static Vector3 Z(Vector3 v, Func<float, float> zModifier) => v with { Z = zModifier(v.Z) };

    public static Vector2 X(Vector2 v, Func<float, float> xModifier) => v with { X = xModifier(v.X) };

    public static Vector2 Y(Vector2 v, Func<float, float> yModifier) => v with { Y = yModifier(v.Y) };

    /// <summary>
    /// Assigns through the reference and returns the same new value, so it changes the caller's
    /// variable even when the result is ignored. It needs a variable or field, as a property cannot
    /// be passed by ref.
    /// </summary>
    public static Vector2 SetX(ref Vector2 v, float newX) => v = v with { X = newX };

    public static Vector2 SetY(ref Vector2 v, float newY) => v = v with { Y = newY };

    public static Vector3 SetX(ref Vector3 v, float newX) => v = v with { X = newX };

    public static Vector3 SetY(ref Vector3 v, float newY) => v = v with { Y = newY };

    public static Vector2 Modify(Vector2 v, Func<Vector2, Vector2> modifier) => modifier(v);

    public static Vector3 Modify(Vector3 v, Func<Vector3, Vector3> modifier) => modifier(v);
}
