namespace Ferrowyn.Rules.Geometry;

/// <summary>The side of a block on which a link point lies. A tile's points are stored in this order.</summary>
public enum Facing
{
    Top,
    Bottom,
    Left,
    Right,

    /// <summary>The middle of a wheel, which goes on any side.</summary>
    Hub,
}
