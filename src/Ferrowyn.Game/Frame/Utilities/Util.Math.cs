using Ferrowyn.Game.Frame.Spatial;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    /// <summary>
    /// The maths library. Angles are in degrees unless a method says radians, and a formula that has no answer gives
    /// an infinity or NaN. Within <see cref="Util"/> it hides the standard library's class of the same name.
    /// </summary>
    public static partial class Math
    {
        private const float SmallestSquaredLength = 1e-10f;

        public static Vector3 ToVector3(Vector2 replace, float z = 0f) => replace.WithZ(z);

        public static Vector2 ToVector2(Vector3 replace) => replace.XY;

        /// <summary>The distance of a point from the ray's whole line, behind the origin too.</summary>
        public static float GetDistance(SpaceRay ray, Vector3 point) =>
            Vector3.Cross(ray.Direction, point - ray.Origin).Length();

        /// <inheritdoc cref="GetDistance"/>
        public static float DistanceToLine(SpaceRay ray, Vector3 point) => GetDistance(ray, point);

        /// <summary>The length without y.</summary>
        public static float Distance2DY(Vector3 v) => FromXZ(v).Length();

        /// <inheritdoc cref="Distance2DY(Vector3)"/>
        public static float Distance2D(Vector3 v) => Distance2DY(v);

        /// <summary>The distance without y.</summary>
        public static float Distance2DY(Vector3 v1, Vector3 v2) => Distance2DY(v1 - v2);

        /// <summary>The distance without z: in the plane of the game.</summary>
        public static float Distance2DZ(Vector3 v1, Vector3 v2) => Vector2.Distance(v1.XY, v2.XY);

        /// <summary>The direction without y. A vector too short to have one only loses its y.</summary>
        public static Vector3 NormalizeXZ(Vector3 v) =>
            FlatY(v).LengthSquared() < SmallestSquaredLength ? FlatY(v) : FlatY(v).Normalized;

        public static float SubtractMaxMin(float a, float b) => float.Max(a, b) - float.Min(a, b);

        public static int SubtractMaxMin(int a, int b) => int.Max(a, b) - int.Min(a, b);

        /// <summary>Whether two numbers agree to so many decimal places.</summary>
        public static bool IsEqual(float a, float b, int digits) => float.Abs(a - b) < double.Pow(0.1f, digits);

        /// <inheritdoc cref="IsEqual(float, float, int)"/>
        public static bool IsEqual(Vector2 a, Vector2 b, int digits) =>
            IsEqual(a.X, b.X, digits) && IsEqual(a.Y, b.Y, digits);

        /// <summary>Of the body's travel only, not of its spin.</summary>
        public static float KineticEnergy(Body rb) => 0.5f * rb.Mass * rb.Velocity.LengthSquared();

        /// <summary>Packs two numbers into one, the first in the high half.</summary>
        public static int EncodetInt(short a, short b) => (a << 16) | (ushort)b;

        public static (short High, short Low) DecodeInt(int v) => ((short)(v >> 16), (short)v);

        /// <summary>A projection for column vectors, which is the transpose of the standard library's form.</summary>
        public static Matrix4x4 PerspectiveOffCenter(
            float left, float right, float bottom, float top, float near, float far) => new(
            2f * near / (right - left), 0f, (right + left) / (right - left), 0f,
            0f, 2f * near / (top - bottom), (top + bottom) / (top - bottom), 0f,
            0f, 0f, -(far + near) / (far - near), -2f * far * near / (far - near),
            0f, 0f, -1f, 0f);

        /// <summary>The projection of a lens that is shifted sideways. A shift of 1 is a quarter of the view.</summary>
        public static Matrix4x4 GetShiftMatrix(Lens camera, Vector2 shift)
        {
            var halfHeight = camera.Near * float.Tan(DegreeToRadian(camera.FieldOfView / 2f));
            var center = shift * halfHeight * 0.5f;
            return PerspectiveOffCenter(
                left: camera.Aspect * (center.X - halfHeight),
                right: camera.Aspect * (center.X + halfHeight),
                bottom: center.Y - halfHeight,
                top: center.Y + halfHeight,
                camera.Near,
                camera.Far);
        }
    }
}
