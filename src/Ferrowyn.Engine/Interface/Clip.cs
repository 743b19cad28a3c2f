namespace Ferrowyn.Engine.Interface;

/// <summary>Keeps everything below its object from being drawn or hit outside the object's rectangle.</summary>
public sealed class Clip : UiComponent
{
    /// <summary>A rim that is kept clear too, such as the border of the object's own picture.</summary>
    public Insets Padding { get; set; }

    internal Rect Window => Padding.Shrink(UiRect.Rect);

    public bool Shows(Vector2 screenPoint) => Window.Contains(UiRect.ScreenToLocal(screenPoint));
}
