/*
 * Refits polygon shapes in place and tells whether two convex shapes overlap. Fitting leaves the
 * corners counter-clockwise with one outward unit normal for each edge, and the overlap tests
 * depend on both. A circle is tested by its distance from the other shape, two polygons by looking
 * for an edge that separates them. Shapes that just touch count as overlapping.
 */
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Ferrowyn.Engine.Physics.Solving;

/// <summary>
/// Reshapes and compares the library's convex shapes. Its own ways of doing either allocate, and its overlap test
/// counts the solver's margin as part of a polygon.
/// </summary>
internal static class Shapes
{
    /// <summary>Rewrites a polygon in place from counter-clockwise corners, which the map may mirror.</summary>
    public static void FitPolygon(PolygonShape shape, ReadOnlySpan<Vector2> corners, Matrix3x2 map)
    {
        var (vertices, normals) = (shape.Vertices, shape.Normals);
        vertices.Clear();
        foreach (var corner in corners)
            vertices.Add(Vector2.Transform(corner, map).ToSolver());

        // Mirroring turns the winding clockwise, which would make the normals below point inward.
        if (map.GetDeterminant() < 0f)
            vertices.Reverse();

        normals.Clear();
        for (var i = 0; i < vertices.Count; i++)
        {
            var edge = (vertices.NextVertex(i) - vertices[i]).ToVector();
            // A quarter turn clockwise points outward here: the bottom edge (1, 0) gives (0, -1).
            normals.Add(new Vector2(edge.Y, -edge.X).Normalized.ToSolver());
        }
    }

    public static void FitBox(PolygonShape shape, Rect box, Matrix3x2 map) =>
        FitPolygon(shape, [box.Min, new(box.Right, box.Bottom), box.Max, new(box.Left, box.Top)], map);

    public static Rect BoundsOf(ReadOnlySpan<Vector2> points, Matrix3x2 map)
    {
        // Without points the result is an empty box at the map's translation.
        var first = points.IsEmpty ? map.Translation : Vector2.Transform(points[0], map);
        var (min, max) = (first, first);
        foreach (var point in points)
        {
            var mapped = Vector2.Transform(point, map);
            (min, max) = (Vector2.Min(min, mapped), Vector2.Max(max, mapped));
        }

        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// Two circles take the first arm. For polygons both must be searched, since the separating
    /// edge may belong to either one.
    /// </summary>
    public static bool Overlap(Shape a, SolverTransform poseA, Shape b, SolverTransform poseB) => (a, b) switch
    {
        (CircleShape circle, _) => Reaches(b, ToLocal(circle.Position, poseA, poseB), circle.Radius),
        (_, CircleShape circle) => Reaches(a, ToLocal(circle.Position, poseB, poseA), circle.Radius),
        _ => !HasSeparatingEdge((PolygonShape)a, poseA, (PolygonShape)b, poseB)
            && !HasSeparatingEdge((PolygonShape)b, poseB, (PolygonShape)a, poseA),
    };

    /// <summary>
    /// Goes through world space: out of one pose, then into the other.
    /// </summary>
    private static Vector2 ToLocal(SolverVector point, SolverTransform from, SolverTransform to) =>
        SolverTransform.Divide(SolverTransform.Multiply(ref point, ref from), ref to).ToVector();

    /// <summary>Whether a shape comes within a distance of a point given in its own frame.</summary>
    private static bool Reaches(Shape shape, Vector2 point, float distance)
    {
        if (shape is not PolygonShape { Vertices: var corners, Normals: var normals })
            return Vector2.Distance(((CircleShape)shape).Position.ToVector(), point) <= distance + shape.Radius;

        var isInside = true;
        for (var i = 0; i < corners.Count; i++)
        {
            var offset = point - corners[i].ToVector();
            // Behind or on this edge's line; a point for which that holds at every edge is inside.
            if (Vector2.Dot(offset, normals[i].ToVector()) <= 0f)
                continue;

            isInside = false;
            var edge = (corners.NextVertex(i) - corners[i]).ToVector();
            // Clamping keeps the nearest spot between the edge's two corners. For a unit square
            // and the point (1.5, 0.5), the right edge gives an offset of (0.5, 0.5) and a nearest
            // spot of (0, 0.5), so the squared distance is 0.25 and a radius of 0.6 reaches it.
            var nearest = edge * float.Clamp01(Vector2.Dot(offset, edge) / edge.LengthSquared());
            if (Vector2.DistanceSquared(offset, nearest) <= distance * distance)
                return true;
        }

        return isInside;
    }

    private static bool HasSeparatingEdge(PolygonShape a, SolverTransform poseA, PolygonShape b, SolverTransform poseB)
    {
        for (var i = 0; i < a.Vertices.Count; i++)
        {
            var (corner, normal) = (a.Vertices[i].ToVector(), a.Normals[i].ToVector());
            // Ends as the signed distance of b's closest corner from the edge's line. Above 0, all
            // of b lies in front: a unit square and one that starts at x = 1.2 have a gap of 0.2.
            var gap = float.MaxValue;
            foreach (var other in b.Vertices)
                gap = MathF.Min(gap, Vector2.Dot(ToLocal(other, poseB, poseA) - corner, normal));

            if (gap > 0f)
                return true;
        }

        return false;
    }
}
