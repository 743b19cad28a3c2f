using System.Collections.Immutable;

namespace Ferrowyn.Rules.Geometry;

/// <summary>Makes the shape of a frame or a plate from its outline on the <see cref="LinkGrid"/>.</summary>
public static class Tile
{
    private const int StepsInQuarterTurn = 4;

    /// <summary>A mitre on a corner sharper than a right angle would be a spike, so that is cut square.</summary>
    private const float SharpestMitreCosine = -0.01f;

    public static BlockShape Box(int rows, int columns) => Of((0, 0), (columns, 0), (columns, rows), (0, rows));

    /// <summary>Rises from the right to the left, like the front of a vehicle.</summary>
    public static BlockShape Slope(int rows, int columns) => Of((0, 0), (columns, 0), (0, rows));

    /// <summary>Centred on its origin, with a link point on each cell's side that the outline follows.</summary>
    /// <param name="corners">In cells, counter-clockwise.</param>
    public static BlockShape Of(params IEnumerable<(float X, float Y)> corners)
    {
        Vector2[] cells = [.. corners.Select(corner => new Vector2(corner.X, corner.Y))];
        var middle = (cells.Aggregate(Vector2.Min) + cells.Aggregate(Vector2.Max)) / 2f;
        var links = cells.SelectMany((corner, index) => LinksAlong(corner, cells[(index + 1) % cells.Length]))
            .OrderBy(link => link.Facing).ThenBy(link => link.Position.X).ThenBy(link => link.Position.Y);

        return new(new BodyShape
        {
            Outline = Widen([.. cells.Select(InUnits)]),
            Links = [.. links.Select(link => link with { Position = InUnits(link.Position) })],
        });

        Vector2 InUnits(Vector2 point) => (point - middle) * LinkGrid.Cell;
    }

    /// <summary>The corners of a curve that starts to the right of its centre, with both its ends.</summary>
    public static IEnumerable<(float X, float Y)> Arc(float centerX, float centerY, float radius, int quarterTurns) =>
        Enumerable.Range(0, quarterTurns * StepsInQuarterTurn + 1)
            .Select(step => float.SinCosPi(step / (2f * StepsInQuarterTurn)))
            .Select(turn => (centerX + radius * turn.CosPi, centerY + radius * turn.SinPi));

    private static IEnumerable<LinkPoint> LinksAlong(Vector2 from, Vector2 to)
    {
        Facing? side = (to - from) switch
        {
            { X: < 0f, Y: 0f } => Facing.Top,
            { X: > 0f, Y: 0f } => Facing.Bottom,
            { X: 0f, Y: < 0f } => Facing.Left,
            { X: 0f, Y: > 0f } => Facing.Right,
            _ => null,
        };
        if (side is not { } facing)
            return [];

        return Enumerable.Range(0, (int)Vector2.Distance(from, to))
            .Select(cell => new LinkPoint(from + Vector2.Normalize(to - from) * (cell + 0.5f), facing));
    }

    /// <summary>Moves every edge outwards by the lap.</summary>
    private static ImmutableArray<Vector2> Widen(Vector2[] corners)
    {
        var widened = ImmutableArray.CreateBuilder<Vector2>();
        for (var index = 0; index < corners.Length; index++)
        {
            var corner = corners[index];
            var arriving = Vector2.Normalize(corner - corners[(index + corners.Length - 1) % corners.Length]);
            var leaving = Vector2.Normalize(corners[(index + 1) % corners.Length] - corner);
            if (Vector2.Dot(arriving, leaving) < SharpestMitreCosine)
            {
                var tip = Vector2.Normalize(arriving - leaving);
                widened.Add(corner + Mitre(Outward(arriving), tip));
                widened.Add(corner + Mitre(tip, Outward(leaving)));
            }
            else
            {
                widened.Add(corner + Mitre(Outward(arriving), Outward(leaving)));
            }
        }

        return widened.ToImmutable();
    }

    private static Vector2 Outward(Vector2 along) => new(along.Y, -along.X);

    private static Vector2 Mitre(Vector2 normal, Vector2 nextNormal) =>
        (normal + nextNormal) * LinkGrid.Lap / (1f + Vector2.Dot(normal, nextNormal));
}
