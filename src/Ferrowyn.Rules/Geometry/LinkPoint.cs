namespace Ferrowyn.Rules.Geometry;

/// <summary>A place at which a block can be joined to another.</summary>
/// <param name="Position">In world units from the origin of the body that owns it.</param>
/// <param name="Name">Of its node in the template. It must begin with "link".</param>
public sealed record LinkPoint(Vector2 Position, Facing Facing, LinkKind Kind = LinkKind.Fixed, string Name = "link")
{
    /// <summary>Two points a cell apart, which hold a machine firmly on two cells of its neighbour.</summary>
    public static LinkPoint[] Pair(float middleX, float y, Facing facing) =>
        [new(new(middleX - LinkGrid.HalfCell, y), facing), new(new(middleX + LinkGrid.HalfCell, y), facing)];
}
