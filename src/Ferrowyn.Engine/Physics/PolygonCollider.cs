using System.Collections.Immutable;
using Ferrowyn.Engine.Physics.Solving;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Ferrowyn.Engine.Physics;

/// <summary>A closed outline of any number of points, concave or not, that does not cross itself.</summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[][]? convexPieces;

    /// <summary>Relative to the offset, winding either way.</summary>
    public ImmutableArray<Vector2> Points
    {
        get;
        set
        {
            // Pooled objects are given the same outline again at every reuse.
            if (field.AsSpan().SequenceEqual(value.AsSpan()))
                return;

            convexPieces = null;
            Reshape(ref field, value);
        }
    } = [];

    private protected override int PieceCount => Convex.Length;

    private Vector2[][] Convex => convexPieces ??= ConvexPieces.Of(Points);

    private protected override Shape NewPiece() => new PolygonShape(density: 0f);

    private protected override void Fit(Shape piece, int index, Matrix3x2 map) =>
        Shapes.FitPolygon((PolygonShape)piece, Convex[index], map);

    private protected override Rect Measure(Matrix3x2 map) => Shapes.BoundsOf(Points.AsSpan(), map);
}
