using Ferrowyn.Engine.Physics.Solving;

namespace Ferrowyn.Engine.Physics;

/// <summary>Gravity, which layers collide, and searches for colliders by place.</summary>
/// <remarks>
/// A search empties the list that it is given and names each active collider once, triggers too, whatever the layers
/// collide with. It sees what was moved or added a moment ago.
/// </remarks>
public static class PhysicsWorld
{
    public static readonly Vector2 Gravity = new(0f, -9.81f);

    /// <summary>An endless ray is cut to this, which is far beyond any scene.</summary>
    private const float LongestRay = 10_000f;

    private static ColliderFinder Finder
    {
        get
        {
            var simulation = PerRun<Simulation>.Value;
            simulation.CatchUp();
            return simulation.Finder;
        }
    }

    /// <summary>At first every layer collides with every other. Triggers obey this too.</summary>
    public static bool LayersCollide(int layer, int otherLayer) =>
        PerRun<Simulation>.Value.PartnersOf(layer).Contains(otherLayer);

    public static void SetLayersCollide(int layer, int otherLayer, bool collide) =>
        PerRun<Simulation>.Value.SetCollision(layer, otherLayer, collide);

    /// <summary>The colliders that contain a point, the nearest to the viewer (the smallest z) first.</summary>
    public static void OverlapPoint(Vector2 point, List<Collider> found)
    {
        Finder.FindInCircle(point, 0f, found);
        found.Sort(static (a, b) => (a.Object.Position.Z, a.Order).CompareTo((b.Object.Position.Z, b.Order)));
    }

    /// <summary>The colliders that overlap a disc, in the order in which they became active.</summary>
    public static void OverlapCircle(Vector2 center, float radius, List<Collider> found) =>
        Finder.FindInCircle(center, radius, found);

    /// <summary>The colliders that overlap an upright box, in the order in which they became active.</summary>
    public static void OverlapBox(Rect area, List<Collider> found) => Finder.FindInBox(area, found);

    /// <summary>Everything on a ray, nearest first. A collider around the origin is hit there, at distance 0.</summary>
    /// <param name="length">May be infinite.</param>
    /// <param name="layers">All of them when left out.</param>
    public static void CastRay(
        Vector2 origin, Vector2 direction, float length, List<RayHit> hits, LayerMask? layers = null) =>
        Finder.FindOnRay(origin, direction.Normalized, MathF.Min(length, LongestRay), layers ?? LayerMask.All, hits);
}
