namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static partial class Math
    {
        /// <summary>Below this product of their lengths, two vectors have no angle between them.</summary>
        private const float SmallestLengthProduct = 1e-15f;

        /// <summary>Above this dot product two rotations count as the same.</summary>
        private const float SameRotationDot = 0.999999f;

        public static float DegreeToRadian(float a) => float.DegreesToRadians(a);

        /// <summary>From 0 up to, not including, 360.</summary>
        public static float NormalizeDegree(float degree) => Angles.Wrap(degree);

        public static float GetEulerZ(Vector2 direction) => Angles.Of(direction);

        public static Vector2 AngleToDirection(float angle) => Angles.Direction(angle);

        /// <summary>The rotation that has this up axis and faces the viewer, so that it also flips x.</summary>
        public static Quaternion UpvectorToQuaternion(Vector2 up) =>
            Quaternion.AboutZ(UpvectorToEulerZ(up)) * Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.Pi);

        /// <summary>The angle of an object that has this up axis, from 0 down to, not including, -360.</summary>
        public static float UpvectorToEulerZ(Vector2 up) => -NormalizeDegree(Angles.Of(new Vector2(up.Y, up.X)));

        /// <summary>The up axis turned clockwise, so not the inverse of <see cref="UpvectorToEulerZ"/>.</summary>
        public static Vector2 EulerZToUpvector(float eulerZ) => Vector2.UnitY.Rotated(-eulerZ);

        /// <summary>The counter-clockwise angle from one vector to another, from -180 to 180.</summary>
        public static float Angle2D(Vector2 v1, Vector2 v2)
        {
            var lengths = v1.Length() * v2.Length();
            if (lengths < SmallestLengthProduct)
                return 0f;

            var degrees = float.RadiansToDegrees(float.Acos(float.Clamp(Vector2.Dot(v1, v2) / lengths, -1f, 1f)));
            return v1.X * v2.Y - v1.Y * v2.X < 0f ? -degrees : degrees;
        }

        public static bool InAngle(Vector2 dir, Vector2 forward, float angle) =>
            float.Abs(Angle2D(dir, forward)) <= angle;

        /// <summary>One rotation turned towards another by no more than an angle.</summary>
        public static Quaternion SlerpAngle(Quaternion a, Quaternion b, float maxAngle) =>
            Quaternion.Slerp(a, b, maxAngle > 0f ? float.Clamp01(maxAngle / AngleBetween(a, b)) : 0f);

        /// <summary>The degrees, from 0 to 180, of the turn that takes one rotation to another.</summary>
        public static float AngleBetween(Quaternion a, Quaternion b)
        {
            var dot = float.Abs(Quaternion.Dot(a, b));
            return dot > SameRotationDot ? 0f : float.RadiansToDegrees(2f * float.Acos(float.Min(dot, 1f)));
        }

        public static Vector4 QuaternionToVector4(Quaternion q) => q.AsVector4();

        public static Quaternion Vector4ToQuaternion(Vector4 v) => v.AsQuaternion();
    }
}
