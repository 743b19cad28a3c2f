namespace Ferrowyn.Engine.Interface.Controls;

/// <summary>
/// How a control is drawn in one of its states. It acts only while drawing, so the sprites, colours and positions
/// that code has set stay as they are.
/// </summary>
public sealed record ControlLook
{
    public static readonly ControlLook Plain = new();

    /// <summary>Stands in for the sprite of the picture on the control's own object.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Multiplies the colour of that picture.</summary>
    public Color Tint { get; init; } = Color.White;

    /// <summary>How many units lower the control's children are drawn.</summary>
    public float ContentSink { get; init; }

    public float ContentAlpha { get; init; } = 1f;
}
