namespace Ferrowyn.Engine.Interface.Text.Typesetting;

/// <summary>The room that a text is given, and how it is to use it.</summary>
internal readonly record struct TextBox(
    Vector2 Size, Alignment Alignment, bool Wraps, TextOverflow Overflow, float MinFontSize)
{
    /// <summary>The share of the spare room that goes to the left of the text, and above it.</summary>
    public Vector2 SpareShare => new(Alignment.Point.X, 1f - Alignment.Point.Y);
}
