namespace Ferrowyn.Game.Battle.Replays;

public sealed partial class Replay
{
    /// <summary>Rounds to the three decimals that a recording keeps.</summary>
    public static float Trim(float v) => (float)Math.Round((double)Finite(v), digits: 3);

    /// <summary>JSON cannot hold an infinity or what is not a number, so a recording has 0 in their place.</summary>
    public static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    /// <summary>A point or a direction as a recording holds it.</summary>
    public readonly record struct Vec3(float x, float y, float z)
    {
        public static Vec3 From(Vector3 v) => new(Trim(v.X), Trim(v.Y), Trim(v.Z));

        public Vector3 To() => new(x, y, z);
    }

    /// <summary>A rotation, or a direction with 0 for its fourth number, as a recording holds it.</summary>
    public readonly record struct Vec4(float x, float y, float z, float w)
    {
        public static Vec4 From(Vector4 v) => new(Trim(v.X), Trim(v.Y), Trim(v.Z), Trim(v.W));

        public static Vec4 From(Quaternion q) => From(q.AsVector4());

        public Quaternion ToQuaternion() => new(x, y, z, w);

        public Vector4 ToVector4() => new(x, y, z, w);
    }

    /// <summary>A pose as five numbers: the position, the angle in degrees and the scale.</summary>
    public static class TransformBlob
    {
        /// <summary>How many numbers a blob holds.</summary>
        public const int Length = 5;

        public static float[] From(Vector3 position, float angle, float scale) =>
            [Trim(position.X), Trim(position.Y), Trim(position.Z), Trim(angle), Trim(scale)];

        public static (Vector3 Position, float Angle, float Scale) To(float[] blob) =>
            (new Vector3(blob[0], blob[1], blob[2]), blob[3], blob[4]);
    }
}
