namespace Ferrowyn.Engine.Interface;

/// <summary>
/// The root of an interface, which covers the logical screen. Below it, local positions start from the screen's
/// centre and world positions are screen pixels; y points up in both.
/// </summary>
public sealed class Canvas : UiComponent
{
    private protected override void OnAttached()
    {
        UiRect.Size = Screen.Size;
        UiRect.AnchoredPosition = Screen.Bounds.Center;
    }
}
