namespace Ferrowyn.Engine.Interface;

/// <summary>A component that works with its object's rectangle.</summary>
public abstract class UiComponent : Component
{
    /// <summary>The object's rectangle. One is added on first use when there is none.</summary>
    public UiRect UiRect => field ??= Object.GetOrAdd<UiRect>();

    /// <summary>Has the layout around the object worked out again. Safe in an object initialiser.</summary>
    protected void InvalidateLayout()
    {
        if (IsAttached)
            Object.Get<UiRect>()?.InvalidateLayout();
    }
}
