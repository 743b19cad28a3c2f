namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>One line of a text. Its measures are those before any shrinking.</summary>
/// <param name="Start">Its first cluster.</param>
/// <param name="End">The cluster after its last, not counting a line feed or the spaces at which it wrapped.</param>
/// <param name="Size">The largest font size in it.</param>
internal readonly record struct Line(int Start, int End, float Width, float Size, Ellipsis? Ellipsis = null)
{
    /// <summary>The same for every face, so that a letter of another script never moves a line.</summary>
    public const float HeightInEms = 1.25f;

    // This puts capitals and digits in the middle of the line.
    private const float BaselineInEms = 0.98f;

    public float Height => Size * HeightInEms;

    /// <summary>From the top of the line.</summary>
    public float Baseline => Size * BaselineInEms;
}
