namespace Ferrowyn.Engine.Interface.Pointers;

/// <summary>
/// Takes a pointer going down on its object or below it. The nearest object with an enabled press or click target
/// takes the press, and all such components on it are told.
/// </summary>
public interface IPressTarget
{
    void OnPress(PointerEvent pointer);

    /// <summary>The press ended, wherever the pointer is now, or a drag of something else took it over.</summary>
    void OnRelease(PointerEvent pointer)
    {
    }
}
