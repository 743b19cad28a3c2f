namespace Ferrowyn.Engine.Interface.Keys;

/// <summary>A component that can hold the <see cref="KeyboardFocus"/>.</summary>
public interface IKeyTarget
{
    /// <summary>A press on this object or below it leaves the focus where it is.</summary>
    SceneObject FocusArea { get; }

    /// <summary>Runs for each stroke while the component has the focus, before the frame steps.</summary>
    void OnStroke(KeyStroke stroke);

    void OnFocusLost();
}
