namespace Ferrowyn.Engine.Interface;

public sealed partial class UiRect
{
    /// <summary>Says that something on this object which a layout depends on has changed.</summary>
    public void InvalidateLayout()
    {
        // TODO: mark the layout groups above.
    }
}
