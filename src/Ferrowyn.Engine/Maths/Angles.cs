namespace Ferrowyn.Engine.Maths;

/// <summary>Angles in degrees, counter-clockwise about z, and their ties to quaternions.</summary>
public static class Angles
{
    /// <summary>The same direction as an angle from 0 up to, not including, 360.</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees - MathF.Floor(degrees / 360f) * 360f;
        return wrapped is >= 360f or < 0f ? 0f : wrapped;
    }

    /// <summary>The short way round from one angle to another, from -180 to 180.</summary>
    public static float Delta(float from, float to)
    {
        var delta = Wrap(to - from);
        return delta > 180f ? delta - 360f : delta;
    }

    public static float Lerp(float from, float to, float t) => from + Delta(from, to) * t;

    /// <summary>The angle that turns (1, 0) into a direction, from -180 to 180.</summary>
    public static float Of(Vector2 direction) => float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));

    /// <summary>The unit vector into which an angle turns (1, 0).</summary>
    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180f);
        return new Vector2(cos, sin);
    }

    extension(Quaternion rotation)
    {
        public static Quaternion AboutZ(float degrees)
        {
            var (sin, cos) = float.SinCosPi(degrees / 360f);
            return new Quaternion(0f, 0f, sin, cos);
        }

        /// <summary>Turns about z first, then about x, then about y.</summary>
        public static Quaternion FromEuler(Vector3 degrees)
        {
            var radians = Vector3.DegreesToRadians(degrees);
            return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }

        /// <summary>The turn about z, from 0 up to 360.</summary>
        public float EulerZ
        {
            get
            {
                var (x, y, z, w) = (rotation.X, rotation.Y, rotation.Z, rotation.W);
                return Wrap(Of(new Vector2(w * w - x * x + y * y - z * z, 2f * (x * y + w * z))));
            }
        }

        /// <summary>The angles, each from 0 up to 360, that <c>FromEuler</c> turns into this rotation.</summary>
        public Vector3 Euler
        {
            get
            {
                var (x, y, z, w) = (rotation.X, rotation.Y, rotation.Z, rotation.W);
                var pitch = float.RadiansToDegrees(MathF.Asin(Math.Clamp(2f * (w * x - y * z), -1f, 1f)));
                var yaw = Of(new Vector2(w * w - x * x - y * y + z * z, 2f * (x * z + w * y)));
                return new Vector3(Wrap(pitch), Wrap(yaw), rotation.EulerZ);
            }
        }
    }
}
