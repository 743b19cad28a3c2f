using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Common.PolygonManipulation;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Ferrowyn.Engine.Physics.Solving;

/// <summary>Cuts an outline into the small convex polygons that the solver can handle.</summary>
internal static class ConvexPieces
{
    private const float SmallestArea = 0.000001f;

    /// <summary>The pieces wind counter-clockwise, whichever way the outline does.</summary>
    public static Vector2[][] Of(IEnumerable<Vector2> outline)
    {
        var corners = SimplifyTools.CollinearSimplify(
            new Vertices(outline.Distinct().Select(point => point.ToSolver())), SmallestArea);
        if (corners.Count < 3 || corners.GetArea() < SmallestArea)
            return [];

        corners.ForceCounterClockWise();
        var pieces = corners.Count <= Settings.MaxPolygonVertices && corners.IsConvex()
            ? [corners]
            : Cut(corners);

        return [.. pieces.Select(piece => piece.Select(corner => corner.ToVector()).ToArray())];
    }

    private static List<Vertices> Cut(Vertices corners)
    {
        try
        {
            return SimpleCombiner.PolygonizeTriangles(
                Triangulate.ConvexPartition(corners, TriangulationAlgorithm.Delauny));
        }
        catch (Exception failure)
        {
            // The library throws no particular kind, and from inside a step it would end the game.
            Log.Error($"An outline that crosses itself collides with nothing. {failure.Message} {corners}");
            return [];
        }
    }
}
