namespace Ferrowyn.Engine.Interface;

/// <summary>
/// The root of an interface, which covers the logical screen. Below it, local positions start from the screen's
/// centre and world positions are screen pixels; y points up in both. Of several, the last one shown is on top.
/// </summary>
public sealed class Canvas : UiComponent
{
    /// <summary>The object of the topmost graphic that takes hits at a point of the screen, on any canvas.</summary>
    public static SceneObject? HitTest(Vector2 screenPoint) => PerRun<InterfaceLayer>.Value.HitTest(screenPoint);

    /// <summary>
    /// What a pointer was over when this frame's input reached the interface. A control that hides itself as it is
    /// pressed still holds that press, though a hit test made afterwards finds what lies beneath.
    /// </summary>
    public static SceneObject? HitOf(int pointerId) => PerRun<InterfaceLayer>.Value.Pointers.HitOf(pointerId);

    private protected override void OnAttached()
    {
        UiRect.Size = Screen.Size;
        UiRect.AnchoredPosition = Screen.Bounds.Center;
    }

    protected override void OnEnable() => PerRun<InterfaceLayer>.Value.Canvases.Add(this);

    protected override void OnDisable() => PerRun<InterfaceLayer>.Value.Canvases.Remove(this);
}
