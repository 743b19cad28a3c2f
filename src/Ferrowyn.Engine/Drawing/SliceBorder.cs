namespace Ferrowyn.Engine.Drawing;

/// <summary>The margins of a sprite, in its pixels, that keep their size when the middle is stretched.</summary>
public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom);
