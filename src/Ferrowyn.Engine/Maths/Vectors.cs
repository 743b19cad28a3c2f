namespace Ferrowyn.Engine.Maths;

/// <summary>Moves between the plane, where the game happens, and space, where z orders the drawing.</summary>
public static class Vectors
{
    private const float ShortestDirection = 0.00001f;

    extension(Vector2 vector)
    {
        /// <summary>The unit vector of the same direction, or zero when the vector is too short to have one.</summary>
        public Vector2 Normalized => vector.Length() is var length and > ShortestDirection ? vector / length : default;

        public Vector3 WithZ(float z) => new(vector, z);

        /// <summary>The vector turned counter-clockwise.</summary>
        public Vector2 Rotated(float degrees)
        {
            var turn = Angles.Direction(degrees);
            return new Vector2(vector.X * turn.X - vector.Y * turn.Y, vector.X * turn.Y + vector.Y * turn.X);
        }
    }

    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The unit vector of the same direction, or zero when the vector is too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is var length and > ShortestDirection ? vector / length : default;
    }
}
