using System.Collections.Immutable;

namespace Ferrowyn.Rules.Geometry;

/// <summary>One rigid body of a block: a polygon or a disc, and the link points that move with it.</summary>
public sealed record BodyShape
{
    /// <summary>Of its node in the template. The root has none.</summary>
    public string Name { get; init; } = "";

    /// <summary>Where its origin lies in the block. All else is measured from there, in world units.</summary>
    public Vector2 Origin { get; init; }

    /// <summary>Empty for a disc. Only the root's is mirrored with the block, so any other must be symmetric.</summary>
    public ImmutableArray<Vector2> Outline { get; init; } = [];

    /// <summary>0 for a polygon.</summary>
    public float Radius { get; init; }

    public ImmutableArray<LinkPoint> Links { get; init; } = [];

    public static BodyShape Polygon(params IEnumerable<(float X, float Y)> corners) =>
        new() { Outline = [.. corners.Select(corner => new Vector2(corner.X, corner.Y))] };

    public static BodyShape Disc(float radius) => new() { Radius = radius };
}
