namespace Ferrowyn.Engine.Physics.Solving;

/// <summary>Moves between our vectors and the physics library's.</summary>
internal static class SolverVectors
{
    public static SolverVector ToSolver(this Vector2 vector) => new(vector.X, vector.Y);

    public static Vector2 ToVector(this SolverVector vector) => new(vector.X, vector.Y);
}
