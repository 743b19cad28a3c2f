namespace Ferrowyn.Engine.Interface.Text;

/// <summary>What becomes of a text that is too large for its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>It shrinks as far as its minimum size, and what still does not fit gives way to an ellipsis.</summary>
    Shrink,

    /// <summary>It keeps its size and reaches beyond the rectangle.</summary>
    Spill,
}
