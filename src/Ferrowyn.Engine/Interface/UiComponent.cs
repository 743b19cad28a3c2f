namespace Ferrowyn.Engine.Interface;

/// <summary>A component that works with its object's rectangle, and adds one to an object that has none.</summary>
public abstract class UiComponent : Component
{
    public UiRect UiRect => field ??= Object.GetOrAdd<UiRect>();

    /// <summary>Says that the content's preferred size may have changed. Safe in an object initialiser.</summary>
    protected void InvalidateLayout()
    {
        if (IsAttached)
            UiRect.InvalidateLayout();
    }

    /// <summary>Calls the listeners in the order added. What they add or remove counts from the next time.</summary>
    private protected static void Tell<T>(Action<T>? listeners, T value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard.Call(value, listener);
    }

    /// <summary>Stores a setting on which the layout depends.</summary>
    private protected void SetForLayout<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        if (IsAttached)
            UiRect.InvalidatePlace();
    }

    private protected override void OnAttached() => UiRect.InvalidatePlace();
}
