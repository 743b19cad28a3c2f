namespace Ferrowyn.Engine.Interface.Controls;

/// <summary>
/// Something that the player operates with a pointer. Switched off by <see cref="Component.Enabled"/>, it keeps its
/// look and lets presses pass to the objects above it.
/// </summary>
public abstract class Control : UiComponent, IPressTarget, IClickTarget
{
    private int? pressingPointer;
    private bool isPressUsable;

    /// <summary>False makes it look disabled and do nothing, though it still swallows presses.</summary>
    public bool Interactable { get; set; } = true;

    public ControlLooks Looks { get; set; } = ControlLooks.Default;

    /// <summary>Shows the hovered look without a pointer, for what the keyboard has chosen.</summary>
    internal bool IsHighlighted { get; set; }

    internal ControlLook Look =>
        !Interactable ? Looks.Disabled
        : pressingPointer is { } id && IsUnder(id) ? Looks.Pressed
        : IsHighlighted || (Enabled && IsUnder(Touch.MouseId)) ? Looks.Hovered
        : Looks.Normal;

    void IPressTarget.OnPress(PointerEvent pointer)
    {
        // Another handler of the same press may have hidden the control, which would then never hear of the release.
        isPressUsable = Interactable && IsActiveAndEnabled;
        if (!isPressUsable)
            return;

        pressingPointer = pointer.PointerId;
        OnPressed(pointer);
    }

    void IPressTarget.OnRelease(PointerEvent pointer)
    {
        if (pressingPointer == pointer.PointerId)
            pressingPointer = null;
    }

    void IClickTarget.OnClick(PointerEvent pointer)
    {
        if (isPressUsable && Interactable)
            OnClicked();
    }

    /// <summary>Clicks as a pointer at its centre would: not while hidden, switched off, locked or covered.</summary>
    /// <returns>Whether it clicked.</returns>
    public bool TryClickAtCentre()
    {
        if (!IsActiveAndEnabled || !Interactable || Targets.On<Control>(Object) != this)
            return false;

        PerRun<InterfaceLayer>.Value.Settle();
        var hit = Canvas.HitTest(UiRect.WorldBounds.Center);
        if (Targets.Nearest<IClickTarget>(hit) != Object)
            return false;

        Guard.Call(this, static control => control.OnClicked());
        return true;
    }

    // A pooled row that is refilled under a held pointer is another row, and must not get the click.
    protected override void OnDisable()
    {
        pressingPointer = null;
        isPressUsable = false;
    }

    private protected virtual void OnPressed(PointerEvent pointer)
    {
    }

    private protected virtual void OnClicked()
    {
    }

    private bool IsUnder(int pointerId) =>
        PerRun<InterfaceLayer>.Value.Pointers.HitOf(pointerId) is { } hit && hit.IsWithin(Object);
}
