namespace Ferrowyn.Engine.Interface.Controls;

/// <summary>A control that acts on a click.</summary>
public sealed class Button : Control
{
    /// <summary>Listeners run in the order added. What they add or remove counts from the next click.</summary>
    public event Action? Clicked;

    /// <summary>What the template does on every click, such as a sound. It runs first and is never cleared.</summary>
    public Action? FixedListener { get; set; }

    public void ClearListeners() => Clicked = null;

    /// <summary>Runs the listeners as a click would, even while the button is locked or hidden.</summary>
    public void Click()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(FixedListener + Clicked))
            Guard.Call(listener);
    }

    private protected override void OnClicked() => Click();
}
