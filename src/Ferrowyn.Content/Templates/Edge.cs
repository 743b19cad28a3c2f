namespace Ferrowyn.Content.Templates;

/// <summary>A side of a rectangle.</summary>
public enum Edge
{
    Left,
    Top,
    Right,
    Bottom,
}
