namespace Ferrowyn.Rules.Geometry;

/// <summary>The grid of square cells on which every block is drawn, so that any two fit together.</summary>
/// <remarks>
/// A link point lies in the middle of a cell's side. Only two cells share a side, so where blocks are laid edge to
/// edge no third point ever competes for a joint.
/// </remarks>
public static class LinkGrid
{
    /// <summary>The side of a cell, in world units.</summary>
    public const float Cell = 0.8f;

    /// <summary>How far a block reaches past its cells, so that its link points lie well inside its collider.</summary>
    public const float Lap = 0.125f;

    /// <summary>The middle of a cell's side lies this far from the middle of the cell.</summary>
    public const float HalfCell = Cell / 2f;
}
