namespace Ferrowyn.Game.Ui.Widgets;

/// <summary>Acts when a pointer goes down on its object, or slides onto it while held.</summary>
public sealed class PointListener : Component, IPressTarget, IHoverTarget
{
    public Action? onPressed { get; set; }

    /// <summary>Kept for whoever set the listener up; sliding on counts either way.</summary>
    public bool enter { get; set; }

    void IPressTarget.OnPress(PointerEvent pointer) => onPressed?.Invoke();

    void IHoverTarget.OnPointerEnter(PointerEvent pointer)
    {
        // A finger also enters where it lands, which the press reports.
        if (pointer.IsDown && pointer.Position != pointer.PressPosition)
            onPressed?.Invoke();
    }
}
