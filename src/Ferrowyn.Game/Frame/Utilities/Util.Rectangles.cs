using Ferrowyn.Game.Frame.Spatial;

namespace Ferrowyn.Game.Frame.Utilities;

public static partial class Util
{
    public static Rect ToRect(SpaceBox bounds) => Rect.FromCenter(bounds.Center.XY, 2f * bounds.Extents.XY);

    /// <summary>From the element's lower-left corner to its upper-right one, in screen pixels.</summary>
    public static Rect GetWorldRect(UiRect rt)
    {
        var corners = rt.WorldCorners();
        return Rect.FromMinMax(corners[0].XY, corners[2].XY);
    }

    /// <summary>Whether any of the points is inside. The right and top edges are outside.</summary>
    public static bool ContainsOrGate(Rect r, IEnumerable<Vector3> vertices) =>
        vertices.Any(vertex => r.Contains(vertex.XY));

    /// <summary>Whether all of the points are inside. The right and top edges are outside.</summary>
    public static bool ContainsAndGate(Rect r, IEnumerable<Vector3> vertices) =>
        vertices.All(vertex => r.Contains(vertex.XY));

    /// <summary>Whether any corner of the second rectangle is inside the first.</summary>
    public static bool ContainsOrGate(Rect r, Rect tr) =>
        ContainsOrGate(
            r, [tr.Min.WithZ(0f), new(tr.Right, tr.Bottom, 0f), new(tr.Left, tr.Top, 0f), tr.Max.WithZ(0f)]);

    /// <summary>Despite its name, whether the rectangles overlap at all.</summary>
    public static bool ContainsAndGate(Rect r, Rect tr) => r.Overlaps(tr);

    /// <summary>
    /// Finds where a segment meets a rectangle's border. It tries right, left, top and bottom, so the point need not be
    /// the one nearest to the start.
    /// </summary>
    public static bool LineRectIntersection(Rect rect, Vector2 lineStartPoint, Vector2 lineEndPoint, out Vector2 result)
    {
        var (start, end) = (lineStartPoint, lineEndPoint);
        var crossing = CrossingOfSides(rect, start, end);

        // With x and y exchanged, the top and the bottom are the sides.
        var exchanged = new Rect(Exchange(rect.Min), Exchange(rect.Size));
        if (crossing is null && CrossingOfSides(exchanged, Exchange(start), Exchange(end)) is { } point)
            crossing = Exchange(point);

        result = crossing ?? Vector2.Zero;
        return crossing is not null;

        static Vector2 Exchange(Vector2 v) => new(v.Y, v.X);
    }

    private static Vector2? CrossingOfSides(Rect rect, Vector2 start, Vector2 end)
    {
        var (left, right) = start.X <= end.X ? (start, end) : (end, start);
        var slope = (right.Y - left.Y) / (right.X - left.X);
        var lowest = float.Max(rect.Bottom, float.Min(start.Y, end.Y));
        var highest = float.Min(rect.Top, float.Max(start.Y, end.Y));
        foreach (var x in (ReadOnlySpan<float>)[rect.Right, rect.Left])
        {
            // For a vertical segment this is NaN, which passes no comparison.
            var y = (float)(((double)x - left.X) * slope + left.Y);
            if (left.X <= x && x <= right.X && lowest <= y && y <= highest)
                return new Vector2(x, y);
        }

        return null;
    }
}
