namespace Ferrowyn.Game.Battle.Replays;

public sealed partial class Replay
{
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
}
