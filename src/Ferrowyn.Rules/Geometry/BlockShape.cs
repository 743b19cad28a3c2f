using System.Collections.Immutable;

namespace Ferrowyn.Rules.Geometry;

/// <summary>A block's bodies and link points, as it stands unturned and facing right.</summary>
public sealed class BlockShape(BodyShape root, params BodyShape[] parts)
{
    public BodyShape Root { get; } = root;

    /// <summary>The bodies that are jointed to the root.</summary>
    public ImmutableArray<BodyShape> Parts { get; } = [.. parts];

    public IEnumerable<BodyShape> Bodies => Parts.Prepend(Root);

    /// <summary>Measured from the block's origin. Saved designs name them by index, so the order must stay.</summary>
    public IReadOnlyList<LinkPoint> Links => field ??=
        [.. Bodies.SelectMany(body => body.Links.Select(link => link with { Position = body.Origin + link.Position }))];
}
