/*
 * Answers overlap, trigger and ray searches in two passes: a query by bounding box collects
 * candidate pieces, then exact geometry rejects those that only their box let through. The
 * candidate list and the probe shapes are scratch that searches share and overwrite, so one search
 * must finish before the next begins. Candidates are cleared, queried, sorted and merged, in that
 * order, before they are tested. Results keep the order of Collider.Order, except that ray hits
 * are sorted again by distance.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;

namespace Ferrowyn.Engine.Physics.Solving;

/// <summary>Searches the colliders by place. Each is found once, in the order in which they became active.</summary>
internal sealed class ColliderFinder
{
    private readonly World world;
    private readonly QueryReportFixtureDelegate noteCandidate;
    private readonly List<Collider> candidates = [];
    private readonly CircleShape circle = new(radius: 1f, density: 0f);
    private readonly PolygonShape box = new(density: 0f);

    public ColliderFinder(World world)
    {
        this.world = world;
        noteCandidate = piece =>
        {
            // Relies on each piece's Tag holding the Collider that it belongs to.
            candidates.Add((Collider)piece.Tag);
            // True asks the library to go on; false would end the query at the first piece.
            return true;
        };
    }

    public void FindInCircle(Vector2 center, float radius, List<Collider> found)
    {
        // The shape is posed with the identity, so world coordinates serve as its local ones.
        circle.Position = center.ToSolver();
        circle.Radius = radius;
        FindOverlapping(circle, found);
    }

    public void FindInBox(Rect area, List<Collider> found)
    {
        Shapes.FitBox(box, area, Matrix3x2.Identity);
        FindOverlapping(box, found);
    }

    /// <summary>What lies in a trigger, leaving out its own body; scenery does not visit scenery either.</summary>
    public void FindVisitors(Collider trigger, LayerMask layers, List<Collider> found)
    {
        found.Clear();
        candidates.Clear();
        foreach (var piece in trigger.Pieces)
            AddCandidates(piece.Shape, piece.Body.GetTransform());

        foreach (var candidate in SortedCandidates())
        {
            // Two colliders without a body both have a null Carrier and so compare equal, which is
            // what keeps scenery from visiting scenery. The trigger itself drops out by the same
            // test.
            var mayVisit = candidate.Carrier != trigger.Carrier && layers.Contains(candidate.Object.Layer);
            if (mayVisit && Overlap(trigger, candidate))
                found.Add(candidate);
        }
    }

    /// <summary>
    /// The direction must have unit length, because distances are worked out as a fraction of the
    /// length.
    /// </summary>
    public void FindOnRay(Vector2 origin, Vector2 direction, float length, LayerMask layers, List<RayHit> hits)
    {
        hits.Clear();
        candidates.Clear();
        var end = origin + direction * length;
        // A box needs its lower corner first, whichever way the ray points: from (5, 0) along (-1,
        // 0) for 3 units it spans x from 2 to 5.
        var bounds = new AABB(Vector2.Min(origin, end).ToSolver(), Vector2.Max(origin, end).ToSolver());
        world.QueryAABB(noteCandidate, ref bounds);

        foreach (var candidate in SortedCandidates())
        {
            if (layers.Contains(candidate.Object.Layer) && Cast(candidate, origin, direction, length) is { } hit)
                hits.Add(hit);
        }

        // The sort is not stable, so equal distances are settled by Order.
        hits.Sort(static (a, b) => (a.Distance, a.Collider.Order).CompareTo((b.Distance, b.Collider.Order)));
    }

    private static RayHit? Cast(Collider collider, Vector2 origin, Vector2 direction, float length)
    {
        var ray = new RayCastInput
        {
            Point1 = origin.ToSolver(),
            Point2 = (origin + direction * length).ToSolver(),
            MaxFraction = 1f,
        };

        RayHit? nearest = null;
        foreach (var piece in collider.Pieces)
        {
            // A ray cast does not report a shape around its own origin, so that is tested first.
            // Nothing can be nearer than 0, hence the early return.
            if (piece.TestPoint(ref ray.Point1))
                return new RayHit(collider, origin, -direction, 0f);

            if (!piece.RayCast(out var output, ref ray, childIndex: 0))
                continue;

            var distance = output.Fraction * length;
            nearest = new RayHit(collider, origin + direction * distance, output.Normal.ToVector(), distance);
            // Later pieces now count only if they are nearer. With a length of 10, a hit at
            // fraction 0.6 gives 6; a piece at 0.8 is then refused, while one at 0.3 replaces it
            // with 3.
            ray.MaxFraction = output.Fraction;
        }

        return nearest;
    }

    private static bool Overlap(Collider first, Collider second)
    {
        foreach (var piece in first.Pieces)
        {
            if (Overlap(piece.Shape, piece.Body.GetTransform(), second))
                return true;
        }

        return false;
    }

    private static bool Overlap(Shape shape, SolverTransform pose, Collider collider)
    {
        foreach (var piece in collider.Pieces)
        {
            if (Shapes.Overlap(shape, pose, piece.Shape, piece.Body.GetTransform()))
                return true;
        }

        return false;
    }

    private void FindOverlapping(Shape shape, List<Collider> found)
    {
        found.Clear();
        candidates.Clear();
        AddCandidates(shape, SolverTransform.Identity);
        foreach (var candidate in SortedCandidates())
        {
            if (Overlap(shape, SolverTransform.Identity, candidate))
                found.Add(candidate);
        }
    }

    private void AddCandidates(Shape shape, SolverTransform pose)
    {
        shape.ComputeAABB(out var bounds, ref pose, childIndex: 0);
        world.QueryAABB(noteCandidate, ref bounds);
    }

    /// <summary>
    /// The library names a collider once for each of its pieces, in an order that shifts as things move.
    /// </summary>
    private List<Collider> SortedCandidates()
    {
        // Order is unique to a collider, so sorting brings its pieces side by side and comparing
        // with the last one kept is enough. A, A, B becomes A, B with kept at 2, and the tail is
        // cut off.
        candidates.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        var kept = 0;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (kept == 0 || candidates[i] != candidates[kept - 1])
                candidates[kept++] = candidates[i];
        }

        candidates.RemoveRange(kept, candidates.Count - kept);
        // This is the shared list itself, valid only until the next search.
        return candidates;
    }
}
